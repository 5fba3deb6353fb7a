using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;

#pragma warning disable CS8981 // the component keeps the game's own lower-case name
namespace VoxelDash.Game.City;

/// <summary>The risen roof's edge: the car driving into it is let go from the roof, once.</summary>
public sealed class unparenterRoof : Component
{
    public bool onceTrig;

    protected override void OnTriggerEnter(Collider other)
    {
        if (onceTrig || !other.CompareTag(SceneContract.CarTag)) return;
        onceTrig = true;
        beachBuilding.Instance?.UnparentCar();
    }
}
