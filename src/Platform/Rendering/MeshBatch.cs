using System.Numerics;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Rendering;

/// <summary>
/// Static geometry merged into few meshes at load time: copies of built meshes placed by a
/// matrix, and boxes. A scene full of buildings then draws as a handful of large meshes instead
/// of thousands of small ones. A mesh is cut where the next piece would pass the vertex limit.
/// </summary>
public sealed class MeshBatch
{
    /// <summary>Which faces a box keeps: one standing on the ground never shows its bottom, a flat marking shows only its top.</summary>
    public enum BoxFaces
    {
        All,
        AllButBottom,
        Top,
    }

    private static readonly Color32 White = new(255, 255, 255);
    // Unit shapes about the origin's corner (0…1), tinted as they are copied.
    private static readonly MeshData UnitBox = MeshBuilder.Box(new Vector3(0.5f), Vector3.One, White);
    private static readonly MeshData UnitStandingBox = MeshBuilder.Box(new Vector3(0.5f), Vector3.One, White, withBottom: false);
    private static readonly MeshData UnitTop = MeshBuilder.Plane(1f, 1f, White);

    private readonly List<MeshData> _done = new();
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Color32> _colors = new();
    private readonly List<ushort> _indices = new();

    public bool IsEmpty => _done.Count == 0 && _positions.Count == 0;

    /// <summary>Triangles added since the last <see cref="Build"/>.</summary>
    public int TriangleCount { get; private set; }

    /// <summary>Adds a copy of <paramref name="mesh"/> placed by <paramref name="world"/>; a tint replaces its colours.</summary>
    public void Add(MeshData mesh, in Matrix4x4 world, Color32? tint = null)
    {
        if (_positions.Count + mesh.VertexCount > MeshData.MaxVertices) Cut();
        var first = _positions.Count;
        // The inverse transpose keeps normals square to their faces under an axis scale.
        var normals = Matrix4x4.Invert(world, out var inverse) ? Matrix4x4.Transpose(inverse) : world;
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            _positions.Add(Vector3.Transform(mesh.Positions[i], world));
            _normals.Add(Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], normals)));
            _colors.Add(tint ?? mesh.Colors[i]);
        }
        foreach (var index in mesh.Indices) _indices.Add((ushort)(first + index));
        TriangleCount += mesh.TriangleCount;
    }

    public void Add(ReadOnlySpan<MeshData> meshes, in Matrix4x4 world)
    {
        foreach (var mesh in meshes) Add(mesh, world);
    }

    /// <summary>
    /// Adds the quads of a voxel mesh (four vertices each, as the greedy mesher writes them) but
    /// leaves out slivers: quads whose short side is at most <paramref name="sliver"/> and at most
    /// half their long side, such as the edges of a window standing a fine voxel proud of its wall.
    /// Seen from afar, the wall's windows then cost one quad each.
    /// </summary>
    public void AddWithoutSlivers(MeshData mesh, in Matrix4x4 world, float sliver)
    {
        if (_positions.Count + mesh.VertexCount > MeshData.MaxVertices) Cut();
        var normals = Matrix4x4.Invert(world, out var inverse) ? Matrix4x4.Transpose(inverse) : world;
        var p = mesh.Positions;
        for (var v = 0; v + 3 < mesh.VertexCount; v += 4)
        {
            var a = Vector3.Distance(p[v], p[v + 1]);
            var b = Vector3.Distance(p[v + 1], p[v + 2]);
            var shortSide = MathF.Min(a, b);
            if (shortSide <= sliver && shortSide * 2f <= MathF.Max(a, b)) continue;
            var first = (ushort)_positions.Count;
            for (var k = 0; k < 4; k++)
            {
                _positions.Add(Vector3.Transform(p[v + k], world));
                _normals.Add(Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[v + k], normals)));
                _colors.Add(mesh.Colors[v + k]);
            }
            foreach (var k in (ReadOnlySpan<int>)[0, 1, 2, 0, 2, 3]) _indices.Add((ushort)(first + k));
            TriangleCount += 2;
        }
    }

    /// <summary>An axis-aligned box between two corners.</summary>
    public void AddBox(Vector3 min, Vector3 max, Color32 color, BoxFaces faces = BoxFaces.AllButBottom) =>
        AddBox(min, max, color, Matrix4x4.Identity, faces);

    /// <summary>A box between two corners of its own space, then placed by <paramref name="world"/> (a tilted ramp).</summary>
    public void AddBox(Vector3 min, Vector3 max, Color32 color, in Matrix4x4 world, BoxFaces faces = BoxFaces.AllButBottom)
    {
        var size = max - min;
        if (faces == BoxFaces.Top)
        {
            // The unit top lies centred at y = 0: lift it to the box's top and over its middle.
            var top = Matrix4x4.CreateScale(size.X, 1f, size.Z) * Matrix4x4.CreateTranslation((min.X + max.X) / 2f, max.Y, (min.Z + max.Z) / 2f);
            Add(UnitTop, top * world, color);
            return;
        }
        var place = Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(min) * world;
        Add(faces == BoxFaces.All ? UnitBox : UnitStandingBox, place, color);
    }

    /// <summary>The merged meshes; the batch is empty afterwards.</summary>
    public MeshData[] Build()
    {
        Cut();
        var meshes = _done.ToArray();
        _done.Clear();
        TriangleCount = 0;
        return meshes;
    }

    private void Cut()
    {
        if (_positions.Count == 0) return;
        _done.Add(new MeshData(_positions.ToArray(), _normals.ToArray(), _colors.ToArray(), _indices.ToArray()));
        _positions.Clear();
        _normals.Clear();
        _colors.Clear();
        _indices.Clear();
    }
}
