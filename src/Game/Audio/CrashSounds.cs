/*
 * Renders four crash clips sample by sample into float buffers: three one-shots and one loop. Each
 * method creates its own seeded noise generators and filters, so calls share no mutable state and
 * a repeat render follows the same sequence. Filters and noise carry state from sample to sample,
 * so the loops must run in order and the order of noise draws is part of the sound. ClipFinish
 * turns the finished buffer into the clip, with the last argument of each call differing by
 * recipe.
 */
using VoxelDash.Platform.Audio;
using VoxelDash.Platform.Audio.Synthesis;
namespace VoxelDash.Game.Audio;

/// <summary>Recipes for collisions and destruction: impact, barrier scrape, explosion, whoosh.</summary>
internal static class CrashSounds
{
    private const int Rate = ClipFinish.SampleRate;
    /// <summary>Filter sweeps are retuned every this many samples (cheap, still smooth).</summary>
    private const int RetuneEvery = 16;

    /// <summary>A car hitting something: a deep thud, a crunch, metal ringing and rattling debris.</summary>
    public static AudioClip Impact()
    {
        var samples = new float[(int)(1.0f * Rate)];
        var noise = new SynthNoise(51);
        var crunch = Biquad.LowPass(3400f, 0.8f, Rate);
        var rattle = Biquad.BandPass(1800f, 2f, Rate);
        // Inharmonic panel modes: frequency, level, decay time.
        ReadOnlySpan<(float Hz, float Level, float Decay)> ring = [(430f, 0.3f, 0.35f), (1013f, 0.22f, 0.22f), (1657f, 0.16f, 0.15f), (2389f, 0.1f, 0.1f)];
        double thud = 0;
        var debris = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / Rate;
            var n = noise.Next();
            if (i % RetuneEvery == 0) crunch.SetLowPass(400f + 3000f * MathF.Exp(-t / 0.06f), 0.8f, Rate);
            // Phase is summed in cycles because the pitch moves: 165 Hz at the start, settling
            // towards 75 Hz. Multiplying t by the current pitch would bend the sweep wrongly. The
            // ring modes below have fixed pitches, so they can use t directly.
            thud += (75f + 90f * MathF.Exp(-t / 0.04f)) / Rate;
            var x = 0.7f * Tone.Sine(thud) * Envelope.AttackDecay(t, 0.002f, 0.1f)
                  + 1.3f * crunch.Process(n) * Envelope.AttackDecay(t, 0.001f, 0.12f);
            foreach (var mode in ring) x += mode.Level * MathF.Sin(2f * MathF.PI * mode.Hz * t) * Envelope.AttackDecay(t, 0.002f, mode.Decay);
            // A new hit replaces the decaying level only if it is louder. The extra draws happen
            // only between 0.05 and 0.5 s, so moving that window also changes the noise every
            // later sample gets.
            debris = MathF.Max(debris * 0.996f, t is > 0.05f and < 0.5f && noise.Next01() < 0.003f ? noise.Next01() : 0f);
            x += 0.5f * rattle.Process(n) * debris;
            samples[i] = SampleOps.SoftClip(x, 2.2f);
        }
        return ClipFinish.OneShot("impact", samples, 0.9f);
    }

    /// <summary>Metal grinding along a barrier: gritty band noise, screeching partials, low rumble; a seamless loop.</summary>
    public static AudioClip Scrape()
    {
        var loop = (int)(1.2f * Rate);
        // The noise never repeats by itself, so the buffer holds extra samples on both sides of
        // the loop for the seam.
        var raw = new float[ClipFinish.Preroll + loop + ClipFinish.LoopFade];
        var noise = new SynthNoise(61);
        var grain = new DriftNoise(62, 0.012f, Rate);
        var screechLevel = new DriftNoise(63, 0.15f, Rate);
        var grind = Biquad.BandPass(3200f, 2.5f, Rate);
        var rumble = Biquad.LowPass(250f, 0.7f, Rate);
        for (var i = 0; i < raw.Length; i++)
        {
            var t = (float)i / Rate;
            var n = noise.Next();
            // Drift at or below -0.3 silences the screech, and squaring deepens the dips: 0.5
            // gives a quarter of full level.
            var s = Math.Clamp(screechLevel.Next() + 0.3f, 0f, 1f);
            // Over 1.2 s the partials complete 1500 and 3444 whole cycles, so they line up at the
            // seam; keep that when changing a pitch or the length.
            var screech = 0.35f * s * s * (MathF.Sin(2f * MathF.PI * 1250f * t) + 0.6f * MathF.Sin(2f * MathF.PI * 2870f * t));
            raw[i] = 1.2f * grind.Process(n) * (0.4f + 0.6f * MathF.Abs(grain.Next())) + screech + 0.5f * rumble.Process(n);
        }
        return ClipFinish.Loop("scrape", raw, loop, 0.75f);
    }

    /// <summary>A boom that falls in pitch, a roar whose brightness closes down, and crackling debris.</summary>
    public static AudioClip Explosion()
    {
        var samples = new float[(int)(2.0f * Rate)];
        var noise = new SynthNoise(71);
        var roar = Biquad.LowPass(4000f, 0.7f, Rate);
        var crackle = Biquad.HighPass(1500f, 0.7f, Rate);
        double boom = 0;
        var spark = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / Rate;
            var n = noise.Next();
            if (i % RetuneEvery == 0) roar.SetLowPass(350f + 4000f * MathF.Exp(-t / 0.35f), 0.7f, Rate);
            boom += (45f + 70f * MathF.Exp(-t / 0.12f)) / Rate;
            // The chance of a new spark fades with time, from 0.4 % per sample at the start to
            // about 0.15 % at 0.6 s.
            spark = MathF.Max(spark * 0.993f, noise.Next01() < 0.004f * MathF.Exp(-t / 0.6f) ? noise.Next01() : 0f);
            var x = 1.6f * roar.Process(n) * Envelope.AttackDecay(t, 0.004f, 0.6f)
                  + 0.7f * Tone.Sine(boom) * Envelope.AttackDecay(t, 0.006f, 0.35f)
                  + 0.3f * crackle.Process(n) * spark;
            samples[i] = SampleOps.SoftClip(x, 2f);
        }
        return ClipFinish.OneShot("explosion", samples, 0.9f);
    }

    /// <summary>Air rushing past: band noise whose centre rises and falls with the loudness.</summary>
    public static AudioClip Whoosh()
    {
        const float length = 0.8f;
        var samples = new float[(int)(length * Rate)];
        var noise = new SynthNoise(81);
        var band = Biquad.BandPass(350f, 1.4f, Rate);
        var body = Biquad.LowPass(300f, 0.7f, Rate);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / Rate;
            var n = noise.Next();
            var level = Envelope.Hump(t, length, 0.45f);
            // The loudness also steers the centre, from 350 Hz at level 0 to 1850 Hz at level 1.
            if (i % RetuneEvery == 0) band.SetBandPass(350f + 1500f * level, 1.4f, Rate);
            samples[i] = (band.Process(n) + 0.3f * body.Process(n)) * level;
        }
        return ClipFinish.OneShot("whoosh", samples, 0.8f);
    }
}
