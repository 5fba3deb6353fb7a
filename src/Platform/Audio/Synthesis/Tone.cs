namespace VoxelDash.Platform.Audio.Synthesis;

/// <summary>
/// Band-limited waveforms built from harmonics (no aliasing at our low sample rate). Phases are
/// in cycles, so a caller accumulates frequency / rate per sample.
/// </summary>
public static class Tone
{
    private const float TwoPi = MathF.PI * 2f;

    public static float Sine(double phase) => MathF.Sin(TwoPi * (float)(phase - Math.Floor(phase)));

    /// <summary>Sawtooth-like: every harmonic at 1/h, up to the limit frequency.</summary>
    public static float Buzz(double phase, float hz, int rate, float brightness = 1f) =>
        Harmonics(phase, hz, rate, step: 1, brightness);

    /// <summary>Square-like: odd harmonics at 1/h, up to the limit frequency.</summary>
    public static float Hollow(double phase, float hz, int rate, float brightness = 1f) =>
        Harmonics(phase, hz, rate, step: 2, brightness);

    private static float Harmonics(double phase, float hz, int rate, int step, float brightness)
    {
        var limit = rate * 0.45f * Math.Clamp(brightness, 0.05f, 1f);
        var sum = 0f;
        for (var h = 1; h * hz < limit; h += step) sum += Sine(phase * h) / h;
        return sum * 0.6f;
    }
}
