using VoxelDash.Platform.Audio;
using VoxelDash.Platform.Audio.Synthesis;
namespace VoxelDash.Game.Audio;

/// <summary>Recipes for menu and reward sounds: click, refused, coin, countdown beep, jingle.</summary>
internal static class InterfaceSounds
{
    private const int Rate = ClipFinish.SampleRate;

    /// <summary>A short, bright tick for buttons.</summary>
    public static AudioClip Click()
    {
        var samples = new float[(int)(0.06f * Rate)];
        var noise = new SynthNoise(91);
        var snap = Biquad.HighPass(1000f, 0.7f, Rate);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / Rate;
            samples[i] = 0.8f * MathF.Sin(2f * MathF.PI * 1800f * t) * MathF.Exp(-t / 0.008f)
                       + 0.5f * snap.Process(noise.Next()) * MathF.Exp(-t / 0.0025f);
        }
        return ClipFinish.OneShot("click", samples, 0.7f);
    }

    /// <summary>Two low, slightly dissonant buzzes falling a fourth: "no".</summary>
    public static AudioClip Refused()
    {
        var samples = new float[(int)(0.38f * Rate)];
        var soften = Biquad.LowPass(1800f, 0.7f, Rate);
        ReadOnlySpan<(float Start, float Length, float Hz)> notes = [(0f, 0.14f, 196f), (0.17f, 0.2f, 147f)];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / Rate;
            var x = 0f;
            foreach (var note in notes)
            {
                var local = t - note.Start;
                var level = Envelope.Gate(local, note.Length, 0.005f, 0.04f);
                if (level <= 0f) continue;
                // A second voice 3 % sharp beats against the first: the buzz of a wrong answer.
                x += level * (Tone.Hollow(local * note.Hz, note.Hz, Rate, 0.35f) + 0.6f * Tone.Hollow(local * note.Hz * 1.03, note.Hz * 1.03f, Rate, 0.35f));
            }
            samples[i] = soften.Process(x);
        }
        return ClipFinish.OneShot("refused", samples, 0.75f);
    }

    /// <summary>The classic pick-up: a short B, then a ringing E above it.</summary>
    public static AudioClip Coin()
    {
        var samples = new float[(int)(0.5f * Rate)];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / Rate;
            var first = Envelope.Gate(t, 0.08f, 0.002f, 0.005f) * Chime(t, 988f);
            var second = Envelope.AttackDecay(t - 0.08f, 0.002f, 0.13f) * Chime(t, 1319f);
            samples[i] = first + second;
        }
        return ClipFinish.OneShot("coin", samples, 0.7f);
    }

    /// <summary>A clean 880 Hz beep for countdowns and timer ticks.</summary>
    public static AudioClip CountdownBeep()
    {
        var samples = new float[(int)(0.22f * Rate)];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / Rate;
            var x = Tone.Sine(t * 880.0) + 0.25f * Tone.Sine(t * 1760.0) + 0.08f * Tone.Sine(t * 2640.0);
            samples[i] = x * Envelope.Gate(t, 0.2f, 0.004f, 0.05f);
        }
        return ClipFinish.OneShot("countdown beep", samples, 0.7f);
    }

    /// <summary>A rising major arpeggio of plucked bells with a sparkle on top.</summary>
    public static AudioClip RewardJingle()
    {
        var samples = new float[(int)(1.1f * Rate)];
        ReadOnlySpan<(float Start, float Hz, float Decay)> notes = [(0f, 523.25f, 0.18f), (0.09f, 659.25f, 0.18f), (0.18f, 783.99f, 0.18f), (0.27f, 1046.5f, 0.4f)];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / Rate;
            var x = 0f;
            foreach (var note in notes) x += Envelope.AttackDecay(t - note.Start, 0.004f, note.Decay) * Bell(t - note.Start, note.Hz);
            var shimmer = 0.7f + 0.3f * MathF.Sin(2f * MathF.PI * 14f * t);
            x += 0.25f * shimmer * Envelope.AttackDecay(t - 0.36f, 0.01f, 0.3f) * (Tone.Sine(t * 2093.0) + Tone.Sine(t * 2637.0));
            samples[i] = x;
        }
        return ClipFinish.OneShot("reward jingle", samples, 0.8f);
    }

    private static float Chime(float t, float hz) => 0.7f * Tone.Sine(t * (double)hz) + 0.3f * Tone.Hollow(t * (double)hz, hz, Rate, 0.4f);

    /// <summary>Sine with a few partials, the top one slightly stretched like a struck bar.</summary>
    private static float Bell(float t, float hz)
    {
        double p = t * hz;
        return Tone.Sine(p) + 0.45f * Tone.Sine(p * 2) + 0.2f * Tone.Sine(p * 3) + 0.1f * Tone.Sine(p * 4.2);
    }
}
