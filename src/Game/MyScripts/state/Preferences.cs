using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.State;

/// <summary>
/// The player's stored preferences, each with its one reader and writer: the game reads a preference
/// only here, so its rule is decided once. The keys and markers are those of <see cref="Keys"/>.
/// </summary>
public static class Preferences
{
    // Written as a pair like the others, but read by the rule in SteersByTilt, never by the pair's deciding key.
    private static readonly OnOffPair Steering = new(Keys.SteerTilt, Keys.SteerTiltMarker, Keys.SteerArrows, Keys.SteerArrowsMarker, defaultOn: false);

    /// <summary>Master volume; a missing value, or one of another kind, reads as <see cref="Keys.VolumeWhenAbsent"/>.</summary>
    public static float Volume
    {
        get => SettingsStore.ReadFloat(Keys.Volume, Keys.VolumeWhenAbsent);
        set => SettingsStore.WriteFloat(Keys.Volume, value);
    }

    /// <summary>Muted is a stored volume of exactly zero.</summary>
    public static bool Muted => Volume == 0f;

    /// <summary>Crash GIFs are recorded and offered unless "GIF_OFF" is present.</summary>
    public static bool GifOn
    {
        get => !PresenceFlag.IsSet(Keys.GifOff);
        set
        {
            if (value) PresenceFlag.Clear(Keys.GifOff);
            else PresenceFlag.Set(Keys.GifOff, Keys.GifOffMarker);
        }
    }

    /// <summary>Menu and level music play unless "MusicOff" is present.</summary>
    public static bool MusicOn
    {
        get => Keys.Music.IsOn;
        set => Switch(Keys.Music, value);
    }

    /// <summary>Speeds read in miles per hour when "MPH" is present, else in km/h.</summary>
    public static bool SpeedInMph
    {
        get => Keys.SpeedInMph.IsOn;
        set => Switch(Keys.SpeedInMph, value);
    }

    /// <summary>
    /// The stored graphics quality: high, low, or null when neither was chosen (the engine's level stays).
    /// Written through <see cref="Keys.HighQuality"/>, and low also by the memory check.
    /// </summary>
    public static bool? HighQuality => Keys.HighQuality.IsOn ? true : PresenceFlag.IsSet(Keys.LowQuality) ? false : null;

    /// <summary>
    /// The car steers by tilt only when "Steer_Tilt" is present and "Steer_Arrows" absent: both present
    /// means the arrows (touch), as does neither.
    /// </summary>
    public static bool SteersByTilt
    {
        get => PresenceFlag.IsSet(Keys.SteerTilt) && !PresenceFlag.IsSet(Keys.SteerArrows);
        set => Switch(Steering, value);
    }

    /// <summary>A store with no steering choice gets the arrows written, so later readers see a choice.</summary>
    public static void StoreSteeringIfUnset()
    {
        if (!PresenceFlag.IsSet(Keys.SteerArrows) && !PresenceFlag.IsSet(Keys.SteerTilt)) Steering.SwitchOff();
    }

    private static void Switch(OnOffPair pair, bool on)
    {
        if (on) pair.SwitchOn();
        else pair.SwitchOff();
    }
}
