using System.Numerics;

namespace VoxelDash.Game.Models;

/// <summary>
/// Where a part hangs on its parent: the joint's position in the parent's frame (metres), which is
/// also the part's own origin. The pelvis is the root and has no parent.
/// </summary>
public sealed record DriverJoint(DriverPart Part, DriverPart? Parent, Vector3 Offset);
