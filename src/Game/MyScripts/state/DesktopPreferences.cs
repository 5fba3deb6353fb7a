using VoxelDash.Game.Controls;
using VoxelDash.Platform.Audio;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.State;

/// <summary>
/// The desktop's own preferences (window, vsync, frame cap, music and effects volume, on-screen
/// driving buttons; the key bindings are <see cref="InputActions"/>'): the one reader and writer of their keys. A stored value out of range reads
/// as the default. <see cref="Apply"/> puts them into effect, at every start and on every change.
/// </summary>
public static class DesktopPreferences
{
    public const FrameCap DefaultFrameCap = FrameCap.Fps60;

    public static bool Fullscreen
    {
        get => PresenceFlag.IsSet(Keys.DesktopFullscreen);
        set => SetFlag(Keys.DesktopFullscreen, Keys.DesktopFullscreenMarker, value);
    }

    public static bool VSync
    {
        get => !PresenceFlag.IsSet(Keys.DesktopVSyncOff);
        set => SetFlag(Keys.DesktopVSyncOff, Keys.DesktopVSyncOffMarker, !value);
    }

    public static FrameCap FrameCap
    {
        get => SettingsStore.ReadInt(Keys.DesktopFrameCap, (int)DefaultFrameCap) is var v && Enum.IsDefined((FrameCap)v) ? (FrameCap)v : DefaultFrameCap;
        set => SettingsStore.WriteInt(Keys.DesktopFrameCap, (int)value);
    }

    public static float MusicVolume
    {
        get => ReadVolume(Keys.DesktopMusicVolume);
        set => SettingsStore.WriteFloat(Keys.DesktopMusicVolume, Unit(value));
    }

    public static float EffectsVolume
    {
        get => ReadVolume(Keys.DesktopEffectsVolume);
        set => SettingsStore.WriteFloat(Keys.DesktopEffectsVolume, Unit(value));
    }

    public static DrivingButtons DrivingButtons
    {
        get => SettingsStore.ReadInt(Keys.DesktopDrivingButtons) is var v && Enum.IsDefined((DrivingButtons)v) ? (DrivingButtons)v : DrivingButtons.AfterPointerPress;
        set => SettingsStore.WriteInt(Keys.DesktopDrivingButtons, (int)value);
    }

    /// <summary>The window, pacing and volumes follow the stored choices; the fullscreen key's flips are stored.</summary>
    public static void Apply()
    {
        WindowMode.Fullscreen = Fullscreen;
        WindowMode.VSync = VSync;
        FramePacing.Cap = FrameCap;
        AudioListener.MusicVolume = MusicVolume;
        AudioListener.EffectsVolume = EffectsVolume;
        InputActions.LoadStored();
        WindowMode.FullscreenToggled -= StoreFullscreen;
        WindowMode.FullscreenToggled += StoreFullscreen;
    }

    private static void StoreFullscreen(bool on) => Fullscreen = on;

    private static float ReadVolume(string key) => Unit(SettingsStore.ReadFloat(key, 1f));

    private static float Unit(float value) => float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;

    private static void SetFlag(string key, string marker, bool on)
    {
        if (on) PresenceFlag.Set(key, marker);
        else PresenceFlag.Clear(key);
    }
}
