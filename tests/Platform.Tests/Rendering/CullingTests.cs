using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;
using VoxelDash.Platform.Tests.Engine;

namespace VoxelDash.Platform.Tests.Rendering;

public class CullingTests
{
    private const int FarLayer = 10;

    [Theory]
    // sphere centre, radius, layer; camera at the origin looking along +Z, 60 degrees, far 200, layer 10 up to 100
    [InlineData(0f, 0f, 50f, 1f, 0, true)]       // straight ahead
    [InlineData(0f, 0f, -20f, 1f, 0, false)]     // behind
    [InlineData(0f, 0f, -0.5f, 1f, 0, true)]     // behind but reaching past the near plane
    [InlineData(0f, 0f, 150f, 1f, FarLayer, false)] // beyond its layer's distance
    [InlineData(0f, 0f, 150f, 1f, 0, true)]      // same place, a layer drawn to the far plane
    [InlineData(0f, 0f, 99.5f, 1f, FarLayer, true)] // just inside its layer's distance
    [InlineData(0f, 0f, 210f, 1f, 0, false)]     // beyond the far plane
    [InlineData(0f, 0f, 200.5f, 1f, 0, true)]    // straddling the far plane
    [InlineData(60f, 0f, 50f, 1f, 0, false)]     // off to the right
    [InlineData(-60f, 0f, 50f, 1f, 0, false)]    // off to the left
    [InlineData(0f, 40f, 50f, 1f, 0, false)]     // above the view
    [InlineData(52f, 0f, 50f, 10f, 0, true)]     // big object poking in from the side
    public void Spheres_are_drawn_only_when_in_view_and_in_reach(float x, float y, float z, float radius, int layer, bool visible)
    {
        using var host = TestHost.Create();
        var camera = new GameObject("Cam").AddComponent<Camera>(c =>
        {
            c.FarClipPlane = 200f;
            var d = new float[Camera.LayerCount];
            d[FarLayer] = 100f;
            c.LayerCullDistances = d;
        });
        var frustum = new Frustum(camera.ViewProjectionMatrix);

        Assert.Equal(visible, Culling.IsVisible(frustum, Vector3.Zero, camera.CullDistanceFor(layer), new Vector3(x, y, z), radius));
    }

    [Fact]
    public void A_renderers_culling_sphere_follows_its_transform_scale_and_parent()
    {
        using var host = TestHost.Create();
        var parent = new GameObject("Parent");
        var renderer = new GameObject("Box").AddComponent<MeshRenderer>(r =>
            r.Mesh = MeshBuilder.Box(new Vector3(0, 1, 0), new Vector3(2, 2, 2), new Color32(1, 2, 3)));
        renderer.Transform.SetParent(parent.Transform);
        renderer.GetWorldSphere(out var c0, out var r0);
        MeshAssert.Near(new Vector3(0, 1, 0), c0);
        Assert.Equal(MathF.Sqrt(3f), r0, 4);

        parent.Transform.Position = new Vector3(10, 0, 0);
        renderer.Transform.LocalScale = new Vector3(3f);
        renderer.GetWorldSphere(out var c1, out var r1);
        MeshAssert.Near(new Vector3(10, 3, 0), c1);
        Assert.Equal(3f * MathF.Sqrt(3f), r1, 4);
    }
}
