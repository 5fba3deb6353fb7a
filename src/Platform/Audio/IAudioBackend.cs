namespace VoxelDash.Platform.Audio;

/// <summary>Plays sounds through a device, or stays silent; either way its mixer keeps every voice's state.</summary>
public interface IAudioBackend : IDisposable
{
    bool IsSilent { get; }
    /// <summary>The run's voices; sources play through it.</summary>
    AudioMixer Mixer { get; }
    /// <summary>Called once per frame to advance voices and keep loops and volumes in step.</summary>
    void Update();
}
