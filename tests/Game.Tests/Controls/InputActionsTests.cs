/*
 * Checks the driving actions against a headless host with one empty scene and a settings store in
 * a temporary folder. A test sets keys or pad buttons on the scripted input, runs one frame, then
 * asks InputActions or Input what is held. Tests of stored bindings write or bind first and then
 * relaunch on the same folder, so what they read afterwards has been through the store.
 */
using VoxelDash.Game.Controls;
using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Input;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Tests.Controls;

using Input = VoxelDash.Platform.Input.Input;

/// <summary>The game's driving actions: the default keys and pad buttons, rebinding, conflicts, the stored choices and their repair.</summary>
public sealed class InputActionsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("voxeldash-controls-").FullName;
    private readonly ScriptedInput _script = new();
    private GameHost _host;

    public InputActionsTests() => _host = Launch();

    public void Dispose()
    {
        // The host and the store go before the folder, so no open settings file stands in the way
        // of the delete.
        _host.Dispose();
        SettingsStore.Close();
        Directory.Delete(_folder, recursive: true);
    }

    private GameHost Launch()
    {
        var host = new GameHost(new HostOptions { Headless = true, DataDir = _folder }, [new SceneDefinition("S", _ => { })]);
        host.Input = _script;
        host.LoadFirstScene("S");
        return host;
    }

    /// <summary>
    /// Restarts on the same folder and the same scripted input, so keys still pressed stay pressed.
    /// The bindings are reached through static members that outlive the host; LoadStored is what
    /// replaces them with the stored ones.
    /// </summary>
    private void Relaunch()
    {
        _host.Dispose();
        _host = Launch();
        InputActions.LoadStored();
    }

    private void Step() => _host.RunFrames(1);

    [Theory]
    // keys held, action, expected
    [InlineData(new[] { Key.LeftShift }, InputAction.Nitro, true)]
    [InlineData(new[] { Key.RightShift }, InputAction.Nitro, true)]
    [InlineData(new[] { Key.Space }, InputAction.Handbrake, true)]
    [InlineData(new[] { Key.C }, InputAction.Camera, true)]
    [InlineData(new[] { Key.H }, InputAction.Horn, true)]
    [InlineData(new[] { Key.M }, InputAction.Map, true)]
    [InlineData(new[] { Key.W }, InputAction.Accelerate, true)]
    [InlineData(new[] { Key.S }, InputAction.Reverse, true)]
    [InlineData(new[] { Key.H }, InputAction.Map, false)]
    public void The_desktop_action_keys_are_held_by_their_keys(Key[] keys, InputAction action, bool held)
    {
        foreach (var k in keys) _script.Press(k);
        Step();
        Assert.Equal(held, InputActions.Held(action));
    }

    /// <summary>
    /// The button is set on the pad alone and no key is pressed, yet Input reports the key as held.
    /// Code that asks for keys therefore works with a pad unchanged.
    /// </summary>
    [Theory]
    // pad button, the key it holds
    [InlineData(GamepadButton.RightBumper, Key.LeftShift)]
    [InlineData(GamepadButton.Y, Key.C)]
    [InlineData(GamepadButton.X, Key.H)]
    [InlineData(GamepadButton.LeftBumper, Key.M)]
    [InlineData(GamepadButton.DpadLeft, Key.Left)]
    public void Pad_buttons_hold_the_keys_of_the_desktop_controls(GamepadButton button, Key key)
    {
        _script.SetGamepadConnected(true);
        _script.SetGamepadButton(button, true);
        Step();
        Assert.True(Input.GetKey(key));
    }

    [Theory]
    [InlineData(Key.Space, null)]
    [InlineData(null, GamepadButton.A)]
    public void Jump_is_the_handbrake(Key? key, GamepadButton? button)
    {
        // Each row fills just one of the two, so the key row runs with no pad connected and the
        // button row with no key pressed.
        if (key is { } k) _script.Press(k);
        if (button is { } b)
        {
            _script.SetGamepadConnected(true);
            _script.SetGamepadButton(b, true);
        }
        Step();
        Assert.True(Input.GetButton(InputActions.JumpButton));
        Assert.True(InputActions.Held(InputAction.Handbrake));
    }

    [Fact]
    public void A_rebound_action_drives_from_its_new_key_and_button_survives_a_restart_and_resets_to_the_defaults()
    {
        InputActions.BindKey(InputAction.Nitro, Key.N);
        InputActions.BindPad(InputAction.Nitro, GamepadButton.LeftStick);
        Relaunch();
        _script.Press(Key.LeftShift);
        Step();
        Assert.False(InputActions.Held(InputAction.Nitro));
        // LeftShift is let go first, so only N can account for Nitro being held in the next check.
        _script.ReleaseAll();
        _script.Press(Key.N);
        Step();
        Assert.True(InputActions.Held(InputAction.Nitro));
        Assert.Equal([GamepadButton.LeftStick], InputActions.Of(InputAction.Nitro).PadButtons);

        InputActions.ResetToDefaults();
        Assert.Equal([Key.LeftShift, Key.RightShift], InputActions.Of(InputAction.Nitro).Keys);
        // The second restart shows that the reset reached the store and not just the bindings in
        // memory. Defaults are kept as the absence of a key, which the last line checks.
        Relaunch();
        Assert.Equal([Key.LeftShift, Key.RightShift], InputActions.Of(InputAction.Nitro).Keys);
        Assert.False(SettingsStore.Has(Keys.DesktopKeysOf(nameof(InputAction.Nitro))));
    }

    [Fact]
    public void A_key_bound_to_two_actions_marks_both_as_conflicting_until_one_moves()
    {
        Assert.DoesNotContain(InputActions.All, InputActions.HasConflict);
        // Horn moves from H to C, which Camera already has. The conflict is reported for both
        // actions, and moving Horn back to H clears it for Camera without touching Camera.
        InputActions.BindKey(InputAction.Horn, Key.C);
        Assert.True(InputActions.HasConflict(InputAction.Horn));
        Assert.True(InputActions.HasConflict(InputAction.Camera));
        Assert.True(InputActions.KeyConflicts(InputAction.Camera, Key.C));
        InputActions.BindKey(InputAction.Horn, Key.H);
        Assert.False(InputActions.HasConflict(InputAction.Camera));
    }

    /// <summary>
    /// "Warp,F13,,N" leaves N, since unknown names and the empty piece are dropped. "N,N,M" leaves
    /// N and M: a repeat counts once and order is kept. "999" and "n" leave nothing, so numbers are
    /// refused, names are case-sensitive, and an empty result does not fall back to the default H.
    /// </summary>
    [Theory]
    [InlineData("Warp,F13,,N", new[] { Key.N })]
    [InlineData("N,N,M", new[] { Key.N, Key.M })]
    [InlineData("999", new Key[0])]
    [InlineData("n", new Key[0])]
    public void Stored_names_that_are_no_key_are_skipped(string stored, Key[] expected)
    {
        SettingsStore.WriteString(Keys.DesktopKeysOf(nameof(InputAction.Horn)), stored);
        // Pad names are filtered separately from keys: Triangle is dropped and X stays, even in
        // the rows where no key survives.
        SettingsStore.WriteString(Keys.DesktopPadOf(nameof(InputAction.Horn)), "Triangle,X");
        Relaunch();
        Assert.Equal(expected, InputActions.Of(InputAction.Horn).Keys);
        Assert.Equal([GamepadButton.X], InputActions.Of(InputAction.Horn).PadButtons);
    }
}
