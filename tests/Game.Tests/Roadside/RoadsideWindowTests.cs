/*
 * Runs the race in a hidden window and checks what really reaches the screen. Each test brings the
 * scene to a moment worth looking at, by waiting or driving, then calls AssertRoadsideDrawn and
 * saves a picture. Structures are placed by hand through the spawner, so the tests don't wait for
 * one to turn up. The driving loops are capped at 1200 frames, so a car or tram that never arrives
 * fails a check instead of hanging the run.
 */
using VoxelDash.Game.Road;
using VoxelDash.Game.Tests.Road;
using VoxelDash.Game.Tests.Window;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Input;
using VoxelDash.Platform.Rendering;
using VoxelDash.Platform.Services.Paths;
using Xunit.Abstractions;

namespace VoxelDash.Game.Tests.Roadside;

/// <summary>The roadside in a real hidden window, by day, by night and with structures across the road; the shots are kept for a look by eye.</summary>
public sealed class RoadsideWindowTests(ITestOutputHelper output)
{
    /// <summary>The race's frame must stay under this on software GL.</summary>
    private const int TriangleBudget = 60_000;

    [WindowFact]
    public void The_roadside_is_drawn_by_day_and_by_night_within_the_frame_budget()
    {
        using var race = new RaceWindow(output);
        race.Host.RunFrames(240);
        AssertRoadsideDrawn(race, "by day");
        race.Shot("roadside-day.png");
        Manager.Instance!.Weather_Night();
        race.Host.RunFrames(60);
        AssertRoadsideDrawn(race, "by night");
        race.Shot("roadside-night.png");
    }

    [WindowFact]
    public void A_tram_crossing_the_road_ahead_is_drawn_with_its_tram_on_the_rails()
    {
        using var race = new RaceWindow(output);
        EnvironmentSpawner.Instance!.PlaceLargeStructure(1, 0f);
        // Single also makes sure that no other tram line is on the road, which would leave it
        // unclear which tram is watched.
        var tram = RoadsideHost.Copies.Single(c => c.Name == RoadsideNames.TramCopy).GetComponentInChildren<PathFollower>()!;
        // Drive up to the crossing, hold the handbrake short of the rails and wait for the tram to come across.
        var car = VehicleControl.Instance!;
        // The car drives toward −x, so this stops it 110 short of the rails: with rails at −400,
        // at x = −290.
        for (var i = 0; i < 1200 && car.playerPosXstatic > tram.Transform.Position.X + 110f; i++) race.Host.RunFrame();
        // The throttle key is let go before the handbrake goes on, so the car isn't driven against
        // its brake.
        race.Input.Release(Key.Up);
        race.Input.Press(Key.Space);
        for (var i = 0; i < 1200 && MathF.Abs(tram.Transform.Position.Z) > 4f; i++) race.Host.RunFrame();
        Assert.True(MathF.Abs(tram.Transform.Position.Z) <= 4f, "the tram never came across");
        // Up to 80 of the 110 units may go on braking; at least 30 must be left.
        Assert.True(tram.Transform.Position.X < car.playerPosXstatic - 30f, "the car ran up to the rails");
        race.Host.RunFrame();
        Assert.True(tram.GetComponent<MeshRenderer>()!.IsVisible, "the tram is not drawn");
        AssertRoadsideDrawn(race, "at the crossing");
        race.Shot("roadside-tram.png");
    }

    [WindowFact]
    public void The_double_bridge_ahead_is_drawn_with_its_train_by_night()
    {
        using var race = new RaceWindow(output);
        Manager.Instance!.Weather_Night();
        EnvironmentSpawner.Instance!.PlaceLargeStructure(3, 0f);
        var bridge = RoadsideHost.Copies.Single(c => c.Name == RoadsideNames.DoubleBridgeCopy);
        var train = bridge.GetComponentInChildren<PathFollower>()!;
        // Under way toward it, until it is close.
        for (var i = 0; i < 1200 && VehicleControl.Instance!.playerPosXstatic > bridge.Transform.Position.X + 70f; i++) race.Host.RunFrame();
        Assert.True(train.GetComponent<MeshRenderer>()!.IsVisible, "the train is not drawn");
        AssertRoadsideDrawn(race, "under the bridge");
        race.Shot("roadside-bridge-night.png");
    }

    private void AssertRoadsideDrawn(RaceWindow race, string when)
    {
        // A copy counts once if any of its renderers is visible, however many parts it has.
        var drawn = RoadsideHost.Copies.Count(c => c.GetComponentsInChildren<MeshRenderer>().Any(r => r.IsVisible));
        // The triangle count belongs to the Raylib graphics, so the cast fails with any other
        // kind.
        var triangles = ((RaylibGraphics)race.Host.Graphics).TrianglesDrawn;
        output.WriteLine($"{when}: {drawn} roadside copies drawn, {triangles} triangles in the frame");
        Assert.True(drawn >= 8, $"only {drawn} roadside copies drawn {when}");
        Assert.InRange(triangles, 1, TriangleBudget);
    }
}
