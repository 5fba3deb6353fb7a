using VoxelDash.Platform.Rendering;

namespace VoxelDash.Game.Models.Traffic;

/// <summary>
/// Everything one traffic vehicle is drawn from: a body with its wheels in one voxel model, and
/// the glow boxes of its four lamp groups. Model space as for the player's cars: origin on the
/// ground under the middle, +Z forward, +X to the right, metres.
/// </summary>
public sealed record TrafficModel
{
    public required string Name { get; init; }

    public required VoxelModel Body { get; init; }

    /// <summary>Head lamps (white), rear lamps (red), and the amber indicators of each side, front and rear.</summary>
    public required IReadOnlyList<LightBox> FrontLights { get; init; }
    public required IReadOnlyList<LightBox> BackLights { get; init; }
    public required IReadOnlyList<LightBox> LeftIndicators { get; init; }
    public required IReadOnlyList<LightBox> RightIndicators { get; init; }
    /// <summary>A patrol car's spinning beacons, outside the body; none on other vehicles.</summary>
    public IReadOnlyList<LightBox> Beacons { get; init; } = [];

    /// <summary>The box around every voxel: the collider.</summary>
    public required Bounds Collider { get; init; }

    /// <summary>Bumper to bumper, metres.</summary>
    public float Length => Collider.Size.Z;
}
