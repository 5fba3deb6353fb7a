/*
 * Walks a voxel model's grid and turns cells into model-space points and colours, so that tests
 * can compare shapes and paint without repeating the index arithmetic.
 */
using System.Numerics;
using VoxelDash.Game.Models;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;

namespace VoxelDash.Game.Tests.Models;

/// <summary>Reads voxel models in model space: solid cells, their centres, the colour at a point.</summary>
internal static class VoxelProbe
{
    public static IEnumerable<(int X, int Y, int Z)> SolidCells(VoxelModel model)
    {
        // X runs fastest, then Y, then Z, so two models of equal size and equal solid cells yield
        // the same sequence.
        for (var z = 0; z < model.SizeZ; z++)
            for (var y = 0; y < model.SizeY; y++)
                for (var x = 0; x < model.SizeX; x++)
                    if (model.IsSolid(x, y, z)) yield return (x, y, z);
    }

    /// <summary>
    /// The half steps reach the middle of the cell: cell (2, 0, 1) becomes grid point (2.5, 0.5,
    /// 1.5) before conversion.
    /// </summary>
    public static Vector3 CentreOf(VoxelModel model, (int X, int Y, int Z) cell) =>
        VoxelBounds.ToModelSpace(model, new Vector3(cell.X + 0.5f, cell.Y + 0.5f, cell.Z + 0.5f));

    public static IEnumerable<Vector3> SolidCentres(VoxelModel model) => SolidCells(model).Select(c => CentreOf(model, c));

    /// <summary>
    /// Palette index 0 stands for an empty cell, hence null there instead of a palette entry.
    /// </summary>
    public static Color32? ColorAt(VoxelModel model, Vector3 point)
    {
        var (x, y, z) = VoxelBounds.CellAt(model, point);
        var index = model.IndexAt(x, y, z);
        return index == 0 ? null : model.Palette[index];
    }

    public static Color32 ColorOf(VoxelModel model, (int X, int Y, int Z) cell) => model.Palette[model.IndexAt(cell.X, cell.Y, cell.Z)];

    public static int Triangles(VoxelModel model) => GreedyMesher.Build(model).Sum(chunk => chunk.TriangleCount);
}
