using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Audio;

/// <summary>
/// No device: nothing is heard, but every sound still plays in game time, so a source reports
/// playing for its clip's length and loops run until stopped (tests and headless runs rely on it).
/// </summary>
public sealed class SilentAudio : IAudioBackend
{
    public bool IsSilent => true;
    public AudioMixer Mixer { get; } = new(output: null);
    public void Update() => Mixer.Update(Time.UnscaledDeltaTime);
    public void Dispose() => Mixer.StopAll();
}
