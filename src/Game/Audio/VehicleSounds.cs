using VoxelDash.Platform.Audio;
using VoxelDash.Platform.Audio.Synthesis;
namespace VoxelDash.Game.Audio;

/// <summary>Recipes for the car's own sounds besides the engine: horn, gears, tyres, nitro, sirens.</summary>
internal static class VehicleSounds
{
    private const int Rate = ClipFinish.SampleRate;
    private const int Preroll = ClipFinish.Preroll;
    private const int LoopFade = ClipFinish.LoopFade;

    /// <summary>Dual-tone car horn (a major third), brassy from a resonant body and saturation.</summary>
    public static AudioClip Horn()
    {
        const float length = 0.7f;
        var samples = new float[(int)(length * Rate)];
        var body = Biquad.BandPass(1100f, 0.9f, Rate);
        double low = 0, high = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / Rate;
            // The diaphragm starts a touch sharp and settles.
            var droop = 1f + 0.015f * MathF.Exp(-t / 0.04f);
            low += 415f * droop / Rate;
            high += 523f * droop / Rate;
            var x = 0.5f * Tone.Buzz(low, 415f, Rate) + 0.5f * Tone.Buzz(high, 523f, Rate);
            var y = 0.6f * x + 0.8f * body.Process(x);
            samples[i] = SampleOps.SoftClip(y * 1.5f, 2.2f) * Envelope.Gate(t, length, 0.012f, 0.07f);
        }
        return ClipFinish.OneShot("horn", samples, 0.85f);
    }

    /// <summary>A gearbox clunk: a low knock, a bright click and a smaller clack as the lever seats.</summary>
    public static AudioClip GearChange()
    {
        var samples = new float[(int)(0.3f * Rate)];
        var noise = new SynthNoise(23);
        var knock = Biquad.BandPass(320f, 2.5f, Rate);
        var click = Biquad.HighPass(2500f, 0.7f, Rate);
        var clack = Biquad.BandPass(950f, 3f, Rate);
        double thump = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / Rate;
            var n = noise.Next();
            thump += (170f - 70f * MathF.Min(t / 0.05f, 1f)) / Rate;
            var x = 1.2f * knock.Process(n) * Envelope.AttackDecay(t, 0.001f, 0.035f)
                  + 0.6f * click.Process(n) * MathF.Exp(-t / 0.003f)
                  + 0.7f * clack.Process(n) * Envelope.AttackDecay(t - 0.085f, 0.001f, 0.02f)
                  + 0.3f * Tone.Sine(thump) * Envelope.AttackDecay(t, 0.002f, 0.05f);
            samples[i] = x;
        }
        return ClipFinish.OneShot("gear change", samples, 0.8f);
    }

    /// <summary>Rubber squeal with a wandering pitch and chatter over a hiss; a seamless loop.</summary>
    public static AudioClip TyreSkid()
    {
        var loop = (int)(1.5f * Rate);
        var raw = new float[Preroll + loop + LoopFade];
        var noise = new SynthNoise(31);
        var vibrato = new DriftNoise(32, 0.09f, Rate);
        var chatter = new DriftNoise(33, 0.035f, Rate);
        var hiss = Biquad.BandPass(2600f, 1.2f, Rate);
        double phase = 0;
        for (var i = 0; i < raw.Length; i++)
        {
            var hz = 1050f * (1f + 0.04f * vibrato.Next());
            phase += hz / Rate;
            var squeal = Tone.Sine(phase) + 0.35f * Tone.Sine(phase * 2) + 0.15f * Tone.Sine(phase * 3);
            var amp = 0.55f + 0.45f * Math.Clamp(chatter.Next() * 1.5f, -1f, 1f);
            raw[i] = 0.6f * squeal * amp + 0.5f * hiss.Process(noise.Next()) * (0.5f + 0.5f * amp);
        }
        return ClipFinish.Loop("tyre skid", raw, loop, 0.75f);
    }

    /// <summary>
    /// The boost's roaring hiss with a steady whine and a flutter; a seamless loop. The whine and
    /// the flutter make whole numbers of cycles per loop, so only the noise is cross-faded.
    /// </summary>
    public static AudioClip NitroBurst()
    {
        const float whineHz = 1000f, flutterHz = 23f;
        var loop = Rate;
        var raw = new float[Preroll + loop + LoopFade];
        var noise = new SynthNoise(41);
        var hiss = Biquad.HighPass(900f, 0.7f, Rate);
        var jet = Biquad.BandPass(2200f, 1f, Rate);
        var rumble = Biquad.LowPass(160f, 0.7f, Rate);
        var surge = new DriftNoise(42, 0.08f, Rate);
        for (var i = 0; i < raw.Length; i++)
        {
            var t = (float)i / Rate;
            var n = noise.Next();
            var roar = 0.45f * hiss.Process(n) + 0.6f * jet.Process(n) + 1.2f * rumble.Process(n) + 0.12f * MathF.Sin(2f * MathF.PI * whineHz * t);
            var flutter = 0.85f + 0.15f * MathF.Sin(2f * MathF.PI * flutterHz * t);
            raw[i] = SampleOps.SoftClip(roar * flutter * (0.9f + 0.1f * surge.Next()), 1.8f);
        }
        return ClipFinish.Loop("nitro burst", raw, loop, 0.85f);
    }

    /// <summary>A wailing siren: the pitch sweeps 600–1300 Hz every two seconds.</summary>
    public static AudioClip Siren() => SweptSiren("siren", 950f, 350f, 2f, 1);

    /// <summary>The yelp: a harder tone sweeping 700–1500 Hz a little over three times a second.</summary>
    public static AudioClip SirenYelp() => SweptSiren("siren yelp", 1100f, 400f, 0.3f, 4, hardness: 0.45f);

    /// <summary>
    /// A siren tone swept up and down around a centre. The centre makes a whole number of cycles per
    /// sweep, so a loop of whole sweeps is periodic.
    /// </summary>
    private static AudioClip SweptSiren(string name, float centre, float depth, float sweep, int sweeps, float hardness = 0.2f)
    {
        var loop = (int)MathF.Round(sweep * sweeps * Rate);
        var raw = new float[Preroll + loop + LoopFade];
        var tone = Biquad.LowPass(3500f, 0.7f, Rate);
        double phase = 0;
        for (var i = 0; i < raw.Length; i++)
        {
            var t = (float)i / Rate;
            phase += (centre + depth * MathF.Sin(2f * MathF.PI * t / sweep)) / Rate;
            var x = Tone.Sine(phase) + hardness * Tone.Sine(phase * 3) + 0.3f * hardness * Tone.Sine(phase * 5);
            raw[i] = tone.Process(x);
        }
        return ClipFinish.Loop(name, raw, loop, 0.75f);
    }

    /// <summary>
    /// A police air horn held down: two brassy buzzes a major third apart (220 and 276 Hz, whole
    /// cycles in the half-second loop), a resonant bell and hard saturation.
    /// </summary>
    public static AudioClip PoliceHorn()
    {
        var loop = Rate / 2;
        var raw = new float[Preroll + loop + LoopFade];
        var bell = Biquad.BandPass(700f, 1.1f, Rate);
        var grit = new DriftNoise(43, 0.01f, Rate);
        for (var i = 0; i < raw.Length; i++)
        {
            var t = (double)i / Rate;
            var x = 0.5f * Tone.Buzz(t * 220.0, 220f, Rate) + 0.45f * Tone.Buzz(t * 276.0, 276f, Rate);
            var y = 0.5f * x + 1.1f * bell.Process(x);
            raw[i] = SampleOps.SoftClip(y * (1.6f + 0.1f * grit.Next()), 2.6f);
        }
        return ClipFinish.Loop("police horn", raw, loop, 0.85f);
    }

    /// <summary>
    /// Tyres rolling on sand: a low rumble and a crunch of grains, each a short click of band-passed
    /// noise at random moments and strengths, thicker and thinner as the ground changes; a seamless loop.
    /// </summary>
    public static AudioClip SandRoll()
    {
        var loop = (int)(1.2f * Rate);
        var raw = new float[Preroll + loop + LoopFade];
        var noise = new SynthNoise(35);
        var ground = new DriftNoise(36, 0.12f, Rate);
        var crunch = Biquad.BandPass(1700f, 1.3f, Rate);
        var rumble = Biquad.LowPass(180f, 0.7f, Rate);
        var hiss = Biquad.HighPass(3000f, 0.7f, Rate);
        var grain = 0f;
        for (var i = 0; i < raw.Length; i++)
        {
            var n = noise.Next();
            // 100 to 500 grains a second, each dying within a few milliseconds.
            var density = 300f + 200f * ground.Next();
            grain = noise.Next01() < density / Rate ? 0.3f + 0.7f * noise.Next01() : grain * 0.985f;
            raw[i] = 1.1f * crunch.Process(n) * grain + 0.9f * rumble.Process(n) + 0.06f * hiss.Process(n);
        }
        return ClipFinish.Loop("sand roll", raw, loop, 0.7f, noiseOnly: true);
    }
}
