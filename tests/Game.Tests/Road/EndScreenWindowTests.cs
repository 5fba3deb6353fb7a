/*
 * Drives a car into a wall in a real window and checks that the crash is seen before the end card,
 * and that the GIF picture then shows with it. No rewarded advert is available, so no offer holds
 * back the buttons. Screenshots are kept of both moments.
 */
using System.Numerics;
using VoxelDash.Game.Road;
using VoxelDash.Game.Services.Gif;
using VoxelDash.Game.Tests.Window;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;
using VoxelDash.Platform.Services.Ads;
using VoxelDash.Platform.UI;
using Xunit.Abstractions;

namespace VoxelDash.Game.Tests.Road;

public sealed class EndScreenWindowTests(ITestOutputHelper output)
{
    [WindowFact]
    public void A_real_crash_is_seen_before_the_end_card_and_the_card_stands_beside_the_gif()
    {
        var ads = new ScriptedAds();
        var folder = Directory.CreateTempSubdirectory("voxeldash-end-screen-").FullName;
        using var race = new RaceWindow(output, () =>
        {
            ads.SetRewardedAvailable(false);
            AdServices.Current = ads;
        }, folder);
        var car = VehicleControl.Instance!;
        var wall = new GameObject("Obstacle_RoadRepair") { Layer = DriverFigure.ObstacleLayer };
        // Fifteen units along negative X, the way the car drives, and six units wide so that it
        // cannot miss.
        wall.Transform.Position = car.Transform.Position + new Vector3(-15f, 1f, 0f);
        wall.AddComponent<BoxCollider>(b => b.Size = new Vector3(1f, 2f, 6f));
        for (var i = 0; i < 300 && !Manager.gameOver; i++) race.Host.RunFrame();
        Assert.True(Manager.gameOver, "the car never reached the wall");
        var run = Manager.Instance!;

        race.Host.RunFrames(15);
        Assert.True(run.gameOverPanel!.GetComponent<UIRect>()!.Hidden);
        race.Shot("crash-moment.png");

        // No advert to offer: the buttons, then the GIF a second after the crash.
        race.Host.RunFrames(60);
        Assert.True(GifCapture.Instance!.canvas!.HasPicture, string.Join(" / ", Log.Tail().TakeLast(3)));
        Assert.False(run.gameOverPanel.GetComponent<UIRect>()!.Hidden);
        race.Shot("crash-end-screen.png");
        // Disposed before its folder is deleted, so the game has finished with it; the using
        // declaration disposes it once more on leaving, so Dispose must bear a second call.
        race.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
