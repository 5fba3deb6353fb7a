/*
 * Checks that MeshData refuses vertex and index streams that do not fit together, and that it
 * derives its counts and bounds from streams that do. Each bad case starts from a valid triangle
 * and breaks one thing, so the exception can only come from that fault.
 */
using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;

namespace VoxelDash.Platform.Tests.Rendering;

public class MeshDataTests
{
    public static TheoryData<string> BadMeshes => ["normals short", "colours short", "uvs short", "partial triangle", "index past end", "too many vertices"];

    [Theory, MemberData(nameof(BadMeshes))]
    public void Rejects_streams_that_do_not_describe_a_mesh(string fault)
    {
        // The oversized case lengthens positions, normals and colours together, so only the vertex
        // count is wrong.
        var n = fault == "too many vertices" ? MeshData.MaxVertices + 1 : 3;
        var positions = new Vector3[n];
        var normals = new Vector3[fault == "normals short" ? 2 : n];
        var colors = new Color32[fault == "colours short" ? 2 : n];
        Vector2[]? uvs = fault == "uvs short" ? new Vector2[2] : null;
        // Two indices do not make a whole triangle, and with three vertices index 3 is the first
        // one past the end.
        ushort[] indices = fault switch
        {
            "partial triangle" => [0, 1],
            "index past end" => [0, 1, 3],
            _ => [0, 1, 2],
        };

        Assert.Throws<ArgumentException>(() => new MeshData(positions, normals, colors, indices, uvs));
    }

    [Fact]
    public void Counts_and_bounds_come_from_the_streams()
    {
        Vector3[] positions = [new(0, 0, 0), new(2, 0, 0), new(2, 1, -3)];

        // Normals and colours need only the right length here; their zero values are accepted.
        var mesh = new MeshData(positions, new Vector3[3], new Color32[3], [0, 1, 2]);

        Assert.Equal(3, mesh.VertexCount);
        Assert.Equal(1, mesh.TriangleCount);
        Assert.Equal(new Bounds(new Vector3(0, 0, -3), new Vector3(2, 1, 0)), mesh.Bounds);
    }
}
