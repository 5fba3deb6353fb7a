/*
 * Checks the desert scene itself rather than the drive model: which car stands where, how drawn
 * poses relate to simulated ones, what a ray meets on the ground and barriers, and which bodies a
 * benchmark run adds. Each test starts its own CarDriveRig, which loads the scene headless, and
 * disposes it when done. Object lookups and raycasts go through static entry points instead of the
 * rig, so they are made while its host is alive.
 */
using System.Numerics;
using VoxelDash.Game.Scenes;
using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;

namespace VoxelDash.Game.Tests.Vehicle;

/// <summary>The desert's road and the car on it.</summary>
public class CarDriveSceneTests
{
    /// <summary>
    /// The last two rows store indices outside the car list: −3 must come out as DodgeCharger and
    /// 42 as Ram.
    /// </summary>
    [Theory]
    [InlineData(CarIndex.Jeep, CarIndex.Jeep)]
    [InlineData(-3, CarIndex.DodgeCharger)]
    [InlineData(42, CarIndex.Ram)]
    public void The_selected_car_held_to_the_seven_starts_in_its_lane_facing_down_the_road(int stored, int expected)
    {
        using var rig = CarDriveRig.Start(stored);

        Assert.Equal(CarIndex.Get(expected).ObjectName, rig.Car.Name);
        Assert.Single(GameObject.FindGameObjectsWithTag("bike"));
        var start = rig.Transform.Position;
        Assert.Equal(0f, start.X, 1e-3f);
        Assert.Equal(DesertScene.StartLaneZ, start.Z, 1e-3f);
        Assert.True(Vector3.Distance(rig.Transform.Forward, -Vector3.UnitX) < 1e-4f, $"faces {rig.Transform.Forward}");
    }

    [Fact]
    public void A_drawn_frame_shows_the_car_between_steps_and_never_undoes_where_the_scene_or_the_game_put_it()
    {
        using var rig = CarDriveRig.Start(CarIndex.Jeep);
        var physics = rig.Host.Physics;
        // A window may draw before the first physics step.
        physics.ApplyRenderPoses(0.5f);
        // No step has run yet, so there is no earlier pose to blend from; the pair must leave the
        // start pose intact, which the asserts after one step confirm.
        physics.RestoreSimulationPoses();
        rig.Run(1);
        Assert.Equal(DesertScene.StartLaneZ, rig.Transform.Position.Z, 1e-3f);
        Assert.True(Vector3.Distance(rig.Transform.Forward, -Vector3.UnitX) < 1e-3f, $"faces {rig.Transform.Forward}");

        rig.ThrottleUpTo(0.5f, 10f);
        var simulated = rig.Transform.Position;
        // A factor of 0 draws the pose of the step before. The car drives toward −x, so that pose
        // has the larger X; 0.3 to 3 m in a 0.02 s step means 15 to 150 m/s.
        physics.ApplyRenderPoses(0f);
        var drawn = rig.Transform.Position;
        physics.RestoreSimulationPoses();
        Assert.InRange(drawn.X - simulated.X, 0.3f, 3f); // one step back along the road
        Assert.Equal(simulated, rig.Transform.Position);

        // A reset by the game between steps is drawn as it is and kept for the next step.
        var reset = new Vector3(-100f, 0f, -DesertScene.StartLaneZ);
        rig.Transform.SetPositionAndRotation(reset, DesertScene.RoadHeading);
        physics.ApplyRenderPoses(0.5f);
        Assert.Equal(reset, rig.Transform.Position);
        physics.RestoreSimulationPoses();
        rig.Run(1);
        Assert.True(Vector3.Distance(reset, rig.Transform.Position) < 1f, $"the reset to {reset} was undone: {rig.Transform.Position}");
    }

    [Theory]
    [InlineData(0f, 0f, "street")]
    [InlineData(-3650f, -9f, "street")]
    [InlineData(-500f, 40f, "sand")]
    [InlineData(-500f, -40f, "sand")]
    [InlineData(-1234f, DesertScene.BarrierZ, "barieraPrawa")]
    [InlineData(-1234f, -DesertScene.BarrierZ, "barieraLewa")]
    public void The_ground_and_barriers_are_solid_and_tagged_where_they_are_drawn(float x, float z, string tag)
    {
        using var rig = CarDriveRig.Start(CarIndex.PoliceCar);

        // The ray runs from y = 20 down to −20, so it returns the topmost collider at that spot.
        Assert.True(Physics.Raycast(new Vector3(x, 20f, z), -Vector3.UnitY, out var hit, 40f), $"nothing under ({x}, {z})");
        Assert.Equal(tag, hit.Collider.Tag);
        var top = tag.StartsWith("bariera") ? DesertScene.FeltRailHeight : 0f;
        Assert.Equal(top, hit.Point.Y, 0.01f);
    }

    [Fact]
    public void A_benchmark_run_puts_forty_awake_bodies_beside_the_road_and_a_plain_run_none()
    {
        // Disposed before the benchmark host starts, because Crates reads the static
        // World.Current.
        using (CarDriveRig.Start(CarIndex.PoliceCar)) Assert.Empty(Crates());

        using var bench = CarDriveRig.Start(CarIndex.PoliceCar, bench: true);
        // 200 steps give resting bodies time to fall asleep, so finding them awake below means
        // something.
        bench.Run(CarDriveRig.StepsIn(4f));
        var crates = Crates();
        Assert.Equal(DesertScene.BenchBodies, crates.Length);
        Assert.All(crates, rb =>
        {
            Assert.False(rb.IsKinematic || rb.IsSleeping());
            Assert.InRange(rb.Transform.Position.Y, 0.7f, 0.9f);
            // On the sand, so the road stays free for the autopilot.
            Assert.InRange(MathF.Abs(rb.Transform.Position.Z), DesertScene.BarrierZ + 2f, DesertScene.BarrierZ + 14f);
        });
    }

    private static Rigidbody[] Crates() =>
        World.Current.Objects.Where(go => go.Name == "BenchCrate").Select(go => go.GetComponent<Rigidbody>()!).ToArray();
}
