using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;
using static VoxelDash.Game.Models.Roadside.RoadsideColors;

namespace VoxelDash.Game.Models.Roadside;

/// <summary>
/// Builds one <see cref="RoadsideModel"/> in metres: coarse walls in the body, windows, signs and
/// lamps a fine voxel (half a body voxel) proud of the walls in the glow, small props in the
/// detail. Windows and letters sit on the glow's own grid, so a wall stays one flat face however
/// many windows it has. Tall buildings take a coarser body voxel to stay within a grid's size.
/// </summary>
public sealed class RoadsideKit(float bodyVoxel = RoadsideKit.BodyVoxel)
{
    public const float BodyVoxel = 0.5f;

    private readonly VoxelSketch _body = new(bodyVoxel);
    private readonly VoxelSketch _glow = new(bodyVoxel / 2f);
    private readonly VoxelSketch _detail = new(bodyVoxel / 2f);

    /// <summary>Edge of a glow or detail voxel: how far windows and letters stand proud of a wall.</summary>
    public float FineVoxel => _glow.VoxelSize;
    private readonly List<NamedLamp> _lamps = new();

    public RoadsideKit Body(float x0, float y0, float z0, float x1, float y1, float z1, Color32 color)
    {
        _body.Box(new Vector3(x0, y0, z0), new Vector3(x1, y1, z1), color);
        return this;
    }

    public RoadsideKit Body(in Bounds box, Color32 color)
    {
        _body.Box(box.Min, box.Max, color);
        return this;
    }

    public RoadsideKit Carve(float x0, float y0, float z0, float x1, float y1, float z1)
    {
        _body.Carve(new Vector3(x0, y0, z0), new Vector3(x1, y1, z1));
        return this;
    }

    public RoadsideKit Glow(float x0, float y0, float z0, float x1, float y1, float z1, Color32 color)
    {
        _glow.Box(new Vector3(x0, y0, z0), new Vector3(x1, y1, z1), color);
        return this;
    }

    public RoadsideKit Detail(float x0, float y0, float z0, float x1, float y1, float z1, Color32 color)
    {
        _detail.Box(new Vector3(x0, y0, z0), new Vector3(x1, y1, z1), color);
        return this;
    }

    /// <summary>A lamp of its own, found by its name.</summary>
    public RoadsideKit Lamp(string name, Vector3 center, Vector3 size, Color32 color)
    {
        _lamps.Add(new NamedLamp(name, new LightBox(center, size, color)));
        return this;
    }

    /// <summary>A slab under a footprint reaching a body voxel into the ground, so a building set a little high does not float.</summary>
    public RoadsideKit Footing(float x0, float z0, float x1, float z1, Color32 color) => Body(x0, -_body.VoxelSize, z0, x1, 0f, z1, color);

    /// <summary>
    /// A grid of windows on a wall: <paramref name="columns"/> per floor spread evenly between u0 and
    /// u1 (x on the front and back, z on the sides), the lowest sill at y0, floors a storey apart;
    /// about two in five are lit. <paramref name="plane"/> is the wall's z (front, back) or x (sides).
    /// </summary>
    public RoadsideKit Windows(Facade facade, float plane, float u0, float u1, float y0, float storey, int floors, int columns,
        float width, float height, int seed)
    {
        var pitch = (u1 - u0) / columns;
        for (var floor = 0; floor < floors; floor++)
            for (var column = 0; column < columns; column++)
            {
                var middle = u0 + pitch * (column + 0.5f);
                var y = y0 + floor * storey;
                var lit = Pick(seed, column, floor) % 5 < 2;
                OnFacade(_glow, facade, plane, middle - width / 2f, middle + width / 2f, y, y + height, lit ? WindowLit : WindowDark);
            }
        return this;
    }

    /// <summary>A band of one colour on a wall in the glow: shop glass, a neon stripe.</summary>
    public RoadsideKit Band(Facade facade, float plane, float u0, float u1, float y0, float y1, Color32 color)
    {
        OnFacade(_glow, facade, plane, u0, u1, y0, y1, color);
        return this;
    }

    /// <summary>Glowing letters on a wall, <paramref name="pixel"/> metres each, centred on u, their foot at y.</summary>
    public RoadsideKit Text(Facade facade, float plane, float middle, float y, float pixel, string text, Color32 color)
    {
        var half = PixelFont.Width(text) * pixel / 2f;
        // Read from outside: along +u on the front and the right side, along −u on the left and the back.
        var reads = facade is Facade.Front or Facade.Right ? 1f : -1f;
        PixelFont.Each(text, (column, row) =>
        {
            var a = middle + reads * (column * pixel - half);
            OnFacade(_glow, facade, plane, MathF.Min(a, a + reads * pixel), MathF.Max(a, a + reads * pixel), y + row * pixel, y + (row + 1) * pixel, color);
        });
        return this;
    }

    /// <summary>A roof of steps rising from y, its ridge along x, half a body voxel in per step on each side.</summary>
    public RoadsideKit Gable(float x0, float x1, float z0, float z1, float y, Color32 color)
    {
        var step = _body.VoxelSize;
        for (var k = 0; z0 + k * step < z1 - k * step; k++)
            Body(x0, y + k * step, z0 + k * step, x1, y + (k + 1) * step, z1 - k * step, color);
        return this;
    }

    /// <summary>A tree: a trunk and a crown of two crossed blocks and a cap.</summary>
    public RoadsideKit Tree(float x, float z, float height, Color32 crown)
    {
        var r = height * 0.3f;
        var trunk = _body.VoxelSize / 2f;
        Body(x - trunk, 0f, z - trunk, x + trunk, height * 0.45f, z + trunk, Trunk);
        Body(x - r, height * 0.4f, z - r * 0.6f, x + r, height * 0.85f, z + r * 0.6f, crown);
        Body(x - r * 0.6f, height * 0.4f, z - r, x + r * 0.6f, height * 0.85f, z + r, crown);
        return Body(x - r * 0.5f, height * 0.85f, z - r * 0.5f, x + r * 0.5f, height, z + r * 0.5f, crown);
    }

    /// <summary>
    /// A sign board on a pole, square to the road so the driver reads it coming: the board spans z
    /// about <paramref name="z"/>, its text shows on both faces.
    /// </summary>
    public RoadsideKit PoleSign(float x, float z, float top, float length, float height, Color32 board, string text, float pixel, Color32 letters)
    {
        Body(x - 0.25f, 0f, z - 0.25f, x + 0.25f, top - height, z + 0.25f, SteelDark);
        Body(x - 0.5f, top - height, z - length / 2f, x + 0.5f, top, z + length / 2f, board);
        var foot = top - height / 2f - PixelFont.Height * pixel / 2f;
        Text(Facade.Right, x + 0.5f, z, foot, pixel, text, letters);
        return Text(Facade.Left, x - 0.5f, z, foot, pixel, text, letters);
    }

    /// <summary>
    /// A number that looks random but is the same in every run (the framework's hash is seeded per
    /// process): which windows are lit, building by building.
    /// </summary>
    public static uint Pick(int seed, int a, int b)
    {
        var h = unchecked((uint)seed * 2654435761u ^ (uint)a * 2246822519u ^ (uint)b * 3266489917u);
        h ^= h >> 15;
        h = unchecked(h * 668265263u);
        return h ^ (h >> 13);
    }

    public RoadsideModel Build(string name) => new()
    {
        Name = name,
        Body = _body.Build(name),
        Glow = _glow.IsEmpty ? null : _glow.Build(name + " glow"),
        Detail = _detail.IsEmpty ? null : _detail.Build(name + " detail"),
        Lamps = _lamps.ToArray(),
    };

    /// <summary>A box a fine voxel proud of a wall, spanning u0 … u1 along it and y0 … y1 up it.</summary>
    private static void OnFacade(VoxelSketch into, Facade facade, float plane, float u0, float u1, float y0, float y1, Color32 color)
    {
        var d = into.VoxelSize;
        switch (facade)
        {
            case Facade.Front: into.Box(new Vector3(u0, y0, plane - d), new Vector3(u1, y1, plane), color); break;
            case Facade.Back: into.Box(new Vector3(u0, y0, plane), new Vector3(u1, y1, plane + d), color); break;
            case Facade.Left: into.Box(new Vector3(plane - d, y0, u0), new Vector3(plane, y1, u1), color); break;
            default: into.Box(new Vector3(plane, y0, u0), new Vector3(plane + d, y1, u1), color); break;
        }
    }
}
