using VoxelDash.Platform.Audio;
using VoxelDash.Platform.Audio.Synthesis;
namespace VoxelDash.Game.Audio;

/// <summary>
/// The three engine layers a car mixes by revs and load: idle, off-load cruising and on-load
/// pulling. Each is a one-second loop of a four-cylinder firing rhythm whose harmonics are shaped
/// by exhaust resonances; sources raise their pitch with the revs.
/// </summary>
internal static class EngineSounds
{
    private const int Rate = ClipFinish.SampleRate;

    /// <summary>How one layer sounds at pitch 1.</summary>
    /// <param name="FiringHz">Firings per second; even, so the half-order beat also repeats with the loop.</param>
    /// <param name="Body">Low-pass over the whole layer: how bright it is.</param>
    /// <param name="Rasp">Combustion noise riding on each firing.</param>
    /// <param name="Resonance">The harmonic number of the main exhaust resonance; the second sits at about 2.4 times it.</param>
    private readonly record struct Voice(string Name, uint Seed, int FiringHz, int Harmonics, float Body, float Rasp, float Resonance, float Drive, float Peak);

    /// <summary>Near idle: a 36 Hz rhythm with resonances around 180 and 430 Hz, so small speakers carry it.</summary>
    private static readonly Voice Idle = new("engine loop", 11, 36, 24, 1400f, 0.35f, 5f, 1.5f, 0.8f);
    /// <summary>Cruising off the throttle: rounder and quieter in the noise.</summary>
    private static readonly Voice Low = new("engine low", 12, 48, 28, 1100f, 0.22f, 4.5f, 1.3f, 0.75f);
    /// <summary>Pulling hard: a faster rhythm, bright harmonics and a raspy exhaust.</summary>
    private static readonly Voice High = new("engine high", 13, 60, 40, 2600f, 0.55f, 6f, 1.8f, 0.8f);

    public static AudioClip EngineLoop() => Render(Idle);
    public static AudioClip EngineLow() => Render(Low);
    public static AudioClip EngineHigh() => Render(High);

    /// <summary>
    /// Every tonal part repeats a whole number of times per second, so the one-second loop is
    /// periodic; the combustion noise is cross-faded at the seam.
    /// </summary>
    private static AudioClip Render(Voice v)
    {
        var loop = Rate;
        var raw = new float[ClipFinish.Preroll + loop + ClipFinish.LoopFade];
        var noise = new SynthNoise(v.Seed);
        var body = Biquad.LowPass(v.Body, 0.7f, Rate);
        var intake = Biquad.BandPass(650f, 1.2f, Rate);
        var weights = new float[v.Harmonics + 1];
        for (var h = 1; h <= v.Harmonics; h++) weights[h] = ExhaustWeight(h, v.Resonance);
        // Firings differ a little in strength; the pattern repeats with the loop.
        var kick = new float[v.FiringHz];
        for (var k = 0; k < kick.Length; k++) kick[k] = 0.75f + 0.25f * noise.Next01();

        for (var i = 0; i < raw.Length; i++)
        {
            var cycles = (double)i / Rate * v.FiringHz;
            var firing = (int)Math.Floor(cycles);
            var pulse = kick[firing % v.FiringHz] * MathF.Exp(-(float)(cycles - firing) / 0.18f);
            var harmonics = 0.25f * Tone.Sine(cycles * 0.5); // the uneven half-order beat of a real engine
            for (var h = 1; h <= v.Harmonics; h++) harmonics += weights[h] * Tone.Sine(cycles * h + h * 0.11);
            var x = body.Process(0.5f * harmonics * (0.6f + 0.4f * pulse) + v.Rasp * pulse * noise.Next());
            x += 0.1f * intake.Process(noise.Next()) * (0.5f + pulse);
            raw[i] = SampleOps.SoftClip(x * 1.4f, v.Drive);
        }
        return ClipFinish.Loop(v.Name, raw, loop, v.Peak);
    }

    /// <summary>Level of the h-th firing harmonic: a weak fundamental, two resonant humps.</summary>
    private static float ExhaustWeight(int h, float resonance)
    {
        static float Hump(float h, float centre, float width) => MathF.Exp(-MathF.Pow((h - centre) / width, 2f));
        return 0.3f / MathF.Sqrt(h) + Hump(h, resonance, resonance / 2f) + 0.5f * Hump(h, resonance * 2.4f, resonance * 0.6f);
    }
}
