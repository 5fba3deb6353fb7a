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

    private readonly Vector3[] _positions;
    private readonly Vector3[] _normals;
    private readonly Color32[] _colors;
    private readonly ushort[] _indices;
    private readonly Vector2[]? _texCoords;
    private int _quads;

    public QuadWriter(int quadCount, bool withTexCoords = false)
    {
        if (quadCount > MaxQuads)
            throw new ArgumentOutOfRangeException(nameof(quadCount), quadCount, $"A mesh holds at most {MaxQuads} quads.");
        var vertexCount = quadCount * VerticesPerQuad;
        _positions = new Vector3[vertexCount];
        _normals = new Vector3[vertexCount];
        _colors = new Color32[vertexCount];
        _indices = new ushort[quadCount * IndicesPerQuad];
        _texCoords = withTexCoords ? new Vector2[vertexCount] : null;
    }

    /// <summary>Adds a quad; <paramref name="uvSpan"/> is the texture coordinate at origin+du+dv (u follows du, v follows dv).</summary>
    public void Add(Vector3 origin, Vector3 du, Vector3 dv, Color32 color, Vector2 uvSpan = default)
    {
        var v = _quads * VerticesPerQuad;
        var normal = Vector3.Normalize(Vector3.Cross(du, dv));
        _positions[v] = origin;
        _positions[v + 1] = origin + du;
        _positions[v + 2] = origin + du + dv;
        _positions[v + 3] = origin + dv;
        for (var k = 0; k < VerticesPerQuad; k++)
        {
            _normals[v + k] = normal;
            _colors[v + k] = color;
        }
        if (_texCoords != null)
        {
            _texCoords[v] = Vector2.Zero;
            _texCoords[v + 1] = new Vector2(uvSpan.X, 0);
            _texCoords[v + 2] = uvSpan;
            _texCoords[v + 3] = new Vector2(0, uvSpan.Y);
        }

        var i = _quads * IndicesPerQuad;
        _indices[i] = (ushort)v;
        _indices[i + 1] = (ushort)(v + 1);
        _indices[i + 2] = (ushort)(v + 2);
        _indices[i + 3] = (ushort)v;
        _indices[i + 4] = (ushort)(v + 2);
        _indices[i + 5] = (ushort)(v + 3);
        _quads++;
    }

    public MeshData ToMeshData()
    {
        if (_quads * VerticesPerQuad != _positions.Length)
            throw new InvalidOperationException($"Wrote {_quads} of {_positions.Length / VerticesPerQuad} quads.");
        return new MeshData(_positions, _normals, _colors, _indices, _texCoords);
    }
}
