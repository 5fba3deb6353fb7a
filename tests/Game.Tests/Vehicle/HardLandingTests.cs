using System.Numerics;
using VoxelDash.Game.Scenes;
using VoxelDash.Game.State;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;

namespace VoxelDash.Game.Tests.Vehicle;

/// <summary>
/// A factory-built car dropped onto a flat street as a jump ends: falling fast, moving on and
/// tilted. One step of such a fall carries the tyres deeper into the street than a kerb is high.
/// </summary>
public class HardLandingTests
{
    private const string SceneName = "Test";
    private static readonly Vector3 Start = new(0f, 0f, -100f);

    public static TheoryData<int, float, float, float, float> Landings => new()
    {
        // car, falling (m/s), moving on (m/s), pitch (degrees, nose down positive), roll (degrees)
        { 0, 13f, 20f, -10f, 0f },
        { 0, 13f, 20f, 10f, 0f },
        { 0, 14.5f, 21f, -6f, 0f },
        { 0, 14f, 20f, -5f, 6f },
        { 0, 13f, 0f, -10f, 0f },
        { 1, 16f, 20f, -5f, 0f },
        { 1, 14f, 20f, 10f, 6f },
        { 2, 16f, 20f, -10f, 0f },
        { 2, 12f, 20f, 5f, 6f },
        { 3, 14f, 20f, -5f, 6f },
        { 3, 12f, 20f, 10f, 0f },
        { 4, 12f, 20f, -10f, 0f },
        { 4, 16f, 20f, 10f, 0f },
        { 5, 14f, 20f, -10f, 6f },
        { 5, 12f, 20f, 10f, 6f },
        { 6, 16f, 20f, -10f, 0f },
        { 6, 14f, 20f, 5f, 6f },
        // a landing the springs always took
        { 0, 10f, 0f, 0f, 0f },
    };

    [Theory, MemberData(nameof(Landings))]
    public void After_a_hard_landing_the_car_stands_on_all_four_wheels_at_its_ride_height_and_drives_off(
        int car, float falling, float movingOn, float pitch, float roll)
    {
        VehicleControl control = null!;
        using var host = CarFloor.Open(SceneName, () =>
        {
            CarFloor.Floor("Street", SceneContract.RoadTag, new Vector3(0f, -0.5f, 0f), new Vector3(400f, 1f, 400f));
            control = CarFactory.Build(car, Start, Quaternion.Identity).GetComponent<VehicleControl>()!;
        });
        var body = control.GetComponent<Rigidbody>()!;
        host.RunFrames(CarFloor.StepsIn(1f));
        var rideHeight = body.Position.Y;

        body.Position = Start + Vector3.UnitY;
        body.Rotation = Quaternion.CreateFromYawPitchRoll(0f, pitch * Mathf.Deg2Rad, roll * Mathf.Deg2Rad);
        body.Velocity = new Vector3(0f, -falling, movingOn);
        body.AngularVelocity = Vector3.Zero;
        host.RunFrames(CarFloor.StepsIn(3f));

        var wheels = control.wheels.Select(w => w.collider).ToList();
        Assert.True(wheels.All(w => w.IsGrounded), $"wheels on the ground: {string.Join(" ", wheels.Select(w => w.IsGrounded))}");
        Assert.True(MathF.Abs(body.Position.Y - rideHeight) < 0.05f, $"the body rests at {body.Position.Y}, its ride height is {rideHeight}");
        Assert.True(Vector3.Dot(control.Transform.Up, Vector3.UnitY) > 0.99f, $"tilted to up·y = {control.Transform.Up.Y}");

        // Held still where it came to rest, then the pedal down for three seconds.
        body.Velocity = body.AngularVelocity = Vector3.Zero;
        var from = body.Position;
        control.accelFwd = 1f;
        host.RunFrames(CarFloor.StepsIn(3f));
        Assert.True(control.speed > 20f, $"reached only {control.speed} in 3 s");
        Assert.True(Vector3.Distance(body.Position, from) > 10f, $"moved {Vector3.Distance(body.Position, from)} m in 3 s");
    }
}
