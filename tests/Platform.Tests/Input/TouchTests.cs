/*
 * Checks that mouse input reaches the game as touches: the left button as a single finger, the
 * wheel as a two-finger pinch. Each test scripts the pointer or wheel, steps a ScriptedRun and
 * reads the static Input, so what is asserted belongs to the latest frame. Phases and deltas
 * depend on the frame before, which makes the order and number of steps part of each test.
 */
using System.Numerics;
using VoxelDash.Platform.Input;

namespace VoxelDash.Platform.Tests.Input;

using Input = VoxelDash.Platform.Input.Input;

public class TouchTests
{
    [Fact]
    public void The_mouse_is_finger_0_while_its_left_button_is_down()
    {
        using var run = new ScriptedRun();
        var seen = new List<(int Count, TouchPhase? Phase, Vector2 Position, Vector2 Delta)>();
        void Frame(Vector2 at, bool down)
        {
            run.Script.SetPointer(at, down);
            run.Step();
            // The count is tested first because GetTouch(0) throws when no finger is down.
            seen.Add(Input.TouchCount == 0 ? (0, null, default, default) : (Input.TouchCount, Input.GetTouch(0).Phase, Input.GetTouch(0).Position, Input.GetTouch(0).DeltaPosition));
        }
        Frame(new(10, 10), false);
        Frame(new(50, 60), true);
        Frame(new(50, 60), true);
        Frame(new(70, 55), true);
        // Letting go while moving still reports the last movement: 75 − 70 gives a delta of 5 in
        // the Ended frame, and the finger is gone one frame later.
        Frame(new(75, 55), false);
        Frame(new(75, 55), false);
        Assert.Equal(
        [
            (0, null, default, default),
            (1, TouchPhase.Began, new Vector2(50, 60), Vector2.Zero),
            (1, TouchPhase.Stationary, new Vector2(50, 60), Vector2.Zero),
            (1, TouchPhase.Moved, new Vector2(70, 55), new Vector2(20, -5)),
            (1, TouchPhase.Ended, new Vector2(75, 55), new Vector2(5, 0)),
            (0, null, default, default),
        ], seen);
    }

    [Fact]
    public void Asking_for_a_finger_that_is_not_down_is_refused()
    {
        using var run = new ScriptedRun();
        run.Step();
        Assert.Throws<ArgumentOutOfRangeException>(() => Input.GetTouch(0));
    }

    [Fact]
    public void A_wheel_notch_is_two_fingers_that_touch_down_then_spread_then_lift()
    {
        using var run = new ScriptedRun();
        var cursor = new Vector2(400, 300);
        run.Script.SetMousePosition(cursor);
        run.Script.Scroll(1);
        run.Step();
        Assert.Equal(2, Input.TouchCount);
        Assert.All(Input.Touches.ToArray(), t => Assert.Equal(TouchPhase.Began, t.Phase));
        Assert.Equal(WheelPinch.StartSpread, Spread());
        Assert.Equal(cursor, (Input.GetTouch(0).Position + Input.GetTouch(1).Position) / 2f);
        // The fingers have only just landed at the starting spread, so the notch shows as movement
        // in the next frame.
        Assert.Equal(0f, Input.PinchDelta);

        run.Step();
        Assert.Equal(TouchPhase.Moved, Input.GetTouch(1).Phase);
        Assert.Equal(WheelPinch.StartSpread * WheelPinch.SpreadPerNotch, Spread(), 3);
        Assert.Equal(Spread() - WheelPinch.StartSpread, Input.PinchDelta, 3);
        Assert.Equal(Input.PinchDelta, Input.GetTouch(1).DeltaPosition.X - Input.GetTouch(0).DeltaPosition.X, 3);

        run.Script.Scroll(-2);
        run.Step();
        // Spread is multiplicative: one notch out and two back in leave StartSpread · s / s²,
        // which is StartSpread / s.
        Assert.Equal(WheelPinch.StartSpread / WheelPinch.SpreadPerNotch, Spread(), 3);
        Assert.True(Input.PinchDelta < 0f);

        run.Step();
        Assert.Equal(TouchPhase.Stationary, Input.GetTouch(0).Phase);
        run.Step(12); // 0.26 s since the last notch: still touching
        Assert.Equal(TouchPhase.Stationary, Input.GetTouch(0).Phase);
        var more = 0;
        while (Input.GetTouch(0).Phase != TouchPhase.Ended)
        {
            run.Step();
            // With 0.26 s already gone, one to three more frames put the lift between 0.28 and
            // 0.32 s after the last notch. The range also stops the loop if the fingers never
            // lift.
            Assert.InRange(++more, 1, 3); // lifted about HoldTime after the last notch
        }
        Assert.Equal(TouchPhase.Ended, Input.GetTouch(1).Phase);
        run.Step();
        Assert.Equal(0, Input.TouchCount);
    }

    [Fact]
    public void The_wheel_does_not_pinch_while_the_mouse_finger_is_down()
    {
        using var run = new ScriptedRun();
        run.Script.SetPointer(new(100, 100), true);
        run.Step();
        run.Script.Scroll(3);
        run.Step();
        // The scroll still reaches MouseScrollDelta, but no second finger appears beside the mouse
        // finger.
        Assert.Equal(1, Input.TouchCount);
        Assert.Equal(0f, Input.PinchDelta);
        Assert.Equal(3f, Input.MouseScrollDelta.Y);
        run.Step();
        Assert.Equal(0f, Input.MouseScrollDelta.Y); // a scroll counts for one frame
    }

    [Fact]
    public void Pinching_out_and_back_in_returns_the_fingers_to_where_they_started()
    {
        using var run = new ScriptedRun();
        run.Script.Scroll(1);
        run.Step();
        for (var i = 0; i < 5; i++) { run.Script.Scroll(1); run.Step(); }
        // Six notches in cancel the six out, counting the one that made the fingers land. Rounding
        // in the repeated scaling is why only two decimals are compared.
        for (var i = 0; i < 6; i++) { run.Script.Scroll(-1); run.Step(); }
        run.Step();
        Assert.Equal(WheelPinch.StartSpread, Spread(), 2);
    }

    private static float Spread() => Vector2.Distance(Input.GetTouch(0).Position, Input.GetTouch(1).Position);
}
