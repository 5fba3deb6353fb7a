namespace VoxelDash.Game.Models;

/// <summary>
/// The driver figure in each skin, built on first use and kept, so paging through the skins or
/// starting a scene shows part models (and meshes) that already exist.
/// </summary>
public static class DriverSkinModels
{
    private static readonly IReadOnlyList<DriverBodyPart>?[] Built = new IReadOnlyList<DriverBodyPart>?[DriverSkins.All.Count];

    /// <summary>The figure's parts in skeleton order, wearing the skin.</summary>
    public static IReadOnlyList<DriverBodyPart> For(DriverSkin skin)
    {
        var i = skin.Number - 1;
        // Tests build scenes on several threads; the models are shared between them.
        lock (Built) return Built[i] ??= DriverModel.Build(skin);
    }
}
