namespace VoxelDash.Game.Vehicle;

/// <summary>The limb ends the driver's animator can pin to a target.</summary>
public enum IKGoal
{
    LeftHand,
    RightHand,
    LeftFoot,
    RightFoot,
}
