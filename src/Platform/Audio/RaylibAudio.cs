using Raylib_cs;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Audio;

/// <summary>
/// Plays the mixer's voices through raylib. Each clip becomes one device sound, loaded on first
/// play, plus a few aliases made at the same time, so overlapping plays of a clip each get their
/// own volume and pitch. When every copy of a clip is busy the oldest is taken over.
/// </summary>
public sealed class RaylibAudio : IAudioBackend, IVoiceOutput
{
    /// <summary>How many copies of one clip can sound at once.</summary>
    public const int VoicesPerClip = 6;
    public const string SilentMessage = "no audio device; the game runs silent";

    private readonly Dictionary<AudioClip, (int First, int Count)> _clips = new();
    private readonly List<RaylibSoundSlot> _slots = new();
    private long _starts;
    private bool _disposed;

    private RaylibAudio() => Mixer = new AudioMixer(this);

    /// <summary>
    /// Opens the sound device. Without one (no sound card) the game runs silent: the log says so
    /// once and a <see cref="SilentAudio"/> is returned.
    /// </summary>
    public static IAudioBackend Open()
    {
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudio();
        Log.Warn(SilentMessage);
        return new SilentAudio();
    }

    public bool IsSilent => false;
    public AudioMixer Mixer { get; }

    public void Update() => Mixer.Update(Time.UnscaledDeltaTime);

    void IVoiceOutput.Start(AudioVoice voice, bool paused)
    {
        var range = Load(voice.Clip);
        if (range.Count == 0) return;
        var index = PickSlot(range);
        var slot = _slots[index];
        if (slot.User != null) slot.User.DeviceSlot = -1; // taken over: that voice goes on unheard
        slot.User = voice;
        slot.StartedAt = ++_starts;
        voice.DeviceSlot = index;
        Apply(slot.Sound, voice, voice.Volume, voice.Owner.EffectivePitch);
        Raylib.PlaySound(slot.Sound);
        if (paused) Raylib.PauseSound(slot.Sound);
    }

    void IVoiceOutput.Stop(AudioVoice voice)
    {
        if (voice.DeviceSlot < 0) return;
        var slot = _slots[voice.DeviceSlot];
        Raylib.StopSound(slot.Sound);
        slot.User = null;
        voice.DeviceSlot = -1;
    }

    void IVoiceOutput.SetPaused(AudioVoice voice, bool paused)
    {
        if (voice.DeviceSlot < 0) return;
        var sound = _slots[voice.DeviceSlot].Sound;
        if (paused) Raylib.PauseSound(sound);
        else Raylib.ResumeSound(sound);
    }

    void IVoiceOutput.Refresh(AudioVoice voice, float volume, float pitch, bool heldPaused)
    {
        if (voice.DeviceSlot < 0) return;
        var sound = _slots[voice.DeviceSlot].Sound;
        Apply(sound, voice, volume, pitch);
        // raylib sounds do not loop by themselves: start the loop again when the device ran out.
        if (!heldPaused && voice.Loops && !Raylib.IsSoundPlaying(sound)) Raylib.PlaySound(sound);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Mixer.StopAll();
        // Aliases share their base sound's samples, so they go first.
        foreach (var slot in _slots)
            if (slot.IsAlias) Raylib.UnloadSoundAlias(slot.Sound);
        foreach (var slot in _slots)
            if (!slot.IsAlias) Raylib.UnloadSound(slot.Sound);
        _slots.Clear();
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }

    private static void Apply(Sound sound, AudioVoice voice, float volume, float pitch)
    {
        if (volume != voice.DeviceVolume) { Raylib.SetSoundVolume(sound, volume); voice.DeviceVolume = volume; }
        if (pitch != voice.DevicePitch) { Raylib.SetSoundPitch(sound, pitch); voice.DevicePitch = pitch; }
    }

    private int PickSlot((int First, int Count) range)
    {
        var oldest = range.First;
        for (var i = range.First; i < range.First + range.Count; i++)
        {
            if (_slots[i].User == null) return i;
            if (_slots[i].StartedAt < _slots[oldest].StartedAt) oldest = i;
        }
        return oldest;
    }

    private (int First, int Count) Load(AudioClip clip)
    {
        if (_clips.TryGetValue(clip, out var range)) return range;
        var first = _slots.Count;
        var sound = CreateSound(clip);
        // An alias of an invalid sound crashes the process, so only a valid sound gets copies.
        if (Raylib.IsSoundValid(sound))
        {
            _slots.Add(new RaylibSoundSlot(sound, isAlias: false));
            for (var i = 1; i < VoicesPerClip; i++)
            {
                var alias = Raylib.LoadSoundAlias(sound);
                if (Raylib.IsSoundValid(alias)) _slots.Add(new RaylibSoundSlot(alias, isAlias: true));
            }
        }
        else Log.Warn($"sound \"{clip.Name}\" could not be loaded; it stays silent");
        range = (first, _slots.Count - first);
        _clips.Add(clip, range);
        return range;
    }

    private static unsafe Sound CreateSound(AudioClip clip)
    {
        var count = clip.SampleCount;
        // raylib's allocator, so that UnloadWave frees it; the sound keeps its own converted copy.
        var data = (short*)Raylib.MemAlloc((uint)(count * sizeof(short)));
        clip.CopyPcm16(new Span<short>(data, count));
        var wave = new Wave { SampleCount = (uint)count, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = data };
        var sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        return sound;
    }
}
