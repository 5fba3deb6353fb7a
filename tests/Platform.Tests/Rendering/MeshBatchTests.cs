/*
 * Checks how MeshBatch gathers boxes and mesh copies and turns them into finished meshes. A test
 * fills a batch with AddBox, Add or AddWithoutSlivers, calls Build, and examines the counts,
 * bounds, colours and normals of the result. Build returns an array, because a batch that passes
 * the vertex limit is spread over several meshes, and it leaves the batch empty.
 */
using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;

namespace VoxelDash.Platform.Tests.Rendering;

public class MeshBatchTests
{
    private static readonly Color32 Red = new(200, 20, 20), Blue = new(20, 20, 200);

    /// <summary>
    /// Each face is two triangles, so six faces give 12, five give 10 and one gives 2.
    /// </summary>
    [Theory]
    [InlineData(MeshBatch.BoxFaces.All, 12)]
    [InlineData(MeshBatch.BoxFaces.AllButBottom, 10)]
    [InlineData(MeshBatch.BoxFaces.Top, 2)]
    public void A_box_keeps_the_faces_asked_for_outward_and_between_its_corners(MeshBatch.BoxFaces faces, int triangles)
    {
        var batch = new MeshBatch();
        batch.AddBox(new Vector3(1f, 0f, 2f), new Vector3(4f, 5f, 3f), Red, faces);
        Assert.Equal(triangles, batch.TriangleCount);
        var mesh = Assert.Single(batch.Build());
        MeshAssert.WindsCounterClockwiseAroundNormals(mesh);
        Assert.All(mesh.Colors, c => Assert.Equal(Red, c));
        var top = faces == MeshBatch.BoxFaces.Top;
        // With the top face alone the mesh is flat, so its bounds begin at y = 5 instead of 0.
        Assert.Equal(new Bounds(new Vector3(1f, top ? 5f : 0f, 2f), new Vector3(4f, 5f, 3f)), mesh.Bounds);
        // For All the condition is false for every normal, so this tests only the other two cases:
        // no face may point down.
        Assert.DoesNotContain(mesh.Normals, n => faces != MeshBatch.BoxFaces.All && Vector3.Distance(n, -Vector3.UnitY) < 1e-4f);
    }

    [Fact]
    public void Copies_are_moved_turned_and_scaled_with_their_normals_kept_square_to_their_faces()
    {
        var source = MeshBuilder.Box(Vector3.Zero, Vector3.One, Blue);
        var batch = new MeshBatch();
        // System.Numerics applies the left factor first: scale, then turn, then move. In another
        // order the stretch or the offset would land on different axes.
        var world = Matrix4x4.CreateScale(2f, 1f, 4f) * Matrix4x4.CreateRotationY(MathF.PI / 2f) * Matrix4x4.CreateTranslation(10f, 0f, 0f);
        batch.Add(source, world);
        // The colour given here replaces the source's blue, while the first copy keeps it. That is
        // why exactly one copy's worth of vertices is red below.
        batch.Add(source, Matrix4x4.Identity, Red);
        var mesh = Assert.Single(batch.Build());
        Assert.Equal(2 * source.TriangleCount, mesh.TriangleCount);
        MeshAssert.WindsCounterClockwiseAroundNormals(mesh);
        // The turned copy reaches from x = 8 to 12 (its 4-long side now along x) and z = -1 to 1; the other stays at the origin.
        MeshAssert.Near(new Vector3(-0.5f, -0.5f, -1f), mesh.Bounds.Min);
        MeshAssert.Near(new Vector3(12f, 0.5f, 1f), mesh.Bounds.Max);
        Assert.Equal(source.VertexCount, mesh.Colors.Count(c => c == Red));
    }

    [Fact]
    public void The_batch_starts_a_new_mesh_before_a_copy_would_pass_the_vertex_limit_and_is_empty_after_building()
    {
        var batch = new MeshBatch();
        // A whole box takes 24 vertices, four for each of six faces. Five boxes more than one mesh
        // can hold force a second mesh, but not a third.
        var boxes = MeshData.MaxVertices / 24 + 5;
        for (var i = 0; i < boxes; i++) batch.AddBox(new Vector3(i, 0f, 0f), new Vector3(i + 0.5f, 1f, 1f), Red, MeshBatch.BoxFaces.All);
        var meshes = batch.Build();
        Assert.Equal(2, meshes.Length);
        Assert.All(meshes, m => Assert.True(m.VertexCount <= MeshData.MaxVertices));
        // No box may be lost at the change of mesh.
        Assert.Equal(boxes * 12, meshes.Sum(m => m.TriangleCount));
        Assert.Empty(batch.Build());
        Assert.True(batch.IsEmpty);
    }

    [Fact]
    public void Slivers_of_a_voxel_mesh_are_left_out_and_faces_a_voxel_square_are_kept()
    {
        // A wall with a window a voxel proud of it, and a lamp one voxel each way.
        var model = new VoxelModel("wall", 16, 16, 3).Box(0, 0, 0, 15, 15, 0, Blue).Box(4, 4, 1, 11, 11, 1, Red).Box(14, 14, 2, 14, 14, 2, Red);
        var meshes = GreedyMesher.Build(model);
        var full = new MeshBatch();
        var thin = new MeshBatch();
        foreach (var mesh in meshes)
        {
            full.Add(mesh, Matrix4x4.Identity);
            // The limit lies just above one voxel, so rounding cannot make a one-voxel side count
            // as wide. The window's 8 by 1 edges are dropped, while the lamp's 1 by 1 faces stay
            // although they are just as narrow.
            thin.AddWithoutSlivers(mesh, Matrix4x4.Identity, model.VoxelSize * 1.01f);
        }
        Assert.True(thin.TriangleCount < full.TriangleCount);
        var kept = Assert.Single(thin.Build());
        MeshAssert.WindsCounterClockwiseAroundNormals(kept);
        var v = model.VoxelSize;
        // True when all four corners of a quad lie in the given box, with a little room for
        // rounding. It relies on each quad's vertices being stored four in a row.
        bool Within(int quad, Vector3 min, Vector3 max) =>
            Enumerable.Range(0, 4).All(k => kept.Positions[4 * quad + k] is var p && p.X >= min.X - 1e-4f && p.Y >= min.Y - 1e-4f && p.Z >= min.Z - 1e-4f
                                                                                    && p.X <= max.X + 1e-4f && p.Y <= max.Y + 1e-4f && p.Z <= max.Z + 1e-4f);
        var quads = Enumerable.Range(0, kept.VertexCount / 4).ToList();
        // The mesh is shifted by the model's pivot, so this is where the corner of voxel (0, 0, 0)
        // ends up.
        var origin = -model.Pivot * v;
        // The lamp, a single voxel, keeps all six faces; the window keeps its front and loses its four thin edges.
        Assert.Equal(6, quads.Count(q => Within(q, origin + new Vector3(14, 14, 2) * v, origin + new Vector3(15, 15, 3) * v)));
        // Voxels 4 to 11 reach from 4 to 12, because a voxel's far side is one further than its
        // index.
        var window = quads.Where(q => Within(q, origin + new Vector3(4, 4, 1) * v, origin + new Vector3(12, 12, 2) * v)).ToList();
        Assert.Single(window);
        Assert.Equal(Vector3.UnitZ, kept.Normals[4 * window[0]]);
    }
}
