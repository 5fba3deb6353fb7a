using System.Numerics;
using VoxelDash.Game.Road;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;

namespace VoxelDash.Game.Tests.Road;

/// <summary>A race car that cannot move although its driver floors it, in the desert.</summary>
public sealed class PinnedCarTests
{
    [Theory]
    // throttle, handbrake, the run ends
    [InlineData(1f, false, true)]
    [InlineData(1f, true, false)]
    [InlineData(0f, false, false)]
    public void A_car_held_at_full_throttle_against_road_works_it_met_too_slowly_to_crash_ends_the_race(float throttle, bool handbrake, bool ends)
    {
        using var race = new ContinueHost();
        race.Host.RunFrames(10);
        var at = race.Car.Transform.Position;
        // A block right in front of the bumper: the car can never reach the sensor's crash speed.
        var nose = race.Car.GetComponent<BoxCollider>()!.Size.Z / 2f;
        var block = new GameObject("Obstacle_RoadRepair") { Layer = DriverFigure.ObstacleLayer };
        block.Transform.Position = new Vector3(at.X - nose - 0.9f, 1f, at.Z);
        block.AddComponent<BoxCollider>(b => b.Size = new Vector3(1f, 2f, 6f));

        for (var i = 0; i < (BikeAnimation.PinnedSeconds + 1.5f) * ContinueHost.FramesPerSecond && !Manager.gameOver; i++)
        {
            race.Car.accelFwd = throttle;
            race.Car.brake = handbrake;
            race.Host.RunFrame();
        }

        Assert.True(race.Car.speed <= BikeAnimation.CrashSpeed, $"the car got up to {race.Car.speed:0.0}");
        Assert.Equal(ends, Manager.gameOver);
    }
}
