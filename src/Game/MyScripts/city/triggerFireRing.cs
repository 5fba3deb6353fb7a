using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;

#pragma warning disable CS8981 // the component keeps the game's own lower-case name
namespace VoxelDash.Game.City;

/// <summary>A fire ring: every pass of the player's car roars and is reported by the ring's number.</summary>
public sealed class triggerFireRing : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(SceneContract.CarTag) || mapManager.Instance is not { } city) return;
        city.Audio_Firering();
        if (StuntProps.Number(GameObject.Name, StuntProps.FireRing, StuntProps.FireRings) is { } number) city.zFirebase_Firering(number);
    }
}
