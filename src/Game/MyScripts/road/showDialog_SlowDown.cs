using VoxelDash.Game.State;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;

namespace VoxelDash.Game.Road;

/// <summary>A trigger before a slow stretch: the player's car entering it fast shows the warning, once.</summary>
public sealed class showDialog_SlowDown : Component
{
    /// <summary>Used up only by a contact at the warning speed or more.</summary>
    public bool showOnce;

    protected override void OnTriggerEnter(Collider other)
    {
        if (showOnce || !other.CompareTag(SceneContract.CarTag) || VehicleControl.Instance is not { } car || car.speed < Manager.SlowDownSpeed) return;
        showOnce = true;
        Manager.Instance?._showDialog_SlowDown();
    }
}
