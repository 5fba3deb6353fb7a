using System.Numerics;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Rendering;

/// <summary>
/// Fills exactly sized vertex streams with flat quads. The one place that fixes the winding:
/// a quad spans origin → origin+du → origin+du+dv → origin+dv, so its front (and normal) is
/// du × dv and it is counter-clockwise seen from that side.
/// </summary>
internal sealed class QuadWriter
{
    public const int VerticesPerQuad = 4;
    public const int IndicesPerQuad = 6;

    /// <summary>Most quads one 16-bit indexed mesh can hold.</summary>
    public const int MaxQuads = MeshData.MaxVertices / VerticesPerQuad;

    private readonly Vector3[] positions;
    private readonly Vector3[] normals;
    private readonly Color32[] colors;
    private readonly ushort[] indices;
    private readonly Vector2[]? texCoords;
    private int quads;

    public QuadWriter(int quadCount, bool withTexCoords = false)
    {
        if (quadCount > MaxQuads)
            throw new ArgumentOutOfRangeException(nameof(quadCount), quadCount, $"A mesh holds at most {MaxQuads} quads.");
        var vertexCount = quadCount * VerticesPerQuad;
        positions = new Vector3[vertexCount];
        normals = new Vector3[vertexCount];
        colors = new Color32[vertexCount];
        indices = new ushort[quadCount * IndicesPerQuad];
        texCoords = withTexCoords ? new Vector2[vertexCount] : null;
    }

    /// <summary>Adds a quad; <paramref name="uvSpan"/> is the texture coordinate at origin+du+dv (u follows du, v follows dv).</summary>
    public void Add(Vector3 origin, Vector3 du, Vector3 dv, Color32 color, Vector2 uvSpan = default)
    {
        var v = quads * VerticesPerQuad;
        var normal = Vector3.Normalize(Vector3.Cross(du, dv));
        positions[v] = origin;
        positions[v + 1] = origin + du;
        positions[v + 2] = origin + du + dv;
        positions[v + 3] = origin + dv;
        for (var k = 0; k < VerticesPerQuad; k++)
        {
            normals[v + k] = normal;
            colors[v + k] = color;
        }
        if (texCoords != null)
        {
            texCoords[v] = Vector2.Zero;
            texCoords[v + 1] = new Vector2(uvSpan.X, 0);
            texCoords[v + 2] = uvSpan;
            texCoords[v + 3] = new Vector2(0, uvSpan.Y);
        }

        var i = quads * IndicesPerQuad;
        indices[i] = (ushort)v;
        indices[i + 1] = (ushort)(v + 1);
        indices[i + 2] = (ushort)(v + 2);
        indices[i + 3] = (ushort)v;
        indices[i + 4] = (ushort)(v + 2);
        indices[i + 5] = (ushort)(v + 3);
        quads++;
    }

    public MeshData ToMeshData()
    {
        if (quads * VerticesPerQuad != positions.Length)
            throw new InvalidOperationException($"Wrote {quads} of {positions.Length / VerticesPerQuad} quads.");
        return new MeshData(positions, normals, colors, indices, texCoords);
    }
}
