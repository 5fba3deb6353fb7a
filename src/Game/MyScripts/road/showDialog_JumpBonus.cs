using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;

namespace VoxelDash.Game.Road;

/// <summary>A trigger on a jump: the player's car entering it asks for the jump bonus, once.</summary>
public sealed class showDialog_JumpBonus : Component
{
    /// <summary>Used up on the first contact, whatever the speed.</summary>
    public bool showOnce;

    protected override void OnTriggerEnter(Collider other)
    {
        if (showOnce || !other.CompareTag(SceneContract.CarTag)) return;
        showOnce = true;
        Manager.Instance?._showDialog_JumpBonus();
    }
}
