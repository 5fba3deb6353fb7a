/*
 * Tests the greedy mesher by comparing its quads with a slow, simple count of the faces that
 * should be visible. ExposedFaces walks the voxel grid and lists each face that looks into empty
 * space, while CoveredFaces turns the finished mesh back into grid cells; equal dictionaries mean
 * that nothing is missing, extra or wrongly coloured. Separate cases pin the number of quads, the
 * winding, the pivot and scale, and the split into chunks. Models come from Fixture by name, so
 * the theories can pass plain strings as their data.
 */
using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;

namespace VoxelDash.Platform.Tests.Rendering;

public class GreedyMesherTests
{
    private static readonly Color32 Red = new(200, 30, 30);
    private static readonly Color32 Blue = new(30, 30, 200);
    private static readonly Color32 White = new(240, 240, 240);

    /// <summary>
    /// Builds a fresh model on each call. Both corners given to Box are inclusive, so 0 to 3 fills
    /// a grid four cells wide. An unknown name throws, so a misspelt case fails instead of testing
    /// nothing.
    /// </summary>
    private static VoxelModel Fixture(string name) => name switch
    {
        "single voxel" => new VoxelModel(name, 1, 1, 1).Set(0, 0, 0, Red),
        "solid cube" => new VoxelModel(name, 4, 4, 4).Box(0, 0, 0, 3, 3, 3, Red),
        "two voxels, one colour" => new VoxelModel(name, 2, 1, 1).Box(0, 0, 0, 1, 0, 0, Red),
        "two voxels, two colours" => new VoxelModel(name, 2, 1, 1).Set(0, 0, 0, Red).Set(1, 0, 0, Blue),
        "two voxels apart" => new VoxelModel(name, 3, 1, 1).Set(0, 0, 0, Red).Set(2, 0, 0, Red),
        "cube, two-tone halves" => new VoxelModel(name, 4, 4, 4).Box(0, 0, 0, 3, 1, 3, Red).Box(0, 2, 0, 3, 3, 3, Blue),
        "L shape" => new VoxelModel(name, 2, 2, 1).Set(0, 0, 0, Red).Set(1, 0, 0, Red).Set(0, 1, 0, Red),
        "hollow cube" => new VoxelModel(name, 4, 4, 4).Box(0, 0, 0, 3, 3, 3, Red).Carve(1, 1, 1, 2, 2, 2),
        "mirrored car" => new VoxelModel(name, 7, 4, 10)
            .Box(0, 1, 0, 3, 2, 9, Red).Box(1, 3, 2, 3, 3, 6, White).Carve(1, 3, 3, 1, 3, 5)
            .Box(0, 0, 1, 1, 1, 2, Blue).Box(0, 0, 7, 1, 1, 8, Blue).MirrorX(),
        "random" => RandomModel(seed: 7),
        _ => throw new ArgumentException(name),
    };

    /// <summary>
    /// The seed makes the same model on each run, so a failure can be repeated. About half the
    /// cells are filled, and the unusual voxel size and off-centre pivot put the conversion back to
    /// grid cells in CoveredFaces to the test.
    /// </summary>
    private static VoxelModel RandomModel(int seed)
    {
        var random = new Random(seed);
        Color32[] colours = [Red, Blue, White];
        var m = new VoxelModel("random", 9, 7, 8, 0.25f) { Pivot = new Vector3(1.5f, -2, 3) };
        for (var z = 0; z < m.SizeZ; z++)
            for (var y = 0; y < m.SizeY; y++)
                for (var x = 0; x < m.SizeX; x++)
                    if (random.Next(2) == 0) m.Set(x, y, z, colours[random.Next(colours.Length)]);
        return m;
    }

    /// <summary>
    /// Cells that share a side always differ in colour, so no two faces can merge. The block is
    /// solid, so only its outer surface is exposed, which gives the mesher the most quads for that
    /// surface.
    /// </summary>
    private static VoxelModel Checkerboard(int size)
    {
        var m = new VoxelModel("checkerboard", size, size, size);
        for (var z = 0; z < size; z++)
            for (var y = 0; y < size; y++)
                for (var x = 0; x < size; x++)
                    m.Set(x, y, z, (x + y + z) % 2 == 0 ? Red : Blue);
        return m;
    }

    /// <summary>
    /// Counts four vertices to a quad, which holds only while quads share no vertices.
    /// </summary>
    private static int QuadCount(MeshData[] chunks) => chunks.Sum(c => c.VertexCount) / 4;

    /// <summary>
    /// Counts worked out by hand. Two colours side by side give 2 end faces and 4 sides split in
    /// two, 10 in all. The L shape needs 2 rectangles for each of its front and back, plus 6 edge
    /// faces. The hollow cube has 6 faces outside and 6 around the cavity.
    /// </summary>
    public static TheoryData<string, int> QuadCases => new()
    {
        { "single voxel", 6 },
        { "solid cube", 6 },
        { "two voxels, one colour", 6 },
        { "two voxels, two colours", 10 },
        { "two voxels apart", 12 },
        { "cube, two-tone halves", 10 },
        { "L shape", 10 },
        { "hollow cube", 12 },
    };

    [Theory, MemberData(nameof(QuadCases))]
    public void Merges_visible_faces_into_the_fewest_quads(string fixture, int quads)
    {
        var mesh = Assert.Single(GreedyMesher.Build(Fixture(fixture)));

        Assert.Equal(quads * 4, mesh.VertexCount);
        Assert.Equal(quads * 2, mesh.TriangleCount);
    }

    [Fact]
    public void A_single_voxel_has_one_quad_facing_each_way()
    {
        var mesh = Assert.Single(GreedyMesher.Build(Fixture("single voxel")));

        var normals = mesh.Normals.Distinct().ToHashSet();
        // Six different normals, together with the count of six quads for this fixture, leave
        // exactly one quad for each direction.
        Assert.Equal([Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ], normals);
        Assert.All(mesh.Colors, c => Assert.Equal(Red, c));
    }

    /// <summary>
    /// Reuses the names from QuadCases and adds two larger models whose quad counts are not worked
    /// out by hand; they are checked by coverage and winding only.
    /// </summary>
    public static TheoryData<string> AllFixtures => [.. QuadCases.Select(c => (string)c[0]), "mirrored car", "random"];

    [Theory, MemberData(nameof(AllFixtures))]
    public void Quads_cover_exactly_the_exposed_faces_in_their_colours(string fixture)
    {
        var model = Fixture(fixture);

        // Compares cells, normals and colours, so it holds however the mesher chose to merge the
        // faces.
        Assert.Equal(ExposedFaces(model), CoveredFaces(model, GreedyMesher.Build(model)));
    }

    [Theory, MemberData(nameof(AllFixtures))]
    public void Triangles_wind_counter_clockwise_seen_from_outside(string fixture)
    {
        foreach (var mesh in GreedyMesher.Build(Fixture(fixture)))
            MeshAssert.WindsCounterClockwiseAroundNormals(mesh);
    }

    /// <summary>
    /// Expected corners follow (grid - pivot) * voxel size. In the last row, (0, 0, 0) becomes (0,
    /// -0.5, -4) * 2 = (0, -1, -8), and (3, 1, 2) becomes (6, 1, -4). A null pivot keeps the
    /// model's default, the centre of the grid's bottom.
    /// </summary>
    public static TheoryData<int, int, int, float, Vector3?, Vector3, Vector3> PivotCases => new()
    {
        { 1, 1, 1, 0.5f, null, new(-0.25f, 0, -0.25f), new(0.25f, 0.5f, 0.25f) },
        { 4, 2, 6, 0.125f, null, new(-0.25f, 0, -0.375f), new(0.25f, 0.25f, 0.375f) },
        { 2, 2, 2, 1f, Vector3.Zero, new(0, 0, 0), new(2, 2, 2) },
        { 2, 2, 2, 1f, Vector3.One, new(-1, -1, -1), new(1, 1, 1) },
        { 3, 1, 2, 2f, new(0, 0.5f, 4), new(0, -1, -8), new(6, 1, -4) },
    };

    [Theory, MemberData(nameof(PivotCases))]
    public void The_pivot_lands_on_the_origin_and_voxels_scale_to_world_units(
        int sx, int sy, int sz, float voxelSize, Vector3? pivot, Vector3 min, Vector3 max)
    {
        var model = new VoxelModel("block", sx, sy, sz, voxelSize).Box(0, 0, 0, sx - 1, sy - 1, sz - 1, Red);
        if (pivot is { } p) model.Pivot = p;

        var mesh = Assert.Single(GreedyMesher.Build(model));

        MeshAssert.Near(min, mesh.Bounds.Min);
        MeshAssert.Near(max, mesh.Bounds.Max);
    }

    [Fact]
    public void Bounds_hug_the_solid_voxels_not_the_grid()
    {
        // The default pivot of this grid is (2, 0, 2). The solid cells span x 1 to 2, y 0 to 3 and
        // z 2 to 3, which gives the corners (-1, 0, 0) and (0, 3, 1).
        var model = new VoxelModel("post", 4, 4, 4, 1f).Box(1, 0, 2, 1, 2, 2, Red);

        var bounds = Assert.Single(GreedyMesher.Build(model)).Bounds;

        Assert.Equal(new Bounds(new Vector3(-1, 0, 0), new Vector3(0, 3, 1)), bounds);
    }

    [Fact]
    public void A_mesh_past_the_vertex_limit_splits_into_chunks_that_still_cover_every_face()
    {
        const int size = 64; // 6 × 64² unmergeable faces = 98,304 vertices
        var model = Checkerboard(size);

        var chunks = GreedyMesher.Build(model);

        // Indices are ushort, so one mesh can address at most 65,536 vertices and 98,304 need at
        // least two. Asking for exactly two also catches a split into needlessly small chunks.
        Assert.Equal(2, chunks.Length);
        Assert.All(chunks, c => Assert.True(c.VertexCount <= MeshData.MaxVertices));
        Assert.Equal(6 * size * size, QuadCount(chunks));
        Assert.Equal(ExposedFaces(model), CoveredFaces(model, chunks));
        // A single chunk may cover only part of the model, so only the union has known bounds: 64
        // voxels make 8 units, centred in X and Z and standing on y = 0.
        var all = chunks[0].Bounds.Union(chunks[1].Bounds);
        MeshAssert.Near(new Vector3(-4, 0, -4), all.Min);
        MeshAssert.Near(new Vector3(4, 8, 4), all.Max);
    }

    /// <summary>
    /// Fills the grid and then carves it all away, so cells that were once solid must leave nothing
    /// behind. The result is an empty array, not a mesh without vertices.
    /// </summary>
    [Fact]
    public void An_empty_model_gives_no_mesh() =>
        Assert.Empty(GreedyMesher.Build(new VoxelModel("nothing", 8, 8, 8).Box(0, 0, 0, 7, 7, 7, Red).Carve(0, 0, 0, 7, 7, 7)));

    /// <summary>Unit faces of solid voxels that look into empty space, keyed by cell and outward normal.</summary>
    private static Dictionary<(int X, int Y, int Z, Vector3 Normal), Color32> ExposedFaces(VoxelModel m)
    {
        var faces = new Dictionary<(int, int, int, Vector3), Color32>();
        Vector3[] directions = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        for (var z = 0; z < m.SizeZ; z++)
            for (var y = 0; y < m.SizeY; y++)
                for (var x = 0; x < m.SizeX; x++)
                {
                    if (!m.IsSolid(x, y, z)) continue;
                    // At the edge of the grid this asks about cells such as x = -1, so it relies
                    // on IsSolid answering false outside the grid.
                    foreach (var d in directions)
                        if (!m.IsSolid(x + (int)d.X, y + (int)d.Y, z + (int)d.Z))
                            faces.Add((x, y, z, d), m.Palette[m.IndexAt(x, y, z)]);
                }
        return faces;
    }

    /// <summary>Unit faces the quads cover, in grid cells, with each face covered at most once.</summary>
    private static Dictionary<(int X, int Y, int Z, Vector3 Normal), Color32> CoveredFaces(VoxelModel m, MeshData[] chunks)
    {
        var faces = new Dictionary<(int, int, int, Vector3), Color32>();
        foreach (var mesh in chunks)
            for (var t = 0; t < mesh.Indices.Length; t += 6)
            {
                // Relies on the mesher writing both triangles of a quad one after the other. They
                // share two corners, so six indices must name four different vertices.
                var corners = mesh.Indices.AsSpan(t, 6).ToArray().Distinct().ToArray();
                Assert.Equal(4, corners.Length);
                var normal = mesh.Normals[corners[0]];
                var colour = mesh.Colors[corners[0]];
                // Quads are flat in normal and colour, which is what lets the first corner speak
                // for the whole quad.
                Assert.All(corners, v => Assert.Equal((normal, colour), (mesh.Normals[v], mesh.Colors[v])));

                // Undoes the mesher's placement, position = (grid - pivot) * voxel size. The
                // corners should then be whole numbers, and rounding removes the float error left
                // by the division.
                var grid = corners.Select(v => mesh.Positions[v] / m.VoxelSize + m.Pivot).ToArray();
                var lo = Vector3.Round(grid.Aggregate(Vector3.Min));
                var hi = Vector3.Round(grid.Aggregate(Vector3.Max));
                var axis = Math.Abs(normal.X) > 0.5f ? 0 : Math.Abs(normal.Y) > 0.5f ? 1 : 2;
                // The two axes that span the quad: for a Y face, axis 1, they are 2 and 0.
                var (u, v) = ((axis + 1) % 3, (axis + 2) % 3);
                Assert.Equal(lo[axis], hi[axis]);
                // Filled by axis number, because the quad's direction decides which entry stays
                // fixed. The plane x = 4 belongs to cell 3 for a +X face and to cell 4 for a -X
                // face.
                var cell = new int[3];
                // A face looking up its axis lies on the far side of its voxel.
                cell[axis] = (int)lo[axis] - (normal[axis] > 0 ? 1 : 0);
                // The upper corner is the far edge of the last cell, so it is left out: 0 to 4
                // visits cells 0 to 3.
                for (var i = (int)lo[u]; i < (int)hi[u]; i++)
                    for (var j = (int)lo[v]; j < (int)hi[v]; j++)
                    {
                        cell[u] = i;
                        cell[v] = j;
                        // A plain dictionary write would hide overlapping quads of one colour, so
                        // a second claim on the same face has to fail here.
                        Assert.True(faces.TryAdd((cell[0], cell[1], cell[2], normal), colour), $"Face {string.Join(",", cell)} {normal} is covered twice.");
                    }
            }
        return faces;
    }
}
