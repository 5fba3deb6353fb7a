using VoxelDash.Game.Road;

#pragma warning disable CS8981 // the component keeps the game's own lower-case name
namespace VoxelDash.Game.City;

/// <summary>
/// Keeps a train's way clear: a police car that ends up on the tracks in front of it is removed,
/// and a tram there takes precedence, removing this object instead.
/// </summary>
public sealed class trainOverlap : OverlapClearer
{
    public const string TramTag = "tram", PoliceTag = "police";

    protected override string YieldsTo => TramTag;
    protected override string Clears => PoliceTag;
}
