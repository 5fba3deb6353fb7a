using VoxelDash.Platform.Rendering;

namespace VoxelDash.Game.Models;

/// <summary>One part of a built driver figure: its joint, its model (origin at the joint) and the box around its voxels.</summary>
public sealed record DriverBodyPart(DriverJoint Joint, VoxelModel Model, Bounds Bounds);
