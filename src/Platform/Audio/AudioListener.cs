using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Audio;

/// <summary>The ears of the game: one master volume over every source, and a pause for all of them.</summary>
public static class AudioListener
{
    private static float _volume = 1f;

    static AudioListener() => GameHost.RunStarting += Reset;

    /// <summary>Master volume 0..1, multiplied into every source (the game sets 0 while paused).</summary>
    public static float Volume
    {
        get => _volume;
        set => _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>Holds every sound where it is until cleared; sources started meanwhile wait too.</summary>
    public static bool Pause { get; set; }

    private static void Reset()
    {
        _volume = 1f;
        Pause = false;
    }
}
