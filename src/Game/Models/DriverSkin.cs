using VoxelDash.Platform.Engine;

namespace VoxelDash.Game.Models;

/// <summary>
/// The look of a driver: colours and a few cut choices. Every skin wears the same skeleton, so a
/// skin change rebuilds the part models and nothing else.
/// </summary>
public sealed record DriverSkin(
    int Number,
    string Name,
    Color32 Skin,
    Color32 Hair,
    Color32 Shirt,
    Color32 Trousers,
    Color32 Shoes,
    Color32 Accent,
    Color32? Hat = null,
    bool LongHair = false,
    bool LongSleeves = false,
    bool Shorts = false);
