using System.Numerics;

namespace VoxelDash.Platform.Rendering;

/// <summary>
/// Turns a voxel model into few triangles: faces between two solid voxels are dropped, and
/// coplanar visible faces of one colour are merged into the largest rectangles found row by row,
/// slice by slice, for each of the six face directions. Runs at load time.
/// </summary>
public static class GreedyMesher
{
    /// <summary>
    /// The model's mesh, split into chunks of at most <see cref="MeshData.MaxVertices"/> vertices;
    /// empty for a model without voxels. The chunks' bounds together (<see cref="Bounds.Union"/>)
    /// are the model's.
    /// </summary>
    public static MeshData[] Build(VoxelModel model) => WriteChunks(model, FindFaces(model));

    private static List<VoxelFace> FindFaces(VoxelModel model)
    {
        var faces = new List<VoxelFace>();
        Span<int> size = [model.SizeX, model.SizeY, model.SizeZ];
        var mask = new byte[Math.Max(size[0] * size[1], Math.Max(size[1] * size[2], size[2] * size[0]))];
        for (var axis = 0; axis < 3; axis++)
        {
            var u = (axis + 1) % 3;
            var v = (axis + 2) % 3;
            foreach (var positive in (ReadOnlySpan<bool>)[true, false])
                for (var slice = 0; slice < size[axis]; slice++)
                {
                    FillMask(model, axis, positive, slice, size[u], size[v], mask);
                    MergeMask(mask, size[u], size[v], new VoxelFace(axis, positive, slice, 0, 0, 0, 0, 0), faces);
                }
        }
        return faces;
    }

    /// <summary>Marks, per cell of the slice, the colour of its face that looks into empty space.</summary>
    private static void FillMask(VoxelModel model, int axis, bool positive, int slice, int sizeU, int sizeV, byte[] mask)
    {
        var cells = model.Cells;
        Span<int> size = [model.SizeX, model.SizeY, model.SizeZ];
        Span<int> stride = [1, model.SizeX, model.SizeX * model.SizeY];
        var strideU = stride[(axis + 1) % 3];
        var strideV = stride[(axis + 2) % 3];
        var neighbourSlice = positive ? slice + 1 : slice - 1;
        var neighbourInGrid = neighbourSlice >= 0 && neighbourSlice < size[axis];
        var toNeighbour = (neighbourSlice - slice) * stride[axis];
        for (var j = 0; j < sizeV; j++)
        {
            var cell = slice * stride[axis] + j * strideV;
            for (var i = 0; i < sizeU; i++, cell += strideU)
            {
                var index = cells[cell];
                var hidden = neighbourInGrid && cells[cell + toNeighbour] != 0;
                mask[i + j * sizeU] = hidden ? (byte)0 : index;
            }
        }
    }

    /// <summary>Covers the marked cells with rectangles of one colour, widest first, and clears the mask.</summary>
    private static void MergeMask(byte[] mask, int sizeU, int sizeV, VoxelFace sliceTemplate, List<VoxelFace> faces)
    {
        for (var j = 0; j < sizeV; j++)
            for (var i = 0; i < sizeU; i++)
            {
                var index = mask[i + j * sizeU];
                if (index == 0) continue;

                var width = 1;
                while (i + width < sizeU && mask[i + width + j * sizeU] == index) width++;
                var height = 1;
                while (j + height < sizeV && RowIs(mask, i + (j + height) * sizeU, width, index)) height++;

                for (var h = 0; h < height; h++)
                    mask.AsSpan(i + (j + h) * sizeU, width).Clear();
                faces.Add(sliceTemplate with { U = i, V = j, Width = width, Height = height, Index = index });
                i += width - 1;
            }
    }

    private static bool RowIs(byte[] mask, int start, int width, byte index) =>
        !mask.AsSpan(start, width).ContainsAnyExcept(index);

    private static MeshData[] WriteChunks(VoxelModel model, List<VoxelFace> faces)
    {
        var chunks = new MeshData[(faces.Count + QuadWriter.MaxQuads - 1) / QuadWriter.MaxQuads];
        for (var c = 0; c < chunks.Length; c++)
        {
            var first = c * QuadWriter.MaxQuads;
            var count = Math.Min(QuadWriter.MaxQuads, faces.Count - first);
            var writer = new QuadWriter(count);
            for (var f = first; f < first + count; f++)
                WriteFace(model, faces[f], writer);
            chunks[c] = writer.ToMeshData();
        }
        return chunks;
    }

    private static void WriteFace(VoxelModel model, VoxelFace face, QuadWriter writer)
    {
        var u = (face.Axis + 1) % 3;
        var v = (face.Axis + 2) % 3;
        var corner = Vector3.Zero;
        corner[face.Axis] = face.Positive ? face.Slice + 1 : face.Slice;
        corner[u] = face.U;
        corner[v] = face.V;
        var du = Vector3.Zero;
        du[u] = face.Width * model.VoxelSize;
        var dv = Vector3.Zero;
        dv[v] = face.Height * model.VoxelSize;

        var origin = (corner - model.Pivot) * model.VoxelSize;
        var color = model.Palette[face.Index];
        // U × V points along +Axis; swapping them turns the quad to face -Axis.
        if (face.Positive) writer.Add(origin, du, dv, color);
        else writer.Add(origin, dv, du, color);
    }
}
