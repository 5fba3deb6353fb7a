using System.Runtime.CompilerServices;

namespace VoxelDash.Platform.Rendering;

/// <summary>
/// The meshes of each voxel model, built once and shared by every renderer that shows the model,
/// so the window backend uploads them once too. A model must be complete before its first use.
/// </summary>
public static class SharedMeshes
{
    private static readonly ConditionalWeakTable<VoxelModel, MeshData[]> Built = new();

    public static MeshData[] For(VoxelModel model) => Built.GetValue(model, GreedyMesher.Build);
}
