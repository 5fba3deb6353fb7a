/*
 * Keeps the garage's settings controls, the stored preferences and the running engine in step. At
 * garage start CheckSettingsGarage puts the stored values into effect; when the panel opens,
 * Settings_Selector redraws the controls from the same store. The button handlers set their own
 * controls, store the choice and log an event, and those for sound and quality also act on the
 * engine at once. Desktop choices all pass through SetDesktop, which stores, applies and redraws.
 * Mute, music and the two sliders affect one another, so their handlers meet in ShowVolumes.
 */
using VoxelDash.Game.Services.Analytics;
using VoxelDash.Game.State;
using VoxelDash.Platform.Audio;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;
using VoxelDash.Platform.Storage;
using VoxelDash.Platform.UI;

#pragma warning disable CS8981 // the controller keeps the game's own lower-case name
namespace VoxelDash.Game.Garage;

// The settings panel: the six stored preference pairs, the hidden cheat, and the desktop's window,
// pacing, volume and driving-button preferences.
public sealed partial class garage
{
    /// <summary>
    /// Passed straight to QualitySettings.SetQualityLevel, so both numbers must stay in line with
    /// the engine's own quality levels.
    /// </summary>
    public const int HighQualityLevel = 2, LowQualityLevel = 1;
    public const int CheatPlayMinutes = 120;

    // Each pair shows the current state by which of its two is visible.
    public GameObject? button_muteon, button_muteoff;
    public GameObject? button_musicon, button_musicoff;
    public GameObject? button_hiQuality_on, button_hiQuality_off;
    public GameObject? button_gif_on, button_gif_off;
    public GameObject? button_kmh, button_mph;

    /// <summary>The two steering choices; the chosen one shows the active look.</summary>
    public Image? touchControls, tiltControls;
    public Color yellow_active_button = new(1f, 0.76f, 0.1f);
    public Color gray_deactive_button = new(0.34f, 0.36f, 0.42f);

    /// <summary>
    /// Shown only once the PrivacyPolicyOpened key is stored; the checks here turn it on and leave
    /// it as it is otherwise.
    /// </summary>
    public GameObject? button_cheat;

    /// <summary>A developer's crash-report control the cheat reveals; inert.</summary>
    public GameObject? crashlyticsTest;

    /// <summary>
    /// Presses that are counted without effect. The test in Cheating is count &lt;= numberToCheat,
    /// so with 6 the press that brings the count to 7 is the one that acts.
    /// </summary>
    public int numberToCheat = 6;

    // The desktop's choices: window / fullscreen, vsync on / off, the four frame caps, the three driving-button modes.
    public ChoiceMarks? windowChoices, vsyncChoices, frameCapChoices, drivingButtonChoices;
    public Slider? musicVolumeSlider, effectsVolumeSlider;

    /// <summary>At garage start: the stored preferences take effect.</summary>
    partial void CheckSettingsGarage()
    {
        AudioListener.Volume = Preferences.Volume;
        musicObj?.SetActive(Preferences.MusicOn);
        // HighQuality has three states: with no stored choice the pattern does not match and the
        // engine keeps its current level.
        if (Preferences.HighQuality is { } high) QualitySettings.SetQualityLevel(high ? HighQualityLevel : LowQualityLevel);
        button_gif_on?.SetActive(Preferences.GifOn);
        // The preference is stored as "in mph" while the pair's first control is km/h, hence the
        // negation here and in Settings_Selector.
        ShowPair(!Preferences.SpeedInMph, button_kmh, button_mph);
        if (SettingsStore.Has(Keys.PrivacyPolicyOpened)) button_cheat?.SetActive(true);
        DesktopPreferences.Apply();
        WindowMode.FullscreenToggled += FullscreenFlipped;
    }

    /// <summary>F11 or Alt+Enter while the panel is open: the window row follows.</summary>
    private void FullscreenFlipped(bool fullscreen) => windowChoices?.Show(fullscreen ? 1 : 0);

    /// <summary>The panel opens: every control shows what is stored.</summary>
    public void Settings_Selector()
    {
        ShowPair(Preferences.Muted, button_muteon, button_muteoff);
        ShowPair(Preferences.MusicOn, button_musicon, button_musicoff);
        // No stored choice counts as not high here, so the panel then shows the low-quality
        // control although no level has been set from it.
        var high = Preferences.HighQuality == true;
        ShowPair(high, button_hiQuality_on, button_hiQuality_off);
        // Must follow ShowPair, which has just made this control visible. With the low-memory key
        // stored and quality not high, neither control of the pair shows, so the panel gives no
        // way to switch to high.
        if (!high && SettingsStore.Has(Keys.LowMemory2048)) button_hiQuality_off?.SetActive(false);
        ShowPair(Preferences.GifOn, button_gif_on, button_gif_off);
        ShowPair(!Preferences.SpeedInMph, button_kmh, button_mph);
        ShowSteering(Preferences.SteersByTilt);
        if (SettingsStore.Has(Keys.PrivacyPolicyOpened)) button_cheat?.SetActive(true);
        Refresh_PP_Checks();
        Desktop_Selector();
        // The panel opens on its main card even if the key bindings page was left showing.
        keyBindingsPage?.SetActive(false);
        settingsCard?.SetActive(true);
    }

    public void Mute_Off()
    {
        Plop();
        ShowPair(false, button_muteon, button_muteoff);
        Preferences.Volume = 1f;
        AudioListener.Volume = 1f;
        GameAnalytics.Log(EventNames.PanelSettingsMuteOff);
        // Comes after the new volume is stored, because both sliders leave zero and return to
        // their own stored levels when the game is no longer muted.
        ShowVolumes();
    }

    public void Mute_On()
    {
        Plop();
        ShowPair(true, button_muteon, button_muteoff);
        Preferences.Volume = 0f;
        AudioListener.Volume = 0f;
        GameAnalytics.Log(EventNames.PanelSettingsMuteOn);
        ShowVolumes();
    }

    public void Music_Off()
    {
        Plop();
        ShowPair(false, button_musicon, button_musicoff);
        Preferences.MusicOn = false;
        musicObj?.SetActive(false);
        GameAnalytics.Log(EventNames.PanelSettingsMusicOff);
        // The music slider drops to zero while DesktopPreferences.MusicVolume keeps its level for
        // the next time music is switched on.
        ShowVolumes();
    }

    public void Music_On()
    {
        Plop();
        ShowPair(true, button_musicon, button_musicoff);
        Preferences.MusicOn = true;
        musicObj?.SetActive(true);
        GameAnalytics.Log(EventNames.PanelSettingsMusicOn);
        ShowVolumes();
    }

    public void Quality_Hi()
    {
        Plop();
        ShowPair(true, button_hiQuality_on, button_hiQuality_off);
        Keys.HighQuality.SwitchOn();
        QualitySettings.SetQualityLevel(HighQualityLevel);
        GameAnalytics.Log(EventNames.PanelSettingsQualityHi);
    }

    public void Quality_Low()
    {
        Plop();
        ShowPair(false, button_hiQuality_on, button_hiQuality_off);
        Keys.HighQuality.SwitchOff();
        QualitySettings.SetQualityLevel(LowQualityLevel);
        GameAnalytics.Log(EventNames.PanelSettingsQualityLow);
    }

    public void Gif_On()
    {
        Plop();
        ShowPair(true, button_gif_on, button_gif_off);
        Preferences.GifOn = true;
        GameAnalytics.Log(EventNames.PanelSettingsGifOn);
    }

    public void Gif_Off()
    {
        Plop();
        ShowPair(false, button_gif_on, button_gif_off);
        Preferences.GifOn = false;
        GameAnalytics.Log(EventNames.PanelSettingsGifOff);
    }

    public void Kmh_unit()
    {
        Plop();
        ShowPair(true, button_kmh, button_mph);
        Preferences.SpeedInMph = false;
        GameAnalytics.Log(EventNames.PanelSettingsKmh);
    }

    public void Mph_unit()
    {
        Plop();
        ShowPair(false, button_kmh, button_mph);
        Preferences.SpeedInMph = true;
        GameAnalytics.Log(EventNames.PanelSettingsMph);
    }

    public void Arrows_Steering()
    {
        Plop();
        ShowSteering(false);
        Preferences.SteersByTilt = false;
        GameAnalytics.Log(EventNames.SteeringArrows);
    }

    public void Tilt_Steering()
    {
        Plop();
        ShowSteering(true);
        Preferences.SteersByTilt = true;
        GameAnalytics.Log(EventNames.SteeringTilt);
    }

    /// <summary>The hidden cheat: the seventh press (counted across restarts) sets the play time to two hours, once.</summary>
    public void Cheating()
    {
        // Once the cheat has been used, further presses neither count nor touch the play time;
        // they only reveal the crash-report control.
        if (SettingsStore.Has(Keys.Cheated))
        {
            crashlyticsTest?.SetActive(true);
            return;
        }
        var count = SettingsStore.ReadInt(Keys.ChCount) + 1;
        SettingsStore.WriteInt(Keys.ChCount, count);
        // Flushed on each press, so that a count of 3 still stands at 3 after a restart.
        SettingsStore.Flush();
        if (count <= numberToCheat) return;
        // Replaces the stored play time instead of adding to it: 30 minutes become 120, not 150.
        SettingsStore.WriteInt(Keys.TimeInGame, CheatPlayMinutes);
        PresenceFlag.Set(Keys.Cheated, Keys.CheatedMarker);
        Play(sound_accessdenied);
    }

    public void Window_Windowed() => SetDesktop(() => DesktopPreferences.Fullscreen = false);

    public void Window_Fullscreen() => SetDesktop(() => DesktopPreferences.Fullscreen = true);

    public void VSync_On() => SetDesktop(() => DesktopPreferences.VSync = true);

    public void VSync_Off() => SetDesktop(() => DesktopPreferences.VSync = false);

    public void FrameCap_30() => SetDesktop(() => DesktopPreferences.FrameCap = FrameCap.Fps30);

    public void FrameCap_60() => SetDesktop(() => DesktopPreferences.FrameCap = FrameCap.Fps60);

    public void FrameCap_Display() => SetDesktop(() => DesktopPreferences.FrameCap = FrameCap.Display);

    public void FrameCap_None() => SetDesktop(() => DesktopPreferences.FrameCap = FrameCap.None);

    public void DrivingButtons_AfterPress() => SetDesktop(() => DesktopPreferences.DrivingButtons = DrivingButtons.AfterPointerPress);

    public void DrivingButtons_Always() => SetDesktop(() => DesktopPreferences.DrivingButtons = DrivingButtons.Always);

    public void DrivingButtons_Never() => SetDesktop(() => DesktopPreferences.DrivingButtons = DrivingButtons.Never);

    /// <summary>The music slider: at zero the music switch turns off, above zero on again.</summary>
    public void MusicVolume_Changed(float volume)
    {
        // Stored before the switches below, since Music_Off and Music_On end in ShowVolumes, which
        // reads this value back into the slider.
        DesktopPreferences.MusicVolume = volume;
        var off = !Preferences.MusicOn;
        // Only a change of state calls a switch: going from 0.8 to 0.3 with music on calls
        // neither, while reaching 0 calls Music_Off once and later zeros find it already off.
        if (volume <= 0f && !off) Music_Off();
        else if (volume > 0f && off) Music_On();
        DesktopPreferences.Apply();
    }

    /// <summary>The effects slider: raising it while muted unmutes.</summary>
    public void EffectsVolume_Changed(float volume)
    {
        DesktopPreferences.EffectsVolume = volume;
        // Mute_Off redraws both sliders, so the effects level must already be stored or the slider
        // would jump back to the old one.
        if (volume > 0f && Preferences.Muted) Mute_Off();
        DesktopPreferences.Apply();
    }

    /// <summary>The desktop rows show what is stored; a muted game or silenced music reads as zero on its slider.</summary>
    public void Desktop_Selector()
    {
        windowChoices?.Show(DesktopPreferences.Fullscreen ? 1 : 0);
        // The vsync marks run the other way from the window marks: index 0 is on and 1 is off.
        vsyncChoices?.Show(DesktopPreferences.VSync ? 0 : 1);
        // The enum's number is used as the mark's index, so the marks must be laid out in the
        // order of the FrameCap values; the driving-button row below relies on the same match.
        frameCapChoices?.Show((int)DesktopPreferences.FrameCap);
        drivingButtonChoices?.Show((int)DesktopPreferences.DrivingButtons);
        ShowVolumes();
    }

    private void ShowVolumes()
    {
        // Set without notifying, so showing zero for a muted game does not come back through
        // MusicVolume_Changed and overwrite a stored 0.6 with 0.
        musicVolumeSlider?.SetValueWithoutNotify(Preferences.Muted || !Preferences.MusicOn ? 0f : DesktopPreferences.MusicVolume);
        effectsVolumeSlider?.SetValueWithoutNotify(Preferences.Muted ? 0f : DesktopPreferences.EffectsVolume);
    }

    /// <summary>
    /// Takes the assignment as a delegate so that every desktop choice shares one order: the value
    /// is stored first, because both Apply and the redraw work from what is stored.
    /// </summary>
    private void SetDesktop(Action store)
    {
        Plop();
        store();
        DesktopPreferences.Apply();
        Desktop_Selector();
    }

    private void ShowSteering(bool tilt)
    {
        // Steering differs from the pairs: both choices stay visible and only their colours swap,
        // so tilt = true gives a yellow tilt control and a gray touch control.
        if (touchControls != null) touchControls.Color = tilt ? gray_deactive_button : yellow_active_button;
        if (tiltControls != null) tiltControls.Color = tilt ? yellow_active_button : gray_deactive_button;
    }

    /// <summary>Exactly one of a pair's two controls shows.</summary>
    private static void ShowPair(bool first, GameObject? firstControl, GameObject? secondControl)
    {
        firstControl?.SetActive(first);
        secondControl?.SetActive(!first);
    }
}
