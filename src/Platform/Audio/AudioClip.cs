namespace VoxelDash.Platform.Audio;

/// <summary>
/// A mono sound made in code: samples in −1..1 at a sample rate. Immutable, so one clip can be
/// shared by every source and loaded once per device.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] _samples;

    /// <param name="seamlessLoop">The last sample runs on into the first, so the clip can loop without a click.</param>
    public AudioClip(string name, ReadOnlySpan<float> samples, int sampleRate, bool seamlessLoop = false)
    {
        if (samples.IsEmpty) throw new ArgumentException("a clip needs at least one sample", nameof(samples));
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "sample rate must be positive");
        Name = name;
        SampleRate = sampleRate;
        SeamlessLoop = seamlessLoop;
        _samples = new float[samples.Length];
        for (var i = 0; i < samples.Length; i++) _samples[i] = Sanitize(samples[i]);
    }

    public static AudioClip FromPcm16(string name, ReadOnlySpan<short> samples, int sampleRate, bool seamlessLoop = false)
    {
        var floats = new float[samples.Length];
        for (var i = 0; i < samples.Length; i++) floats[i] = samples[i] / 32768f;
        return new AudioClip(name, floats, sampleRate, seamlessLoop);
    }

    public string Name { get; }
    public int SampleRate { get; }
    public bool SeamlessLoop { get; }
    public int SampleCount => _samples.Length;
    /// <summary>Seconds at pitch 1.</summary>
    public float Length => (float)_samples.Length / SampleRate;
    public ReadOnlySpan<float> Samples => _samples;

    /// <summary>Writes the samples as 16-bit PCM (what the device is fed).</summary>
    internal void CopyPcm16(Span<short> target)
    {
        for (var i = 0; i < _samples.Length; i++) target[i] = (short)MathF.Round(_samples[i] * 32767f);
    }

    // A stray NaN or overshoot would otherwise reach the speakers as a full-scale click.
    private static float Sanitize(float s) => float.IsFinite(s) ? Math.Clamp(s, -1f, 1f) : 0f;

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
