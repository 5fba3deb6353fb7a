using System.Numerics;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Rendering;

/// <summary>Simple shapes that are not worth a voxel model.</summary>
public static class MeshBuilder
{
    private const int BoxFaces = 6;

    /// <summary>An axis-aligned box of one colour with outward faces.</summary>
    public static MeshData Box(Vector3 center, Vector3 size, Color32 color) => Box(center, size, color, withBottom: true);

    /// <summary>A box that may leave out its bottom face, for boxes that stand on the ground.</summary>
    public static MeshData Box(Vector3 center, Vector3 size, Color32 color, bool withBottom)
    {
        var min = center - size * 0.5f;
        var max = center + size * 0.5f;
        var x = new Vector3(size.X, 0, 0);
        var y = new Vector3(0, size.Y, 0);
        var z = new Vector3(0, 0, size.Z);
        var writer = new QuadWriter(withBottom ? BoxFaces : BoxFaces - 1);
        // Each pair (du, dv) is ordered so that du × dv points out of the box.
        writer.Add(min, z, y, color);                 // -X
        writer.Add(max, -y, -z, color);               // +X
        if (withBottom) writer.Add(min, x, z, color); // -Y
        writer.Add(max, -z, -x, color);               // +Y
        writer.Add(min, y, x, color);                 // -Z
        writer.Add(max, -x, -y, color);               // +Z
        return writer.ToMeshData();
    }

    /// <summary>
    /// A flat rectangle on the XZ plane at y = 0, centred on the origin, facing +Y. Texture u runs
    /// from 0 at -X to <paramref name="uRepeat"/> at +X, v from 0 at +Z to <paramref name="vRepeat"/> at -Z.
    /// </summary>
    public static MeshData Plane(float width, float length, Color32 color, float uRepeat = 1, float vRepeat = 1)
    {
        var writer = new QuadWriter(1, withTexCoords: true);
        writer.Add(new Vector3(-width * 0.5f, 0, length * 0.5f), new Vector3(width, 0, 0), new Vector3(0, 0, -length),
            color, new Vector2(uRepeat, vRepeat));
        return writer.ToMeshData();
    }

    /// <summary>
    /// Textured rectangles in one mesh, each from its origin along du and dv; each faces along
    /// du × dv, and the texture spans its uvSpan across it.
    /// </summary>
    public static MeshData Quads(Color32 color, params (Vector3 Origin, Vector3 Du, Vector3 Dv, Vector2 UvSpan)[] quads)
    {
        var writer = new QuadWriter(quads.Length, withTexCoords: true);
        foreach (var q in quads) writer.Add(q.Origin, q.Du, q.Dv, color, q.UvSpan);
        return writer.ToMeshData();
    }
}
