using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using VoxelDash.Platform.Rendering;

namespace VoxelDash.Platform.Physics;

/// <summary>
/// Static level geometry from a triangle list: the road, ramps, buildings. It never moves with a
/// rigidbody (a mesh has no volume to weigh); moving its transform moves it as static geometry.
/// Each triangle is solid from its front side, the side (B−A)×(C−A) points to.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Vector3[] _vertices = [];
    private int[] _indices = [];

    public int TriangleCount => _indices.Length / 3;

    /// <summary>Uses these triangles (object space) as they are wound.</summary>
    public void SetTriangles(Vector3[] vertices, int[] indices)
    {
        if (indices.Length % 3 != 0) throw new ArgumentException("Indices must come in triangles.", nameof(indices));
        foreach (var i in indices)
            if ((uint)i >= (uint)vertices.Length) throw new ArgumentException($"Index {i} points past the {vertices.Length} vertices.", nameof(indices));
        _vertices = vertices;
        _indices = indices;
        ShapeChanged();
    }

    /// <summary>Uses a render mesh, turning each triangle so its solid side faces along the mesh's normals.</summary>
    public void SetMesh(MeshData mesh)
    {
        var p = mesh.Positions;
        var indices = new int[mesh.Indices.Length];
        for (var t = 0; t < indices.Length; t += 3)
        {
            int a = mesh.Indices[t], b = mesh.Indices[t + 1], c = mesh.Indices[t + 2];
            var face = Vector3.Cross(p[b] - p[a], p[c] - p[a]);
            var normal = mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c];
            var flip = Vector3.Dot(face, normal) < 0f;
            indices[t] = a;
            indices[t + 1] = flip ? c : b;
            indices[t + 2] = flip ? b : c;
        }
        SetTriangles(p, indices);
    }

    internal override bool StaticOnly => true;

    internal override bool HasVolume => false;

    /// <summary>Triangles are made anew at every build: spares would only be let go.</summary>
    internal override void OnPrewarmed() { }

    internal override void CreateShapes(Vector3 offset, Quaternion rotation, Vector3 scale, List<RigidBodyShape> into)
    {
        if (_indices.Length == 0) return;
        var placed = new JVector[_vertices.Length];
        for (var i = 0; i < placed.Length; i++) placed[i] = offset + Vector3.Transform(_vertices[i] * scale, rotation);
        var mesh = new TriangleMesh(placed, _indices, true);
        into.AddRange(TriangleShape.CreateAllShapes(mesh));
    }
}
