using VoxelDash.Platform.Audio;
using VoxelDash.Platform.Audio.Synthesis;
namespace VoxelDash.Game.Audio;

/// <summary>Recipes for the city's stunts: the trampoline's boing, the fire ring's roar and the air timer's sounds.</summary>
internal static class CitySounds
{
    private const int Rate = ClipFinish.SampleRate;
    /// <summary>The air timer ticks this often, seconds per tick.</summary>
    private const float TickPeriod = 0.25f;

    /// <summary>A spring let go: a low tone whose pitch bends up and wobbles as it dies.</summary>
    public static AudioClip Trampoline()
    {
        var samples = new float[(int)(0.55f * Rate)];
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / Rate;
            var hz = 110f + 260f * (1f - MathF.Exp(-t / 0.08f)) + 30f * MathF.Sin(2f * MathF.PI * 14f * t);
            phase += hz / Rate;
            samples[i] = Envelope.AttackDecay(t, 0.004f, 0.22f) * (0.7f * Tone.Sine(phase) + 0.3f * Tone.Sine(phase * 2.0));
        }
        return ClipFinish.OneShot("trampoline", samples, 0.8f);
    }

    /// <summary>Flames rushing past: low filtered noise that swells and fades.</summary>
    public static AudioClip FireRing()
    {
        var samples = new float[(int)(0.7f * Rate)];
        var noise = new SynthNoise(211);
        var body = Biquad.LowPass(700f, 0.9f, Rate);
        var crackle = Biquad.HighPass(2500f, 0.7f, Rate);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / Rate;
            var n = noise.Next();
            var pop = noise.Next() > 0.97f ? 1f : 0f;
            samples[i] = Envelope.Hump(t, 0.7f, 0.25f) * (body.Process(n) + 0.3f * crackle.Process(pop));
        }
        return ClipFinish.OneShot("fire ring", samples, 0.8f);
    }

    /// <summary>Wind picking up: band-passed noise sweeping upward.</summary>
    public static AudioClip AirStart()
    {
        var samples = new float[(int)(0.4f * Rate)];
        var noise = new SynthNoise(223);
        var band = Biquad.BandPass(400f, 1.2f, Rate);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / Rate;
            if (i % 16 == 0) band.SetBandPass(400f + 3000f * t, 1.2f, Rate);
            samples[i] = Envelope.Hump(t, 0.4f, 0.3f) * band.Process(noise.Next());
        }
        return ClipFinish.OneShot("air start", samples, 0.6f);
    }

    /// <summary>A clock's tick every quarter second, looped while the car flies.</summary>
    public static AudioClip AirTick()
    {
        var loop = (int)(TickPeriod * Rate);
        var rendered = new float[ClipFinish.Preroll + loop + ClipFinish.LoopFade];
        for (var i = 0; i < rendered.Length; i++)
        {
            var t = (float)((i - ClipFinish.Preroll) % loop + loop) % loop / Rate;
            rendered[i] = MathF.Exp(-t / 0.006f) * Tone.Sine(t * 2600.0);
        }
        return ClipFinish.Loop("air tick", rendered, loop, 0.5f);
    }

    /// <summary>A landing: a thump and a short bright chime.</summary>
    public static AudioClip AirStop()
    {
        var samples = new float[(int)(0.45f * Rate)];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / Rate;
            samples[i] = Envelope.AttackDecay(t, 0.002f, 0.06f) * Tone.Sine(t * (70.0 + 60.0 * MathF.Exp(-t / 0.02f)))
                       + 0.4f * Envelope.AttackDecay(t - 0.05f, 0.002f, 0.15f) * Tone.Sine(t * 1318.0);
        }
        return ClipFinish.OneShot("air stop", samples, 0.8f);
    }
}
