using System.Numerics;

namespace VoxelDash.Game.Models;

/// <summary>
/// Where the driver sits in one car, car space (metres): the seat's hip point, the steering
/// wheel's pose, and the four pin targets for hands and feet.
/// </summary>
public sealed record DriverCabin(
    Vector3 Seat,
    LocalPose SteeringWheel,
    Vector3 LeftHand,
    Vector3 RightHand,
    Vector3 LeftFoot,
    Vector3 RightFoot);
