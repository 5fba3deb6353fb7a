namespace VoxelDash.Platform.Physics;

/// <summary>How a force given to <see cref="Rigidbody.AddForce(System.Numerics.Vector3, ForceMode)"/> is applied.</summary>
public enum ForceMode
{
    /// <summary>Newtons, applied over the next physics step (uses the mass).</summary>
    Force,
    /// <summary>An acceleration in m/s², applied over the next physics step (ignores the mass).</summary>
    Acceleration,
    /// <summary>Newton-seconds, applied at once (uses the mass).</summary>
    Impulse,
    /// <summary>A velocity change in m/s, applied at once (ignores the mass).</summary>
    VelocityChange,
}
