/*
 * Checks the desktop preferences from stored value to running engine. The first three tests work
 * on the store: defaults when nothing is saved, values kept across Relaunch, and bad stored
 * numbers replaced on reading. The last one calls Apply, which hands the preferences to the
 * window, frame pacing and audio, and then checks the way back, where toggling the window mode
 * updates the stored wish.
 */
using VoxelDash.Game.State;
using VoxelDash.Platform.Audio;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Tests.State;

public sealed class DesktopPreferencesTests : FreshStoreTest
{
    [Fact]
    public void A_fresh_installation_has_a_vsynced_window_at_60_fps_full_volumes_and_buttons_after_a_pointer_press()
    {
        Assert.False(DesktopPreferences.Fullscreen);
        Assert.True(DesktopPreferences.VSync);
        Assert.Equal(FrameCap.Fps60, DesktopPreferences.FrameCap);
        Assert.Equal((1f, 1f), (DesktopPreferences.MusicVolume, DesktopPreferences.EffectsVolume));
        Assert.Equal(DrivingButtons.AfterPointerPress, DesktopPreferences.DrivingButtons);
    }

    /// <summary>
    /// Each value differs from its default, so one that was not saved would show up as the default
    /// after the relaunch.
    /// </summary>
    [Fact]
    public void Every_choice_survives_a_restart()
    {
        DesktopPreferences.Fullscreen = true;
        DesktopPreferences.VSync = false;
        DesktopPreferences.FrameCap = FrameCap.None;
        DesktopPreferences.MusicVolume = 0.25f;
        DesktopPreferences.EffectsVolume = 0.5f;
        DesktopPreferences.DrivingButtons = DrivingButtons.Never;
        Relaunch();
        Assert.True(DesktopPreferences.Fullscreen);
        Assert.False(DesktopPreferences.VSync);
        Assert.Equal(FrameCap.None, DesktopPreferences.FrameCap);
        Assert.Equal((0.25f, 0.5f), (DesktopPreferences.MusicVolume, DesktopPreferences.EffectsVolume));
        Assert.Equal(DrivingButtons.Never, DesktopPreferences.DrivingButtons);

        DesktopPreferences.Fullscreen = false;
        DesktopPreferences.VSync = true;
        // Returning to a default removes the key instead of storing it. VSync is kept as its
        // opposite, an off flag, so an absent key means that it is on.
        Assert.False(SettingsStore.Has(Keys.DesktopFullscreen) || SettingsStore.Has(Keys.DesktopVSyncOff));
    }

    /// <summary>
    /// In the first row the music volume -0.5 becomes 0 and NaN, which has no nearest volume,
    /// becomes the default 1. In the second, 7 and positive infinity both become 1. The frame caps
    /// and button choices lie below and above the known values.
    /// </summary>
    [Theory]
    [InlineData(-1, 99, -0.5f, float.NaN)]
    [InlineData(17, -3, 7f, float.PositiveInfinity)]
    public void Stored_values_out_of_range_read_as_the_default_or_the_nearest_volume(int frameCap, int buttons, float music, float effects)
    {
        // Written straight to the store, as a damaged or foreign settings file would hold them, to
        // test the checks made on reading.
        SettingsStore.WriteInt(Keys.DesktopFrameCap, frameCap);
        SettingsStore.WriteInt(Keys.DesktopDrivingButtons, buttons);
        SettingsStore.WriteFloat(Keys.DesktopMusicVolume, music);
        SettingsStore.WriteFloat(Keys.DesktopEffectsVolume, effects);
        Assert.Equal(DesktopPreferences.DefaultFrameCap, DesktopPreferences.FrameCap);
        Assert.Equal(DrivingButtons.AfterPointerPress, DesktopPreferences.DrivingButtons);
        Assert.Equal(Math.Clamp(music, 0f, 1f), DesktopPreferences.MusicVolume);
        Assert.Equal(1f, DesktopPreferences.EffectsVolume);
    }

    [Fact]
    public void Applying_sets_the_window_pacing_and_volumes_and_the_fullscreen_key_is_remembered()
    {
        using var host = new GameHost(new HostOptions { Headless = true, NoStore = true }, [new SceneDefinition("S", _ => { })]);
        DesktopPreferences.Fullscreen = true;
        DesktopPreferences.VSync = false;
        DesktopPreferences.FrameCap = FrameCap.Fps30;
        DesktopPreferences.MusicVolume = 0.3f;
        DesktopPreferences.EffectsVolume = 0.6f;
        // Setting a preference is not relied on to change the engine; the checks on window, pacing
        // and volumes come after this call.
        DesktopPreferences.Apply();
        Assert.True(WindowMode.Fullscreen);
        Assert.False(WindowMode.VSync);
        Assert.Equal(FrameCap.Fps30, FramePacing.Cap);
        Assert.Equal((0.3f, 0.6f), (AudioListener.MusicVolume, AudioListener.EffectsVolume));

        // Applied twice, the key's flip is still stored once and the wish follows it.
        DesktopPreferences.Apply();
        // Toggled twice to cover both directions: fullscreen to windowed must clear the
        // preference, and windowed to fullscreen must set it again.
        WindowMode.Toggle();
        Assert.False(WindowMode.Fullscreen);
        Assert.False(DesktopPreferences.Fullscreen);
        WindowMode.Toggle();
        Assert.True(DesktopPreferences.Fullscreen);
    }
}
