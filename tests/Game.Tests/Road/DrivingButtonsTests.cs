/*
 * Checks when the on-screen driving buttons are visible in a race, for each stored preference and
 * for none. Each test calls Race to start the game with its preference, then feeds keys and
 * pointer presses through one scripted input and steps frames before it looks. The buttons react
 * in a frame, so a check needs at least one step after the input changes.
 */
using VoxelDash.Game.Road;
using VoxelDash.Game.State;
using VoxelDash.Game.Tests.Garage;
using VoxelDash.Platform.Input;
using VoxelDash.Platform.Storage;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Tests.Road;

/// <summary>The road's on-screen driving buttons as the player chose: hidden while keys drive until the mouse presses, or always, or never.</summary>
public sealed class DrivingButtonsTests : IDisposable
{
    private DressupGame? _game;
    private readonly ScriptedInput _input = new();

    public void Dispose() => _game?.Dispose();

    private UIRect Buttons => _game!.Object(RaceHud.SteeringName).GetComponent<UIRect>()!;

    private void Race(DrivingButtons? mode)
    {
        _game = new DressupGame(() =>
        {
            // Null writes no preference, which is how the default behaviour gets tested.
            if (mode is { } m) DesktopPreferences.DrivingButtons = m;
            SettingsStore.WriteString(Keys.RaceGameplay, Keys.RaceGameplayMarker);
            SettingsStore.WriteString(Keys.RaceDialogOK, Keys.RaceDialogOKMarker);
        });
        // The scripted input replaces the host's own before the road loads.
        _game.Game.Host.Input = _input;
        _game.Load(SceneContract.Desert);
        _game.RunFrames(5);
    }

    private void Step(int frames = 1) => _game!.RunFrames(frames);

    [Fact]
    public void By_default_the_keys_drive_with_the_buttons_hidden_and_a_mouse_press_shows_them_until_a_key_is_pressed_again()
    {
        Race(null);
        Assert.True(Buttons.Hidden);
        _input.Press(Key.W);
        Step(3);
        Assert.True(Buttons.Hidden);
        // The hidden gas button still shows as pressed, so the key drives it without its being
        // visible.
        Assert.True(_game!.Object(RaceHud.GasName).GetComponent<Button>()!.IsPressed);

        _input.SetPointer(new(640, 300), true);
        Step();
        Assert.False(Buttons.Hidden);
        _input.SetPointer(new(640, 300), false);
        // W is let go and a frame passes before Space goes down, so it is a new key press that
        // hides the buttons.
        _input.Release(Key.W);
        Step();
        _input.Press(Key.Space);
        Step();
        Assert.True(Buttons.Hidden);
    }

    [Theory]
    [InlineData(DrivingButtons.Always, false)]
    [InlineData(DrivingButtons.Never, true)]
    public void Always_and_never_hold_whatever_is_pressed(DrivingButtons mode, bool hidden)
    {
        Race(mode);
        Assert.Equal(hidden, Buttons.Hidden);
        _input.SetPointer(new(640, 300), true);
        Step();
        Assert.Equal(hidden, Buttons.Hidden);
        _input.SetPointer(new(640, 300), false);
        _input.Press(Key.W);
        Step(2);
        Assert.Equal(hidden, Buttons.Hidden);
    }
}
