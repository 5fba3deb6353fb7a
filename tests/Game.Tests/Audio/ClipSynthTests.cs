/*
 * Checks the game's synthesised sounds by measuring their samples rather than by comparing them
 * with stored recordings. Theories draw their clips from the enum, split by one hand-written list
 * of loops: loops are tested at the seam between end and start, and the remaining clips as
 * one-shots that begin and end quietly. Further tests give expected pitches, sweep rates and
 * lengths for named clips, and a few feed made-up samples straight to the seam-joining code and
 * the clip class. The measuring is done by small helpers at the bottom: RMS for loudness,
 * single-frequency power for pitch, and a spectrum centre for brightness.
 */
using VoxelDash.Game.Audio;
using VoxelDash.Platform.Audio;
using VoxelDash.Platform.Audio.Synthesis;

namespace VoxelDash.Game.Tests.Audio;

public class ClipSynthTests
{
    public static TheoryData<SynthClip> AllClips => new(Enum.GetValues<SynthClip>());

    /// <summary>
    /// Membership here decides which tests a clip gets. A clip added to the enum but not to this
    /// list is tested as a one-shot, so it must start and end near zero and must not be marked as a
    /// seamless loop.
    /// </summary>
    private static readonly SynthClip[] LoopKinds =
    [
        SynthClip.EngineLoop, SynthClip.EngineLow, SynthClip.EngineHigh, SynthClip.Siren, SynthClip.SirenYelp, SynthClip.PoliceHorn,
        SynthClip.TyreSkid, SynthClip.SandRoll, SynthClip.Scrape, SynthClip.NitroBurst, SynthClip.AirTick,
        SynthClip.MusicMenu, SynthClip.MusicDrive, SynthClip.MusicSibling,
    ];

    /// <summary>Eight bars each.</summary>
    private static readonly SynthClip[] MusicKinds = [SynthClip.MusicMenu, SynthClip.MusicDrive, SynthClip.MusicSibling];

    /// <summary>Loops that start on a beat or a tick, so their loudness rightly jumps at the seam.</summary>
    private static readonly SynthClip[] OnTheBeat = [.. MusicKinds, SynthClip.AirTick];

    public static TheoryData<SynthClip> Loops => new(LoopKinds);

    public static TheoryData<SynthClip> OneShots => new(Enum.GetValues<SynthClip>().Except(LoopKinds));

    [Theory]
    [MemberData(nameof(AllClips))]
    public void Every_clip_is_audible_finite_in_range_and_comes_out_the_same_each_time(SynthClip kind)
    {
        // Rendered twice through Render, because Get returns a shared clip and comparing that with
        // itself would prove nothing about repeatability.
        var clip = ClipSynth.Render(kind);
        var again = ClipSynth.Render(kind);
        Assert.Equal(ClipFinish.SampleRate, clip.SampleRate);
        if (MusicKinds.Contains(kind)) Assert.InRange(clip.Length, 12f, 20f);
        else Assert.InRange(clip.Length, 0.04f, 3f);
        var peak = 0f;
        foreach (var s in clip.Samples)
        {
            Assert.True(float.IsFinite(s));
            peak = MathF.Max(peak, MathF.Abs(s));
        }
        Assert.InRange(peak, 0.5f, 0.95f); // normalised, with headroom
        Assert.True(clip.Samples.SequenceEqual(again.Samples));
    }

    [Fact]
    public void Each_clip_is_rendered_once_and_shared()
    {
        Assert.Same(ClipSynth.Get(SynthClip.Horn), ClipSynth.Get(SynthClip.Horn));
        // Guards against a cache that hands out one clip whatever kind is asked for.
        Assert.NotSame(ClipSynth.Get(SynthClip.Horn), ClipSynth.Get(SynthClip.Coin));
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void A_loop_runs_from_its_end_into_its_start_without_a_click_or_a_jump_in_loudness(SynthClip kind)
    {
        var clip = ClipSynth.Get(kind);
        var s = clip.Samples;
        Assert.True(clip.SeamlessLoop);
        // Smoothed, so hiss does not hide a jump in the tones underneath.
        var smooth = Smoothed(s, 8);
        var largestStep = 0f;
        for (var i = 1; i < s.Length; i++) largestStep = MathF.Max(largestStep, MathF.Abs(smooth[i] - smooth[i - 1]));
        // The step playback takes when it wraps. Smoothing also reads around the loop, so the
        // first value already averages in the last seven samples.
        var seam = MathF.Abs(smooth[0] - smooth[^1]);
        Assert.True(seam <= largestStep, $"seam step {seam} > largest step {largestStep}");
        if (OnTheBeat.Contains(kind)) return;
        // Loudness across the seam changes no more than it does anywhere inside the clip.
        var window = clip.SampleRate / 20;
        // Neighbouring 50 ms windows set the yardstick: the biggest loudness ratio between any two
        // of them is what the seam may reach. A remainder shorter than a window is left out.
        var largestChange = 0f;
        for (var start = window; start + window <= s.Length; start += window)
            largestChange = MathF.Max(largestChange, LoudnessChange(s.Slice(start - window, window), s.Slice(start, window)));
        // The lower bound of 1 holds by construction, since the ratio puts the louder window on
        // top.
        Assert.InRange(LoudnessChange(s[^window..], s[..window]), 1f, largestChange);
    }

    [Fact]
    public void Making_a_loop_seamless_joins_a_tone_that_does_not_fit_the_loop_length()
    {
        const int preroll = 100, loop = 1000, fade = 200;
        // 7.3 cycles per loop: cut plainly, the end would jump back to a different phase.
        var rendered = new float[preroll + loop + fade];
        for (var i = 0; i < rendered.Length; i++) rendered[i] = MathF.Sin(2f * MathF.PI * 7.3f * i / loop);
        var made = SampleOps.MakeSeamless(rendered, preroll, loop, fade);
        // The steepest slope of a unit sine, 2π · 7.3 / 1000, or about 0.046 per sample. The
        // checks below allow half as much again, because blending two phases can be steeper than
        // either tone.
        var largestStep = 2f * MathF.PI * 7.3f / loop;
        for (var i = 1; i < loop; i++) Assert.InRange(MathF.Abs(made[i] - made[i - 1]), 0f, largestStep * 1.5f);
        Assert.InRange(MathF.Abs(made[0] - made[^1]), 0f, largestStep * 1.5f);
        // Past the fade the loop must be the rendering itself, shifted by the preroll: made[200]
        // is rendered[300] and made[999] is rendered[1099].
        Assert.Equal(rendered[preroll + fade], made[fade]);
        Assert.Equal(rendered[preroll + loop - 1], made[^1]);
    }

    /// <summary>
    /// Halfway through a linear crossfade two unrelated noises each have gain 0.5, and their powers
    /// add to 0.25 + 0.25 = 0.5, an RMS of about 0.71: the first row's range. The second row
    /// expects the level to stay near 1, as gains whose squares sum to 1 would give.
    /// </summary>
    [Theory]
    [InlineData(false, 0.6f, 0.8f)]
    [InlineData(true, 0.93f, 1.07f)]
    public void Making_a_noise_loop_seamless_keeps_its_loudness_through_the_fade_only_when_told_it_is_all_noise(bool noiseOnly, float low,
        float high)
    {
        const int preroll = 100, loop = 40000, fade = 20000;
        var noise = new SynthNoise(7);
        var rendered = new float[preroll + loop + fade];
        for (var i = 0; i < rendered.Length; i++) rendered[i] = noise.Next();
        var made = SampleOps.MakeSeamless(rendered, preroll, loop, fade, noiseOnly);
        // The middle of the fade, against the untouched rest.
        var middle = Rms(made.AsSpan(fade / 2 - 2000, 4000));
        var rest = Rms(made.AsSpan(fade, loop - fade));
        Assert.InRange(middle / rest, low, high);
    }

    /// <summary>Moving average over a window, read around the loop.</summary>
    private static float[] Smoothed(ReadOnlySpan<float> s, int width)
    {
        var result = new float[s.Length];
        for (var i = 0; i < s.Length; i++)
        {
            var sum = 0f;
            // Adding the length before the remainder keeps the index from going negative: in a
            // clip of 1000 samples, i = 2 and k = 5 read sample 997.
            for (var k = 0; k < width; k++) sum += s[(i - k + s.Length) % s.Length];
            result[i] = sum / width;
        }
        return result;
    }

    /// <summary>
    /// The louder RMS over the quieter, so the order does not matter: 0.1 against 0.2 gives 2
    /// either way, and 1 means no change. A silent window makes the result infinite, or NaN if both
    /// are silent.
    /// </summary>
    private static float LoudnessChange(ReadOnlySpan<float> a, ReadOnlySpan<float> b)
    {
        float ra = Rms(a), rb = Rms(b);
        return MathF.Max(ra, rb) / MathF.Min(ra, rb);
    }

    [Theory]
    [MemberData(nameof(OneShots))]
    public void A_one_shot_starts_and_ends_at_silence(SynthClip kind)
    {
        var clip = ClipSynth.Get(kind);
        Assert.False(clip.SeamlessLoop);
        Assert.InRange(MathF.Abs(clip.Samples[0]), 0f, 0.01f);
        Assert.InRange(MathF.Abs(clip.Samples[^1]), 0f, 0.01f);
    }

    /// <summary>
    /// Each row looks at a stretch of time because some clips change note: Coin is checked at 988
    /// Hz up to 0.08 s and at 1319 Hz from 0.09 s. The second SlowDown row uses the first note, 880
    /// Hz, as its unwanted frequency, so that note must have faded by then.
    /// </summary>
    [Theory]
    // clip, a frequency it is built on, seconds to look at, a frequency it should not contain much of
    [InlineData(SynthClip.Horn, 415f, 0.1f, 0.6f, 300f)]
    [InlineData(SynthClip.Horn, 523f, 0.1f, 0.6f, 300f)]
    [InlineData(SynthClip.CountdownBeep, 880f, 0.02f, 0.18f, 1200f)]
    [InlineData(SynthClip.Coin, 988f, 0.0f, 0.08f, 1150f)]
    [InlineData(SynthClip.Coin, 1319f, 0.09f, 0.3f, 1150f)]
    [InlineData(SynthClip.EngineLoop, 180f, 0f, 1f, 162f)]
    [InlineData(SynthClip.TyreSkid, 1050f, 0f, 1.5f, 700f)]
    [InlineData(SynthClip.PoliceHorn, 220f, 0f, 0.5f, 180f)]
    [InlineData(SynthClip.PoliceHorn, 276f, 0f, 0.5f, 320f)]
    [InlineData(SynthClip.SlowDown, 880f, 0.02f, 0.15f, 1200f)]
    [InlineData(SynthClip.SlowDown, 659f, 0.2f, 0.33f, 880f)]
    [InlineData(SynthClip.Survived, 1568f, 0.2f, 0.45f, 1200f)]
    [InlineData(SynthClip.Bonus, 1568f, 0.2f, 0.4f, 1300f)]
    [InlineData(SynthClip.TutorialStart, 784f, 0.35f, 0.75f, 600f)]
    public void Tonal_clips_sound_at_the_pitches_they_are_built_on(SynthClip kind, float hz, float from, float to, float offHz)
    {
        var clip = ClipSynth.Get(kind);
        var part = clip.Samples[(int)(from * clip.SampleRate)..(int)(to * clip.SampleRate)];
        var on = Power(part, hz, clip.SampleRate);
        var off = Power(part, offHz, clip.SampleRate);
        // Ten times the power is about 3.2 times the amplitude.
        Assert.True(on > 10f * off, $"{hz} Hz power {on} vs {offHz} Hz power {off}");
    }

    [Theory]
    [InlineData(SynthClip.EngineLoop, 36f)]
    [InlineData(SynthClip.EngineLow, 48f)]
    [InlineData(SynthClip.EngineHigh, 60f)]
    public void An_engine_layer_sounds_on_the_harmonics_of_its_firing_rate_which_the_revs_then_raise(SynthClip kind, float firingHz)
    {
        var s = ClipSynth.Get(kind).Samples;
        // Compares each harmonic with the point halfway to the next: at 36 Hz firing, 72 Hz
        // against 90 Hz, then 108 Hz against 126 Hz.
        for (var h = 2; h <= 8; h++)
        {
            var on = Power(s, h * firingHz, ClipFinish.SampleRate);
            var between = Power(s, (h + 0.5f) * firingHz, ClipFinish.SampleRate);
            Assert.True(on > 10f * between, $"harmonic {h}: {on} vs {between} between harmonics");
        }
    }

    [Fact]
    public void The_pulling_engine_layer_is_the_brightest()
    {
        var high = Centroid(ClipSynth.Get(SynthClip.EngineHigh).Samples);
        Assert.True(high > 1.2f * Centroid(ClipSynth.Get(SynthClip.EngineLow).Samples));
        Assert.True(high > 1.2f * Centroid(ClipSynth.Get(SynthClip.EngineLoop).Samples));
    }

    [Theory]
    // clip, lowest and highest pitch of its sweep, sweeps per second
    [InlineData(SynthClip.Siren, 600f, 1300f, 0.5f)]
    [InlineData(SynthClip.SirenYelp, 700f, 1500f, 3.33f)]
    public void A_siren_sweeps_between_its_pitches_at_its_rate(SynthClip kind, float low, float high, float sweepsPerSecond)
    {
        var clip = ClipSynth.Get(kind);
        var s = clip.Samples;
        var window = clip.SampleRate / 100;
        var pitches = new List<float>();
        for (var start = 0; start + window <= s.Length; start += window)
        {
            var crossings = 0;
            for (var i = start + 1; i < start + window; i++)
                if ((s[i - 1] < 0f) != (s[i] < 0f)) crossings++;
            // A tone crosses zero twice per cycle and the window lasts 10 ms, so 12 crossings are
            // 6 cycles, or 600 Hz. One crossing more or less moves the estimate by 50 Hz.
            pitches.Add(crossings / 2f * 100f);
        }
        Assert.InRange(pitches.Min(), low * 0.92f, low * 1.08f);
        Assert.InRange(pitches.Max(), high * 0.92f, high * 1.08f);
        // One low point per sweep: counted on the way down through the bottom quarter, once back in the top quarter.
        var (lows, rising) = (0, pitches[0] < (low + high) / 2f);
        foreach (var pitch in pitches)
        {
            // Two thresholds keep the coarse estimates from counting one dip twice: for Siren a
            // low counts below 775 Hz, and the next only after the pitch has passed 1125 Hz. A
            // clip that starts in the lower half begins as rising, so its opening low is not
            // counted.
            if (!rising && pitch < low + (high - low) / 4f) (lows, rising) = (lows + 1, true);
            else if (rising && pitch > high - (high - low) / 4f) rising = false;
        }
        // Rounded because the rate is approximate: 3 s at 3.33 sweeps per second is 9.99, so ten
        // lows are expected.
        Assert.Equal(MathF.Round(clip.Length * sweepsPerSecond), lows);
    }

    [Theory]
    [MemberData(nameof(OneShots))]
    public void A_one_shot_dies_away_rather_than_being_cut_off(SynthClip kind)
    {
        var clip = ClipSynth.Get(kind);
        var s = clip.Samples;
        var window = clip.SampleRate * 3 / 100;
        var loudest = 0f;
        // Windows of 30 ms overlap by half, so a short peak is not split between two and
        // underrated.
        for (var start = 0; start + window <= s.Length; start += window / 2) loudest = MathF.Max(loudest, Rms(s.Slice(start, window)));
        // Measures the whole last 30 ms, since a clip could be loud until just before a final
        // sample of zero.
        Assert.InRange(Rms(s[^window..]), 0f, 0.3f * loudest);
    }

    [Theory]
    // the call-out, the seconds its dialog or text stays up
    [InlineData(SynthClip.Survived, 1.5f)]
    [InlineData(SynthClip.Bonus, 1.5f)]
    [InlineData(SynthClip.SlowDown, 1f)]
    [InlineData(SynthClip.Photo, 0.9f)]
    [InlineData(SynthClip.RewardJingle, 2f)]
    public void A_call_out_is_over_before_the_dialog_it_comes_with(SynthClip kind, float dialogSeconds) =>
        Assert.InRange(ClipSynth.Get(kind).Length, 0.2f, dialogSeconds);

    [Fact]
    public void A_clip_keeps_its_samples_in_range_whatever_it_is_given()
    {
        var clip = new AudioClip("raw", [0.5f, 2f, -3f, float.NaN, float.PositiveInfinity], 100);
        // Values beyond ±1 are clamped, but NaN and infinity become silence: infinity gives 0, not
        // 1.
        Assert.Equal([0.5f, 1f, -1f, 0f, 0f], clip.Samples.ToArray());
        Assert.Equal(0.05f, clip.Length, 5);
        var pcm = AudioClip.FromPcm16("pcm", [short.MinValue, 0, 16384], 8000);
        // 16-bit samples are scaled by 32768, so the lowest value lands exactly on -1 and 16384 on
        // 0.5.
        Assert.Equal([-1f, 0f, 0.5f], pcm.Samples.ToArray());
        Assert.Throws<ArgumentException>(() => new AudioClip("empty", [], 100));
        Assert.Throws<ArgumentOutOfRangeException>(() => new AudioClip("rate", [0f], 0));
    }

    private static float Rms(ReadOnlySpan<float> s)
    {
        var sum = 0.0;
        foreach (var x in s) sum += x * x;
        return (float)Math.Sqrt(sum / s.Length);
    }

    /// <summary>
    /// Where the power of the spectrum is centred, Hz, up to 5 kHz. Every 3 Hz: the engine layers'
    /// harmonics are all multiples of 12 Hz, so no line is missed.
    /// </summary>
    private static float Centroid(ReadOnlySpan<float> s)
    {
        double weighted = 0, total = 0;
        // Each step runs through the whole clip once, about 1,666 passes in all, so a finer step
        // or higher limit slows the test in proportion.
        for (var hz = 3f; hz <= 5000f; hz += 3f)
        {
            var p = Power(s, hz, ClipFinish.SampleRate);
            weighted += p * hz;
            total += p;
        }
        return (float)(weighted / total);
    }

    /// <summary>Goertzel: the signal's power at one frequency.</summary>
    private static float Power(ReadOnlySpan<float> s, float hz, int rate)
    {
        // The only trigonometry needed: the loop below is a resonator tuned to this frequency,
        // driven by the samples.
        var coeff = 2.0 * Math.Cos(2.0 * Math.PI * hz / rate);
        double q1 = 0, q2 = 0;
        foreach (var x in s)
        {
            var q0 = coeff * q1 - q2 + x;
            q2 = q1;
            q1 = q0;
        }
        // The squared magnitude from the last two states, independent of phase. Divided by the
        // length once, it still grows with it (a unit sine of N samples gives about N/4), so
        // compare only results from equally long stretches.
        return (float)((q1 * q1 + q2 * q2 - coeff * q1 * q2) / s.Length);
    }
}
