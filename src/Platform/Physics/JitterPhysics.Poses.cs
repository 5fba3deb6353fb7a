using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace VoxelDash.Platform.Physics;

// Poses between transforms and bodies: the game's moves go in before the step, the simulation's
// come back out after it; drawing may borrow blended poses in between.
public sealed partial class JitterPhysics
{
    /// <summary>A kinematic body moved further than this in one step is teleported, not swept (a world shift).</summary>
    public const float KinematicTeleportDistance = 10f;

    private bool _renderPosesApplied;

    /// <summary>Moves bodies whose transforms the game changed and steers kinematic bodies to their targets.</summary>
    private void PushTransforms(float dt)
    {
        foreach (var c in _staticColliders)
        {
            var t = c.Transform;
            if (t.WorldVersion == c.PlacedVersion) continue;
            c.Body!.Orientation = t.Rotation;
            c.Body.Position = t.Position;
            c.PlacedVersion = t.WorldVersion;
        }
        foreach (var rb in _rigidbodies)
        {
            if (rb.IsKinematic) DriveKinematic(rb, dt);
            else if (rb.MoveTargetPosition is { } p)
            {
                rb.Transform.SetPositionAndRotation(p, rb.MoveTargetRotation!.Value);
                rb.SnapBodyToTransform();
            }
            else if (rb.Transform.WorldVersion != rb.PoseVersion)
            {
                rb.SnapBodyToTransform();
            }
        }
    }

    /// <summary>Gives a kinematic body the velocity that lands it on its target at the end of the step.</summary>
    private static void DriveKinematic(Rigidbody rb, float dt)
    {
        var body = rb.Body!;
        var t = rb.Transform;
        Vector3 origin;
        Quaternion rotation;
        var moved = t.WorldVersion != rb.PoseVersion;
        rb.PoseVersion = t.WorldVersion;
        if (rb.MoveTargetPosition is { } p) { origin = p; rotation = rb.MoveTargetRotation!.Value; }
        else if (moved) { origin = t.Position; rotation = t.Rotation; }
        else
        {
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
            return;
        }
        var target = rb.CenterFor(origin, rotation);
        var move = target - (Vector3)body.Position;
        if (move.Length() > KinematicTeleportDistance)
        {
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
            body.Orientation = rotation;
            body.Position = target;
            return;
        }
        body.Velocity = move / dt;
        body.AngularVelocity = AngularVelocityBetween(body.Orientation, rotation, dt);
    }

    /// <summary>The spin that turns <paramref name="from"/> into <paramref name="to"/> in dt seconds.</summary>
    private static Vector3 AngularVelocityBetween(Quaternion from, Quaternion to, float dt)
    {
        var delta = Quaternion.Normalize(to * Quaternion.Conjugate(from));
        if (delta.W < 0f) delta = -delta;
        var sinHalf = MathF.Sqrt(delta.X * delta.X + delta.Y * delta.Y + delta.Z * delta.Z);
        if (sinHalf < 1e-9f) return Vector3.Zero;
        var angle = 2f * MathF.Atan2(sinHalf, delta.W);
        return new Vector3(delta.X, delta.Y, delta.Z) / sinHalf * (angle / dt);
    }

    private void ApplyForces(float dt)
    {
        foreach (var rb in _rigidbodies)
        {
            rb.ApplyPendingForces(dt);
            rb.ApplyDrag(Gravity, dt);
        }
    }

    private void RecordPreStepMotion()
    {
        foreach (var rb in _rigidbodies) rb.RecordPreStepMotion();
    }

    /// <summary>Copies the simulated poses of moving bodies into their transforms, parents first.</summary>
    private void PullPoses()
    {
        foreach (var rb in _rigidbodies)
        {
            var body = rb.Body!;
            rb.PreviousPosition = rb.SimPosition;
            rb.PreviousRotation = rb.SimRotation;
            var moved = rb.IsKinematic ? rb.MoveTargetPosition.HasValue : body.IsActive;
            rb.MoveTargetPosition = null;
            rb.MoveTargetRotation = null;
            if (!moved) continue;
            var rotation = (Quaternion)body.Orientation;
            var origin = rb.SimulatedOrigin();
            rb.SimPosition = origin;
            rb.SimRotation = rotation;
            rb.Transform.SetPositionAndRotation(origin, rotation);
        }
        RecordPoseVersions();
    }

    // After all writes: a child's version also moved when its parent was written. Kinematic bodies
    // keep theirs, so one below a moving parent follows it on the next step.
    private void RecordPoseVersions()
    {
        foreach (var rb in _rigidbodies)
            if (!rb.IsKinematic) rb.PoseVersion = rb.Transform.WorldVersion;
    }

    /// <summary>
    /// Blends the poses of the bodies that physics placed. A body not stepped yet, or one the game
    /// moved since the last step, is drawn where its transform is and keeps that move for the next step.
    /// </summary>
    public void ApplyRenderPoses(float alpha)
    {
        alpha = Math.Clamp(alpha, 0f, 1f);
        // Decide first: blending a parent changes its children's versions.
        foreach (var rb in _rigidbodies)
            rb.RenderPoseBlended = !rb.IsKinematic && rb.Body!.IsActive && rb.Transform.WorldVersion == rb.PoseVersion;
        foreach (var rb in _rigidbodies)
        {
            if (!rb.RenderPoseBlended) continue;
            var position = Vector3.Lerp(rb.PreviousPosition, rb.SimPosition, alpha);
            var rotation = Quaternion.Slerp(rb.PreviousRotation, rb.SimRotation, alpha);
            rb.Transform.SetPositionAndRotation(position, rotation);
        }
        _renderPosesApplied = true;
    }

    public void RestoreSimulationPoses()
    {
        if (!_renderPosesApplied) return;
        _renderPosesApplied = false;
        foreach (var rb in _rigidbodies)
            if (rb.RenderPoseBlended) rb.Transform.SetPositionAndRotation(rb.SimPosition, rb.SimRotation);
        foreach (var rb in _rigidbodies)
        {
            if (!rb.RenderPoseBlended) continue;
            rb.RenderPoseBlended = false;
            rb.PoseVersion = rb.Transform.WorldVersion;
        }
    }
}
