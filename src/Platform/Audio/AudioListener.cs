using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Audio;

/// <summary>
/// The ears of the game: one master volume over every source, a volume for music sources and one
/// for all the others (effects), and a pause for all of them.
/// </summary>
public static class AudioListener
{
    private static float _volume = 1f;
    private static float _musicVolume = 1f;
    private static float _effectsVolume = 1f;

    static AudioListener() => GameHost.RunStarting += Reset;

    /// <summary>Master volume 0..1, multiplied into every source (the game sets 0 while paused).</summary>
    public static float Volume
    {
        get => _volume;
        set => _volume = Unit(value);
    }

    /// <summary>0..1, multiplied into sources marked as music.</summary>
    public static float MusicVolume
    {
        get => _musicVolume;
        set => _musicVolume = Unit(value);
    }

    /// <summary>0..1, multiplied into every source not marked as music.</summary>
    public static float EffectsVolume
    {
        get => _effectsVolume;
        set => _effectsVolume = Unit(value);
    }

    /// <summary>Holds every sound where it is until cleared; sources started meanwhile wait too.</summary>
    public static bool Pause { get; set; }

    private static float Unit(float value) => float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;

    private static void Reset()
    {
        _volume = _musicVolume = _effectsVolume = 1f;
        Pause = false;
    }
}
