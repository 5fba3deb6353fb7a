using VoxelDash.Platform.Engine;

namespace VoxelDash.Game.Vehicle;

/// <summary>The four pin targets of the driver's hands and feet; each may be left out.</summary>
public sealed class IKPointsClass
{
    public Transform? rightHand;
    public Transform? leftHand;
    public Transform? rightFoot;
    public Transform? leftFoot;
}
