/*
 * Covers the path from a renderer component to the data that gets drawn: the registry that lists
 * live renderers, the meshes shared by copies of a model, the cache that uploads each mesh once,
 * and the materials. RenderRegistry and RenderSettings are static, so tests share them, and
 * creating a TestHost is what resets them. A test that uses either therefore has to create its
 * host first.
 */
using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;
using VoxelDash.Platform.Tests.Engine;

namespace VoxelDash.Platform.Tests.Rendering;

public class MeshRendererTests
{
    private static readonly Color32 Paint = new(200, 20, 20);

    /// <summary>
    /// Each call builds a new model, so a test about sharing must keep one in a local and hand that
    /// same object to its renderers.
    /// </summary>
    private static VoxelModel Car() =>
        new VoxelModel("Car", 6, 4, 10).Box(0, 1, 0, 5, 2, 9, Paint).BoxMirrorX(0, 0, 1, 0, 0, 2, new Color32(10, 10, 10));

    [Fact]
    public void Renderers_are_listed_exactly_while_enabled_and_active()
    {
        using var host = TestHost.Create();
        var model = Car();
        var a = new GameObject("A").AddComponent<MeshRenderer>(r => r.Model = model);
        var b = new GameObject("B").AddComponent<MeshRenderer>(r => r.Model = model);
        var c = new GameObject("C").AddComponent<MeshRenderer>(r => r.Model = model);
        // The comparison includes order: renderers appear in the order in which they were enabled.
        Assert.Equal([a, b, c], RenderRegistry.Renderers.ToArray());

        a.Enabled = false;
        b.GameObject.SetActive(false);
        Assert.Equal([c], RenderRegistry.Renderers.ToArray());

        a.Enabled = true;
        GameObject.Destroy(c.GameObject);
        // Runs a frame so that the destruction has been carried out before the list is read.
        host.RunFrames(1);
        Assert.Equal([a], RenderRegistry.Renderers.ToArray());
    }

    [Fact]
    public void A_new_run_starts_with_an_empty_render_list()
    {
        // The first host is still alive when the second is created, so the empty list must come
        // from creating a run and not from disposing the old one.
        var first = TestHost.Create(_ => new GameObject("A").AddComponent<MeshRenderer>(r => r.Model = Car()));
        Assert.Equal(1, RenderRegistry.RendererCount);
        using var second = TestHost.Create();
        Assert.Equal(0, RenderRegistry.RendererCount);
        first.Dispose();
    }

    [Fact]
    public void Copies_of_one_model_share_its_meshes_and_upload_them_once()
    {
        using var host = TestHost.Create();
        var model = Car();
        var other = new VoxelModel("Crate", 2, 2, 2).Box(0, 0, 0, 1, 1, 1, Paint);
        for (var i = 0; i < 50; i++) new GameObject("Car").AddComponent<MeshRenderer>(r => r.Model = model);
        new GameObject("Crate").AddComponent<MeshRenderer>(r => r.Model = other);

        var uploads = new List<MeshData>();
        // Records each mesh it is asked to upload and returns the running count as its handle.
        using var cache = new UploadCache<MeshData, int>(m => { uploads.Add(m); return uploads.Count; }, _ => { });
        for (var frame = 0; frame < 3; frame++)
            foreach (var r in RenderRegistry.Renderers)
                foreach (var mesh in r.Meshes)
                    cache.Get(mesh);

        // The 51 renderers are drawn for three frames, yet the expected count depends only on how
        // many meshes the two models have.
        Assert.Equal(SharedMeshes.For(model).Length + SharedMeshes.For(other).Length, uploads.Count);
        Assert.Equal(uploads.Count, cache.UploadCount);
        Assert.Equal(uploads.Count, uploads.Distinct().Count());
    }

    [Fact]
    public void The_upload_cache_releases_every_upload_once_when_disposed()
    {
        var released = new List<int>();
        var meshes = new[] { MeshBuilder.Box(Vector3.Zero, Vector3.One, Paint), MeshBuilder.Plane(1, 1, Paint) };
        // The handle is the mesh's place in the array, so the list of released handles shows which
        // meshes were let go.
        var cache = new UploadCache<MeshData, int>(m => Array.IndexOf(meshes, m), released.Add);
        cache.Get(meshes[0]);
        cache.Get(meshes[1]);
        cache.Get(meshes[0]);
        cache.Dispose();
        // The first mesh was fetched twice but must be released once. Sorting leaves the order of
        // release open.
        Assert.Equal([0, 1], released.Order());
    }

    [Fact]
    public void An_upload_cache_with_room_for_its_resources_takes_their_first_uploads_without_allocating()
    {
        var meshes = Enumerable.Range(0, 200).Select(_ => MeshBuilder.Box(Vector3.Zero, Vector3.One, Paint)).ToArray();
        // The expected count lets the cache reserve its room in advance. The upload callback
        // captures nothing and returns a constant, so it adds no allocations of its own to the
        // measurement.
        using var cache = new UploadCache<MeshData, int>(_ => 7, _ => { }, expected: meshes.Length);
        // Runs the path once before measuring, so that one-time start-up costs are not counted.
        // The loop below then makes 199 first uploads and one repeat.
        cache.Get(meshes[0]);
        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var mesh in meshes) cache.Get(mesh);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(meshes.Length, cache.UploadCount);
    }

    [Fact]
    public void A_hand_made_mesh_and_a_model_set_the_bounds()
    {
        using var host = TestHost.Create();
        var renderer = new GameObject("R").AddComponent<MeshRenderer>(r => r.Mesh = MeshBuilder.Plane(6f, 120f, Paint));
        Assert.Equal(new Vector3(6f, 0f, 120f), renderer.LocalBounds.Size);
        renderer.Model = Car();
        // A renderer shows either a hand-made mesh or a model, so setting the model clears the
        // mesh.
        Assert.Null(renderer.Mesh);
        // Wheels at y 0, body up to y 2: three voxels high although the grid has four.
        Assert.Equal(new Vector3(6, 3, 10) * VoxelModel.DefaultVoxelSize, renderer.LocalBounds.Size);
    }

    [Fact]
    public void Swapping_the_material_changes_one_renderer_and_copies_change_alone()
    {
        using var host = TestHost.Create();
        var body = new Material("Body") { Color = Color.Red };
        var a = new GameObject("A").AddComponent<MeshRenderer>(r => { r.Model = Car(); r.Material = body; });
        var b = new GameObject("B").AddComponent<MeshRenderer>(r => { r.Model = Car(); r.Material = body; });
        var burnt = new Material("Burnt") { Color = new Color(0.1f, 0.1f, 0.1f) };

        a.Material = burnt;
        Assert.Same(burnt, a.Material);
        Assert.Same(body, b.Material);

        // Copies the material and then changes only the copy's colour. Transparency follows from
        // the alpha, so the copy turns transparent while the shared original stays opaque.
        var fading = new Material(body) { Color = body.Color.WithAlpha(0.3f) };
        b.Material = fading;
        Assert.True(fading.IsTransparent);
        Assert.False(body.IsTransparent);
        Assert.Equal(body.Color.WithAlpha(0.3f), b.Material.Color);
    }

    [Fact]
    public void Each_run_starts_from_the_default_render_settings()
    {
        // This run ends before the next one begins, so its changes would still be visible in the
        // static settings if a new run did not restore the defaults.
        using (TestHost.Create())
        {
            RenderSettings.Fog = true;
            RenderSettings.AmbientLight = Color.Red;
        }
        using var host = TestHost.Create();
        Assert.False(RenderSettings.Fog);
        Assert.Equal(RenderSettings.DefaultAmbientLight, RenderSettings.AmbientLight);
    }
}
