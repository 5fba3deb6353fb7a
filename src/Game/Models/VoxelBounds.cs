using System.Numerics;
using VoxelDash.Platform.Rendering;

namespace VoxelDash.Game.Models;

/// <summary>Where a model's voxels are, in the model's own space (metres from its origin).</summary>
public static class VoxelBounds
{
    /// <summary>The box around every solid voxel; null for an empty model.</summary>
    public static Bounds? Of(VoxelModel model)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var z = 0; z < model.SizeZ; z++)
            for (var y = 0; y < model.SizeY; y++)
                for (var x = 0; x < model.SizeX; x++)
                {
                    if (!model.IsSolid(x, y, z)) continue;
                    min = Vector3.Min(min, new Vector3(x, y, z));
                    max = Vector3.Max(max, new Vector3(x + 1, y + 1, z + 1));
                }
        if (min.X > max.X) return null;
        return new Bounds(ToModelSpace(model, min), ToModelSpace(model, max));
    }

    /// <summary>The box around the voxels of all the models, which share one origin.</summary>
    public static Bounds Around(IEnumerable<VoxelModel> models)
    {
        Bounds? all = null;
        foreach (var model in models)
            if (Of(model) is { } bounds)
                all = all is { } sofar ? sofar.Union(bounds) : bounds;
        return all ?? throw new ArgumentException("None of the models has a voxel.", nameof(models));
    }

    /// <summary>The top (model space) of the highest voxel at or ahead of <paramref name="fromZ"/>; 0 when there is none.</summary>
    public static float TopFrom(VoxelModel model, float fromZ)
    {
        var firstZ = Math.Max(0, CellAt(model, new Vector3(0f, 0f, fromZ)).Z);
        for (var y = model.SizeY - 1; y >= 0; y--)
            for (var z = firstZ; z < model.SizeZ; z++)
                for (var x = 0; x < model.SizeX; x++)
                    if (model.IsSolid(x, y, z)) return ToModelSpace(model, new Vector3(0f, y + 1, 0f)).Y;
        return 0f;
    }

    /// <summary>A grid corner (voxel units) in model space.</summary>
    public static Vector3 ToModelSpace(VoxelModel model, Vector3 gridPoint) => (gridPoint - model.Pivot) * model.VoxelSize;

    /// <summary>The cell holding a model-space point; may lie outside the grid.</summary>
    public static (int X, int Y, int Z) CellAt(VoxelModel model, Vector3 point)
    {
        var grid = point / model.VoxelSize + model.Pivot;
        return ((int)MathF.Floor(grid.X), (int)MathF.Floor(grid.Y), (int)MathF.Floor(grid.Z));
    }
}
