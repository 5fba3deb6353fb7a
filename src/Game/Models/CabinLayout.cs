using System.Numerics;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Game.Models;

/// <summary>
/// The driver's workplace measured from the seat's hip point, the same in every car so that one
/// seated pose (<see cref="DriverModel.SeatedPose"/>) fits them all.
/// </summary>
public static class CabinLayout
{
    /// <summary>Steering-wheel centre from the hip point.</summary>
    public static readonly Vector3 SteeringWheelOffset = new(0, 0.30f, 0.34f);

    /// <summary>Top of the wheel leaning away from the driver, degrees about X.</summary>
    public const float SteeringWheelTilt = 20f;

    /// <summary>Accelerator (right foot) and foot rest (left foot) from the hip point.</summary>
    public static readonly Vector3 RightPedalOffset = new(0.08f, -0.19f, 0.79f);
    public static readonly Vector3 LeftPedalOffset = new(-0.08f, -0.19f, 0.79f);

    public static DriverCabin At(Vector3 seat)
    {
        var wheel = new LocalPose(seat + SteeringWheelOffset, new Vector3(SteeringWheelTilt, 0, 0));
        var tilt = Rotation.Euler(wheel.EulerDegrees);
        return new DriverCabin(
            seat,
            wheel,
            wheel.Position + Vector3.Transform(SteeringWheelModel.LeftGrip, tilt),
            wheel.Position + Vector3.Transform(SteeringWheelModel.RightGrip, tilt),
            seat + LeftPedalOffset,
            seat + RightPedalOffset);
    }
}
