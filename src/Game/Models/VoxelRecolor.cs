using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;

namespace VoxelDash.Game.Models;

/// <summary>Palette swaps on voxel models, leaving the source untouched.</summary>
public static class VoxelRecolor
{
    /// <summary>
    /// A copy of the model with every voxel of one colour turned into another; the model itself
    /// when it has no voxel of that colour, so callers can keep sharing its mesh.
    /// </summary>
    public static VoxelModel Replace(VoxelModel model, Color32 from, Color32 to)
    {
        if (from == to || !model.Palette.Skip(1).Contains(from)) return model;
        var copy = new VoxelModel(model.Name, model.SizeX, model.SizeY, model.SizeZ, model.VoxelSize) { Pivot = model.Pivot };
        var palette = model.Palette;
        for (var z = 0; z < model.SizeZ; z++)
            for (var y = 0; y < model.SizeY; y++)
                for (var x = 0; x < model.SizeX; x++)
                {
                    var index = model.IndexAt(x, y, z);
                    if (index == 0) continue;
                    var color = palette[index];
                    copy.Set(x, y, z, color == from ? to : color);
                }
        return copy;
    }
}
