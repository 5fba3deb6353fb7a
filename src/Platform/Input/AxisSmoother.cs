using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Input;

/// <summary>
/// Turns a digital axis (−1, 0, 1 from keys) into a smooth one: it moves toward a held direction
/// at <see cref="Sensitivity"/> units per second, falls back to 0 at <see cref="Gravity"/> when
/// released, and jumps to 0 first when the direction reverses.
/// </summary>
internal struct AxisSmoother
{
    public const float Sensitivity = 3f;
    public const float Gravity = 3f;

    public float Value { get; private set; }

    public void Update(float target, float deltaTime)
    {
        if (target == 0f)
        {
            Value = Mathf.MoveTowards(Value, 0f, Gravity * deltaTime);
            return;
        }
        if (Value != 0f && MathF.Sign(Value) != MathF.Sign(target)) Value = 0f;
        Value = Mathf.MoveTowards(Value, target, Sensitivity * deltaTime);
    }

    public void Reset() => Value = 0f;
}
