/*
 * Checks how keys, gamepad and scripted values become the Horizontal and Vertical axes. Each test
 * sets state on run.Script, calls Step so that it is taken in, then reads the static Input class.
 * GetAxis eases key input over several frames, while GetAxisRaw gives the key direction at once.
 */
using System.Numerics;
using VoxelDash.Platform.Input;

namespace VoxelDash.Platform.Tests.Input;

using Input = VoxelDash.Platform.Input.Input;

public class AxisTests
{
    /// <summary>
    /// The most an eased key axis moves in one frame.
    /// </summary>
    private const float PerFrame = AxisSmoother.Sensitivity * ScriptedRun.Frame; // 0.06

    /// <summary>
    /// Sixteen frames give 16 × 0.06 = 0.96, and a 17th would reach 1.02, so it stops at 1. Falling
    /// back likewise stops at 0 and does not overshoot. Five frames held and three released leave 2
    /// × 0.06 = 0.12.
    /// </summary>
    [Theory]
    // frames holding Right, then frames released, expected "Horizontal"
    [InlineData(1, 0, PerFrame)]
    [InlineData(5, 0, 5 * PerFrame)]
    [InlineData(16, 0, 0.96f)]
    [InlineData(17, 0, 1f)]
    [InlineData(40, 0, 1f)]
    [InlineData(40, 5, 1f - 5 * PerFrame)]
    [InlineData(40, 17, 0f)]
    [InlineData(5, 3, 2 * PerFrame)]
    public void Keys_ease_the_axis_in_and_let_it_fall_back_at_three_units_a_second(int held, int released, float expected)
    {
        using var run = new ScriptedRun();
        run.Script.Press(Key.Right);
        run.Step(held);
        run.Script.Release(Key.Right);
        // When released is 0 the release has not been taken in yet, so the axis still reads as it
        // did while held.
        run.Step(released);
        Assert.Equal(expected, Input.GetAxis("Horizontal"), 4);
    }

    [Fact]
    public void Reversing_snaps_through_zero_instead_of_gliding_back()
    {
        using var run = new ScriptedRun();
        run.Script.Press(Key.D);
        // Seventeen frames already reach 1, so the axis is full here. Gliding back would leave
        // 0.94 after one frame; the snap restarts from 0 and gives -0.06.
        run.Step(30);
        run.Script.Release(Key.D);
        run.Script.Press(Key.A);
        run.Step();
        Assert.Equal(-PerFrame, Input.GetAxis("Horizontal"), 4);
        Assert.Equal(-1f, Input.GetAxisRaw("Horizontal"));
    }

    /// <summary>
    /// Opposite directions cancel to 0, also across the two key sets, as with Down and W.
    /// </summary>
    [Theory]
    // keys held, raw Horizontal, raw Vertical
    [InlineData(new[] { Key.Left }, -1f, 0f)]
    [InlineData(new[] { Key.A }, -1f, 0f)]
    [InlineData(new[] { Key.Right, Key.Up }, 1f, 1f)]
    [InlineData(new[] { Key.D, Key.S }, 1f, -1f)]
    [InlineData(new[] { Key.Down, Key.W }, 0f, 0f)]
    [InlineData(new[] { Key.Left, Key.Right }, 0f, 0f)]
    public void Arrows_and_WASD_drive_the_raw_axes_at_once(Key[] keys, float horizontal, float vertical)
    {
        using var run = new ScriptedRun();
        foreach (var k in keys) run.Script.Press(k);
        run.Step();
        Assert.Equal(horizontal, Input.GetAxisRaw("Horizontal"));
        Assert.Equal(vertical, Input.GetAxisRaw("Vertical"));
    }

    /// <summary>
    /// The -0.575 case fits a linear rescale with a dead zone of 0.15: (0.575 - 0.15) / (1 - 0.15)
    /// = 0.5, with the sign kept.
    /// </summary>
    [Theory]
    // left stick x, left stick y, left trigger, right trigger, Horizontal, Vertical
    [InlineData(0.1f, -0.1f, 0f, 0f, 0f, 0f)]          // inside the dead zone
    [InlineData(1f, 0f, 0f, 0f, 1f, 0f)]
    [InlineData(-0.575f, 0f, 0f, 0f, -0.5f, 0f)]       // rescaled past the dead zone
    [InlineData(0f, 0f, 0f, 1f, 0f, 1f)]               // right trigger is the throttle
    [InlineData(0f, 0f, 1f, 0f, 0f, -1f)]              // left trigger brakes and reverses
    [InlineData(0f, 1f, 0.5f, 0f, 0f, 1f)]             // whichever is pushed further wins
    public void The_pad_drives_the_same_axes_without_smoothing(float x, float y, float lt, float rt, float horizontal, float vertical)
    {
        using var run = new ScriptedRun();
        run.Script.SetGamepadAxes(new Vector2(x, y), Vector2.Zero, lt, rt);
        run.Step();
        Assert.Equal(horizontal, Input.GetAxis("Horizontal"), 3);
        Assert.Equal(vertical, Input.GetAxis("Vertical"), 3);
    }

    [Fact]
    public void A_scripted_axis_is_read_as_set_and_the_stronger_of_keys_and_stick_wins()
    {
        using var run = new ScriptedRun();
        run.Script.SetAxis("Vertical", 0.4f);
        run.Step();
        // Compared exactly after a single step, since a scripted value is not eased.
        Assert.Equal(0.4f, Input.GetAxis("Vertical"));
        run.Script.Press(Key.Up);
        run.Step(10);
        // Ten frames bring the key to 0.6, which beats the scripted 0.4; after six it would be at
        // 0.36 and the scripted value would still win.
        Assert.Equal(10 * PerFrame, Input.GetAxis("Vertical"), 4);
        Assert.Equal(1f, Input.GetAxisRaw("Vertical"));
    }
}
