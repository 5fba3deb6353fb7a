using System.Numerics;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Game.Vehicle;

/// <summary>
/// Animates the driver figure: every frame it puts the parts into their pose (the seated pose),
/// then runs the inverse-kinematics pass, in which the owner may pull hands and feet to targets.
/// The voxel hands and feet are part of the forearms and shins, so only their positions are pinned.
/// Disabled, it leaves the parts to whatever moves them (the ragdoll).
/// </summary>
public sealed class DriverAnimator : Component
{
    private Transform[] _parts = [];
    private Vector3[] _positions = [];
    private Quaternion[] _rotations = [];
    private readonly DriverLimb?[] _limbs = new DriverLimb?[4];

    /// <summary>The inverse-kinematics pass, called with the layer index after the pose is applied.</summary>
    public Action<int>? IKPass;

    /// <summary>The posed parts (below the figure's root) with their local poses, and the limbs the goals move.</summary>
    public void Configure(Transform[] parts, Vector3[] localPositions, Quaternion[] localRotations,
        DriverLimb leftHand, DriverLimb rightHand, DriverLimb leftFoot, DriverLimb rightFoot)
    {
        _parts = parts;
        _positions = localPositions;
        _rotations = localRotations;
        _limbs[(int)IKGoal.LeftHand] = leftHand;
        _limbs[(int)IKGoal.RightHand] = rightHand;
        _limbs[(int)IKGoal.LeftFoot] = leftFoot;
        _limbs[(int)IKGoal.RightFoot] = rightFoot;
    }

    public DriverLimb? Limb(IKGoal goal) => _limbs[(int)goal];

    public void SetIKPositionWeight(IKGoal goal, float weight)
    {
        if (_limbs[(int)goal] is { } limb) limb.PositionWeight = weight;
    }

    public void SetIKPosition(IKGoal goal, Vector3 position)
    {
        if (_limbs[(int)goal] is { } limb) limb.GoalPosition = position;
    }

    /// <summary>Back in the pose at once, so a figure switched on is never seen in its old pose.</summary>
    protected override void OnEnable() => ApplyPose();

    protected override void LateUpdate()
    {
        ApplyPose();
        IKPass?.Invoke(0);
        foreach (var limb in _limbs) limb?.Solve();
    }

    private void ApplyPose()
    {
        for (var i = 0; i < _parts.Length; i++)
        {
            _parts[i].LocalPosition = _positions[i];
            _parts[i].LocalRotation = _rotations[i];
        }
    }
}
