using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;

namespace VoxelDash.Game.Road;

/// <summary>Clears overlaps between road objects: a bridge entering it removes this object, a tram entering it is removed.</summary>
public sealed class objectsOverlapDestroy : Component
{
    public const string BridgeTag = "bridge", TramTag = "tram";

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Name == MoveObject.RoadName || other.CompareTag(SceneContract.CarTag)) return;
        if (other.CompareTag(BridgeTag)) Destroy(GameObject);
        else if (other.CompareTag(TramTag)) Destroy(other.GameObject);
    }
}
