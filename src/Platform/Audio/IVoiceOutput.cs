namespace VoxelDash.Platform.Audio;

/// <summary>A device the mixer's voices are heard through. Every call comes from the main thread.</summary>
internal interface IVoiceOutput
{
    /// <summary>Starts the voice from the clip's beginning; paused tells it to wait.</summary>
    void Start(AudioVoice voice, bool paused);
    void Stop(AudioVoice voice);
    void SetPaused(AudioVoice voice, bool paused);
    /// <summary>Once per frame for each voice: volume and pitch now, and keep a loop going.</summary>
    void Refresh(AudioVoice voice, float volume, float pitch, bool heldPaused);
}
