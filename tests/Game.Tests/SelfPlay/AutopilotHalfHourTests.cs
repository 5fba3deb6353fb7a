using VoxelDash.Game.SelfPlay;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Game.Tests.SelfPlay;

/// <summary>Half an hour of autopilot races.</summary>
public sealed class AutopilotHalfHourTests
{
    private const int FramesPerSecond = AutopilotGame.FramesPerSecond;
    /// <summary>Where the world is shifted back, and the slack one frame of driving past it may take.</summary>
    private const float FarthestX = 3700f;
    /// <summary>Live objects the race may hold at once: the scene, its traffic and its roadside.</summary>
    private const int MostObjects = 4000;

    [Fact]
    public void Half_an_hour_of_races_keeps_the_car_near_the_origin_the_objects_bounded_and_every_position_a_number()
    {
        using var game = new AutopilotGame(AutopilotHabits.Race);
        var (host, pilot) = (game.Host, game.Pilot);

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
        AutopilotGame.AssertNoErrorLogged();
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
