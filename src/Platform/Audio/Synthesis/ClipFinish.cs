namespace VoxelDash.Platform.Audio.Synthesis;

/// <summary>The last steps every recipe shares: level, clean edges or a seamless seam, the clip.</summary>
public static class ClipFinish
{
    /// <summary>The rate every recipe renders at: plenty for game sounds and half the memory of 44.1 kHz.</summary>
    public const int SampleRate = 22050;

    /// <summary>Samples rendered before a loop starts, so filters have settled.</summary>
    public const int Preroll = 2048;
    /// <summary>Samples rendered past a loop's end and cross-faded into its start (about 90 ms).</summary>
    public const int LoopFade = 2048;

    private const int FadeIn = 16;
    private const int FadeOut = 256;

    public static AudioClip OneShot(string name, float[] samples, float peak)
    {
        SampleOps.Normalize(samples, peak);
        SampleOps.FadeEdges(samples, FadeIn, FadeOut);
        return new AudioClip(name, samples, SampleRate);
    }

    /// <param name="rendered">Preroll, then the loop, then LoopFade more samples.</param>
    /// <param name="noiseOnly">Nothing tonal in it: the seam keeps the noise's loudness (see <see cref="SampleOps.MakeSeamless"/>).</param>
    public static AudioClip Loop(string name, float[] rendered, int loopLength, float peak, bool noiseOnly = false)
    {
        var samples = SampleOps.MakeSeamless(rendered, Preroll, loopLength, LoopFade, noiseOnly);
        SampleOps.Normalize(samples, peak);
        return new AudioClip(name, samples, SampleRate, seamlessLoop: true);
    }
}
