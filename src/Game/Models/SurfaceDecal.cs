using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;

namespace VoxelDash.Game.Models;

/// <summary>
/// Paint-on artwork (stripes, flames) as a skin of fine voxels one layer thick, laid on the
/// outside of a body's painted faces. It shares the body's origin, so it overlays the body when
/// placed at the car's zero, and can be shown or hidden on its own.
/// </summary>
internal static class SurfaceDecal
{
    /// <summary>
    /// The decal over every face of the body's cells in the colour <paramref name="over"/> that
    /// looks out into open air (not into the cabin);
    /// the pattern picks the colour of each fine voxel (null: none) from its centre in car space
    /// and the outward normal of the face it lies on.
    /// </summary>
    public static VoxelModel Build(string name, VoxelModel body, Color32 over, int subdivisions, Func<Vector3, Vector3, Color32?> pattern)
    {
        var cells = new Dictionary<(int X, int Y, int Z), Color32>();
        for (var z = 0; z < body.SizeZ; z++)
            for (var y = 0; y < body.SizeY; y++)
                for (var x = 0; x < body.SizeX; x++)
                    if (body.IsSolid(x, y, z) && body.Palette[body.IndexAt(x, y, z)] == over)
                        CoverCell(body, (x, y, z), subdivisions, pattern, cells);
        return ToModel(name, body, subdivisions, cells);
    }

    private static void CoverCell(VoxelModel body, (int X, int Y, int Z) cell, int k, Func<Vector3, Vector3, Color32?> pattern,
        Dictionary<(int X, int Y, int Z), Color32> cells)
    {
        for (var axis = 0; axis < 3; axis++)
            foreach (var sign in (ReadOnlySpan<int>)[1, -1])
            {
                var normal = Vector3.Zero;
                normal[axis] = sign;
                var n = (X: (int)normal.X, Y: (int)normal.Y, Z: (int)normal.Z);
                if (!OpensToTheOutside(body, cell, n)) continue;
                var layer = sign > 0 ? (Coord(cell, axis) + 1) * k : Coord(cell, axis) * k - 1;
                CoverFace(body, cell, axis, layer, normal, k, pattern, cells);
            }
    }

    private static void CoverFace(VoxelModel body, (int X, int Y, int Z) cell, int axis, int layer, Vector3 normal, int k,
        Func<Vector3, Vector3, Color32?> pattern, Dictionary<(int X, int Y, int Z), Color32> cells)
    {
        var u = (axis + 1) % 3;
        var v = (axis + 2) % 3;
        for (var j = 0; j < k; j++)
            for (var i = 0; i < k; i++)
            {
                Span<int> fine = [0, 0, 0];
                fine[axis] = layer;
                fine[u] = Coord(cell, u) * k + i;
                fine[v] = Coord(cell, v) * k + j;
                var centre = VoxelBounds.ToModelSpace(body, new Vector3(fine[0] + 0.5f, fine[1] + 0.5f, fine[2] + 0.5f) / k);
                if (pattern(centre, normal) is { } color) cells[(fine[0], fine[1], fine[2])] = color;
            }
    }

    /// <summary>Nothing solid lies beyond the face, all the way out of the grid.</summary>
    private static bool OpensToTheOutside(VoxelModel body, (int X, int Y, int Z) cell, (int X, int Y, int Z) step)
    {
        var (x, y, z) = (cell.X + step.X, cell.Y + step.Y, cell.Z + step.Z);
        for (; x >= 0 && y >= 0 && z >= 0 && x < body.SizeX && y < body.SizeY && z < body.SizeZ; x += step.X, y += step.Y, z += step.Z)
            if (body.IsSolid(x, y, z)) return false;
        return true;
    }

    private static int Coord((int X, int Y, int Z) cell, int axis) => axis switch { 0 => cell.X, 1 => cell.Y, _ => cell.Z };

    private static VoxelModel ToModel(string name, VoxelModel body, int k, Dictionary<(int X, int Y, int Z), Color32> cells)
    {
        if (cells.Count == 0) throw new InvalidOperationException($"Decal \"{name}\" covers nothing.");
        var min = (X: cells.Keys.Min(c => c.X), Y: cells.Keys.Min(c => c.Y), Z: cells.Keys.Min(c => c.Z));
        var max = (X: cells.Keys.Max(c => c.X), Y: cells.Keys.Max(c => c.Y), Z: cells.Keys.Max(c => c.Z));
        var model = new VoxelModel(name, max.X - min.X + 1, max.Y - min.Y + 1, max.Z - min.Z + 1, body.VoxelSize / k)
        {
            Pivot = body.Pivot * k - new Vector3(min.X, min.Y, min.Z),
        };
        foreach (var ((x, y, z), color) in cells) model.Set(x - min.X, y - min.Y, z - min.Z, color);
        return model;
    }
}
