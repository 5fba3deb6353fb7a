using VoxelDash.Platform.Engine;

namespace VoxelDash.Game.Vehicle;

/// <summary>The visual wheels and which axles the engine drives.</summary>
public sealed class ConnectWheel
{
    public bool frontWheelDrive = true;
    public Transform? frontRight;
    public Transform? frontLeft;
    public bool backWheelDrive = true;
    public Transform? backRight;
    public Transform? backLeft;
}
