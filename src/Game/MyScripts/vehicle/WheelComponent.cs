using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;

namespace VoxelDash.Game.Vehicle;

/// <summary>One wheel at run time: its visual, its collider and what the visual shows.</summary>
public sealed class WheelComponent
{
    public required Transform wheel;
    public required WheelCollider collider;
    /// <summary>Local position of the collider object.</summary>
    public Vector3 startPos;
    /// <summary>Spin angle in degrees shown on the visual wheel.</summary>
    public float rotation;
    /// <summary>Smoothed steer angle shown on the visual wheel.</summary>
    public float rotation2;
    public float maxSteer;
    public bool drive;
    /// <summary>Highest local height the visual wheel may take.</summary>
    public float pos_y;
}
