namespace VoxelDash.Game.SelfPlay;

/// <summary>
/// When the autopilot stops paying attention. Lapses come at random moments of driving (an
/// exponential wait, so they cannot be timed), and during one it keeps its lane whatever stands in
/// it. With the road's traffic and road works that ends in a crash about every two minutes.
/// </summary>
public sealed class AutopilotMistakes
{
    /// <summary>Mean seconds of attentive driving between two lapses.</summary>
    public const float MeanAttentiveSeconds = 240f;
    /// <summary>A lapse ends by itself after this long when nothing stood in the lane.</summary>
    public const float LapseSeconds = 12f;
    /// <summary>Seconds after a lapse in which a crash is still the lapse's doing.</summary>
    public const float RecoverySeconds = 2f;

    private readonly Random _random;
    private readonly float _meanAttentiveSeconds;
    private float _untilLapse;
    private float _lapseLeft;
    private float _sinceLapse = float.PositiveInfinity;

    public AutopilotMistakes(Random random, float meanAttentiveSeconds = MeanAttentiveSeconds)
    {
        _random = random;
        _meanAttentiveSeconds = meanAttentiveSeconds;
        _untilLapse = NextWait();
    }

    /// <summary>The driver is not looking at the road right now.</summary>
    public bool Lapsing => _lapseLeft > 0f;

    /// <summary>Lapsing, or just back from a lapse with too little time to mend what it did.</summary>
    public bool ToBlame => Lapsing || _sinceLapse < RecoverySeconds;

    /// <summary>Counts down while the car is being driven.</summary>
    public void Drive(float dt)
    {
        if (Lapsing)
        {
            _lapseLeft -= dt;
            if (!Lapsing) _sinceLapse = 0f;
            return;
        }
        _sinceLapse += dt;
        _untilLapse -= dt;
        if (_untilLapse > 0f) return;
        _lapseLeft = LapseSeconds;
        _untilLapse = NextWait();
    }

    /// <summary>A crash wakes the driver up.</summary>
    public void Crashed()
    {
        _lapseLeft = 0f;
        _sinceLapse = float.PositiveInfinity;
    }

    private float NextWait() => -_meanAttentiveSeconds * MathF.Log(1f - (float)_random.NextDouble());
}
