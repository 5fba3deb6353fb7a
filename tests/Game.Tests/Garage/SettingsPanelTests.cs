/*
 * Works the settings panel through its buttons and checks three things: which button of a pair is
 * shown, what is stored, and what the running game does with it. xUnit builds a new instance for
 * each test, so each starts with its own game and the panel already open. Some tests go on to the
 * desert level to see the stored choices obeyed there. Keyboard and pad are replaced by scripted
 * input where key bindings are recorded.
 */
using VoxelDash.Game.Controls;
using VoxelDash.Game.Garage;
using VoxelDash.Game.Road;
using VoxelDash.Game.Scenes;
using VoxelDash.Game.Services.Gif;
using VoxelDash.Game.State;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Audio;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Input;
using VoxelDash.Platform.Rendering;
using VoxelDash.Platform.Services.Gif;
using VoxelDash.Platform.Storage;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Tests.Garage;

/// <summary>The settings panel of the shipped garage, opened and worked through its buttons, and what the road makes of each choice.</summary>
public sealed class SettingsPanelTests : IDisposable
{
    private readonly DressupGame _game = new();

    public SettingsPanelTests() => OpenSettings();

    public void Dispose() => _game.Dispose();

    private void OpenSettings()
    {
        // Half a second of game time passes before the press, so the garage has started up by
        // then.
        _game.RunUntil(_game.Game.Now + 0.5f);
        _game.Click("SettingsButton");
        Assert.True(_game.Object(GarageScene.SettingsPanelName).ActiveSelf);
        Assert.True(returnButton.Instance!.inSettings);
    }

    /// <summary>
    /// Reads the object's own switch only; a hidden parent does not make this false.
    /// </summary>
    private bool Shown(string name) => _game.Object(name).ActiveSelf;

    [Fact]
    public void A_fresh_installation_shows_sound_and_music_on_quality_untouched_gif_on_kmh_and_arrows()
    {
        // The visible button of a pair shows the present state, and pressing it changes to the
        // other: button_muteoff on screen means that sound is on.
        Assert.True(Shown("button_muteoff") && !Shown("button_muteon"));
        Assert.True(Shown("button_musicon") && !Shown("button_musicoff"));
        // Neither quality key is stored yet, so the off button shows although the platform's
        // default level is still in force.
        Assert.True(Shown("button_hiQuality_off") && !Shown("button_hiQuality_on"));
        Assert.True(Shown("button_gif_on") && !Shown("button_gif_off"));
        Assert.True(Shown("button_kmh") && !Shown("button_mph"));
        Assert.Equal(DressupGame.Menu.yellow_active_button, DressupGame.Menu.touchControls!.Color);
        Assert.Equal(QualitySettings.DefaultLevel, QualitySettings.Level);
        Assert.False(Shown(GarageScene.CheatButtonName));
    }

    public static TheoryData<string, string, string?, string> Switches => new()
    {
        // button clicked, key stored, its partner (deleted), the button shown afterwards
        { "button_muteoff", Keys.Volume, null, "button_muteon" },
        { "button_musicon", Keys.MusicOff, Keys.MusicOn, "button_musicoff" },
        { "button_hiQuality_off", Keys.HiQuality, Keys.LowQuality, "button_hiQuality_on" },
        { "button_gif_on", Keys.GifOff, null, "button_gif_off" },
        { "button_kmh", Keys.Mph, Keys.Kmh, "button_mph" },
        { "Steering_TILT", Keys.SteerTilt, Keys.SteerArrows, "Steering_TILT" },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void Each_switch_stores_its_key_deletes_its_partner_and_switches_back(string button, string key, string? partner, string shownAfter)
    {
        // The partner is planted first, since a fresh store might not hold it and its deletion
        // would then prove nothing. The text does not matter, only that the key exists.
        if (partner != null) SettingsStore.WriteString(partner, "x");
        _game.Click(button);
        Assert.True(SettingsStore.Has(key));
        if (partner != null) Assert.False(SettingsStore.Has(partner));
        Assert.True(Shown(shownAfter));
        // Skipped for the tilt choice, which does not swap with another button.
        if (shownAfter != button) Assert.False(Shown(button));
    }

    [Fact]
    public void Mute_music_off_low_quality_gif_off_mph_and_tilt_each_store_their_key_and_the_road_obeys_each()
    {
        _game.Click("button_muteoff");
        _game.Click("button_musicon");
        // Low quality takes two presses: the first stores high quality, and the second, on the
        // button that replaced it, turns that into low.
        _game.Click("button_hiQuality_off");
        _game.Click("button_hiQuality_on");
        _game.Click("button_gif_on");
        _game.Click("button_kmh");
        _game.Click("Steering_TILT");
        // Muting stores a volume of 0, so the fallback is -1 to tell a stored 0 from a missing
        // key.
        Assert.Equal(0f, SettingsStore.ReadFloat(Keys.Volume, -1f));
        Assert.Equal(0f, AudioListener.Volume);
        Assert.False(_game.Object(SceneContract.MusicObject).ActiveSelf);
        Assert.Equal((true, false), (SettingsStore.Has(Keys.LowQuality), SettingsStore.Has(Keys.HiQuality)));
        Assert.Equal((true, false), (SettingsStore.Has(Keys.Mph), SettingsStore.Has(Keys.Kmh)));
        Assert.Equal((true, false), (SettingsStore.Has(Keys.SteerTilt), SettingsStore.Has(Keys.SteerArrows)));
        Assert.Equal(garage.LowQualityLevel, QualitySettings.Level);

        // The level is loaded directly, without the garage's race buttons, so the race mode and
        // its confirmed dialog are stored by hand.
        SettingsStore.WriteString(Keys.RaceGameplay, Keys.RaceGameplayMarker);
        SettingsStore.WriteString(Keys.RaceDialogOK, Keys.RaceDialogOKMarker);
        _game.Load(SceneContract.Desert);
        _game.RunFrames(30);
        Assert.Equal(0f, AudioListener.Volume);
        Assert.False(_game.Object(SceneContract.MusicObject).ActiveSelf);
        Assert.Equal(garage.LowQualityLevel, QualitySettings.Level);
        // With the GIF switch off the recorder still exists on the road but stands paused.
        Assert.Equal(GifRecorderState.Paused, GifCapture.Instance!.Recorder.State);
        Assert.EndsWith("MPH", VehicleCamera.Instance!.CarUI.speedText!.Value);
        Assert.Equal(ControlMode.tilt, VehicleControl.Instance!.controlMode);
    }

    [Fact]
    public void The_hidden_cheat_shows_after_the_privacy_page_was_opened_and_its_seventh_press_sets_two_hours_of_play()
    {
        SettingsStore.WriteInt(Keys.TimeInGame, 500);
        SettingsStore.WriteString(Keys.PrivacyPolicyOpened, Keys.PrivacyPolicyOpenedMarker);
        // The panel was opened in the constructor, before the privacy key was stored, so it has to
        // be refreshed for the cheat button to appear.
        DressupGame.Menu.Settings_Selector();
        for (var press = 1; press <= 6; press++) _game.Click(GarageScene.CheatButtonName);
        Assert.Equal(6, SettingsStore.ReadInt(Keys.ChCount));
        // Six presses only raise the counter. The seventh replaces the 500 minutes with the
        // cheat's fixed amount, even though that is less.
        Assert.Equal(500, SettingsStore.ReadInt(Keys.TimeInGame));
        _game.Click(GarageScene.CheatButtonName);
        Assert.Equal(garage.CheatPlayMinutes, SettingsStore.ReadInt(Keys.TimeInGame));
        Assert.True(SettingsStore.Has(Keys.Cheated));
        Assert.False(Shown("crashlyticsTest"));
        // The eighth press shows the crash test button and leaves the counter at 7.
        _game.Click(GarageScene.CheatButtonName);
        Assert.True(Shown("crashlyticsTest"));
        Assert.Equal(7, SettingsStore.ReadInt(Keys.ChCount));
    }

    [Fact]
    public void The_desktop_choices_take_effect_at_once_and_are_stored()
    {
        _game.Click("Window_FULLSCREEN");
        _game.Click("VSync_OFF");
        _game.Click("FrameCap_30");
        _game.Click("DrivingButtons_NEVER");
        // Each choice is checked twice, in the live window and in the stored preference, because
        // one could change without the other.
        Assert.True(WindowMode.Fullscreen && DesktopPreferences.Fullscreen);
        Assert.False(WindowMode.VSync || DesktopPreferences.VSync);
        Assert.Equal(FrameCap.Fps30, FramePacing.Cap);
        Assert.Equal(DrivingButtons.Never, DesktopPreferences.DrivingButtons);
        Assert.Equal(DressupGame.Menu.yellow_active_button, _game.Object("FrameCap_30").GetComponent<Image>()!.Color);

        // The fullscreen key while the panel is open: stored, and the row follows.
        WindowMode.Toggle();
        Assert.False(DesktopPreferences.Fullscreen);
        Assert.Equal(DressupGame.Menu.yellow_active_button, _game.Object("Window_WINDOW").GetComponent<Image>()!.Color);
    }

    [Fact]
    public void A_garage_left_for_the_road_and_back_is_not_kept_alive_by_the_fullscreen_key()
    {
        // Only a weak reference is kept, so this test does not itself hold the garage whose
        // release it checks.
        var left = GarageNow();
        _game.Load(SceneContract.Desert);
        _game.Load(SceneContract.Garage);

        GC.Collect();
        // The first collection may queue finalizers; once they have run, the second can free what
        // they were still holding.
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(left.IsAlive, "the garage left behind is still held");
    }

    /// <summary>
    /// Without inlining, the strong reference to the menu ends with this method's frame. Inlined,
    /// it could linger in the test's own frame and keep the garage alive.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference GarageNow() => new(DressupGame.Menu);

    [Fact]
    public void The_volume_sliders_drive_the_mixer_and_the_mute_and_music_switches_drive_the_sliders()
    {
        var music = _game.Object(GarageScene.MusicSliderName).GetComponent<Slider>()!;
        var effects = _game.Object(GarageScene.EffectsSliderName).GetComponent<Slider>()!;
        effects.Value = 0.4f;
        Assert.Equal(0.4f, AudioListener.EffectsVolume, 3);
        music.Value = 0.3f;
        Assert.Equal(0.3f, AudioListener.MusicVolume, 3);

        // Switching music off moves the slider to 0 but remembers the level, so switching it on
        // returns to 0.3.
        _game.Click("button_musicon");
        Assert.Equal(0f, music.Value);
        _game.Click("button_musicoff");
        Assert.Equal(0.3f, music.Value, 3);
        // It works the other way too: dragging to 0 stores the music-off key, and leaving 0
        // deletes it.
        music.Value = 0f;
        Assert.True(SettingsStore.Has(Keys.MusicOff));
        music.Value = 0.5f;
        Assert.False(SettingsStore.Has(Keys.MusicOff));

        _game.Click("button_muteoff");
        Assert.Equal((0f, 0f), (music.Value, effects.Value));
        // Raising a single slider is enough to lift the mute: the master volume goes back to 1 and
        // the button follows.
        effects.Value = 0.6f;
        Assert.Equal(1f, SettingsStore.ReadFloat(Keys.Volume));
        Assert.True(Shown("button_muteoff"));
    }

    /// <summary>
    /// The key is down for one frame and the game runs two more after its release, so consecutive
    /// taps are seen as separate presses.
    /// </summary>
    private void Tap(ScriptedInput keys, Key key)
    {
        keys.Press(key);
        _game.RunFrames(1);
        keys.Release(key);
        _game.RunFrames(2);
    }

    [Fact]
    public void The_key_bindings_page_takes_the_next_key_and_the_back_key_ends_the_wait_then_the_page_then_the_settings()
    {
        var keys = new ScriptedInput();
        _game.Game.Host.Input = keys;
        _game.Click(GarageScene.KeyBindingsButtonName);
        Assert.True(_game.Object(GarageScene.KeyBindingsPageName).ActiveSelf);
        Assert.False(_game.Object(GarageScene.SettingsCardName).ActiveSelf);

        _game.Click(GarageScene.KeyBindingButtonName(InputAction.Horn));
        var horn = _game.Object(GarageScene.KeyBindingButtonName(InputAction.Horn)).GetComponentInChildren<Text>()!;
        Assert.Equal(garage.WaitingForKey, horn.Value);
        Tap(keys, Key.J);
        Assert.Equal([Key.J], InputActions.Of(InputAction.Horn).Keys);
        Assert.Equal("J", horn.Value);

        _game.Click(GarageScene.KeyBindingButtonName(InputAction.Horn));
        // While a line waits for a key, Escape is not taken as the binding: it ends the wait and J
        // stays. The next Escape closes the page, and the one after that the settings, one level
        // per press.
        Tap(keys, Key.Escape);
        Assert.Equal("J", horn.Value);
        Assert.True(_game.Object(GarageScene.KeyBindingsPageName).ActiveSelf);
        Tap(keys, Key.Escape);
        Assert.False(_game.Object(GarageScene.KeyBindingsPageName).ActiveSelf);
        Assert.True(_game.Object(GarageScene.SettingsCardName).ActiveSelf);
        Tap(keys, Key.Escape);
        Assert.False(_game.Object(GarageScene.SettingsPanelName).ActiveSelf);
        Assert.True(returnButton.Instance!.inMainMenu);

        _game.Click("SettingsButton");
        _game.Click(GarageScene.KeyBindingsButtonName);
        _game.Click(GarageScene.ResetBindingsName);
        // The horn had been bound to J, so finding H here shows that the reset restored the
        // default.
        Assert.Equal([Key.H], InputActions.Of(InputAction.Horn).Keys);
    }

    [Fact]
    public void A_pad_binding_takes_the_next_pad_button_but_never_the_pads_back_button()
    {
        var pad = new ScriptedInput();
        pad.SetGamepadConnected(true);
        _game.Game.Host.Input = pad;
        _game.Click(GarageScene.KeyBindingsButtonName);
        _game.Click(GarageScene.PadBindingButtonName(InputAction.Nitro));
        var nitro = _game.Object(GarageScene.PadBindingButtonName(InputAction.Nitro)).GetComponentInChildren<Text>()!;
        Assert.Equal(garage.WaitingForButton, nitro.Value);
        // B is the pad's back button, so it ends the wait without being bound and the default
        // right bumper remains.
        pad.SetGamepadButton(GamepadButton.B, true);
        _game.RunFrames(1);
        Assert.Equal([GamepadButton.RightBumper], InputActions.Of(InputAction.Nitro).PadButtons);
        // The button is released before the next wait begins, so that B is no longer held when a
        // new one is asked for.
        pad.SetGamepadButton(GamepadButton.B, false);
        _game.RunFrames(2);
        Assert.Equal("RIGHT BUMPER", nitro.Value);

        _game.Click(GarageScene.PadBindingButtonName(InputAction.Nitro));
        pad.SetGamepadButton(GamepadButton.Y, true);
        _game.RunFrames(1);
        Assert.Equal([GamepadButton.Y], InputActions.Of(InputAction.Nitro).PadButtons);
        // Y is the camera's button too: both lines turn red.
        var camera = _game.Object(GarageScene.PadBindingButtonName(InputAction.Camera)).GetComponentInChildren<Text>()!;
        Assert.Equal((garage.ConflictRed, garage.ConflictRed), (nitro.Color, camera.Color));
        Assert.Equal(garage.LitHeading, _game.Object("PadHeading").GetComponent<Text>()!.Color);
    }
}
