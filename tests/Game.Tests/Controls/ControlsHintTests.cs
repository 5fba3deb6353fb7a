/*
 * Starts a game with the race-gameplay key already stored, rebinds steer-left, then loads the
 * desert and reads the race dialog's text twice: first with only the keyboard in play, then after
 * a pad button press. Start and end of the text are compared, so wording between them may change.
 */
using VoxelDash.Game.Controls;
using VoxelDash.Game.Scenes;
using VoxelDash.Game.State;
using VoxelDash.Game.Tests.Garage;
using VoxelDash.Platform.Input;
using VoxelDash.Platform.Storage;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Tests.Controls;

/// <summary>The first race's how-to text names the player's own bindings, on the keyboard or the pad, whichever was used last.</summary>
public sealed class ControlsHintTests : IDisposable
{
    private readonly DressupGame _game = new(() => SettingsStore.WriteString(Keys.RaceGameplay, Keys.RaceGameplayMarker));
    private readonly ScriptedInput _input = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_race_tutorial_names_the_rebound_key_and_switches_to_pad_buttons_when_the_pad_is_used()
    {
        // Bound before the scene loads. The new key replaces the action's whole key list, so J
        // stands alone while steer-right still reads RIGHT / D.
        InputActions.BindKey(InputAction.SteerLeft, Key.J);
        _game.Game.Host.Input = _input;
        _game.Load(SceneContract.Desert);
        var text = _game.Object(FirstPlayDialogs.RaceDialogName + " text").GetComponent<Text>()!;
        Assert.True(_game.Object(FirstPlayDialogs.RaceDialogName).ActiveSelf);
        Assert.StartsWith("Steer with J and RIGHT / D,\nspeed up with UP / W.", text.Value);
        Assert.EndsWith("one crash ends the run.", text.Value);

        _input.SetGamepadConnected(true);
        _input.SetGamepadButton(GamepadButton.DpadUp, true);
        _game.RunFrames(2);
        Assert.StartsWith("Steer with the stick or DPAD LEFT and DPAD RIGHT,\nspeed up with the right trigger or DPAD UP.", text.Value);
    }
}
