/*
 * Passes itself as the base's type argument and forwards CarDestroy to the inherited Wreck.
 */
#pragma warning disable CS8981 // the component keeps the game's own lower-case name
namespace VoxelDash.Game.City;

/// <summary>The first police chase.</summary>
public sealed class policeChase : ChaseWreck<policeChase>
{
    public void CarDestroy() => Wreck();
}
