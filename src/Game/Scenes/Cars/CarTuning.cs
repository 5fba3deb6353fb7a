using System.Numerics;

namespace VoxelDash.Game.Scenes;

/// <summary>
/// One car's physical tuning: what its rigid body, wheels and drive model are given when the car
/// is built. Speeds are in the drive model's speed units (m/s × 2.7); the wheel radius is not
/// here because it is the model's.
/// </summary>
public sealed record CarTuning
{
    /// <summary>Rigid-body mass, kg.</summary>
    public required float Mass { get; init; }

    /// <summary>Spin damping of the body per second: calms the yaw after a lane change.</summary>
    public required float AngularDrag { get; init; }

    /// <summary>Centre of mass in car space (origin on the ground under the car's centre).</summary>
    public required Vector3 CentreOfMass { get; init; }

    public required float Springs { get; init; }
    public required float Dampers { get; init; }
    /// <summary>Suspension travel, m.</summary>
    public required float Travel { get; init; }
    /// <summary>Wheel mass, kg; it sets the spin inertia the engine and brakes work against.</summary>
    public required float WheelWeight { get; init; }
    /// <summary>Base tyre friction stiffness.</summary>
    public required float Stiffness { get; init; }

    public required bool FrontWheelDrive { get; init; }
    public required bool BackWheelDrive { get; init; }
    public required float CarPower { get; init; }
    public required float ShiftPower { get; init; }
    public required float BrakePower { get; init; }
    /// <summary>Steering lock, degrees; also the speed above which the lock shrinks.</summary>
    public required float MaxSteerAngle { get; init; }

    /// <summary>Reverse first (negative), then the forward gears.</summary>
    public required float[] Gears { get; init; }
    public required float ShiftUpRpm { get; init; }
    public required float ShiftDownRpm { get; init; }
    public required float IdleRpm { get; init; }

    public required float LimitForwardSpeed { get; init; }
    public required float LimitBackwardSpeed { get; init; }
}
