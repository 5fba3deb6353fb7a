using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;

namespace VoxelDash.Game.Models;

/// <summary>Palette swaps and cuts of voxel models, leaving the source untouched.</summary>
public static class VoxelRecolor
{
    /// <summary>
    /// A copy of the model with every voxel of one colour turned into another; the model itself
    /// when it has no voxel of that colour, so callers can keep sharing its mesh.
    /// </summary>
    public static VoxelModel Replace(VoxelModel model, Color32 from, Color32 to)
    {
        if (from == to || !model.Palette.Skip(1).Contains(from)) return model;
        return Copy(model, color => color == from ? to : color);
    }

    /// <summary>A copy of the model, each voxel's colour passed through <paramref name="recolor"/>.</summary>
    public static VoxelModel Copy(VoxelModel model, Func<Color32, Color32> recolor)
    {
        var copy = new VoxelModel(model.Name, model.SizeX, model.SizeY, model.SizeZ, model.VoxelSize) { Pivot = model.Pivot };
        var palette = model.Palette;
        for (var z = 0; z < model.SizeZ; z++)
            for (var y = 0; y < model.SizeY; y++)
                for (var x = 0; x < model.SizeX; x++)
                {
                    var index = model.IndexAt(x, y, z);
                    if (index != 0) copy.Set(x, y, z, recolor(palette[index]));
                }
        return copy;
    }

    /// <summary>A copy of the model without the voxels that reach above <paramref name="height"/> (metres over its origin).</summary>
    public static VoxelModel Below(VoxelModel model, float height)
    {
        var copy = Copy(model, color => color);
        var firstCut = FirstRowAbove(model, height);
        if (firstCut < model.SizeY) copy.Carve(0, firstCut, 0, model.SizeX - 1, model.SizeY - 1, model.SizeZ - 1);
        return copy;
    }

    /// <summary>The lowest voxel row whose top is above <paramref name="height"/> (metres over the model's origin).</summary>
    public static int FirstRowAbove(VoxelModel model, float height) =>
        Math.Clamp((int)MathF.Floor(height / model.VoxelSize + model.Pivot.Y), 0, model.SizeY);
}
