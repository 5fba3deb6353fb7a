using System.Numerics;
using VoxelDash.Game.Scenes;
using VoxelDash.Game.Tests.Vehicle;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Input;
using VoxelDash.Platform.Physics;

namespace VoxelDash.Game.Tests.City;

public class RampLandingTests
{
    /// <summary>A plain ramp in the right-hand lane of the middle street, north of downtown, jumped northwards.</summary>
    private const string Ramp = MainMapScene.RampName + "7";
    /// <summary>The run-up starts this far before the ramp's foot, in the left-hand lane (the right-hand one has a trampoline).</summary>
    private const float RunUp = 450f, IntoTheLaneAt = 130f;

    /// <summary>
    /// The city's car driven with the keys, its speed held, over the ramp and through its ring: a
    /// hard landing on the street, then three seconds to stand on its wheels and three to drive on.
    /// </summary>
    [Theory]
    [InlineData(56f)]
    [InlineData(80f)]
    [InlineData(95f)]
    public void A_car_jumping_the_ramp_lands_on_its_wheels_and_drives_on_up_the_street(float speedUnits)
    {
        using var game = new CityGame();
        var body = game.Car.GetComponent<Rigidbody>()!;
        game.Seconds(1f);
        var rideHeight = body.Position.Y;
        var middle = game.Object(Ramp).Transform.Position;
        var foot = middle.Z - MainMapScene.RampLength / 2f;
        body.Position = new Vector3(-middle.X, rideHeight, foot - RunUp);
        body.Rotation = Quaternion.Identity;
        body.Velocity = body.AngularVelocity = Vector3.Zero;
        var wheels = game.Car.wheels.Select(w => w.collider).ToList();

        void Drive()
        {
            var lane = body.Position.Z < foot - IntoTheLaneAt ? -middle.X : middle.X;
            var forward = game.Car.Transform.Forward;
            LaneSteering.Steer(game.Input, lane - body.Position.X, MathF.Atan2(forward.X, forward.Z) * Mathf.Rad2Deg,
                body.AngularVelocity.Y * Mathf.Rad2Deg, body.Velocity.Length());
            game.Input.SetKey(Key.Up, game.Car.speed < speedUnits);
            game.Host.RunFrame();
        }

        var reached = 0f;
        for (var i = 0; i < 60 * CityGame.FramesPerSecond && body.Position.Z < foot; i++)
        {
            Drive();
            reached = game.Car.speed;
        }
        Assert.True(reached > speedUnits - 3f, $"reached the ramp at {reached}");
        var flew = false;
        for (var i = 0; i < 10 * CityGame.FramesPerSecond && !(flew && wheels.Any(w => w.IsGrounded)); i++)
        {
            Drive();
            flew |= wheels.All(w => !w.IsGrounded);
        }
        Assert.True(flew, "the car never left the ground");
        var landedAt = body.Position;

        for (var i = 0; i < 3 * CityGame.FramesPerSecond; i++) Drive();
        Assert.True(wheels.All(w => w.IsGrounded), $"3 s after landing at {landedAt}, wheels on the ground: {string.Join(" ", wheels.Select(w => w.IsGrounded))}");
        Assert.True(MathF.Abs(body.Position.Y - rideHeight) < 0.05f, $"the body rides at {body.Position.Y}, its ride height is {rideHeight}");
        Assert.True(game.Car.Transform.Up.Y > 0.98f, $"tilted to up·y = {game.Car.Transform.Up.Y}");
        var from = body.Position.Z;
        for (var i = 0; i < 3 * CityGame.FramesPerSecond; i++) Drive();
        Assert.True(body.Position.Z - from > 0.5f * 3f * speedUnits / VehicleControl.SpeedUnitsPerMetrePerSecond, $"drove only {body.Position.Z - from} m up the street in 3 s");
    }
}
