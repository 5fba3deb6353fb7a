/*
 * Works out where each part of the seated driver ends up, so that hands and feet can be compared
 * with the car. The constructor walks the skeleton once and keeps a world matrix for each part;
 * the properties then carry a hand or foot point through the matrix of its limb.
 */
using System.Numerics;
using VoxelDash.Game.Models;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Game.Tests.Models;

/// <summary>Forward kinematics of the driver figure in its seated pose, in car space.</summary>
internal sealed class SeatedDriver
{
    private readonly Dictionary<DriverPart, Matrix4x4> _world = [];

    public SeatedDriver(Vector3 seat, IReadOnlyDictionary<DriverPart, Vector3> pose)
    {
        foreach (var joint in DriverModel.Skeleton)
        {
            // A parent must come before its children in Skeleton, or this lookup throws. A joint
            // without a parent hangs from the seat.
            var parent = joint.Parent is { } p ? _world[p] : Matrix4x4.CreateTranslation(seat);
            // A part missing from the pose gets zero angles, so it keeps its parent's direction.
            var rotation = Matrix4x4.CreateFromQuaternion(Rotation.Euler(pose.GetValueOrDefault(joint.Part)));
            // Matrices apply from left to right: turn about the joint, move out to its offset,
            // then follow the parent.
            _world[joint.Part] = rotation * Matrix4x4.CreateTranslation(joint.Offset) * parent;
        }
    }

    public Matrix4x4 this[DriverPart part] => _world[part];

    public Vector3 LeftHand => Vector3.Transform(DriverModel.HandPoint, _world[DriverPart.ForearmLeft]);
    public Vector3 RightHand => Vector3.Transform(DriverModel.HandPoint, _world[DriverPart.ForearmRight]);
    public Vector3 LeftFoot => Vector3.Transform(DriverModel.FootPoint, _world[DriverPart.ShinLeft]);
    public Vector3 RightFoot => Vector3.Transform(DriverModel.FootPoint, _world[DriverPart.ShinRight]);
}
