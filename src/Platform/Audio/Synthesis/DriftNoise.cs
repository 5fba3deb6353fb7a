namespace VoxelDash.Platform.Audio.Synthesis;

/// <summary>
/// Slowly wandering randomness in −1..1: random values at a fixed spacing, joined by cosine
/// curves. Gives vibrato, chatter and grain without the thinness of a plain sine.
/// </summary>
public struct DriftNoise
{
    private SynthNoise _noise;
    private readonly float _step;
    private float _u, _from, _to;

    public DriftNoise(uint seed, float spacingSeconds, int rate)
    {
        _noise = new SynthNoise(seed);
        _step = 1f / (spacingSeconds * rate);
        _u = 0f;
        _from = _noise.Next();
        _to = _noise.Next();
    }

    /// <summary>Advances one sample.</summary>
    public float Next()
    {
        _u += _step;
        if (_u >= 1f)
        {
            _u -= 1f;
            _from = _to;
            _to = _noise.Next();
        }
        var k = 0.5f - 0.5f * MathF.Cos(MathF.PI * _u);
        return _from + (_to - _from) * k;
    }
}
