namespace VoxelDash.Platform.Physics;

/// <summary>A suspension spring: stiffness, damping and the point of the travel it rests at.</summary>
public struct JointSpring
{
    /// <summary>Spring rate in N/m.</summary>
    public float Spring;
    /// <summary>Damping in N per m/s of compression speed.</summary>
    public float Damper;
    /// <summary>Rest point along the travel: 0 = fully extended, 1 = fully compressed.</summary>
    public float TargetPosition;

    public JointSpring(float spring, float damper, float targetPosition)
    {
        Spring = spring;
        Damper = damper;
        TargetPosition = targetPosition;
    }
}
