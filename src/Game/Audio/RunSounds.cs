using VoxelDash.Platform.Audio;
using VoxelDash.Platform.Audio.Synthesis;
namespace VoxelDash.Game.Audio;

/// <summary>
/// Recipes for the race's call-outs: a close pass survived, a bonus, the slow-down warning, the
/// speed camera's photo, a shine and the start of a first race.
/// </summary>
internal static class RunSounds
{
    private const int Rate = ClipFinish.SampleRate;
    /// <summary>Filter sweeps are retuned every this many samples (cheap, still smooth).</summary>
    private const int RetuneEvery = 16;

    /// <summary>A car rushing past close by, then a bright two-partial ding: made it.</summary>
    public static AudioClip Survived()
    {
        const float rush = 0.32f;
        var samples = new float[(int)(0.7f * Rate)];
        var noise = new SynthNoise(101);
        var band = Biquad.BandPass(500f, 1.6f, Rate);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / Rate;
            var level = Envelope.Hump(t, rush, 0.6f);
            // The rush rises in pitch as it comes and drops as it goes, like a car passing.
            if (i % RetuneEvery == 0) band.SetBandPass(500f + 2200f * level, 1.6f, Rate);
            var ding = Envelope.AttackDecay(t - 0.18f, 0.003f, 0.16f);
            samples[i] = 0.9f * band.Process(noise.Next()) * level
                       + ding * (0.6f * Tone.Sine(t * 1568.0) + 0.3f * Tone.Sine(t * 2349.0) + 0.1f * Tone.Sine(t * 3136.0));
        }
        return ClipFinish.OneShot("survived", samples, 0.8f);
    }

    /// <summary>A quick rising arpeggio (G, B, D, G) of hollow chimes: points won.</summary>
    public static AudioClip Bonus()
    {
        var samples = new float[(int)(0.62f * Rate)];
        ReadOnlySpan<(float Start, float Hz, float Decay)> notes = [(0f, 784f, 0.07f), (0.055f, 988f, 0.07f), (0.11f, 1175f, 0.08f), (0.165f, 1568f, 0.2f)];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / Rate;
            var x = 0f;
            foreach (var note in notes)
            {
                var local = t - note.Start;
                if (local < 0f) continue;
                x += Envelope.AttackDecay(local, 0.002f, note.Decay)
                     * (0.6f * Tone.Sine(local * (double)note.Hz) + 0.4f * Tone.Hollow(local * (double)note.Hz, note.Hz, Rate, 0.5f));
            }
            samples[i] = x;
        }
        return ClipFinish.OneShot("bonus", samples, 0.75f);
    }

    /// <summary>A warning that falls, high then low, on a buzzy tone, twice: ease off.</summary>
    public static AudioClip SlowDown()
    {
        var samples = new float[(int)(0.8f * Rate)];
        var soften = Biquad.LowPass(3000f, 0.7f, Rate);
        ReadOnlySpan<(float Start, float Hz)> notes = [(0f, 880f), (0.18f, 659f), (0.4f, 880f), (0.58f, 659f)];
        const float length = 0.16f;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / Rate;
            var x = 0f;
            foreach (var note in notes)
            {
                var local = t - note.Start;
                var level = Envelope.Gate(local, length, 0.004f, 0.03f);
                if (level > 0f) x += level * (0.5f * Tone.Sine(local * (double)note.Hz) + 0.5f * Tone.Hollow(local * (double)note.Hz, note.Hz, Rate, 0.6f));
            }
            samples[i] = soften.Process(x);
        }
        return ClipFinish.OneShot("slow down", samples, 0.75f);
    }

    /// <summary>A camera's shutter: a sharp click and the clack of the blades, then the flash recharging with a rising whine.</summary>
    public static AudioClip Photo()
    {
        var samples = new float[(int)(0.7f * Rate)];
        var noise = new SynthNoise(111);
        var click = Biquad.HighPass(3000f, 0.7f, Rate);
        var clack = Biquad.BandPass(1800f, 2.5f, Rate);
        var body = Biquad.BandPass(600f, 2f, Rate);
        double whine = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / Rate;
            var n = noise.Next();
            whine += (2000f + 4500f * MathF.Min(MathF.Max(t - 0.12f, 0f) / 0.5f, 1f)) / Rate;
            var x = 0.5f * click.Process(n) * Envelope.AttackDecay(t, 0.0005f, 0.004f)
                  + 1.4f * clack.Process(n) * Envelope.AttackDecay(t - 0.045f, 0.0008f, 0.015f)
                  + 1.2f * body.Process(n) * Envelope.AttackDecay(t - 0.045f, 0.001f, 0.03f)
                  + 0.12f * Tone.Sine(whine) * Envelope.Hump(t - 0.12f, 0.55f, 0.8f);
            samples[i] = SampleOps.SoftClip(x, 1.5f);
        }
        return ClipFinish.OneShot("photo", samples, 0.8f);
    }

    /// <summary>A glint of light: a rising shimmer of bright noise with a scatter of high pings over it.</summary>
    public static AudioClip Shine()
    {
        const float length = 0.8f;
        var samples = new float[(int)(length * Rate)];
        var noise = new SynthNoise(121);
        var shimmer = Biquad.BandPass(4000f, 3f, Rate);
        // Pings at fixed moments and pitches, climbing through the sound.
        ReadOnlySpan<(float Start, float Hz)> pings = [(0.02f, 2637f), (0.09f, 3136f), (0.15f, 3520f), (0.22f, 3951f), (0.3f, 4699f), (0.38f, 5274f)];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / Rate;
            var rise = Envelope.Hump(t, length, 0.35f);
            if (i % RetuneEvery == 0) shimmer.SetBandPass(3000f + 3000f * t / length, 3f, Rate);
            var x = 0.5f * shimmer.Process(noise.Next()) * rise;
            foreach (var ping in pings) x += 0.35f * Envelope.AttackDecay(t - ping.Start, 0.001f, 0.09f) * Tone.Sine((t - ping.Start) * (double)ping.Hz);
            samples[i] = x;
        }
        return ClipFinish.OneShot("shine", samples, 0.7f);
    }

    /// <summary>Ready, go: two short brassy notes and a held one a fifth up, the race begins.</summary>
    public static AudioClip TutorialStart()
    {
        var samples = new float[(int)(0.95f * Rate)];
        var brass = Biquad.LowPass(2400f, 0.9f, Rate);
        ReadOnlySpan<(float Start, float Length, float Hz)> notes = [(0f, 0.11f, 523.25f), (0.15f, 0.11f, 523.25f), (0.3f, 0.5f, 783.99f)];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / Rate;
            var x = 0f;
            foreach (var note in notes)
            {
                var local = t - note.Start;
                var level = Envelope.Gate(local, note.Length, 0.01f, 0.06f);
                if (level <= 0f) continue;
                // A slight vibrato (about ±3 Hz at 5.5 Hz) that grows in over the first 0.2 s.
                var vibrato = 0.09f * MathF.Sin(2f * MathF.PI * 5.5f * local) * MathF.Min(local / 0.2f, 1f);
                x += level * Tone.Buzz(local * (double)note.Hz + vibrato, note.Hz, Rate, 0.6f);
            }
            samples[i] = brass.Process(x);
        }
        return ClipFinish.OneShot("tutorial start", samples, 0.8f);
    }
}
