namespace VoxelDash.Platform.Audio.Synthesis;

/// <summary>Loudness shapes over time (seconds): how a sound starts, holds and dies away.</summary>
public static class Envelope
{
    /// <summary>Linear rise over attack, then exponential decay with the given time constant.</summary>
    public static float AttackDecay(float t, float attack, float decay)
    {
        if (t < 0f) return 0f;
        return t < attack ? t / attack : MathF.Exp(-(t - attack) / decay);
    }

    /// <summary>Linear rise, full hold, linear release ending exactly at length.</summary>
    public static float Gate(float t, float length, float attack, float release)
    {
        if (t < 0f || t > length) return 0f;
        return MathF.Min(1f, MathF.Min(t / attack, (length - t) / release));
    }

    /// <summary>A smooth hump that rises from 0, peaks at peakAt (0..1 of length) and returns to 0.</summary>
    public static float Hump(float t, float length, float peakAt)
    {
        if (t <= 0f || t >= length) return 0f;
        var u = t / length;
        var phase = u < peakAt ? u / peakAt * 0.5f : 0.5f + (u - peakAt) / (1f - peakAt) * 0.5f;
        var s = MathF.Sin(MathF.PI * phase);
        return s * s;
    }
}
