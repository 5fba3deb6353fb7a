using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Services.Paths;

/// <summary>A point of a path: a follower waits here on arrival, then leaves toward the next node at this node's speed.</summary>
public sealed class PathNode : Component
{
    /// <summary>Speed of the leg that starts here, units per second; 0 or less holds the follower at this node.</summary>
    public float Speed { get; set; } = 10f;

    /// <summary>Seconds a follower stands here when it arrives (and when it starts here).</summary>
    public float Wait { get; set; }
}
