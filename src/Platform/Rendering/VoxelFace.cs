namespace VoxelDash.Platform.Rendering;

/// <summary>
/// One merged rectangle of visible voxel faces, in grid cells, on the Positive or negative side of
/// voxel layer Slice along Axis (0 = X, 1 = Y, 2 = Z). U, V, Width and Height place it along the
/// next two axes in cyclic order, whose cross product points along +Axis.
/// </summary>
internal readonly record struct VoxelFace(int Axis, bool Positive, int Slice, int U, int V, int Width, int Height, byte Index);
