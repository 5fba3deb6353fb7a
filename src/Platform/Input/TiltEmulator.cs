namespace VoxelDash.Platform.Input;

/// <summary>
/// Emulates a phone's sideways gravity from the steering controls: holding right tilts the
/// "device" toward x = 1, as a hand would, easing in over about a quarter of a second.
/// </summary>
internal struct TiltEmulator
{
    /// <summary>Time constant of the easing, seconds.</summary>
    public const float EaseTime = 0.08f;
    private const float SnapDistance = 1e-4f;

    public float X { get; private set; }

    public void Update(float target, float deltaTime)
    {
        target = Math.Clamp(target, -1f, 1f);
        X += (target - X) * (1f - MathF.Exp(-deltaTime / EaseTime));
        if (MathF.Abs(target - X) < SnapDistance) X = target;
    }

    /// <summary>A real sensor's reading replaces the emulation.</summary>
    public void Set(float x) => X = Math.Clamp(x, -1f, 1f);

    public void Reset() => X = 0f;
}
