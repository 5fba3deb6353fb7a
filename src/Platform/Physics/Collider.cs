using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Physics;

/// <summary>A shape that takes part in collisions or, as a trigger, only reports overlaps.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
}
