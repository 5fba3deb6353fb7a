namespace VoxelDash.Platform.Physics;

/// <summary>
/// Tyre grip against slip. Slip is the speed (m/s) at which the tread slides over the ground; the
/// value is the tyre force in newtons at the wheel's resting load (it scales with the actual load).
/// The curve rises from 0 to the extremum, eases to the asymptote and stays there; the result is
/// multiplied by <see cref="Stiffness"/>.
/// </summary>
public struct WheelFrictionCurve
{
    public float ExtremumSlip;
    public float ExtremumValue;
    public float AsymptoteSlip;
    public float AsymptoteValue;
    public float Stiffness;

    /// <summary>The curve a new wheel gets in both directions.</summary>
    public static WheelFrictionCurve Default => new()
    {
        ExtremumSlip = 1f,
        ExtremumValue = 20000f,
        AsymptoteSlip = 2f,
        AsymptoteValue = 10000f,
        Stiffness = 1f,
    };

    /// <summary>The tyre force for a slip (its sign is ignored), stiffness included.</summary>
    public readonly float Evaluate(float slip)
    {
        var s = MathF.Abs(slip);
        if (!float.IsFinite(s)) return AsymptoteValue * Stiffness;
        float value;
        if (s < ExtremumSlip)
        {
            var t = s / ExtremumSlip;
            value = ExtremumValue * t * (2f - t);
        }
        else if (s < AsymptoteSlip)
        {
            var t = (s - ExtremumSlip) / (AsymptoteSlip - ExtremumSlip);
            value = ExtremumValue + (AsymptoteValue - ExtremumValue) * t * t * (3f - 2f * t);
        }
        else
        {
            value = AsymptoteValue;
        }
        return MathF.Max(0f, value * Stiffness);
    }
}
