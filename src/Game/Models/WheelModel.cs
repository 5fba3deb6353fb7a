using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;

namespace VoxelDash.Game.Models;

/// <summary>
/// Car wheels: a tyre round the axle (X), a five-spoke rim recessed into both faces, so one model
/// serves the left and the right side. Origin at the wheel centre.
/// </summary>
public static class WheelModel
{
    public const float VoxelSize = 0.05f;

    private const int Spokes = 5;
    private const float RimShare = 0.64f;
    private const float HubShare = 0.22f;
    private const float SpokeHalfWidth = 0.9f;

    /// <summary>The radius a wheel really gets: the diameter is a whole number of voxels.</summary>
    public static float ActualRadius(float radius) => Diameter(radius) * VoxelSize / 2f;

    public static VoxelModel Build(string name, float radius, float width)
    {
        var diameter = Diameter(radius);
        var layers = Math.Max(5, (int)MathF.Round(width / VoxelSize));
        var model = new VoxelModel(name, layers, diameter, diameter, VoxelSize)
        {
            Pivot = new Vector3(layers / 2f, diameter / 2f, diameter / 2f),
        };
        var outer = diameter / 2f;
        for (var z = 0; z < diameter; z++)
            for (var y = 0; y < diameter; y++)
            {
                var offset = new Vector2(y + 0.5f - outer, z + 0.5f - outer);
                if (offset.Length() <= outer) FillColumn(model, y, z, offset, outer);
            }
        return model;
    }

    /// <summary>How far from the axle the corners of the wheel's voxels reach as it spins.</summary>
    public static float SweptRadius(VoxelModel wheel)
    {
        var farthest = 0f;
        for (var z = 0; z < wheel.SizeZ; z++)
            for (var y = 0; y < wheel.SizeY; y++)
                for (var x = 0; x < wheel.SizeX; x++)
                    if (wheel.IsSolid(x, y, z))
                        foreach (var (cy, cz) in (ReadOnlySpan<(int, int)>)[(y, z), (y + 1, z), (y, z + 1), (y + 1, z + 1)])
                        farthest = MathF.Max(farthest, new Vector2(cy - wheel.Pivot.Y, cz - wheel.Pivot.Z).Length());
        return farthest * wheel.VoxelSize;
    }

    /// <summary>The same wheel with gold rims.</summary>
    public static VoxelModel Gold(VoxelModel wheel) => VoxelRecolor.Replace(wheel, CarColors.Rim, CarColors.GoldRim);

    private static int Diameter(float radius) => Math.Max(6, (int)MathF.Round(2f * radius / VoxelSize));

    /// <summary>One line of cells along the axle at this spot of the wheel's face.</summary>
    private static void FillColumn(VoxelModel model, int y, int z, Vector2 offset, float outer)
    {
        var last = model.SizeX - 1;
        var r = offset.Length();
        if (r > outer * RimShare)
        {
            model.Box(0, y, z, last, y, z, CarColors.Tyre);
            return;
        }
        model.Box(2, y, z, last - 2, y, z, CarColors.RimShadow);
        if (r <= outer * HubShare)
            model.Box(0, y, z, last, y, z, CarColors.Hub);
        else if (r > outer * RimShare - 1f || OnSpoke(offset))
            model.Box(1, y, z, 1, y, z, CarColors.Rim).Box(last - 1, y, z, last - 1, y, z, CarColors.Rim);
    }

    private static bool OnSpoke(Vector2 offset)
    {
        for (var k = 0; k < Spokes; k++)
        {
            var angle = k * MathF.Tau / Spokes;
            var along = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var side = offset.X * along.Y - offset.Y * along.X;
            if (Vector2.Dot(offset, along) > 0 && MathF.Abs(side) < SpokeHalfWidth) return true;
        }
        return false;
    }
}
