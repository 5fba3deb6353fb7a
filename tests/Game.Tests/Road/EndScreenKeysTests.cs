/*
 * Checks which keys leave the end screen of a race and where they lead. Both tests start from
 * EndScreen, which loads the desert, crashes the run and waits until the end buttons are up. They
 * then press and release a key, wait longer than the restart delay, and compare the active scene
 * and the manager instance with those from before.
 */
using VoxelDash.Game.Road;
using VoxelDash.Game.Scenes;
using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Input;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Tests.Road;

/// <summary>The end screen of a race answers the keyboard and the pad: Enter or A restarts, Esc or B goes to the garage.</summary>
public class EndScreenKeysTests
{
    /// <summary>
    /// Each case holds a label, a way to press or release its key, and the scene expected
    /// afterwards.
    /// </summary>
    public static TheoryData<string, Action<ScriptedInput, bool>, string> Keys_ => new()
    {
        { "Enter", (input, down) => input.SetKey(Key.Enter, down), SceneContract.Desert },
        { "pad A", (input, down) => input.SetGamepadButton(GamepadButton.A, down), SceneContract.Desert },
        { "Esc", (input, down) => input.SetKey(Key.Escape, down), SceneContract.Garage },
        { "pad B", (input, down) => input.SetGamepadButton(GamepadButton.B, down), SceneContract.Garage },
    };

    [Theory, MemberData(nameof(Keys_))]
    public void A_key_on_the_end_screen_restarts_or_leaves_for_the_garage(string name, Action<ScriptedInput, bool> key, string scene)
    {
        using var host = EndScreen(out var input, out var run);
        key(input, true);
        host.RunFrames(2);
        key(input, false);
        // Restart waits its short delay before it reloads.
        host.RunSeconds(Manager.RestartDelay + 0.3f);
        Assert.Equal(scene, SceneLoader.ActiveSceneName);
        // A restart ends in the scene it began in, so only a different manager proves that it
        // reloaded.
        Assert.NotSame(run, Manager.Instance);
        // The name only labels the case in the test list; this line gives the parameter a use.
        Assert.True(name.Length > 0);
    }

    [Fact]
    public void Over_the_options_panel_opened_from_the_end_screen_the_back_key_does_not_leave()
    {
        using var host = EndScreen(out var input, out var run);
        run.openOptionsPanel();
        host.RunFrames(2);
        input.Press(Key.Escape);
        host.RunFrames(2);
        input.Release(Key.Escape);
        // The same wait as after a real restart, so a delayed one would have shown by now.
        host.RunSeconds(Manager.RestartDelay + 0.3f);
        Assert.Equal(SceneContract.Desert, SceneLoader.ActiveSceneName);
        Assert.Same(run, Manager.Instance);
    }

    /// <summary>A race in the shipped road scene that crashed and has shown its end buttons.</summary>
    private static GameHost EndScreen(out ScriptedInput input, out Manager run)
    {
        input = new ScriptedInput();
        var host = new GameHost(new HostOptions { Headless = true, NoStore = true, HeadlessFrameTime = 0.02f }, GameScenes.BuildOrder) { Input = input };
        SettingsStore.WriteString(Keys.RaceGameplay, Keys.RaceGameplayMarker);
        SettingsStore.WriteString(Keys.RaceDialogOK, Keys.RaceDialogOKMarker);
        host.LoadFirstScene(SceneContract.Desert);
        host.RunFrames(5);
        run = Manager.Instance!;
        run.Crash();
        var buttons = run.gameOverPanel!.Transform.FindDeep(RunPanels.EndButtonsName)!.GameObject;
        // The buttons come up some time after the crash; 1500 frames of 0.02 seconds allow 30
        // seconds of game time.
        for (var i = 0; i < 1500 && !buttons.ActiveInHierarchy; i++) host.RunFrame();
        Assert.True(buttons.ActiveInHierarchy, "the end buttons never came up");

        return host;
    }
}
