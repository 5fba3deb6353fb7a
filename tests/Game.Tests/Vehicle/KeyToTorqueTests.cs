/*
 * Starts the desert level headlessly with a scripted keyboard and checks that motor torque is zero
 * before a throttle key goes down and positive on a driven wheel one frame later.
 */
using VoxelDash.Game.Scenes;
using VoxelDash.Game.State;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Input;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Tests.Vehicle;

/// <summary>A key reaches the wheels in the frame it is pressed: the interface handles input before the physics steps.</summary>
public class KeyToTorqueTests
{
    [Theory]
    [InlineData(Key.Up)]
    [InlineData(Key.W)]
    public void A_throttle_key_pressed_before_a_frame_drives_the_wheels_in_that_frame(Key key)
    {
        var input = new ScriptedInput();
        using var host = new GameHost(new HostOptions { Headless = true, NoStore = true, HeadlessFrameTime = 0.02f }, GameScenes.BuildOrder)
            { Input = input };
        SettingsStore.WriteString(Keys.RaceGameplay, "x");
        SettingsStore.WriteString(Keys.RaceDialogOK, Keys.RaceDialogOKMarker);
        host.LoadFirstScene(SceneContract.Desert);
        // Thirty frames of 0.02 s, 0.6 s in all, run with no key down, so the torque seen later
        // can only come from the key.
        host.RunFrames(30);
        var car = VehicleControl.Instance!;
        Assert.All(car.wheels, w => Assert.Equal(0f, w.collider.MotorTorque));

        input.Press(key);
        // Exactly one frame: with two, input applied a frame late would still pass.
        host.RunFrames(1);
        Assert.Contains(car.wheels, w => w.drive && w.collider.MotorTorque > 0f);
    }
}
