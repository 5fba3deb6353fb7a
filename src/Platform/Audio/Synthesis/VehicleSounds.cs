namespace VoxelDash.Platform.Audio.Synthesis;

/// <summary>Recipes for the car's own sounds: engine, horn, gears, tyres, nitro, siren.</summary>
internal static class VehicleSounds
{
    private const int Rate = ClipSynth.SampleRate;
    private const int Preroll = ClipFinish.Preroll;
    private const int LoopFade = ClipFinish.LoopFade;

    /// <summary>
    /// A four-cylinder near idle at pitch 1: a 36 Hz firing rhythm whose harmonics are shaped by
    /// two exhaust resonances (around 180 and 430 Hz, so small speakers carry it). Every tonal part
    /// repeats a whole number of times per second, so the one-second loop is periodic; the
    /// combustion noise is cross-faded at the seam.
    /// </summary>
    public static AudioClip EngineLoop()
    {
        const double firingHz = 36.0;
        const int firingsPerLoop = 36, harmonicCount = 24;
        var loop = Rate;
        var raw = new float[Preroll + loop + LoopFade];
        var noise = new SynthNoise(11);
        var body = Biquad.LowPass(1400f, 0.7f, Rate);
        var intake = Biquad.BandPass(650f, 1.2f, Rate);
        var weights = new float[harmonicCount + 1];
        for (var h = 1; h <= harmonicCount; h++) weights[h] = ExhaustWeight(h);
        // Firings differ a little in strength; the pattern repeats with the loop.
        var kick = new float[firingsPerLoop];
        for (var k = 0; k < kick.Length; k++) kick[k] = 0.75f + 0.25f * noise.Next01();

        for (var i = 0; i < raw.Length; i++)
        {
            var cycles = (double)i / Rate * firingHz;
            var firing = (int)Math.Floor(cycles);
            var pulse = kick[firing % firingsPerLoop] * MathF.Exp(-(float)(cycles - firing) / 0.18f);
            var harmonics = 0.25f * Tone.Sine(cycles * 0.5); // the uneven half-order beat of a real engine
            for (var h = 1; h <= harmonicCount; h++) harmonics += weights[h] * Tone.Sine(cycles * h + h * 0.11);
            var x = body.Process(0.5f * harmonics * (0.6f + 0.4f * pulse) + 0.35f * pulse * noise.Next());
            x += 0.1f * intake.Process(noise.Next()) * (0.5f + pulse);
            raw[i] = SampleOps.SoftClip(x * 1.4f, 1.5f);
        }
        return ClipFinish.Loop("engine loop", raw, loop, 0.8f);
    }

    /// <summary>Level of the engine's h-th firing harmonic: a weak fundamental, two resonant humps.</summary>
    private static float ExhaustWeight(int h)
    {
        static float Hump(float h, float centre, float width) => MathF.Exp(-MathF.Pow((h - centre) / width, 2f));
        return 0.3f / MathF.Sqrt(h) + Hump(h, 5f, 2.5f) + 0.5f * Hump(h, 12f, 3f);
    }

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

    /// <summary>An ignition pop, then a roaring hiss with a rising whine that fades out.</summary>
    public static AudioClip NitroBurst()
    {
        const float length = 1.5f;
        var samples = new float[(int)(length * Rate)];
        var noise = new SynthNoise(41);
        var hiss = Biquad.HighPass(900f, 0.7f, Rate);
        var jet = Biquad.BandPass(2200f, 1f, Rate);
        var rumble = Biquad.LowPass(160f, 0.7f, Rate);
        double pop = 0, whine = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / Rate;
            var n = noise.Next();
            pop += (55f + 80f * MathF.Exp(-t / 0.03f)) / Rate;
            whine += (500f + 500f * (1f - MathF.Exp(-t / 0.5f))) / Rate;
            var ignition = Tone.Sine(pop) * Envelope.AttackDecay(t, 0.002f, 0.06f) + 0.8f * n * Envelope.AttackDecay(t, 0.001f, 0.02f);
            var roar = 0.45f * hiss.Process(n) + 0.6f * jet.Process(n) + 1.2f * rumble.Process(n) + 0.12f * Tone.Sine(whine);
            var flutter = 0.85f + 0.15f * MathF.Sin(2f * MathF.PI * 23f * t);
            samples[i] = SampleOps.SoftClip(ignition + roar * flutter * Envelope.Gate(t, length, 0.08f, 0.6f), 1.8f);
        }
        return ClipFinish.OneShot("nitro burst", samples, 0.85f);
    }

    /// <summary>
    /// A wailing siren: the pitch sweeps 600–1300 Hz every two seconds. The mean pitch makes a whole
    /// number of cycles per sweep, so the loop is periodic.
    /// </summary>
    public static AudioClip Siren()
    {
        const float sweep = 2f, centre = 950f, depth = 350f;
        var loop = (int)(sweep * Rate);
        var raw = new float[Preroll + loop + LoopFade];
        var tone = Biquad.LowPass(3500f, 0.7f, Rate);
        double phase = 0;
        for (var i = 0; i < raw.Length; i++)
        {
            var t = (float)i / Rate;
            phase += (centre + depth * MathF.Sin(2f * MathF.PI * t / sweep)) / Rate;
            var x = Tone.Sine(phase) + 0.2f * Tone.Sine(phase * 3) + 0.06f * Tone.Sine(phase * 5);
            raw[i] = tone.Process(x);
        }
        return ClipFinish.Loop("siren", raw, loop, 0.75f);
    }
}
