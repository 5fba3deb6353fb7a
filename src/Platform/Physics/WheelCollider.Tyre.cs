using System.Numerics;
using Jitter2.Dynamics;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Physics;

// Tyre grip. Each direction asks for the impulse that would stop the slip at once and gets at most
// what the friction curve allows for the load: stiff grip holds without overshooting, and a slide
// is limited by the curve. Wheels of one car go one after another, each seeing the others' pushes.
public sealed partial class WheelCollider
{
    /// <summary>Rounds of brake against tyre per step: enough for a braked wheel to pass its full torque to the road.</summary>
    private const int RollingIterations = 4;
    /// <summary>
    /// Sideways grip never exceeds this many times the wheel's load: stiffer grip than the road
    /// could give would roll a car pressed against a barrier over it.
    /// </summary>
    public const float MaxSideGrip = 1.5f;

    private void Grip(RigidBody body, RigidBody groundBody, float dt, float restLoad)
    {
        var normal = _ground.Normal;
        var point = _forcePoint;
        var load = _load;
        var wheelForward = _forward;
        var forward = VectorMath.NormalizedOrZero(wheelForward - normal * Vector3.Dot(wheelForward, normal));
        var side = VectorMath.NormalizedOrZero(Vector3.Cross(normal, forward));
        _hit = new WheelHit
        {
            Point = _ground.Point,
            Normal = normal,
            ForwardDir = forward,
            SidewaysDir = side,
            Force = load,
            Collider = _ground.Collider,
        };
        if (forward == Vector3.Zero || side == Vector3.Zero) return;
        var loadShare = restLoad > 1e-3f ? load / restLoad : load > 0f ? 1f : 0f;

        Roll(body, groundBody, point, forward, loadShare, dt);

        // Sideways: the tread sliding across the ground.
        var slide = Vector3.Dot(BodyMath.VelocityAt(body, point) - BodyMath.VelocityAt(groundBody, point), side);
        var sideMass = BodyMath.InverseMassAt(body, point, side) + BodyMath.InverseMassAt(groundBody, point, side);
        if (sideMass <= 0f) return;
        var sideLimit = MathF.Min(SidewaysFriction.Evaluate(slide) * loadShare, MaxSideGrip * load) * dt;
        var sideImpulse = Math.Clamp(-slide / sideMass, -sideLimit, sideLimit);
        ApplyPair(body, groundBody, side * sideImpulse, point);
        _hit.SidewaysSlip = slide + sideImpulse * sideMass;
    }

    /// <summary>
    /// Rolling: the brake holds the spin against the chassis and the tyre holds the tread against
    /// the road, each within its limit; a few rounds between the two settle how much of the brake
    /// (or motor) reaches the road.
    /// </summary>
    private void Roll(RigidBody body, RigidBody groundBody, Vector3 point, Vector3 forward, float loadShare, float dt)
    {
        var inertia = SpinInertia;
        var inverseMass = BodyMath.InverseMassAt(body, point, forward) + BodyMath.InverseMassAt(groundBody, point, forward) +
                          _radius * _radius / inertia;
        var brakeLimit = BrakeBudget(dt);
        float tyre = 0f, brake = 0f, tyreLimit = 0f;
        for (var i = 0; i < RollingIterations; i++)
        {
            var held = Math.Clamp(brake - _angularVelocity * inertia, -brakeLimit, brakeLimit);
            _angularVelocity += (held - brake) / inertia;
            brake = held;

            // The grip follows the slip the brake leaves (a rolling wheel braked hard starts sliding in this step).
            var slip = _angularVelocity * _radius - RollingSpeed(body, groundBody, point, forward);
            tyreLimit = MathF.Max(tyreLimit, ForwardFriction.Evaluate(slip) * loadShare * dt);
            var gripped = Math.Clamp(tyre + slip / inverseMass, -tyreLimit, tyreLimit);
            var delta = gripped - tyre;
            tyre = gripped;
            ApplyPair(body, groundBody, forward * delta, point);
            _angularVelocity -= delta * _radius / inertia;
        }
        _hit.ForwardSlip = _angularVelocity * _radius - RollingSpeed(body, groundBody, point, forward);
    }

    private static float RollingSpeed(RigidBody body, RigidBody groundBody, Vector3 point, Vector3 forward) =>
        Vector3.Dot(BodyMath.VelocityAt(body, point) - BodyMath.VelocityAt(groundBody, point), forward);
}
