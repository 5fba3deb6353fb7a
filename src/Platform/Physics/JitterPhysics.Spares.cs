using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace VoxelDash.Platform.Physics;

// Bodies that left the simulation wait here for the next collider or rigidbody that needs one,
// so objects coming and going (pooled copies above all) take no new memory.
public sealed partial class JitterPhysics
{
    /// <summary>Spare bodies kept at most; beyond it a leaving body is removed from the simulation.</summary>
    private const int MaxSpareBodies = 256;

    private readonly Stack<RigidBody> _spareBodies = new();

    /// <summary>
    /// A body as a new one would be: a spare if one is awake (a brand-new body starts awake, and a
    /// spare woken only next step would skip that step's drag), otherwise a new one.
    /// </summary>
    private RigidBody RentBody() =>
        _spareBodies.TryPeek(out var spare) && spare.IsActive ? _spareBodies.Pop() : _world.CreateRigidBody();

    /// <summary>Takes a body out of play: no shapes, no motion, at the origin, a kinematic body that never sleeps so it is awake when rented.</summary>
    private void RetireBody(RigidBody body)
    {
        RemoveAllShapes(body);
        if (_spareBodies.Count >= MaxSpareBodies)
        {
            _world.Remove(body);
            return;
        }
        body.Tag = null;
        body.MotionType = MotionType.Kinematic;
        body.Velocity = JVector.Zero;
        body.AngularVelocity = JVector.Zero;
        // Where a new body starts, so a read before the next step sees the same either way.
        body.Position = JVector.Zero;
        body.Orientation = JQuaternion.Identity;
        body.DeactivationTime = TimeSpan.MaxValue;
        body.SetActivationState(true);
        _spareBodies.Push(body);
    }

    /// <summary>Adds shapes one by one: the simulation's list overload allocates an enumerator.</summary>
    private static void AddShapes(RigidBody body, List<RigidBodyShape> shapes)
    {
        for (var i = 0; i < shapes.Count; i++) body.AddShape(shapes[i], MassInertiaUpdateMode.Preserve);
    }

    /// <summary>Removes shapes one by one: the simulation's own clear call allocates.</summary>
    private static void RemoveAllShapes(RigidBody body)
    {
        var shapes = body.Shapes;
        for (var i = shapes.Count - 1; i >= 0; i--) body.RemoveShape(shapes[i], MassInertiaUpdateMode.Preserve);
    }
}
