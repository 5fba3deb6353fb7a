using VoxelDash.Game.Models;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;

namespace VoxelDash.Game.Garage;

/// <summary>The garage driver figure's part renderers, in skeleton order; a skin is worn by showing its part models.</summary>
public sealed class DriverLook : Component
{
    public MeshRenderer?[] parts = [];

    /// <summary>The skin shown now.</summary>
    public DriverSkin? Worn { get; private set; }

    public void Wear(DriverSkin skin)
    {
        var models = DriverSkinModels.For(skin);
        for (var i = 0; i < parts.Length && i < models.Count; i++)
            if (parts[i] != null) parts[i]!.Model = models[i].Model;
        Worn = skin;
    }
}
