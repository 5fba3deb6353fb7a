/*
 * Checks when an in-game ad surface shows its poster and when it counts as seen. Scene builds a
 * camera and a board in a host, and the surface's callbacks write to _reports, which the tests
 * examine after running frames at 60 a second. With the service on, a surface is filled even when
 * out of sight; to activate it must also be near enough, ahead of the camera, turned towards it
 * and in view for two seconds.
 */
using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;
using VoxelDash.Platform.Services.Ads;
using VoxelDash.Platform.Services.InGameAds;
using VoxelDash.Platform.Tests.Engine;

namespace VoxelDash.Platform.Tests.Services.InGameAds;

/// <summary>Surfaces in a scene with a camera: filled or not, and activated only once seen for long enough.</summary>
public sealed class InGameAdSurfaceTests : IDisposable
{
    /// <summary>
    /// Holds the callbacks in the order they came, so tests can check order as well as number.
    /// </summary>
    private readonly List<string> _reports = [];
    private GameHost? _host;

    public void Dispose() => _host?.Dispose();

    /// <summary>A camera at the origin looking along +Z, and one surface at <paramref name="at"/> turned by <paramref name="yaw"/>.</summary>
    private InGameAdSurface Scene(Vector3 at, float yaw, bool enabled)
    {
        InGameAdSurface surface = null!;
        _host = TestHost.Create(_ =>
        {
            var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
            camera.AddComponent<Camera>();
            var board = new GameObject("board");
            board.Transform.Position = at;
            // Yaw 0 faces +Z, the way the camera looks, so a board in front of it needs 180
            // degrees to face it. The call takes radians.
            board.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, 0, 0);
            var renderer = board.AddComponent<MeshRenderer>();
            surface = board.AddComponent<InGameAdSurface>(s =>
            {
                s.Renderer = renderer;
                s.Filled = () => _reports.Add("filled");
                s.Unavailable = () => _reports.Add("unavailable");
                s.Activated = () => _reports.Add("activated");
                s.Tagged = tag => _reports.Add("tag " + tag);
            });
        });
        InGameAdServices.Current.Enabled = enabled;
        return surface;
    }

    [Fact]
    public void A_surface_facing_the_camera_is_filled_with_a_poster_and_activates_once_after_two_seconds_in_view()
    {
        var surface = Scene(new Vector3(0, 0, 30), yaw: 180, enabled: true);
        _host!.RunFrames(2);
        Assert.True(surface.IsFilled);
        Assert.Equal(["filled", "tag filled_" + SiblingGames.All[0].Id], _reports);
        Assert.Equal(InGameAdPoster.Width, surface.Renderer!.Material.Texture!.Width);

        _host.RunFrames(100); // 1.7 s
        Assert.DoesNotContain("activated", _reports);
        // 132 frames in all make 2.2 s, past the two-second mark; the 300 after them would reveal
        // a second activation.
        _host.RunFrames(30);
        _host.RunFrames(300);
        Assert.Equal(1, _reports.Count(r => r == "activated"));
        Assert.Equal("tag viewed_" + SiblingGames.All[0].Id, _reports[^1]);
    }

    /// <summary>
    /// Each case isolates one reason. The board at z -30 with yaw 0 does face the camera but lies
    /// behind it; the one at (80, 0, 20) with yaw 270 faces -X, back towards the camera's side, yet
    /// sits about 76 degrees off the view axis.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 30f, 0f, "faces away")]
    [InlineData(0f, 0f, 150f, 180f, "too far")]
    [InlineData(0f, 0f, -30f, 0f, "behind the camera")]
    [InlineData(80f, 0f, 20f, 270f, "outside the view")]
    public void A_surface_the_player_cannot_see_never_activates(float x, float y, float z, float yaw, string why)
    {
        Scene(new Vector3(x, y, z), yaw, enabled: true);
        _host!.RunFrames(400);
        Assert.True(_reports.Contains("filled") && !_reports.Contains("activated"), why);
    }

    [Fact]
    public void With_the_service_switched_off_a_surface_reports_it_is_unavailable_and_stays_as_placed()
    {
        var surface = Scene(new Vector3(0, 0, 30), yaw: 180, enabled: false);
        var placed = surface.Renderer!.Material;
        _host!.RunFrames(400);
        Assert.Equal(["unavailable"], _reports);
        Assert.Same(placed, surface.Renderer.Material);
    }
}
