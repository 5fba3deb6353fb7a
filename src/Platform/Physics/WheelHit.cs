using System.Numerics;

namespace VoxelDash.Platform.Physics;

/// <summary>Where a wheel touches the ground and how its tyre is doing there.</summary>
public struct WheelHit
{
    public Vector3 Point;
    /// <summary>The ground's normal at the contact.</summary>
    public Vector3 Normal;
    /// <summary>The rolling direction along the ground.</summary>
    public Vector3 ForwardDir;
    /// <summary>The sideways direction along the ground (to the wheel's right).</summary>
    public Vector3 SidewaysDir;
    /// <summary>The suspension force pressing the tyre on the ground, in newtons.</summary>
    public float Force;
    /// <summary>Rolling slip in m/s after the tyre did what it could: positive when the wheel spins faster than the ground moves.</summary>
    public float ForwardSlip;
    /// <summary>Sideways slide in m/s after the tyre did what it could: positive to the right.</summary>
    public float SidewaysSlip;
    /// <summary>The ground's collider (its tag tells the surface).</summary>
    public Collider Collider;
}
