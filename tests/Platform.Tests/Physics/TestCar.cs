/*
 * Assembles the car used by the wheel tests and gives them a few readings from it. Build must run
 * while a scene is being built; it creates the body first, then hangs the wheels on it as
 * children. Afterwards a test sets the inputs through Drive and steps the rig.
 */
using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;

namespace VoxelDash.Platform.Tests.Physics;

/// <summary>The four-wheel test rig: a box body with a wheel collider on a child at each corner.</summary>
internal sealed class TestCar
{
    public const float Mass = 1500f;
    public const float WheelRadius = 0.4f;
    public const float Travel = 0.2f;

    public Rigidbody Body = null!;
    /// <summary>Front right, front left, rear right, rear left.</summary>
    public readonly WheelCollider[] Wheels = new WheelCollider[4];

    public static TestCar Build(Vector3 position, Quaternion? rotation = null)
    {
        var car = new TestCar();
        var root = new GameObject("Car") { Tag = "bike" };
        root.Transform.SetPositionAndRotation(position, rotation ?? Quaternion.Identity);
        root.AddComponent<BoxCollider>(b => b.Size = new Vector3(1.8f, 0.8f, 4f));
        car.Body = root.AddComponent<Rigidbody>(rb =>
        {
            rb.Mass = Mass;
            // This lies 0.4 below the underside of the body box, which makes the car hard to tip
            // over.
            rb.CenterOfMass = new Vector3(0, -0.8f, 0);
        });
        // The order matters: Drive steers indexes 0 and 1, the pair at positive z.
        Vector3[] corners = [new(0.9f, -0.4f, 1.4f), new(-0.9f, -0.4f, 1.4f), new(0.9f, -0.4f, -1.4f), new(-0.9f, -0.4f, -1.4f)];
        for (var i = 0; i < 4; i++)
        {
            var w = new GameObject($"Wheel{i}WheelCollider");
            w.Transform.SetParent(root.Transform, false);
            w.Transform.LocalPosition = corners[i];
            car.Wheels[i] = w.AddComponent<WheelCollider>(c =>
            {
                c.Radius = WheelRadius;
                c.Mass = 20f;
                c.SuspensionDistance = Travel;
                c.SuspensionSpring = new JointSpring(25000f, 1500f, 0.5f);
                // The friction settings are read, changed and assigned back, so values other than
                // the stiffness keep their defaults.
                var forward = c.ForwardFriction;
                forward.Stiffness = 1.5f;
                c.ForwardFriction = forward;
                var side = c.SidewaysFriction;
                side.Stiffness = 1.5f;
                c.SidewaysFriction = side;
            });
        }
        return car;
    }

    public Vector3 Position => Body.Transform.Position;
    public float Speed => Body.Velocity.Length();
    public int GroundedWheels => Wheels.Count(w => w.IsGrounded);

    /// <summary>
    /// Each call replaces the whole set of inputs: leaving out the brake or steer argument resets
    /// it to zero. The torques go to all four wheels, the steering to the front pair only.
    /// </summary>
    public void Drive(float motorTorque, float brakeTorque = 0f, float steer = 0f)
    {
        foreach (var w in Wheels)
        {
            w.MotorTorque = motorTorque;
            w.BrakeTorque = brakeTorque;
        }
        Wheels[0].SteerAngle = Wheels[1].SteerAngle = steer;
    }
}
