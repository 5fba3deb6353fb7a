namespace VoxelDash.Game.Vehicle;

/// <summary>Size, mass and suspension travel shared by the car's four wheel colliders.</summary>
public sealed class WheelSetting
{
    public float Radius = 0.4f;
    /// <summary>The wheel collider's mass.</summary>
    public float Weight = 1000f;
    /// <summary>Suspension travel.</summary>
    public float Distance = 0.2f;
}
