/*
 * Checks how keys, pad buttons and named actions read through Input and InputBindings, frame by
 * frame. Each test drives a ScriptedRun: it changes the script, steps the host so that the change
 * is polled, then reads the static input state. Down and up states last a single frame, so the
 * number of steps between a change and a check matters. The bindings are those of TestBindings
 * unless a test replaces them.
 */
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Input;

namespace VoxelDash.Platform.Tests.Input;

using Input = VoxelDash.Platform.Input.Input;

public class KeyAndButtonTests
{
    /// <summary>Records what a component sees of a key in its Update.</summary>
    private sealed class KeyWatcher : Component
    {
        public readonly List<string> Seen = new();

        /// <summary>
        /// Joins the states that are true in this frame, so the frame of a press reads "downheld"
        /// and an idle frame reads as an empty string.
        /// </summary>
        protected internal override void Update() =>
            Seen.Add($"{(Input.GetKeyDown(Key.Space) ? "down" : "")}{(Input.GetKey(Key.Space) ? "held" : "")}{(Input.GetKeyUp(Key.Space) ? "up" : "")}");
    }

    [Fact]
    public void Components_see_a_press_once_the_hold_every_frame_and_the_release_once()
    {
        KeyWatcher? watcher = null;
        using var run = new ScriptedRun(_ => watcher = new GameObject("W").AddComponent<KeyWatcher>());
        run.Step();
        run.Script.Press(Key.Space);
        run.Step(3);
        run.Script.Release(Key.Space);
        run.Step(2);
        // One entry for each of the 1 + 3 + 2 frames: idle, press, two of holding, release, idle
        // again.
        Assert.Equal(["", "downheld", "held", "held", "up", ""], watcher!.Seen);
    }

    [Theory]
    [InlineData(Key.Space, null)]
    [InlineData(null, GamepadButton.A)]
    public void Jump_is_the_space_bar_or_the_pads_A_button(Key? key, GamepadButton? button)
    {
        using var run = new ScriptedRun();
        // Each case sets either a key or a button, so each is shown to work without the other.
        if (key is { } k) run.Script.Press(k);
        if (button is { } b) run.Script.SetGamepadButton(b, true);
        run.Step();
        Assert.True(Input.GetButton("Jump"));
        Assert.True(Input.GetButtonDown("Jump"));
        run.Step();
        Assert.True(Input.GetButton("Jump"));
        Assert.False(Input.GetButtonDown("Jump"));
        run.Script.ReleaseAll();
        run.Step();
        Assert.False(Input.GetButton("Jump"));
        Assert.True(Input.GetButtonUp("Jump"));
    }

    [Theory]
    // pad button, the key it holds
    [InlineData(GamepadButton.RightBumper, Key.LeftShift)]
    [InlineData(GamepadButton.B, Key.Escape)]
    [InlineData(GamepadButton.Back, Key.Escape)]
    [InlineData(GamepadButton.A, Key.Space)]
    [InlineData(GamepadButton.DpadLeft, Key.Left)]
    public void Pad_buttons_hold_the_first_key_of_their_binding(GamepadButton button, Key key)
    {
        // The right bumper shares Boost with both Shifts, and the one listed first, the left, is
        // the key that reads as held. No action of the test table has Escape, so B and Back reach
        // that key without a table entry.
        using var run = new ScriptedRun();
        run.Script.SetGamepadButton(button, true);
        run.Step();
        Assert.True(Input.GetGamepadButtonDown(button));
        Assert.True(Input.GetKey(key));
        Assert.True(Input.GetKeyDown(key));
    }

    [Fact]
    public void A_second_key_of_a_held_action_is_not_a_new_press()
    {
        using var run = new ScriptedRun();
        run.Script.Press(Key.LeftShift);
        run.Step();
        Assert.True(InputBindings.Pressed(TestBindings.Boost));
        // The action is already held by the left Shift, so the right one adds no press. Letting go
        // of the left leaves the right holding it; only the last key to go up counts as the
        // release.
        run.Script.Press(Key.RightShift);
        run.Step();
        Assert.False(InputBindings.Pressed(TestBindings.Boost));
        run.Script.Release(Key.LeftShift);
        run.Step();
        Assert.False(InputBindings.Released(TestBindings.Boost));
        run.Script.Release(Key.RightShift);
        run.Step();
        Assert.True(InputBindings.Released(TestBindings.Boost));
    }

    [Fact]
    public void A_rebound_action_answers_to_its_new_key_and_pad_button_only_and_conflicts_are_seen()
    {
        using var run = new ScriptedRun();
        // Replaces the whole binding in the table that InputBindings already uses, so Space and
        // the pad's A button stop working for Jump at once.
        run.Bindings[TestBindings.Jump] = new Binding([Key.J], [GamepadButton.Y]);
        run.Script.Press(Key.Space);
        run.Step();
        Assert.False(Input.GetButton("Jump"));
        run.Script.ReleaseAll();
        run.Script.Press(Key.J);
        run.Step();
        Assert.True(Input.GetButton("Jump"));
        run.Script.ReleaseAll();
        run.Script.SetGamepadConnected(true);
        run.Script.SetGamepadButton(GamepadButton.Y, true);
        run.Step();
        Assert.True(Input.GetButton("Jump"));

        // An action does not conflict with its own key. A belongs to Left and the right bumper to
        // Boost, so Jump could not take either without a clash.
        Assert.False(run.Bindings.KeyConflicts(TestBindings.Jump, Key.J));
        Assert.True(run.Bindings.KeyConflicts(TestBindings.Jump, Key.A));
        Assert.True(run.Bindings.PadConflicts(TestBindings.Jump, GamepadButton.RightBumper));
    }

    [Fact]
    public void Without_a_table_no_action_is_held_and_keys_move_no_axis()
    {
        using var run = new ScriptedRun();
        // Has to follow the constructor, which installs a table of its own. For the same reason
        // nothing needs restoring afterwards: the next ScriptedRun installs a new one.
        InputBindings.Table = null;
        run.Script.Press(Key.Right);
        run.Step();
        Assert.Equal(0f, Input.GetAxisRaw("Horizontal"));
        Assert.False(InputBindings.Held(TestBindings.Right));
        // Button names live in the table, so without one even "Jump" is unknown and throws, where
        // the axis just reads zero.
        Assert.Throws<ArgumentException>(() => Input.GetButton("Jump"));
    }

    [Theory]
    [InlineData(Key.Escape, null)]
    [InlineData(null, GamepadButton.B)]
    public void The_back_key_reports_its_press_and_its_release_for_one_frame_each(Key? key, GamepadButton? button)
    {
        using var run = new ScriptedRun();
        void Hold(bool down)
        {
            if (key is { } k) run.Script.SetKey(k, down);
            if (button is { } b) run.Script.SetGamepadButton(b, down);
        }
        Hold(true);
        run.Step();
        Assert.True(Input.BackPressed);
        Assert.False(Input.BackReleased);
        // A second frame with the key still down is no longer a press.
        run.Step();
        Assert.False(Input.BackPressed);
        Hold(false);
        run.Step();
        Assert.True(Input.BackReleased);
        run.Step();
        Assert.False(Input.BackReleased);
    }

    /// <summary>
    /// "jump" differs from the registered "Jump" only in case, so names must match exactly.
    /// </summary>
    [Theory]
    [InlineData("Fire1")]
    [InlineData("jump")]
    public void Unknown_button_and_axis_names_are_refused(string name)
    {
        using var run = new ScriptedRun();
        Assert.Throws<ArgumentException>(() => Input.GetButton(name));
        Assert.Throws<ArgumentException>(() => Input.GetAxis(name));
    }

    [Fact]
    public void Nothing_held_in_one_run_is_held_in_the_next()
    {
        using (var run = new ScriptedRun())
        {
            run.Script.Press(Key.Space);
            run.Script.Press(Key.Right);
            // The keys are still down when this run is disposed. Input is read through static
            // members, so a hold that outlived the host would show in the next run.
            run.Step(20);
            Assert.True(Input.GetKey(Key.Space));
        }
        using var next = new ScriptedRun();
        Assert.False(Input.GetKey(Key.Space));
        Assert.Equal(0f, Input.GetAxis("Horizontal"));
        Assert.Equal(0f, Input.Acceleration.X);
    }

    [Fact]
    public void Polling_and_reading_allocate_nothing()
    {
        using var run = new ScriptedRun();
        run.Script.Press(Key.Right);
        run.Script.SetPointer(new(100, 100), true);
        run.Script.SetGamepadAxes(new(0.5f, 0.5f), default, 0f, 1f);
        // One poll before the count starts, so that work done only on the first poll is not
        // measured.
        run.Script.Poll();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++)
        {
            // Lifts the pointer on every twentieth pass, ten times in 200, so that touches begin
            // and end inside the measured loop.
            run.Script.SetPointer(new(100 + i, 100), i % 20 != 0);
            run.Script.Scroll(i % 7 == 0 ? 1 : 0);
            run.Script.Poll();
            _ = Input.GetAxis("Horizontal") + Input.GetAxisRaw("Vertical") + Input.Acceleration.X + Input.PinchDelta;
            // Neither Jump nor the back key is held, so the || chain goes on through all three
            // reads.
            _ = Input.GetButton("Jump") || Input.BackPressed || Input.GetKeyDown(Key.Right);
            for (var t = 0; t < Input.TouchCount; t++) _ = Input.GetTouch(t);
        }
        // The counter covers this thread only, and the loop polls the script without running host
        // frames, so the engine's own allocations stay out.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
