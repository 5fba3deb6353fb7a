/*
 * Checks the synthesised sound clips by measuring their samples rather than by listening.
 * ClipSynth.Render makes a clip afresh and ClipSynth.Get hands out a shared one; most theories run
 * over the enum lists at the top, which split the clips into loops and one-shots. Loops are judged
 * at the seam, where the last sample meets the first, and one-shots by silence at both ends.
 * Smoothed, LoudnessChange, Rms and Power turn samples into the figures being compared, while
 * SampleOps.MakeSeamless and AudioClip are also tested directly on small hand-made arrays.
 */
using VoxelDash.Platform.Audio;
using VoxelDash.Platform.Audio.Synthesis;

namespace VoxelDash.Platform.Tests.Audio;

public class ClipSynthTests
{
    public static TheoryData<SynthClip> AllClips => new(Enum.GetValues<SynthClip>());

    public static TheoryData<SynthClip> Loops => new(SynthClip.EngineLoop, SynthClip.Siren, SynthClip.TyreSkid, SynthClip.Scrape);

    /// <summary>
    /// Everything not named as a loop counts as a one-shot, so a new enum member lands here by
    /// itself. A new loop has to be added both to Loops and to this exclusion.
    /// </summary>
    public static TheoryData<SynthClip> OneShots => new(Enum.GetValues<SynthClip>().Except([SynthClip.EngineLoop, SynthClip.Siren, SynthClip.TyreSkid, SynthClip.Scrape]));

    [Theory]
    [MemberData(nameof(AllClips))]
    public void Every_clip_is_audible_finite_in_range_and_comes_out_the_same_each_time(SynthClip kind)
    {
        var clip = ClipSynth.Render(kind);
        // Render is used instead of Get, because Get would return the same object and the
        // comparison would prove nothing.
        var again = ClipSynth.Render(kind);
        Assert.Equal(ClipSynth.SampleRate, clip.SampleRate);
        Assert.InRange(clip.Length, 0.04f, 3f);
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
        // Smoothed reads around the loop, so smooth[0] already averages s[0] with the last seven
        // samples, and the seam is measured like any other step.
        var seam = MathF.Abs(smooth[0] - smooth[^1]);
        Assert.True(seam <= largestStep, $"seam step {seam} > largest step {largestStep}");
        // Loudness across the seam changes no more than it does anywhere inside the clip.
        var window = clip.SampleRate / 20;
        var largestChange = 0f;
        // Starts one window in, so that a preceding window exists; a tail shorter than a window is
        // left out.
        for (var start = window; start + window <= s.Length; start += window)
            largestChange = MathF.Max(largestChange, LoudnessChange(s.Slice(start - window, window), s.Slice(start, window)));
        // The ratio cannot fall below 1, so only the upper limit tells the seam apart from the
        // inside of the clip.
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
        var largestStep = 2f * MathF.PI * 7.3f / loop;
        // A plain cut would jump from about 0.14 (sample 1099) to -0.99 (sample 100). The steepest
        // step of the tone is about 0.046, and the factor 1.5 leaves 0.069, room for what the
        // crossfade adds to the slope.
        for (var i = 1; i < loop; i++) Assert.InRange(MathF.Abs(made[i] - made[i - 1]), 0f, largestStep * 1.5f);
        Assert.InRange(MathF.Abs(made[0] - made[^1]), 0f, largestStep * 1.5f);
        // From index fade onwards the result is the rendered signal, shifted by the preroll and
        // otherwise untouched; only the first fade samples may be blended.
        Assert.Equal(rendered[preroll + fade], made[fade]);
        Assert.Equal(rendered[preroll + loop - 1], made[^1]);
    }

    /// <summary>Moving average over a window, read around the loop.</summary>
    private static float[] Smoothed(ReadOnlySpan<float> s, int width)
    {
        var result = new float[s.Length];
        for (var i = 0; i < s.Length; i++)
        {
            var sum = 0f;
            // Adding the length keeps the index from going negative: with 10 samples, i = 0 and k
            // = 1 read sample 9.
            for (var k = 0; k < width; k++) sum += s[(i - k + s.Length) % s.Length];
            result[i] = sum / width;
        }
        return result;
    }

    private static float LoudnessChange(ReadOnlySpan<float> a, ReadOnlySpan<float> b)
    {
        // The louder is divided by the quieter, so 0.2 against 0.3 gives 1.5 in either order. Both
        // spans need some sound, since the quieter one is the divisor.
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
    /// The coin is looked at in two stretches because its pitch changes: 988 Hz before 0.08 s, 1319
    /// Hz after 0.09 s. The horn holds both its pitches in the same stretch.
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
    public void Tonal_clips_sound_at_the_pitches_they_are_built_on(SynthClip kind, float hz, float from, float to, float offHz)
    {
        var clip = ClipSynth.Get(kind);
        var part = clip.Samples[(int)(from * clip.SampleRate)..(int)(to * clip.SampleRate)];
        var on = Power(part, hz, clip.SampleRate);
        var off = Power(part, offHz, clip.SampleRate);
        Assert.True(on > 10f * off, $"{hz} Hz power {on} vs {offHz} Hz power {off}");
    }

    [Fact]
    public void A_clip_keeps_its_samples_in_range_whatever_it_is_given()
    {
        var clip = new AudioClip("raw", [0.5f, 2f, -3f, float.NaN, float.PositiveInfinity], 100);
        // Values outside the range are clamped, but infinity becomes 0 like NaN, not 1.
        Assert.Equal([0.5f, 1f, -1f, 0f, 0f], clip.Samples.ToArray());
        Assert.Equal(0.05f, clip.Length, 5);
        var pcm = AudioClip.FromPcm16("pcm", [short.MinValue, 0, 16384], 8000);
        // PCM is divided by 32768, so short.MinValue gives exactly -1 and 16384 gives 0.5.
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

    /// <summary>Goertzel: the signal's power at one frequency.</summary>
    private static float Power(ReadOnlySpan<float> s, float hz, int rate)
    {
        // The recurrence below is a resonator tuned to hz, which needs just this one cosine and
        // two past values, not a whole spectrum.
        var coeff = 2.0 * Math.Cos(2.0 * Math.PI * hz / rate);
        double q1 = 0, q2 = 0;
        foreach (var x in s)
        {
            var q0 = coeff * q1 - q2 + x;
            q2 = q1;
            q1 = q0;
        }
        // Dividing by the length once leaves a figure that still grows with it (about a quarter of
        // the sample count for a full-scale sine), so only spans of equal length can be compared.
        return (float)((q1 * q1 + q2 * q2 - coeff * q1 * q2) / s.Length);
    }
}
