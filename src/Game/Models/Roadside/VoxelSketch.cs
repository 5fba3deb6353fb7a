using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;

namespace VoxelDash.Game.Models.Roadside;

/// <summary>
/// A voxel model drawn in metres: boxes and carvings, replayed in order onto a grid just big
/// enough for the boxes, whose origin stays the sketch's origin. Box edges snap to the voxel
/// grid, so sizes are best given in whole voxels.
/// </summary>
public sealed class VoxelSketch(float voxelSize)
{
    private readonly List<(Vector3 Min, Vector3 Max, Color32? Color)> _steps = new();

    public float VoxelSize { get; } = voxelSize;

    public bool IsEmpty => !_steps.Exists(s => s.Color != null);

    /// <summary>Fills the box between two corners (either order) with one colour.</summary>
    public VoxelSketch Box(Vector3 a, Vector3 b, Color32 color)
    {
        _steps.Add((Vector3.Min(a, b), Vector3.Max(a, b), color));
        return this;
    }

    /// <summary>Empties the box between two corners of whatever earlier boxes filled.</summary>
    public VoxelSketch Carve(Vector3 a, Vector3 b)
    {
        _steps.Add((Vector3.Min(a, b), Vector3.Max(a, b), null));
        return this;
    }

    public VoxelModel Build(string name)
    {
        var lo = new Vector3(float.MaxValue);
        var hi = new Vector3(float.MinValue);
        foreach (var (min, max, color) in _steps)
        {
            if (color == null) continue;
            lo = Vector3.Min(lo, Cell(min));
            hi = Vector3.Max(hi, Cell(max));
        }
        if (lo.X > hi.X) throw new InvalidOperationException($"The sketch of \"{name}\" has no box.");
        var size = hi - lo;
        var model = new VoxelModel(name, (int)size.X, (int)size.Y, (int)size.Z, VoxelSize) { Pivot = -lo };
        foreach (var (min, max, color) in _steps)
        {
            var from = Vector3.Max(Cell(min), lo) - lo;
            var to = Vector3.Min(Cell(max), hi) - lo - Vector3.One;
            if (from.X > to.X || from.Y > to.Y || from.Z > to.Z) continue;
            if (color is { } c) model.Box((int)from.X, (int)from.Y, (int)from.Z, (int)to.X, (int)to.Y, (int)to.Z, c);
            else model.Carve((int)from.X, (int)from.Y, (int)from.Z, (int)to.X, (int)to.Y, (int)to.Z);
        }
        return model;
    }

    /// <summary>The grid corner nearest to a point, in voxels; halfway rounds up, the same on both sides of zero.</summary>
    private Vector3 Cell(Vector3 metres) => new(Snap(metres.X), Snap(metres.Y), Snap(metres.Z));

    private float Snap(float metres) => MathF.Floor(metres / VoxelSize + 0.5f);
}
