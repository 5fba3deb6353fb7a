using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;

namespace VoxelDash.Game.Road;

/// <summary>
/// Clears what two moving things leave overlapping: something tagged <see cref="YieldsTo"/>
/// entering the trigger removes this object, something tagged <see cref="Clears"/> is removed.
/// The road piece and the player's car are never touched.
/// </summary>
public abstract class OverlapClearer : Component
{
    protected abstract string YieldsTo { get; }
    protected abstract string Clears { get; }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Name == MoveObject.RoadName || other.CompareTag(SceneContract.CarTag)) return;
        if (other.CompareTag(YieldsTo)) Destroy(GameObject);
        else if (other.CompareTag(Clears)) Destroy(other.GameObject);
    }
}
