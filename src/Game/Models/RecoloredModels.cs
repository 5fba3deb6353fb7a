using System.Runtime.CompilerServices;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;

namespace VoxelDash.Game.Models;

/// <summary>
/// Palette swaps made once and kept with their source model, so a car repainted at every scene
/// start or garage click shows a model (and a mesh) that already exists instead of a new one.
/// </summary>
public static class RecoloredModels
{
    private static readonly ConditionalWeakTable<VoxelModel, Dictionary<(Color32 From, Color32 To), VoxelModel>> Copies = new();

    /// <summary>The model with every voxel of one colour in another (<see cref="VoxelRecolor.Replace"/>), the same copy on every call.</summary>
    public static VoxelModel Get(VoxelModel model, Color32 from, Color32 to)
    {
        if (from == to) return model;
        var copies = Copies.GetValue(model, _ => new Dictionary<(Color32, Color32), VoxelModel>());
        // Tests build scenes on several threads; the models are shared between them.
        lock (copies)
        {
            if (!copies.TryGetValue((from, to), out var copy))
                copies[(from, to)] = copy = VoxelRecolor.Replace(model, from, to);
            return copy;
        }
    }
}
