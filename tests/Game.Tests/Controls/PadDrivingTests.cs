/*
 * Drives the car with a scripted pad and judges the result by the car's speed and its sideways
 * shift along Z. Each run gets its own race from the helper, which the caller disposes. Steering
 * is compared between runs that differ only in the steering input, so no direction or exact
 * distance is written down.
 */
using System.Numerics;
using VoxelDash.Game.State;
using VoxelDash.Game.Tests.Road;
using VoxelDash.Platform.Input;
using VoxelDash.Platform.Storage;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Tests.Controls;

/// <summary>A pad on the shipped desert road: the triggers work the pedals, the stick steers as far as it is pushed.</summary>
public sealed class PadDrivingTests
{
    /// <summary>
    /// The dialog marker goes into the store before the race starts, and the pad is connected
    /// before the host receives the input. One second then passes before the caller takes over.
    /// </summary>
    private static ContinueHost Race(out ScriptedInput input)
    {
        var race = new ContinueHost(store: () => SettingsStore.WriteString(Keys.RaceDialogOK, Keys.RaceDialogOKMarker));
        input = new ScriptedInput();
        input.SetGamepadConnected(true);
        race.Host.Input = input;
        race.Seconds(1f);
        return race;
    }

    [Fact]
    public void The_right_trigger_drives_and_the_left_one_brakes()
    {
        using var race = Race(out var input);
        input.SetGamepadAxes(Vector2.Zero, Vector2.Zero, rightTrigger: 1f);
        race.Seconds(3f);
        var driven = race.Car.speed;
        Assert.True(driven > 30f, $"the right trigger did not drive the car ({driven:0.0})");
        input.SetGamepadAxes(Vector2.Zero, Vector2.Zero, leftTrigger: 1f);
        race.Seconds(1.5f);
        // The limit is relative to the speed reached: a car at 40 must be under 20 after 1.5
        // seconds of braking.
        Assert.True(race.Car.speed < driven / 2f, $"the left trigger did not brake ({race.Car.speed:0.0} from {driven:0.0})");
    }

    [Fact]
    public void The_stick_steers_the_way_the_arrow_keys_do_and_moves_no_focus()
    {
        float Drift(Action<ScriptedInput> steer)
        {
            using var race = Race(out var input);
            // Tab is held for one frame so the press is seen, then released. The focus it leaves
            // is the one that steering must not move.
            input.Press(Key.Tab);
            race.Host.RunFrame();
            input.Release(Key.Tab);
            var focused = UiFocus.Focused;
            input.SetGamepadAxes(Vector2.Zero, Vector2.Zero, rightTrigger: 1f);
            race.Seconds(2f);
            var z = race.Car.Transform.Position.Z;
            // Coasting: no pedal holds a key that would keep the focus still by itself.
            input.SetGamepadAxes(Vector2.Zero, Vector2.Zero);
            steer(input);
            race.Seconds(0.6f);
            Assert.Same(focused, UiFocus.Focused);
            return race.Car.Transform.Position.Z - z;
        }

        var byKey = Drift(input => input.Press(Key.Right));
        var byStick = Drift(input => input.SetGamepadAxes(new Vector2(1f, 0f), Vector2.Zero));
        var halfStick = Drift(input => input.SetGamepadAxes(new Vector2(0.5f, 0f), Vector2.Zero));
        Assert.True(MathF.Abs(byKey) > 0.3f, $"the key barely steered ({byKey:0.00} m)");
        // The key run has already moved more than 0.3 m, so its sign is 1 or -1 and a stick that
        // did not steer at all, with sign 0, fails here.
        Assert.Equal(MathF.Sign(byKey), MathF.Sign(byStick));
        Assert.True(MathF.Abs(halfStick) < MathF.Abs(byStick), $"half the stick steered as much as all of it ({halfStick:0.00} against {byStick:0.00} m)");
    }
}
