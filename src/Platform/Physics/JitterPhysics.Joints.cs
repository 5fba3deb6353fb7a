using System.Numerics;
using Jitter2.Dynamics.Constraints;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Physics;

// Joints between rigidbodies. A joint is built once both its bodies are simulated with their
// final mass frames, so it is rebuilt after either body is, and dropped when either leaves.
public sealed partial class JitterPhysics
{
    private readonly List<CharacterJoint> _joints = new();
    private readonly List<CharacterJoint> _pendingJoints = new();

    internal void AddJoint(CharacterJoint joint)
    {
        if (joint.System == this) return;
        joint.System = this;
        _joints.Add(joint);
        MarkJointDirty(joint);
    }

    internal void RemoveJoint(CharacterJoint joint)
    {
        if (joint.System != this) return;
        if (_delivering) { _deferredRemovals.Add(joint); return; }
        TearDown(joint);
        _joints.Remove(joint);
        _pendingJoints.Remove(joint);
        joint.System = null;
    }

    internal void MarkJointDirty(CharacterJoint joint)
    {
        if (!_pendingJoints.Contains(joint)) _pendingJoints.Add(joint);
    }

    /// <summary>Drops the joints of a body that is rebuilt or leaves; they are built again if it comes back.</summary>
    private void ReleaseJointsOf(Rigidbody rb)
    {
        foreach (var joint in _joints)
        {
            if (joint.GetComponent<Rigidbody>() != rb && joint.ConnectedBody != rb) continue;
            TearDown(joint);
            MarkJointDirty(joint);
        }
    }

    private void BuildPendingJoints()
    {
        if (_pendingJoints.Count == 0) return;
        for (var i = 0; i < _pendingJoints.Count; i++) Build(_pendingJoints[i]);
        _pendingJoints.Clear();
    }

    /// <summary>Ball socket at the anchor, swing cone and twist limits about the axis, from the bodies' current poses.</summary>
    private void Build(CharacterJoint joint)
    {
        TearDown(joint);
        if (joint.System != this) return;
        var own = joint.GetComponent<Rigidbody>();
        var other = joint.ConnectedBody;
        if (own is not { Body: { } body2 } || own.System != this) return;
        if (other is not { Body: { } body1 } || other.System != this || other == own) return;

        var t = joint.Transform;
        Vector3 anchor = t.TransformPoint(joint.Anchor);
        Vector3 axis = VectorMath.NormalizedOrZero(t.TransformDirection(joint.Axis));
        joint.Socket = _world.CreateConstraint<BallSocket>(body1, body2);
        joint.Socket.Initialize(anchor);
        joint.Cone = _world.CreateConstraint<ConeLimit>(body1, body2);
        joint.Cone.Initialize(axis, AngularLimit.FromDegree(0f, joint.SwingLimit));
        joint.Twist = _world.CreateConstraint<TwistAngle>(body1, body2);
        joint.Twist.Initialize(axis, axis, AngularLimit.FromDegree(joint.LowTwistLimit, joint.HighTwistLimit));
        _filter.SetBodiesIgnored(body1, body2, true);
    }

    private void TearDown(CharacterJoint joint)
    {
        if (joint.Socket is not { } socket) return;
        _filter.SetBodiesIgnored(socket.Body1, socket.Body2, false);
        _world.Remove(socket);
        _world.Remove(joint.Cone!);
        _world.Remove(joint.Twist!);
        joint.Socket = null;
        joint.Cone = null;
        joint.Twist = null;
    }
}
