namespace VoxelDash.Platform.Audio;

/// <summary>
/// Every voice of a run and its clock. A voice advances by the frame's real time times its
/// pitch, so a one-shot stops being heard after its length in game time (also with no device),
/// and a loop runs until stopped. A device, when there is one, only mirrors these voices.
/// </summary>
public sealed class AudioMixer
{
    private const int InitialVoices = 32;

    private readonly IVoiceOutput? _output;
    private readonly List<AudioVoice> _voices = new(InitialVoices);
    private readonly Stack<AudioVoice> _pool = new(InitialVoices);
    private bool _listenerPaused;

    internal AudioMixer(IVoiceOutput? output)
    {
        _output = output;
        for (var i = 0; i < InitialVoices; i++) _pool.Push(new AudioVoice());
    }

    /// <summary>Voices being heard (or held by a pause) right now.</summary>
    public int ActiveVoiceCount => _voices.Count;

    internal AudioVoice Start(AudioSource owner, AudioClip clip, bool oneShot, float volumeScale, bool paused)
    {
        var voice = _pool.Count > 0 ? _pool.Pop() : new AudioVoice();
        voice.Reset(owner, clip, oneShot, volumeScale, paused);
        _voices.Add(voice);
        _output?.Start(voice, paused || _listenerPaused);
        return voice;
    }

    internal void Stop(AudioVoice voice)
    {
        var i = _voices.IndexOf(voice);
        if (i >= 0) Finish(i);
    }

    /// <summary>Stops every voice of the owner: its clip and its one-shots.</summary>
    internal void StopOwned(AudioSource owner)
    {
        for (var i = _voices.Count - 1; i >= 0; i--)
            if (_voices[i].Owner == owner) Finish(i);
    }

    internal void SetPaused(AudioSource owner, bool paused)
    {
        foreach (var v in _voices)
        {
            if (v.Owner != owner || v.Paused == paused) continue;
            v.Paused = paused;
            _output?.SetPaused(v, paused || _listenerPaused);
        }
    }

    internal bool AnyOneShot(AudioSource owner)
    {
        foreach (var v in _voices)
            if (v.Owner == owner && v.OneShot) return true;
        return false;
    }

    /// <summary>Advances every voice by a frame of real time; called once per frame by the backend.</summary>
    internal void Update(float deltaTime)
    {
        ApplyListenerPause();
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            var v = _voices[i];
            var pitch = v.Owner.EffectivePitch;
            var held = _listenerPaused || v.Paused;
            if (!held && !Advance(v, deltaTime * pitch)) { Finish(i); continue; }
            _output?.Refresh(v, v.Volume, pitch, held);
        }
    }

    /// <summary>Stops everything (the backend is closing).</summary>
    internal void StopAll()
    {
        for (var i = _voices.Count - 1; i >= 0; i--) Finish(i);
    }

    /// <returns>false once a voice that does not loop has played to its end.</returns>
    private static bool Advance(AudioVoice v, float seconds)
    {
        v.Position += seconds;
        var length = v.Clip.Length;
        if (v.Position < length) return true;
        if (!v.Loops) return false;
        v.Position %= length;
        return true;
    }

    private void ApplyListenerPause()
    {
        var paused = AudioListener.Pause;
        if (paused == _listenerPaused) return;
        _listenerPaused = paused;
        foreach (var v in _voices) _output?.SetPaused(v, paused || v.Paused);
    }

    private void Finish(int index)
    {
        var v = _voices[index];
        var last = _voices.Count - 1;
        _voices[index] = _voices[last];
        _voices.RemoveAt(last);
        _output?.Stop(v);
        v.Owner.OnVoiceFinished(v);
        v.Owner = null!;
        v.Clip = null!;
        _pool.Push(v);
    }
}
