using Raylib_cs;

namespace VoxelDash.Platform.Audio;

/// <summary>One device copy of a clip (the loaded sound or one of its aliases) and the voice using it.</summary>
internal sealed class RaylibSoundSlot(Sound sound, bool isAlias)
{
    public Sound Sound { get; } = sound;
    public bool IsAlias { get; } = isAlias;
    public AudioVoice? User { get; set; }
    /// <summary>Order of the last start, to find the oldest copy when all are busy.</summary>
    public long StartedAt { get; set; }
}
