/*
 * Follows Input.LastDevice through one run in which mouse, pad and keyboard are pressed in turn.
 * Nothing is let go until the end, so each step also shows that a device still held does not win
 * over a newer press.
 */
using System.Numerics;
using VoxelDash.Platform.Input;

namespace VoxelDash.Platform.Tests.Input;

public class LastDeviceTests
{
    [Fact]
    public void The_last_device_is_the_one_last_pressed_and_holding_a_key_does_not_take_it_back()
    {
        using var run = new ScriptedRun();
        run.Step();
        // Keyboard is the answer before anything has been pressed.
        Assert.Equal(InputDevice.Keyboard, Platform.Input.Input.LastDevice);

        run.Script.SetMouseButton(0, true);
        run.Step();
        Assert.Equal(InputDevice.Pointer, Platform.Input.Input.LastDevice);

        run.Script.SetGamepadConnected(true);
        run.Script.SetGamepadButton(GamepadButton.A, true);
        run.Step();
        Assert.Equal(InputDevice.Gamepad, Platform.Input.Input.LastDevice);

        run.Script.Press(Key.W);
        run.Step();
        Assert.Equal(InputDevice.Keyboard, Platform.Input.Input.LastDevice);

        // Held buttons and keys are not new presses; a stick pushed out of its dead zone is.
        run.Script.SetGamepadAxes(new Vector2(0.9f, 0f), Vector2.Zero);
        run.Step();
        Assert.Equal(InputDevice.Gamepad, Platform.Input.Input.LastDevice);
        run.Step(3);
        Assert.Equal(InputDevice.Gamepad, Platform.Input.Input.LastDevice);

        // The mouse button has been down since the first press. It needs a frame in which it reads
        // as up before pressing it counts as new.
        run.Script.SetMouseButton(0, false);
        run.Step();
        run.Script.SetMouseButton(0, true);
        run.Step();
        Assert.Equal(InputDevice.Pointer, Platform.Input.Input.LastDevice);
    }
}
