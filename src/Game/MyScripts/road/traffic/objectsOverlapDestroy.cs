namespace VoxelDash.Game.Road;

/// <summary>Clears overlaps between road objects: a bridge entering it removes this object, a tram entering it is removed.</summary>
public sealed class objectsOverlapDestroy : OverlapClearer
{
    public const string BridgeTag = "bridge", TramTag = "tram";

    protected override string YieldsTo => BridgeTag;
    protected override string Clears => TramTag;
}
