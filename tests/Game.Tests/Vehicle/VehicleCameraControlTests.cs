/*
 * Checks how keys, the pointer and direct calls on the driving camera act on a car in a complete
 * headless level. Each test opens its own host, calls Settle so that the camera has started,
 * changes an input and runs frames before it reads the car, because a key or pointer takes effect
 * only when a frame runs. Police light switches are read straight after the call, with no frame
 * between. Roll and IsRolled set and test the overturned state, and InputOf turns the car's mixed
 * float and bool inputs into one float so that a single theory can cover them.
 */
using System.Numerics;
using VoxelDash.Game.Road;
using VoxelDash.Game.State;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Audio;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Input;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Tests.Vehicle;

public class VehicleCameraControlTests
{
    /// <summary>Frames (of 0.02 s) in which a held steering key surely reaches full lock.</summary>
    private const int SteerKeyFrames = 60;

    /// <summary>
    /// Key, the name of the car input it holds, and the value InputOf must give while it is held.
    /// Down and Left expect -1 because those inputs are signed; the two bool inputs expect 1.
    /// </summary>
    public static TheoryData<Key, string, float> HeldKeys => new()
    {
        { Key.Up, nameof(VehicleControl.accelFwd), 1f },
        { Key.W, nameof(VehicleControl.accelFwd), 1f },
        { Key.Down, nameof(VehicleControl.accelBack), -1f },
        { Key.Left, nameof(VehicleControl.steerAmount), -1f },
        { Key.D, nameof(VehicleControl.steerAmount), 1f },
        { Key.Space, nameof(VehicleControl.brake), 1f },
        { Key.LeftShift, nameof(VehicleControl.shift), 1f },
    };

    [Theory]
    [MemberData(nameof(HeldKeys))]
    public void A_held_key_holds_its_on_screen_control_and_letting_go_releases_it(Key key, string input, float held)
    {
        using var host = VehicleCameraHost.Open();
        host.Settle();
        host.Input.Press(key);
        // The steering keys reach full lock like a stick moved by hand, within a second; the others at once.
        host.Run(SteerKeyFrames);
        Assert.Equal(held, InputOf(host.Car, input));
        host.Input.Release(key);
        // Release gets 15 frames, 0.3 s, because steering has to travel back to the centre; the
        // check for exactly 0 also rules out overshoot.
        host.Run(SteerKeyFrames / 4);
        Assert.Equal(0f, InputOf(host.Car, input));
    }

    [Fact]
    public void Both_arrows_held_cancel_and_letting_one_go_steers_the_other_way()
    {
        using var host = VehicleCameraHost.Open();
        host.Settle();
        host.Input.Press(Key.Left);
        host.Input.Press(Key.Right);
        // Two frames suffice here because the arrows cancel from the start, so steering never
        // leaves 0.
        host.Run(2);
        Assert.Equal(0f, host.Car.steerAmount);
        host.Input.Release(Key.Left);
        host.Run(SteerKeyFrames);
        Assert.Equal(1f, host.Car.steerAmount);
        host.Input.Press(Key.Left);
        host.Run(2);
        host.Input.Release(Key.Right);
        // Steering may have to cross from full right to full left, a travel of 2 rather than 1,
        // within these 60 frames.
        host.Run(SteerKeyFrames);
        Assert.Equal(-1f, host.Car.steerAmount);
    }

    [Fact]
    public void Holding_the_gas_button_with_the_pointer_drives_the_car()
    {
        using var host = VehicleCameraHost.Open();
        host.Settle();
        var gas = GameObject.Find(RaceHud.GasName)!.GetComponent<Button>()!;
        // The pointer stays down at the button's centre until it is changed, so one call holds the
        // pedal through all 100 frames.
        UiInput.SetPointer(gas.Rect.CanvasRect.Center, true);
        host.Run(100);
        Assert.Equal(1f, host.Car.accelFwd);
        Assert.True(host.Car.speed > 10f, $"the held pedal drove the car only to {host.Car.speed}");
        UiInput.SetPointer(gas.Rect.CanvasRect.Center, false);
        host.Run(2);
        Assert.Equal(0f, host.Car.accelFwd);
    }

    [Fact]
    public void The_horn_key_sounds_the_horn_from_the_camera()
    {
        using var host = VehicleCameraHost.Open();
        host.Settle();
        var source = host.Camera.audioSourceCam!;
        Assert.False(source.IsPlaying);
        host.Input.Press(Key.H);
        host.Run(2);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void The_police_cars_light_bar_and_siren_switch_on_and_off()
    {
        using var host = VehicleCameraHost.Open(CarIndex.PoliceCar);
        host.Settle();
        var camera = host.Camera;
        var bar = camera.signals_police!;
        Assert.False(bar.ActiveSelf);
        Assert.True(bar.Transform.ChildCount > 0, "the light bar holds no lamps");
        Assert.NotNull(GameObject.Find(RaceHud.SirenButtonName));
        // The siren button's handler is called directly, so the switch is tested without relying
        // on the button's place on screen.
        camera.PoliceLightSwitch();
        Assert.Equal(1, camera.PLValue);
        Assert.True(bar.ActiveInHierarchy);
        var lights = host.Car.GetComponent<copLights>()!;
        Assert.True(lights.Enabled);
        Assert.True(lights.policeAudioSource!.IsPlaying);
        camera.PoliceLightSwitch();
        Assert.Equal(0, camera.PLValue);
        Assert.False(bar.ActiveSelf);
        Assert.False(lights.Enabled);
        Assert.False(lights.policeAudioSource.IsPlaying);
    }

    [Fact]
    public void Other_cars_have_no_police_lights_to_switch()
    {
        using var host = VehicleCameraHost.Open(CarIndex.DodgeCharger);
        host.Settle();
        Assert.Null(host.Camera.signals_police);
        Assert.Null(GameObject.Find(RaceHud.SirenButtonName));
        host.Camera.PoliceLightSwitch();
        Assert.Equal(0, host.Camera.PLValue);
    }

    [Fact]
    public void A_car_on_its_roof_is_righted_after_three_seconds_and_a_second_restart_within_two_does_nothing()
    {
        using var host = VehicleCameraHost.Open(sceneName: VehicleCamera.CityScene);
        host.Settle();
        var camera = host.Camera;
        camera.Cam_Moto = camera.GameObject;
        Roll(host);
        camera.RestartCar();
        // 2.5 s here and 0.6 s below add up to 3.1 s, just past the three-second wait.
        host.Run(VehicleCameraHost.StepsIn(2.5f));
        Roll(host);
        Assert.True(IsRolled(host), "righted before the wait was over");
        host.Run(VehicleCameraHost.StepsIn(0.6f));
        Assert.False(IsRolled(host), "not righted after the wait");
        // Righting has started the two-second lock-out, and more than 1.5 s of it must remain for
        // the RestCar call below to be refused.
        Assert.True(camera.restTime > 1.5f);
        Roll(host);
        camera.RestCar();
        Assert.True(IsRolled(host), "righted again within the lock-out");
    }

    [Fact]
    public void Steady_driving_with_the_camera_the_interface_and_the_texts_allocates_nothing()
    {
        using var host = VehicleCameraHost.Open();
        host.Settle();
        host.Input.Press(Key.Up);
        // The warm-up lets one-time allocations happen before the count starts. Left is first
        // pressed inside the measured stretch, so beginning and ending a turn must be free of
        // allocation too.
        host.Run(150);
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Run(100);
        host.Input.Press(Key.Left);
        host.Run(20);
        host.Input.Release(Key.Left);
        host.Run(50);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Overturns the car at its normal heading: a roll of 170 degrees gives up·y = cos 170° ≈
    /// -0.98. The roof flag is set by hand, so the test does not wait for the car to detect it, and
    /// the spin is cleared so that the pose is not carried on by old rotation.
    /// </summary>
    private static void Roll(VehicleCameraHost host)
    {
        host.Car.carOnTheRoof = true;
        host.Body.Rotation = Rotation.Euler(0f, 270f, 170f);
        host.Body.AngularVelocity = Vector3.Zero;
    }

    /// <summary>
    /// 0.5 is cos 60°, so a car tilted by more than 60 degrees counts as rolled.
    /// </summary>
    private static bool IsRolled(VehicleCameraHost host) => Vector3.Dot(host.Car.Transform.Up, Vector3.UnitY) < 0.5f;

    /// <summary>
    /// The last arm takes any other name as shift, so a new input in HeldKeys needs its own arm
    /// here or the theory would read the wrong field.
    /// </summary>
    private static float InputOf(VehicleControl car, string input) => input switch
    {
        nameof(VehicleControl.accelFwd) => car.accelFwd,
        nameof(VehicleControl.accelBack) => car.accelBack,
        nameof(VehicleControl.steerAmount) => car.steerAmount,
        nameof(VehicleControl.brake) => car.brake ? 1f : 0f,
        _ => car.shift ? 1f : 0f,
    };
}
