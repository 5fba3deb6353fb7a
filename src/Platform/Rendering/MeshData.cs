using System.Numerics;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Rendering;

/// <summary>
/// CPU-side triangles ready for upload: one vertex stream per attribute and 16-bit indices,
/// counter-clockwise front faces. Built once at load time; the renderer copies it to the GPU.
/// </summary>
public sealed class MeshData
{
    /// <summary>16-bit indices address at most this many vertices per mesh.</summary>
    public const int MaxVertices = ushort.MaxValue;

    public MeshData(Vector3[] positions, Vector3[] normals, Color32[] colors, ushort[] indices, Vector2[]? texCoords = null)
    {
        if (positions.Length > MaxVertices)
            throw new ArgumentException($"{positions.Length} vertices exceed the {MaxVertices} a mesh can index.", nameof(positions));
        if (normals.Length != positions.Length || colors.Length != positions.Length ||
            (texCoords != null && texCoords.Length != positions.Length))
            throw new ArgumentException("Every vertex stream needs one entry per position.");
        if (indices.Length % 3 != 0)
            throw new ArgumentException("Indices must come in triangles.", nameof(indices));
        foreach (var i in indices)
            if (i >= positions.Length)
                throw new ArgumentException($"Index {i} points past the {positions.Length} vertices.", nameof(indices));

        Positions = positions;
        Normals = normals;
        Colors = colors;
        Indices = indices;
        TexCoords = texCoords;
        Bounds = Bounds.FromPoints(positions);
    }

    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }
    public Color32[] Colors { get; }

    /// <summary>Texture coordinates, only for meshes that are textured (the road).</summary>
    public Vector2[]? TexCoords { get; }

    public ushort[] Indices { get; }

    public Bounds Bounds { get; }

    public int VertexCount => Positions.Length;

    public int TriangleCount => Indices.Length / 3;
}
