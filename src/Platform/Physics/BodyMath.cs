using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace VoxelDash.Platform.Physics;

/// <summary>Point velocities and impulses on simulated bodies; static and kinematic ones do not respond.</summary>
internal static class BodyMath
{
    public static Vector3 VelocityAt(RigidBody body, Vector3 point) =>
        (Vector3)body.Velocity + Vector3.Cross(body.AngularVelocity, point - (Vector3)body.Position);

    /// <summary>How much a unit impulse along <paramref name="direction"/> at a point changes the point's speed that way.</summary>
    public static float InverseMassAt(RigidBody body, Vector3 point, Vector3 direction)
    {
        if (body.MotionType != MotionType.Dynamic) return 0f;
        JVector arm = Vector3.Cross(point - (Vector3)body.Position, direction);
        var turned = JVector.Transform(arm, body.Data.InverseInertiaWorld);
        return 1f / body.Mass + JVector.Dot(arm, turned);
    }

    public static void Push(RigidBody body, Vector3 impulse, Vector3 point)
    {
        if (body.MotionType != MotionType.Dynamic) return;
        JVector j = impulse, p = point;
        body.ApplyImpulse(j, p);
    }
}
