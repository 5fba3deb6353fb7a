/*
 * Checks the camera's projection, its choice of main camera and its per-layer cull distances on a
 * 1280x720 screen whose pixel origin is the top-left corner. Each test creates a TestHost first
 * and holds it until the end, then builds cameras through NewCamera, whose callback sets
 * properties while the component is being added. The projection tests compare against pixels
 * worked out by hand, or send a pixel out as a ray and project a point on that ray back to the
 * screen.
 */
using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;
using VoxelDash.Platform.Tests.Engine;

namespace VoxelDash.Platform.Tests.Rendering;

public class CameraTests
{
    private static Camera NewCamera(Action<Camera>? configure = null) =>
        new GameObject("Cam").AddComponent<Camera>(configure);

    [Theory]
    // world point (camera at the origin looking along +Z, 1280x720), expected screen side
    [InlineData(0f, 0f, 10f, "centre")]
    [InlineData(2f, 0f, 10f, "right")]
    [InlineData(-2f, 0f, 10f, "left")]
    [InlineData(0f, 2f, 10f, "above")]
    [InlineData(0f, -2f, 10f, "below")]
    public void World_points_land_where_the_camera_sees_them(float x, float y, float z, string where)
    {
        using var host = TestHost.Create();
        var camera = NewCamera();
        var p = camera.WorldToScreenPoint(new Vector3(x, y, z));

        // Half of 1280x720. Screen Y grows downwards, so a smaller Y counts as "above". A point
        // that is off centre on both axes becomes "elsewhere", which no row expects, so sideways
        // drift fails too.
        const float cx = 640f, cy = 360f;
        var seen = MathF.Abs(p.X - cx) < 0.01f && MathF.Abs(p.Y - cy) < 0.01f ? "centre"
            : MathF.Abs(p.Y - cy) < 0.01f ? (p.X > cx ? "right" : "left")
            : MathF.Abs(p.X - cx) < 0.01f ? (p.Y < cy ? "above" : "below")
            : "elsewhere";
        Assert.Equal(where, seen);
        // The Z of a screen point is the distance along the view axis in world units, not a
        // normalised depth value.
        Assert.Equal(z, p.Z, 3);
    }

    [Fact]
    public void The_vertical_field_of_view_spans_the_window_height()
    {
        using var host = TestHost.Create();
        var camera = NewCamera(c => c.FieldOfView = 90f);
        // At depth 10 a 90 degree view is 20 units high: y = 10 is the top edge.
        Assert.Equal(0f, camera.WorldToScreenPoint(new Vector3(0, 10f, 10f)).Y, 2);
        Assert.Equal(720f, camera.WorldToScreenPoint(new Vector3(0, -10f, 10f)).Y, 2);
        // The horizontal half-width is the half-height times the aspect ratio: 10 * 1280 / 720 is
        // about 17.78 units at depth 10, which lands on the right edge.
        Assert.Equal(1280f, camera.WorldToScreenPoint(new Vector3(10f * 1280f / 720f, 0, 10f)).X, 1);
    }

    [Fact]
    public void An_orthographic_camera_keeps_sizes_at_any_depth()
    {
        using var host = TestHost.Create();
        var camera = NewCamera(c => { c.Orthographic = true; c.OrthographicSize = 100f; });
        foreach (var depth in (ReadOnlySpan<float>)[1f, 50f, 500f])
        {
            // OrthographicSize is half the view height, so 100 units reach the top edge. That
            // makes 3.6 pixels per unit on both axes, and x = 100 lands 360 pixels right of the
            // centre.
            Assert.Equal(0f, camera.WorldToScreenPoint(new Vector3(0, 100f, depth)).Y, 2);
            Assert.Equal(640f + 360f, camera.WorldToScreenPoint(new Vector3(100f, 0, depth)).X, 2);
        }
    }

    [Fact]
    public void A_turned_camera_sees_what_it_faces()
    {
        using var host = TestHost.Create();
        // Yaw 90: looking along +X, so +Z is on the left.
        var camera = NewCamera(c => { c.Transform.Position = new Vector3(5, 1, 5); c.Transform.Rotation = Rotation.Euler(0, 90, 0); });
        // Ten units along +X from the camera's position, so it must fall on the centre column at
        // depth 10.
        var ahead = camera.WorldToScreenPoint(new Vector3(15, 1, 5));
        var left = camera.WorldToScreenPoint(new Vector3(15, 1, 8));
        Assert.Equal(640f, ahead.X, 2);
        Assert.Equal(10f, ahead.Z, 3);
        Assert.True(left.X < 640f);
    }

    [Theory]
    [InlineData(640f, 360f)]
    [InlineData(0f, 0f)]
    [InlineData(1000f, 650f)]
    public void A_screen_ray_passes_back_through_its_pixel(float sx, float sy)
    {
        using var host = TestHost.Create();
        var camera = NewCamera(c => { c.Transform.Position = new Vector3(1, 2, 3); c.Transform.Rotation = Rotation.Euler(20, 40, 0); });
        var ray = camera.ScreenPointToRay(new Vector2(sx, sy));

        Assert.Equal(1f, ray.Direction.Length(), 4);
        // Any point in front of the camera on the ray must project to the pixel the ray came from;
        // 25 is just a convenient distance.
        var back = camera.WorldToScreenPoint(ray.GetPoint(25f));
        Assert.Equal(sx, back.X, 1);
        Assert.Equal(sy, back.Y, 1);
        Assert.True(back.Z > 0f);
    }

    [Fact]
    public void The_centre_ray_looks_along_the_camera_forward()
    {
        using var host = TestHost.Create();
        var camera = NewCamera(c => c.Transform.Rotation = Rotation.Euler(10, -30, 0));
        var ray = camera.ScreenPointToRay(new Vector2(640, 360));
        MeshAssert.Near(camera.Transform.Forward, Vector3.Normalize(ray.Direction));
    }

    [Fact]
    public void Main_is_the_enabled_camera_tagged_MainCamera_else_the_first_enabled()
    {
        using var host = TestHost.Create();
        Assert.Null(Camera.Main);
        var first = NewCamera();
        var tagged = new GameObject("Main") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        Assert.Same(tagged, Camera.Main);
        // Disabling removes the tagged camera from the choice, so the untagged one takes over
        // although the tag still exists.
        tagged.Enabled = false;
        Assert.Same(first, Camera.Main);
        tagged.Enabled = true; // now registered after the untagged one, and still preferred
        Assert.Same(tagged, Camera.Main);
        tagged.GameObject.SetActive(false);
        first.GameObject.SetActive(false);
        Assert.Null(Camera.Main);
    }

    [Fact]
    public void Layer_cull_distances_of_zero_use_the_far_plane_and_never_reach_past_it()
    {
        using var host = TestHost.Create();
        var camera = NewCamera(c => c.FarClipPlane = 240f);
        // Entries left at zero mean "no distance of its own", as layer 0 shows below.
        var distances = new float[Camera.LayerCount];
        distances[10] = 100f;
        distances[11] = 500f;
        camera.LayerCullDistances = distances;
        distances[10] = 1f; // the camera keeps its own copy

        // With the far plane at 240, a zero gives 240, 100 stays 100 and 500 is cut to 240.
        Assert.Equal(240f, camera.CullDistanceFor(0));
        Assert.Equal(100f, camera.CullDistanceFor(10));
        Assert.Equal(240f, camera.CullDistanceFor(11));
        Assert.Throws<ArgumentException>(() => camera.LayerCullDistances = new float[33]);
    }
}
