/*
 * Stands in for the sound device in mixer tests, logging starts, stops and pauses as text in
 * order.
 */
using VoxelDash.Platform.Audio;

namespace VoxelDash.Platform.Tests.Audio;

/// <summary>A device that only remembers what the mixer asked of it.</summary>
internal sealed class RecordingOutput : IVoiceOutput
{
    public readonly List<string> Calls = new();
    public float LastVolume = float.NaN, LastPitch = float.NaN;
    public bool LastPaused;

    public void Start(AudioVoice voice, bool paused) { Calls.Add($"start {voice.Clip.Name}"); LastPaused = paused; }
    public void Stop(AudioVoice voice) => Calls.Add($"stop {voice.Clip.Name}");
    public void SetPaused(AudioVoice voice, bool paused) { Calls.Add($"pause {voice.Clip.Name} {paused}"); LastPaused = paused; }

    /// <summary>
    /// Refreshes stay out of Calls, so tests can compare the exact list however many updates they
    /// run; only the latest values are kept.
    /// </summary>
    public void Refresh(AudioVoice voice, float volume, float pitch, bool heldPaused)
    {
        LastVolume = volume;
        LastPitch = pitch;
    }
}
