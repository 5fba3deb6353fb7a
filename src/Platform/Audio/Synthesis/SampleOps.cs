namespace VoxelDash.Platform.Audio.Synthesis;

/// <summary>Whole-buffer finishing steps shared by the clip recipes.</summary>
public static class SampleOps
{
    /// <summary>Gentle saturation that keeps small signals linear and rounds off peaks.</summary>
    public static float SoftClip(float x, float drive) => MathF.Tanh(x * drive) / MathF.Tanh(drive);

    /// <summary>Scales the buffer so its loudest sample reaches peak.</summary>
    public static void Normalize(float[] samples, float peak)
    {
        var max = 0f;
        foreach (var s in samples) max = MathF.Max(max, MathF.Abs(s));
        if (max < 1e-9f) return;
        var k = peak / max;
        for (var i = 0; i < samples.Length; i++) samples[i] *= k;
    }

    /// <summary>Raised-cosine fades at both ends so a one-shot starts and stops without a click.</summary>
    public static void FadeEdges(float[] samples, int fadeIn, int fadeOut)
    {
        fadeIn = Math.Min(fadeIn, samples.Length / 2);
        fadeOut = Math.Min(fadeOut, samples.Length / 2);
        for (var i = 0; i < fadeIn; i++) samples[i] *= Ramp(i, fadeIn);
        for (var i = 0; i < fadeOut; i++) samples[samples.Length - 1 - i] *= Ramp(i, fadeOut);
    }

    /// <summary>
    /// Turns a rendered stretch into a loop of loopLength samples: the part rendered past the end is
    /// cross-faded into the start, so the last sample leads on into the first. The input holds
    /// preroll samples to let filters settle, then loopLength + fade samples.
    /// </summary>
    /// <param name="noiseOnly">
    /// The loop is all noise: the fade keeps the power constant. Otherwise it is linear, because the
    /// tonal parts are rendered periodic over the loop, so they match and add up to exactly
    /// themselves; only their noise dips a little for the length of the fade.
    /// </param>
    public static float[] MakeSeamless(float[] rendered, int preroll, int loopLength, int fade, bool noiseOnly = false)
    {
        if (rendered.Length < preroll + loopLength + fade) throw new ArgumentException("render too short for the loop", nameof(rendered));
        var loop = new float[loopLength];
        Array.Copy(rendered, preroll, loop, 0, loopLength);
        for (var i = 0; i < fade; i++)
        {
            var w = (float)i / fade;
            var (into, from) = noiseOnly ? (MathF.Sqrt(w), MathF.Sqrt(1f - w)) : (w, 1f - w);
            loop[i] = loop[i] * into + rendered[preroll + loopLength + i] * from;
        }
        return loop;
    }

    private static float Ramp(int i, int length) => 0.5f - 0.5f * MathF.Cos(MathF.PI * i / length);
}
