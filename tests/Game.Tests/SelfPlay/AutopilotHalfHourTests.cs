using VoxelDash.Game.Scenes;
using VoxelDash.Game.SelfPlay;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.RemoteConfig;

namespace VoxelDash.Game.Tests.SelfPlay;

/// <summary>Half an hour of autopilot races, headless with a stored game in a temporary folder and one physics step per frame.</summary>
public sealed class AutopilotHalfHourTests : IDisposable
{
    private const float Step = 0.02f;
    private const int FramesPerSecond = 50;
    /// <summary>Where the world is shifted back, and the slack one frame of driving past it may take.</summary>
    private const float FarthestX = 3700f;
    /// <summary>Live objects the race may hold at once: the scene, its traffic and its roadside.</summary>
    private const int MostObjects = 4000;

    private readonly string _folder = Directory.CreateTempSubdirectory("voxeldash-half-hour-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Half_an_hour_of_races_keeps_the_car_near_the_origin_the_objects_bounded_and_every_position_a_number()
    {
        Log.Clear();
        using var host = new GameHost(new HostOptions { Headless = true, DataDir = _folder, Seed = 7, HeadlessFrameTime = Step, Autopilot = true },
            GameScenes.BuildOrder);
        var remote = new ScriptedRemoteConfig();
        remote.AnswerNextFetch(ScriptedFetch.Success(new Dictionary<string, object> { ["ironsource_enabler"] = true }));
        RemoteConfigServices.Current = remote;
        var pilot = Autopilot.Engage(AutopilotHabits.Race);
        host.LoadFirstScene(GameScenes.Garage);

        float farthest = 0f;
        var most = 0;
        for (var frame = 0; frame < 30 * 60 * FramesPerSecond; frame++)
        {
            host.RunFrame();
            if (VehicleControl.Instance is { } car) farthest = MathF.Max(farthest, MathF.Abs(car.Transform.Position.X));
            most = Math.Max(most, host.World.ObjectCount);
            if (frame % FramesPerSecond == 0) AssertEveryPositionIsANumber(host.World);
        }

        Assert.InRange(farthest, 3000f, FarthestX);
        Assert.InRange(most, 100, MostObjects);
        Assert.True(pilot.Crashes >= 5 && pilot.EndScreen.Restarts >= 3, $"{pilot.Crashes} crashes, {pilot.EndScreen.Restarts} restarts");
        Assert.DoesNotContain(Log.Tail(), line => line.StartsWith("error", StringComparison.Ordinal));
    }

    private static void AssertEveryPositionIsANumber(World world)
    {
        foreach (var go in world.Objects)
        {
            var p = go.Transform.Position;
            if (!float.IsFinite(p.X + p.Y + p.Z)) Assert.Fail($"{go.Name} is at {p}");
        }
    }
}
