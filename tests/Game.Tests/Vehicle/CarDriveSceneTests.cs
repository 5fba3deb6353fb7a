using System.Numerics;
using VoxelDash.Game.Scenes;
using VoxelDash.Game.State;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Input;
using VoxelDash.Platform.Physics;
using VoxelDash.Platform.Rendering;

namespace VoxelDash.Game.Tests.Vehicle;

/// <summary>The desert's road, its car under the keys and the chase view behind it.</summary>
public class CarDriveSceneTests
{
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

        Assert.True(Physics.Raycast(new Vector3(x, 20f, z), -Vector3.UnitY, out var hit, 40f), $"nothing under ({x}, {z})");
        Assert.Equal(tag, hit.Collider.Tag);
        var top = tag.StartsWith("bariera") ? 0.9f : 0f;
        Assert.Equal(top, hit.Point.Y, 0.01f);
    }

    [Theory]
    [InlineData(Key.Up, nameof(VehicleControl.accelFwd), 1f)]
    [InlineData(Key.W, nameof(VehicleControl.accelFwd), 1f)]
    [InlineData(Key.Down, nameof(VehicleControl.accelBack), -1f)]
    [InlineData(Key.Left, nameof(VehicleControl.steerAmount), -1f)]
    [InlineData(Key.D, nameof(VehicleControl.steerAmount), 1f)]
    public void Held_keys_work_the_on_screen_pedals_and_steering(Key key, string control, float held)
    {
        using var rig = CarDriveRig.Start(CarIndex.Challenger);
        var field = typeof(VehicleControl).GetField(control)!;
        rig.Input.Press(key);
        rig.Run(1);
        Assert.Equal(held, (float)field.GetValue(rig.Car)!);
        rig.Input.Release(key);
        rig.Run(1);
        Assert.Equal(0f, (float)field.GetValue(rig.Car)!);
    }

    [Fact]
    public void Space_holds_the_handbrake_and_shift_the_nitro_and_both_steering_keys_cancel()
    {
        using var rig = CarDriveRig.Start(CarIndex.Challenger);
        rig.Input.Press(Key.Space);
        rig.Input.Press(Key.LeftShift);
        rig.Input.Press(Key.Left);
        rig.Input.Press(Key.Right);
        rig.Run(1);
        Assert.True(rig.Car.brake);
        Assert.True(rig.Car.shift);
        Assert.Equal(0f, rig.Car.steerAmount);

        rig.Input.ReleaseAll();
        rig.Run(1);
        Assert.False(rig.Car.brake);
        Assert.False(rig.Car.shift);
    }

    [Fact]
    public void An_on_screen_button_is_not_undone_by_keys_nobody_touches()
    {
        using var rig = CarDriveRig.Start(CarIndex.Challenger);
        rig.Run(1);
        rig.Car.accelFwd = 1f;
        rig.Car.steerAmount = -1f;
        rig.Run(CarDriveRig.StepsIn(2f));

        Assert.Equal(1f, rig.Car.accelFwd);
        Assert.True(rig.Speed > 20f, $"the held button drove the car only to {rig.Speed}");
        Assert.True(rig.LaneOffset < -0.5f, $"the held steering button moved the car {rig.LaneOffset} across");
    }

    [Fact]
    public void The_chase_camera_rides_behind_and_above_the_car_looking_at_it()
    {
        using var rig = CarDriveRig.Start(CarIndex.FordShelby);
        var camera = Camera.Main!.Transform;
        Assert.NotNull(camera.GameObject.GetComponent<ChaseCamera>());
        rig.Input.Press(Key.Up);
        rig.Run(CarDriveRig.StepsIn(8f), () => AssertBehindAndAbove(rig, camera));
        // Swung round after a lane change, it is back behind the car.
        rig.Run(CarDriveRig.StepsIn(6f), () => rig.SteerTowardLane(DesertScene.StartLaneZ + RoadTexture.LaneSpacing));
        AssertBehindAndAbove(rig, camera);
    }

    private static void AssertBehindAndAbove(CarDriveRig rig, Transform camera)
    {
        var car = rig.Transform.Position;
        var eye = camera.Position;
        var behind = Vector3.Dot(car - eye, rig.Transform.Forward);
        Assert.InRange(behind, 4f, 12f);
        Assert.InRange(eye.Y - car.Y, 1.5f, 5f);
        var toCar = Vector3.Normalize(car + Vector3.UnitY - eye);
        Assert.True(Vector3.Dot(camera.Forward, toCar) > 0.95f, "the car is off the middle of the view");
    }

    [Fact]
    public void A_benchmark_run_puts_forty_awake_bodies_on_the_road_and_a_plain_run_none()
    {
        using (CarDriveRig.Start(CarIndex.PoliceCar)) Assert.Empty(Crates());

        using var bench = CarDriveRig.Start(CarIndex.PoliceCar, bench: true);
        bench.Run(CarDriveRig.StepsIn(4f));
        var crates = Crates();
        Assert.Equal(DesertScene.BenchBodies, crates.Length);
        Assert.All(crates, rb =>
        {
            Assert.False(rb.IsKinematic || rb.IsSleeping());
            Assert.InRange(rb.Transform.Position.Y, 0.7f, 0.9f);
            Assert.InRange(MathF.Abs(rb.Transform.Position.Z), 0f, DesertScene.BarrierZ);
        });
    }

    private static Rigidbody[] Crates() =>
        World.Current.Objects.Where(go => go.Name == "BenchCrate").Select(go => go.GetComponent<Rigidbody>()!).ToArray();
}
