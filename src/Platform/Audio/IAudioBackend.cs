namespace VoxelDash.Platform.Audio;

/// <summary>Plays sounds through a device, or stays silent.</summary>
public interface IAudioBackend : IDisposable
{
    bool IsSilent { get; }
    /// <summary>Called once per frame to keep looping voices and volumes in step.</summary>
    void Update();
}
