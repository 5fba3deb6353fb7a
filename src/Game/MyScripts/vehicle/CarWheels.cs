namespace VoxelDash.Game.Vehicle;

/// <summary>The car's four visual wheels and how their colliders are set up.</summary>
public sealed class CarWheels
{
    public ConnectWheel wheels = new();
    public WheelSetting setting = new();
}
