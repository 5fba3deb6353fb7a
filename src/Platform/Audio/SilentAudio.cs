namespace VoxelDash.Platform.Audio;

/// <summary>No device: every sound is accepted and nothing is heard.</summary>
public sealed class SilentAudio : IAudioBackend
{
    public bool IsSilent => true;
    public void Update() { }
    public void Dispose() { }
}
