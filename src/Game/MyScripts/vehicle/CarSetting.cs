using System.Numerics;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Game.Vehicle;

/// <summary>A car's tuning sheet; each car object carries its own values.</summary>
public sealed class CarSetting
{
    /// <summary>Optional steering-wheel model, turned with the steering.</summary>
    public Transform? carSteer;
    /// <summary>The car body; the driver figure hangs from it.</summary>
    public Transform? carMainBody;
    public HitGround[] hitGround = [];
    /// <summary>Fixed camera points of this car.</summary>
    public List<Transform> cameraSwitchView = new();
    public float springs = 25000f;
    public float dampers = 1500f;
    /// <summary>Engine torque factor without nitro.</summary>
    public float carPower = 120f;
    /// <summary>Engine torque factor while boosting with nitro in the tank.</summary>
    public float shiftPower = 150f;
    /// <summary>Brake torque of the handbrake and of braking.</summary>
    public float brakePower = 8000f;
    /// <summary>Centre of mass, re-applied every physics step.</summary>
    public Vector3 shiftCentre = new(0f, -0.8f, 0f);
    /// <summary>Steering lock of the front wheels in degrees; also the speed divisor of the steering.</summary>
    public float maxSteerAngle = 25f;
    public float shiftDownRPM = 1500f;
    public float shiftUpRPM = 2500f;
    public float idleRPM = 500f;
    /// <summary>Base tyre friction stiffness.</summary>
    public float stiffness = 2f;
    public bool automaticGear = true;
    /// <summary>Gear ratios: index 0 is reverse (negative), 1 and up are the forward gears.</summary>
    public float[] gears = [-10f, 9f, 6f, 4.5f, 3f, 2.5f];
    /// <summary>No engine torque in reverse at or above this speed.</summary>
    public float LimitBackwardSpeed = 60f;
    /// <summary>No engine torque in a forward gear at or above this speed.</summary>
    public float LimitForwardSpeed = 220f;
}
