using VoxelDash.Platform.Rendering;

namespace VoxelDash.Game.Models.Roadside;

/// <summary>
/// Everything one roadside building, obstacle or structure is drawn from. Model space, metres:
/// origin on the ground; a building's front faces −z at z = 0 and the building reaches toward +z,
/// centred on x, so seen from the road its left side faces −x.
/// </summary>
public sealed record RoadsideModel
{
    public required string Name { get; init; }

    /// <summary>Walls, roofs and everything else drawn in the light.</summary>
    public required VoxelModel Body { get; init; }

    /// <summary>Windows, signs and lamps, drawn unlit so they read at night; null for none.</summary>
    public VoxelModel? Glow { get; init; }

    /// <summary>Small things about the ground, drawn only near the camera; null for none.</summary>
    public VoxelModel? Detail { get; init; }

    /// <summary>Lamps a component finds by name and switches.</summary>
    public IReadOnlyList<NamedLamp> Lamps { get; init; } = [];
}
