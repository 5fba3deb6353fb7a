/*
 * Has its own closed ChaseWreck type, separate from policeChase's, and forwards CarDestroy2 to
 * Wreck.
 */
#pragma warning disable CS8981 // the component keeps the game's own lower-case name
namespace VoxelDash.Game.City;

/// <summary>The second police chase.</summary>
public sealed class policeChase2 : ChaseWreck<policeChase2>
{
    public void CarDestroy2() => Wreck();
}
