using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;

namespace VoxelDash.Game.Models.Traffic;

/// <summary>
/// Writes a traffic vehicle on the player cars' 10 cm grid (x from the left side, y from the
/// ground, z from the rear bumper): the shape through a <see cref="CarBodyBuilder"/>, the wheels
/// into the same model, so a whole vehicle is one mesh, and the lamps as lenses on the end faces
/// with glow boxes just outside them.
/// </summary>
internal sealed class TrafficBodyBuilder
{
    /// <summary>Thickness of a lamp's glow box, metres.</summary>
    private const float GlowDepth = 0.02f;
    /// <summary>The arch is cut this far beyond the tyre, voxels.</summary>
    private const float ArchClearance = 0.8f;
    /// <summary>The hub covers this share of the tyre's radius.</summary>
    private const float HubShare = 0.5f;
    /// <summary>An indicator glows this much wider and taller than its lens, so a blink reads from afar.</summary>
    private const float IndicatorGlowGrowth = 1.3f;

    private readonly List<LightBox> _front = [], _back = [], _left = [], _right = [];

    public TrafficBodyBuilder(string name, int width, int height, int length, Color32 paint) =>
        Shape = new CarBodyBuilder(name, width, height, length, paint);

    /// <summary>Spans, pairs, carving and glass.</summary>
    public CarBodyBuilder Shape { get; }

    private VoxelModel Model => Shape.Model;

    private int LastX => Model.SizeX - 1;

    private int FrontZ => Model.SizeZ - 1;

    /// <summary>
    /// Wheels standing on the ground, <paramref name="radius"/> voxels, <paramref name="width"/>
    /// columns wide at each side, one pair per axle (grid z of the axle). Their arches are cut out
    /// of the body and darkened behind the tyre.
    /// </summary>
    public TrafficBodyBuilder Wheels(float radius, int width, params ReadOnlySpan<float> axles)
    {
        var arch = radius + ArchClearance;
        foreach (var axle in axles)
            for (var z = (int)MathF.Floor(axle - arch); z <= (int)MathF.Ceiling(axle + arch); z++)
                for (var y = 0; y <= (int)MathF.Ceiling(radius + arch); y++)
                {
                    var d = Vector2.Distance(new Vector2(y + 0.5f, z + 0.5f), new Vector2(radius, axle));
                    if (d > arch) continue;
                    for (var x = 0; x <= width; x++) WheelCell(x, y, z, x == width, d, radius);
                }
        return this;
    }

    private void WheelCell(int x, int y, int z, bool well, float d, float radius)
    {
        foreach (var cx in (ReadOnlySpan<int>)[x, LastX - x])
        {
            if (well)
            {
                if (Model.IsSolid(cx, y, z)) Model.Set(cx, y, z, CarColors.WheelWell);
            }
            else if (d <= radius) Model.Set(cx, y, z, x == 0 && d <= radius * HubShare ? CarColors.Rim : CarColors.Tyre);
            else Model.Clear(cx, y, z);
        }
    }

    /// <summary>A pair of head lamps on the front face, columns x0..x1 from the left and their mirror.</summary>
    public TrafficBodyBuilder HeadLamps(int x0, int x1, int y0, int y1)
    {
        Lamp(true, x0, x1, y0, y1, CarColors.HeadLamp, CarColors.HeadLightGlow, _front);
        Lamp(true, LastX - x1, LastX - x0, y0, y1, CarColors.HeadLamp, CarColors.HeadLightGlow, _front);
        return this;
    }

    /// <summary>A pair of rear lamps on the rear face.</summary>
    public TrafficBodyBuilder TailLamps(int x0, int x1, int y0, int y1)
    {
        Lamp(false, x0, x1, y0, y1, CarColors.TailLamp, CarColors.BrakeLightGlow, _back);
        Lamp(false, LastX - x1, LastX - x0, y0, y1, CarColors.TailLamp, CarColors.BrakeLightGlow, _back);
        return this;
    }

    /// <summary>Indicators at the corners, front and rear: columns x0..x1 are the left ones, their mirror the right.</summary>
    public TrafficBodyBuilder Indicators(int x0, int x1, int y0, int y1)
    {
        foreach (var atFront in (ReadOnlySpan<bool>)[true, false])
        {
            Lamp(atFront, x0, x1, y0, y1, CarColors.Indicator, TrafficColors.IndicatorGlow, _left, IndicatorGlowGrowth);
            Lamp(atFront, LastX - x1, LastX - x0, y0, y1, CarColors.Indicator, TrafficColors.IndicatorGlow, _right, IndicatorGlowGrowth);
        }
        return this;
    }

    public TrafficModel Build() => new()
    {
        Name = Model.Name,
        Body = Model,
        FrontLights = _front.ToArray(),
        BackLights = _back.ToArray(),
        LeftIndicators = _left.ToArray(),
        RightIndicators = _right.ToArray(),
        Collider = VoxelBounds.Of(Model) ?? throw new InvalidOperationException($"{Model.Name} has no voxel."),
    };

    /// <summary>A lens in the end row of the grid and its glow box laid on it from outside, <paramref name="growth"/> times its width and height.</summary>
    private void Lamp(bool atFront, int x0, int x1, int y0, int y1, Color32 lens, Color32 glow, List<LightBox> into, float growth = 1f)
    {
        var z = atFront ? FrontZ : 0;
        Model.Box(x0, y0, z, x1, y1, z, lens);
        var face = atFront ? z + 1 : z;
        var outward = atFront ? GlowDepth / 2 : -GlowDepth / 2;
        var centre = Shape.Metres((x0 + x1 + 1) / 2f, (y0 + y1 + 1) / 2f, face) + new Vector3(0, 0, outward);
        var size = new Vector3((x1 - x0 + 1) * CarBodyBuilder.VoxelSize * growth, (y1 - y0 + 1) * CarBodyBuilder.VoxelSize * growth, GlowDepth);
        into.Add(new LightBox(centre, size, glow));
    }
}
