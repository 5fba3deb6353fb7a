namespace VoxelDash.Platform.Audio;

/// <summary>
/// One sound being heard: a source's clip or one of its one-shots. The mixer keeps its clock;
/// the device (if any) keeps its slot. Voices are pooled, so playing allocates nothing.
/// </summary>
internal sealed class AudioVoice
{
    public AudioSource Owner = null!;
    public AudioClip Clip = null!;
    public bool OneShot;
    public float VolumeScale;
    /// <summary>Seconds into the clip at pitch 1.</summary>
    public float Position;
    /// <summary>Held by the source's own Pause (the listener's pause is separate).</summary>
    public bool Paused;

    // Device bookkeeping, owned by the output.
    public int DeviceSlot = -1;
    public float DeviceVolume = -1f;
    public float DevicePitch = -1f;

    public bool Loops => !OneShot && Owner.Loop;

    public float Volume => Owner.Mute ? 0f : Math.Clamp(Owner.Volume * VolumeScale * AudioListener.Volume * Channel, 0f, 1f);

    private float Channel => Owner.IsMusic ? AudioListener.MusicVolume : AudioListener.EffectsVolume;

    public void Reset(AudioSource owner, AudioClip clip, bool oneShot, float volumeScale, bool paused)
    {
        Owner = owner;
        Clip = clip;
        OneShot = oneShot;
        VolumeScale = volumeScale;
        Position = 0f;
        Paused = paused;
        DeviceSlot = -1;
        DeviceVolume = DevicePitch = -1f;
    }
}
