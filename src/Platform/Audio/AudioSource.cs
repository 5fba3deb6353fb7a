using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Audio;

/// <summary>
/// Plays a clip from an object: its own clip (looping or not) plus any number of one-shots on
/// top. Volume and pitch may change every frame. Sounds advance in real time, so a time scale of
/// 0 does not freeze them; <see cref="AudioListener.Pause"/> does.
/// </summary>
public sealed class AudioSource : Component
{
    /// <summary>Pitch is held to this range, as the device plays it.</summary>
    public const float MinPitch = 0.05f, MaxPitch = 3f;

    private AudioClip? _clip;
    private float _volume = 1f;
    private AudioVoice? _voice;
    private bool _paused;
    private bool _warnedInactive;

    /// <summary>The source's own clip. Assigning a different one stops it (one-shots go on).</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(value, _clip)) return;
            StopClip();
            _clip = value;
        }
    }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>Playback speed and pitch together: 2 plays an octave up in half the time.</summary>
    public float Pitch { get; set; } = 1f;
    public bool Loop { get; set; }
    public bool Mute { get; set; }
    /// <summary>Heard at the listener's music volume instead of its effects volume.</summary>
    public bool IsMusic { get; set; }
    /// <summary>Start the clip when the source is enabled (off unless asked for).</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>The clip or a one-shot is sounding (held by a pause counts as not playing).</summary>
    public bool IsPlaying => (_voice != null && !_paused) || (Mixer is { } m && !_paused && m.AnyOneShot(this));

    /// <summary>Seconds into the clip (0 when stopped).</summary>
    public float Time => _voice?.Position ?? 0f;

    internal float EffectivePitch => float.IsFinite(Pitch) ? Math.Clamp(Pitch, MinPitch, MaxPitch) : 1f;

    private static AudioMixer? Mixer => GameHost.Current?.Audio.Mixer;

    /// <summary>Plays the clip from its start (restarting it if it was playing, ending a pause).</summary>
    public void Play()
    {
        UnPause();
        StopClip();
        if (_clip == null || !CanPlay() || Mixer is not { } mixer) return;
        _voice = mixer.Start(this, _clip, oneShot: false, volumeScale: 1f, paused: false);
    }

    /// <summary>Plays a clip once on top of whatever this source is playing; the clip is not changed.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null || !CanPlay() || Mixer is not { } mixer) return;
        var scale = float.IsFinite(volumeScale) ? MathF.Max(0f, volumeScale) : 0f;
        mixer.Start(this, clip, oneShot: true, volumeScale: scale, paused: _paused);
    }

    /// <summary>Stops the clip and every one-shot of this source.</summary>
    public void Stop()
    {
        Mixer?.StopOwned(this);
        _voice = null;
        _paused = false;
    }

    /// <summary>Holds the clip and the one-shots where they are.</summary>
    public void Pause()
    {
        if (_paused) return;
        _paused = true;
        Mixer?.SetPaused(this, true);
    }

    public void UnPause()
    {
        if (!_paused) return;
        _paused = false;
        Mixer?.SetPaused(this, false);
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable() => Stop();

    /// <summary>The mixer tells the source that one of its voices has ended.</summary>
    internal void OnVoiceFinished(AudioVoice voice)
    {
        if (voice != _voice) return;
        _voice = null;
    }

    private void StopClip()
    {
        if (_voice == null) return;
        var voice = _voice;
        _voice = null;
        Mixer?.Stop(voice);
    }

    private bool CanPlay()
    {
        if (IsActiveAndEnabled) return true;
        if (!_warnedInactive) Log.Warn($"{Name}: an inactive or disabled audio source cannot play");
        _warnedInactive = true;
        return false;
    }
}
