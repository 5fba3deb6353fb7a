using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;
using VoxelDash.Game.State;

namespace VoxelDash.Game.Models;

/// <summary>
/// Writes a car body on a grid of 10 cm voxels and collects what goes with it (lamps, wheels,
/// seat, exhausts, parts) into a <see cref="CarModelSet"/>. Grid x counts from the car's left
/// side, y from the ground, z from the rear bumper; the grid's width is even so the centre line
/// falls between two columns. Symmetric shapes are written once: a span reaches from a column on
/// the left to its mirror on the right, a pair is a box on the left and its mirror image.
/// </summary>
internal sealed class CarBodyBuilder
{
    public const float VoxelSize = 0.1f;

    /// <summary>Air between a spinning tyre and its wheel well, metres.</summary>
    private const float WellClearance = 0.03f;

    /// <summary>Thickness of the emissive boxes over the lamp lenses, metres.</summary>
    private const float LightDepth = 0.02f;

    private readonly List<LightBox> _headLights = [];
    private readonly List<LightBox> _brakeLights = [];
    private readonly List<LightBox> _reverseLights = [];
    private readonly List<LightBox> _sirenLights = [];
    private readonly List<NitroEmitter> _nitro = [];
    private readonly List<CarPart> _parts = [];
    private (WheelLayout Layout, VoxelModel Model, float Radius)? _wheels;
    private Vector3? _seat;
    private LocalPose? _spareWheel;

    public CarBodyBuilder(string name, int width, int height, int length, Color32 paint)
    {
        if (width % 2 != 0) throw new ArgumentOutOfRangeException(nameof(width), width, "Car bodies are an even number of voxels wide.");
        Model = new VoxelModel(name, width, height, length, VoxelSize);
        Paint = paint;
    }

    public VoxelModel Model { get; }

    public Color32 Paint { get; }

    private int LastX => Model.SizeX - 1;

    /// <summary>A grid corner in car space.</summary>
    public Vector3 Metres(float x, float y, float z) => VoxelBounds.ToModelSpace(Model, new Vector3(x, y, z));

    /// <summary>An empty model on the body's grid, for a part that overlays the body.</summary>
    public VoxelModel NewPartModel(string name) =>
        new(name, Model.SizeX, Model.SizeY, Model.SizeZ, VoxelSize) { Pivot = Model.Pivot };

    public CarBodyBuilder Span(int inset, int y0, int y1, int z0, int z1) => Span(inset, y0, y1, z0, z1, Paint);

    public CarBodyBuilder Span(int inset, int y0, int y1, int z0, int z1, Color32 color)
    {
        Model.Box(inset, y0, z0, LastX - inset, y1, z1, color);
        return this;
    }

    public CarBodyBuilder Pair(int x0, int x1, int y0, int y1, int z0, int z1) => Pair(x0, x1, y0, y1, z0, z1, Paint);

    public CarBodyBuilder Pair(int x0, int x1, int y0, int y1, int z0, int z1, Color32 color)
    {
        Model.BoxMirrorX(x0, y0, z0, x1, y1, z1, color);
        return this;
    }

    public CarBodyBuilder CarveSpan(int inset, int y0, int y1, int z0, int z1)
    {
        Model.Carve(inset, y0, z0, LastX - inset, y1, z1);
        return this;
    }

    public CarBodyBuilder CarvePair(int x0, int x1, int y0, int y1, int z0, int z1)
    {
        Model.Carve(x0, y0, z0, x1, y1, z1).Carve(LastX - x1, y0, z0, LastX - x0, y1, z1);
        return this;
    }

    /// <summary>
    /// Rows of glass stepping in toward the roof (height, rearmost and foremost cell), hollow
    /// inside. A row keeps its glass wherever the row above does not cover it, so the stair stays
    /// closed; the car's roof must cover the top row.
    /// </summary>
    public CarBodyBuilder Glasshouse(ReadOnlySpan<(int Y, int Back, int Front)> rows, int inset)
    {
        for (var i = 0; i < rows.Length; i++)
        {
            var (y, back, front) = rows[i];
            var (upBack, upFront) = i + 1 < rows.Length ? (rows[i + 1].Back, rows[i + 1].Front) : (back, front);
            Span(inset, y, y, back, front, CarColors.Glass)
                .CarveSpan(inset + 1, y, y, Math.Max(back, upBack) + 1, Math.Min(front, upFront) - 1);
        }
        return this;
    }

    /// <summary>Lenses on the front face; their glow boxes are the head lights.</summary>
    public CarBodyBuilder HeadLamps(int x0, int x1, int y0, int y1) =>
        Lamps(front: true, x0, x1, y0, y1, CarColors.HeadLamp, CarColors.HeadLightGlow, _headLights);

    /// <summary>Lenses on the rear face; their glow boxes are the brake lights.</summary>
    public CarBodyBuilder BrakeLamps(int x0, int x1, int y0, int y1) =>
        Lamps(front: false, x0, x1, y0, y1, CarColors.TailLamp, CarColors.BrakeLightGlow, _brakeLights);

    /// <summary>Lenses on the rear face; their glow boxes are the reverse lights.</summary>
    public CarBodyBuilder ReverseLamps(int x0, int x1, int y0, int y1) =>
        Lamps(front: false, x0, x1, y0, y1, CarColors.ReverseLamp, CarColors.ReverseLightGlow, _reverseLights);

    /// <summary>A block of lens on the light bar and the glow box around it.</summary>
    public CarBodyBuilder SirenLamp(int x0, int x1, int y0, int y1, int z0, int z1, Color32 lens, Color32 glow)
    {
        Model.Box(x0, y0, z0, x1, y1, z1, lens);
        const float margin = 0.01f;
        var min = Metres(x0, y0, z0) - new Vector3(margin);
        var max = Metres(x1 + 1, y1 + 1, z1 + 1) + new Vector3(margin);
        _sirenLights.Add(new LightBox((min + max) / 2, max - min, glow));
        return this;
    }

    /// <summary>
    /// Sets four wheels standing on the ground (x: centre line to wheel centre; z: axles) and cuts
    /// their wells: every cell the spinning tyre could touch, from the body side to just past the
    /// tyre's inner face, lined in black where it shows.
    /// </summary>
    public CarBodyBuilder Wheels(float halfTrack, float frontAxle, float rearAxle, float radius, float width)
    {
        var wheel = WheelModel.Build(Model.Name + "Wheel", radius, width);
        var standing = WheelModel.ActualRadius(radius);
        var layout = WheelLayout.Symmetric(halfTrack, frontAxle, rearAxle, standing);
        _wheels = (layout, wheel, standing);
        var reach = WheelModel.SweptRadius(wheel) + WellClearance;
        var halfWidth = wheel.SizeX * wheel.VoxelSize / 2;
        var well = new bool[Model.SizeX, Model.SizeY, Model.SizeZ];
        foreach (var centre in layout.All) CarveWell(centre, reach, halfWidth, well);
        LineWells(well);
        return this;
    }

    /// <summary>Seats the driver at the hip point and builds both front seats around the seated figure.</summary>
    public CarBodyBuilder FrontSeats(Vector3 driverHip)
    {
        _seat = driverHip;
        var cushionTop = GridY(driverHip.Y - SeatProfile.HipAboveCushion);
        var hipZ = driverHip.Z / VoxelSize + Model.Pivot.Z;
        var x0 = (int)MathF.Round(driverHip.X / VoxelSize + Model.Pivot.X) - SeatProfile.HalfWidth;
        var x1 = x0 + 2 * SeatProfile.HalfWidth - 1;
        var rear = (int)MathF.Floor(hipZ + SeatProfile.Back[0].Face) - SeatProfile.BackThickness;
        var front = (int)MathF.Floor(hipZ + SeatProfile.CushionFront) - 1;
        Pair(x0, x1, cushionTop - SeatProfile.CushionRows, cushionTop - 1, rear, front, CarColors.Seat);
        foreach (var (fromRow, toRow, face) in SeatProfile.Back)
        {
            var faceZ = (int)MathF.Floor(hipZ + face);
            Pair(x0, x1, cushionTop + fromRow, cushionTop + toRow - 1, faceZ - SeatProfile.BackThickness, faceZ - 1, CarColors.Seat);
        }
        return this;
    }

    /// <summary>Twin exhaust tips on the rear face; each gets a nitro emitter, left first.</summary>
    public CarBodyBuilder ExhaustPair(int x0, int x1, int y0, int y1, int z)
    {
        Pair(x0, x1, y0, y1, z, z, CarColors.Exhaust);
        var left = ExhaustMouth(x0, x1, y0, y1, z);
        return Nitro(left, -Vector3.UnitZ).Nitro(left with { X = -left.X }, -Vector3.UnitZ);
    }

    /// <summary>One wide exhaust tip on the centre line of the rear face, with its nitro emitter.</summary>
    public CarBodyBuilder ExhaustCentre(int inset, int y0, int y1, int z)
    {
        Span(inset, y0, y1, z, z, CarColors.Exhaust);
        return Nitro(ExhaustMouth(inset, LastX - inset, y0, y1, z), -Vector3.UnitZ);
    }

    private Vector3 ExhaustMouth(int x0, int x1, int y0, int y1, int z) => Metres((x0 + x1 + 1) / 2f, (y0 + y1 + 1) / 2f, z);

    public CarBodyBuilder Nitro(Vector3 position, Vector3 direction)
    {
        _nitro.Add(new NitroEmitter(position, Vector3.Normalize(direction)));
        return this;
    }

    public CarBodyBuilder Part(string name, VoxelModel model, bool shownByDefault)
    {
        _parts.Add(new CarPart(name, model, shownByDefault));
        return this;
    }

    public CarBodyBuilder SpareWheel(LocalPose pose)
    {
        _spareWheel = pose;
        return this;
    }

    public CarModelSet Build(int index, string objectName, BodyColor? defaultColor)
    {
        var (layout, wheel, radius) = _wheels ?? throw new InvalidOperationException($"{Model.Name} has no wheels.");
        var hip = _seat ?? throw new InvalidOperationException($"{Model.Name} has no driver's seat.");
        return new CarModelSet
        {
            Index = index,
            ObjectName = objectName,
            Body = Model,
            PaintColor = Paint,
            DefaultColor = defaultColor,
            Wheel = wheel,
            GoldRimWheel = WheelModel.Gold(wheel),
            WheelRadius = radius,
            Wheels = layout,
            SpareWheel = _spareWheel,
            SteeringWheel = SteeringWheelModel.Model,
            Cabin = CabinLayout.At(hip),
            HeadLights = _headLights.ToArray(),
            BrakeLights = _brakeLights.ToArray(),
            ReverseLights = _reverseLights.ToArray(),
            SirenLights = _sirenLights.ToArray(),
            NitroEmitters = _nitro.ToArray(),
            Parts = _parts.ToArray(),
            Collider = VoxelBounds.Around(_parts.Select(part => part.Model).Prepend(Model)),
        };
    }

    private int GridY(float metres)
    {
        var grid = metres / VoxelSize;
        var row = (int)MathF.Round(grid);
        if (MathF.Abs(grid - row) > 1e-3f)
            throw new ArgumentException($"{Model.Name}: {metres} m is not on a voxel boundary.");
        return row;
    }

    private CarBodyBuilder Lamps(bool front, int x0, int x1, int y0, int y1, Color32 lens, Color32 glow, List<LightBox> into)
    {
        foreach (var (a, b) in new[] { (x0, x1), (LastX - x1, LastX - x0) })
        {
            var z = SurfaceCell(front, a, b, y0, y1);
            Model.Box(a, y0, z, b, y1, z, lens);
            var face = front ? z + 1 : z;
            var outward = front ? LightDepth / 2 : -LightDepth / 2;
            var centre = Metres((a + b + 1) / 2f, (y0 + y1 + 1) / 2f, face) + new Vector3(0, 0, outward);
            into.Add(new LightBox(centre, new Vector3((b - a + 1) * VoxelSize, (y1 - y0 + 1) * VoxelSize, LightDepth), glow));
        }
        return this;
    }

    /// <summary>The z of the outermost solid cells over the patch; the patch must be flat.</summary>
    private int SurfaceCell(bool front, int x0, int x1, int y0, int y1)
    {
        int? surface = null;
        for (var y = y0; y <= y1; y++)
            for (var x = x0; x <= x1; x++)
            {
                var z = front ? Model.SizeZ - 1 : 0;
                while (z >= 0 && z < Model.SizeZ && !Model.IsSolid(x, y, z)) z += front ? -1 : 1;
                if (z < 0 || z >= Model.SizeZ || (surface is { } s && s != z))
                    throw new InvalidOperationException($"{Model.Name}: the lamp at x {x0}..{x1}, y {y0}..{y1} is not on a flat face.");
                surface = z;
            }
        return surface!.Value;
    }

    private void CarveWell(Vector3 centre, float reach, float halfWidth, bool[,,] well)
    {
        var innerX = MathF.Abs(centre.X) - halfWidth - WellClearance;
        for (var z = 0; z < Model.SizeZ; z++)
            for (var y = 0; y < Model.SizeY; y++)
                for (var x = 0; x < Model.SizeX; x++)
                {
                    var min = Metres(x, y, z);
                    var max = Metres(x + 1, y + 1, z + 1);
                    var nearest = Vector2.Clamp(new Vector2(centre.Y, centre.Z), new Vector2(min.Y, min.Z), new Vector2(max.Y, max.Z));
                    var inArch = Vector2.Distance(nearest, new Vector2(centre.Y, centre.Z)) < reach;
                    var outerEdge = centre.X < 0 ? -min.X : max.X;
                    if (!inArch || MathF.Sign(min.X + max.X) != MathF.Sign(centre.X) || outerEdge <= innerX) continue;
                    Model.Clear(x, y, z);
                    well[x, y, z] = true;
                }
    }

    /// <summary>Darkens the cells that show only inside a well, so the outer skin round the arch keeps its paint.</summary>
    private void LineWells(bool[,,] well)
    {
        var lined = new List<(int X, int Y, int Z)>();
        for (var z = 0; z < Model.SizeZ; z++)
            for (var y = 0; y < Model.SizeY; y++)
                for (var x = 0; x < Model.SizeX; x++)
                    if (Model.IsSolid(x, y, z) && FacesOnlyWell(x, y, z, well)) lined.Add((x, y, z));
        foreach (var (x, y, z) in lined) Model.Set(x, y, z, CarColors.WheelWell);
    }

    private bool FacesOnlyWell(int x, int y, int z, bool[,,] well)
    {
        ReadOnlySpan<(int X, int Y, int Z)> sides = [(1, 0, 0), (-1, 0, 0), (0, 1, 0), (0, -1, 0), (0, 0, 1), (0, 0, -1)];
        var intoWell = false;
        foreach (var (dx, dy, dz) in sides)
        {
            var (nx, ny, nz) = (x + dx, y + dy, z + dz);
            if (IsWell(nx, ny, nz, well)) intoWell = true;
            else if (!Model.IsSolid(nx, ny, nz)) return false;
        }
        return intoWell;
    }

    private bool IsWell(int x, int y, int z, bool[,,] well) =>
        x >= 0 && y >= 0 && z >= 0 && x < Model.SizeX && y < Model.SizeY && z < Model.SizeZ && well[x, y, z];
}
