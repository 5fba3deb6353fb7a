using VoxelDash.Platform.Audio;
using VoxelDash.Platform.Audio.Synthesis;

namespace VoxelDash.Game.Audio;

/// <summary>Recipes for demolition's call-outs: a combo of smashes, and the record scratch that stops the music at the end.</summary>
internal static class DemolitionSounds
{
    private const int Rate = ClipFinish.SampleRate;
    private const int RetuneEvery = 16;

    /// <summary>A punchy low thump under a bright rising power chord: the hits are chaining.</summary>
    public static AudioClip ComboSmash()
    {
        var samples = new float[(int)(0.55f * Rate)];
        var noise = new SynthNoise(131);
        var crunch = Biquad.BandPass(1200f, 1.2f, Rate);
        ReadOnlySpan<float> chord = [392f, 587.33f, 784f];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / Rate;
            // The thump falls from 140 to 50 Hz, like a body hit.
            var thump = Envelope.AttackDecay(t, 0.002f, 0.09f) * Tone.Sine(t * (50.0 + 90.0 * MathF.Exp(-t * 30f)));
            var hit = 0.6f * crunch.Process(noise.Next()) * Envelope.AttackDecay(t, 0.001f, 0.05f);
            var bend = 1f + 0.06f * MathF.Min(t / 0.12f, 1f);
            var stab = 0f;
            foreach (var hz in chord) stab += Tone.Buzz(t * (double)(hz * bend), hz * bend, Rate, 0.5f);
            samples[i] = SampleOps.SoftClip(1.2f * thump + hit + 0.3f * stab * Envelope.AttackDecay(t - 0.03f, 0.004f, 0.22f), 1.4f);
        }
        return ClipFinish.OneShot("combo smash", samples, 0.85f);
    }

    /// <summary>A record pulled back and forth under the needle, slowing to a stop: the music is over.</summary>
    public static AudioClip RecordScratch()
    {
        const float length = 0.6f;
        var samples = new float[(int)(length * Rate)];
        var noise = new SynthNoise(141);
        var groove = Biquad.BandPass(900f, 4f, Rate);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / Rate;
            // Two strokes, the second slower, then the platter winds down.
            var stroke = MathF.Abs(MathF.Sin(MathF.PI * t / (t < 0.22f ? 0.11f : 0.19f)));
            if (i % RetuneEvery == 0) groove.SetBandPass(300f + 2400f * stroke * (1f - t / length), 4f, Rate);
            samples[i] = groove.Process(noise.Next()) * stroke * Envelope.Gate(t, length, 0.003f, 0.12f);
        }
        return ClipFinish.OneShot("record scratch", samples, 0.8f);
    }
}
