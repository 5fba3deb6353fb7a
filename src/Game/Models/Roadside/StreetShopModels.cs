/*
 * Builds a row of shops from one shared recipe: the public methods supply width, storeys, colours,
 * sign and seed, and Shop turns them into a model. The front stands at z = 0, with the awning,
 * pavement and lamp reaching toward −z. A second storey raises the walls and adds upper front
 * windows; the ground floor stays the same.
 */
using VoxelDash.Game.Road;
using VoxelDash.Platform.Engine;
using static VoxelDash.Game.Models.Roadside.RoadsideColors;

namespace VoxelDash.Game.Models.Roadside;

/// <summary>
/// Main-street shops: a lit shop window under an awning and a lettered fascia, one or two
/// storeys, in their own colours.
/// </summary>
public static class StreetShopModels
{
    private const float Depth = 9f, GroundStorey = 4.5f, Storey = 3f;

    /// <summary>
    /// A sign must be spelled with PixelFont's glyphs, or building the shop throws, and must fit
    /// twice the half width: "HARDWARE" takes 33 pixels of 0.25 m, 8.25 m of the 16 available.
    /// </summary>
    public static RoadsideModel Shop1A() => Shop(RoadsideNames.Shop1A, 8f, 1, Stucco, Green, "HARDWARE", NeonYellow, 51);
    public static RoadsideModel Shop1B() => Shop(RoadsideNames.Shop1B, 5f, 1, StuccoPink, White, "DONUTS", NeonPink, 52);
    public static RoadsideModel Shop1C() => Shop(RoadsideNames.Shop1C, 4.5f, 1, Sky, Navy, "VIDEO", NeonBlue, 53);
    public static RoadsideModel Shop1D() => Shop(RoadsideNames.Shop1D, 5.5f, 1, StuccoMint, Red, "FLOWERS", NeonGreen, 54);
    public static RoadsideModel Shop2C() => Shop(RoadsideNames.Shop2C, 7f, 2, Brick, Teal, "PHARMACY", NeonGreen, 55);
    public static RoadsideModel Shop2D() => Shop(RoadsideNames.Shop2D, 5f, 2, Adobe, Navy, "BOOKS", NeonYellow, 56);

    /// <summary>
    /// The half width must exceed 1.5 m, since the shop windows run from 1 m off the centre to 0.5
    /// m off the corner, with the door between them.
    /// </summary>
    private static RoadsideModel Shop(string name, float halfWidth, int storeys, Color32 wall, Color32 trim, string sign, Color32 letters, int seed)
    {
        // The extra metre is wall above the last storey: one storey gives 5.5 m, two give 8.5 m.
        var top = GroundStorey + (storeys - 1) * Storey + 1f;
        var kit = new RoadsideKit()
            .Footing(-halfWidth - 1f, -4f, halfWidth + 1f, Depth + 0.5f, Concrete)
            .Body(-halfWidth, 0f, 0f, halfWidth, top, Depth, wall)
            .Body(-halfWidth - 0.5f, top, -0.5f, halfWidth + 0.5f, top + 0.5f, Depth, trim)
            .Body(-halfWidth, 3f, -2f, halfWidth, 3.5f, 0f, trim)
            .Body(-halfWidth, 3.5f, -0.5f, halfWidth, GroundStorey, 0f, trim)
            .Band(Facade.Front, 0f, -halfWidth + 0.5f, -1f, 0.5f, 2.75f, WindowLit)
            .Band(Facade.Front, 0f, 1f, halfWidth - 0.5f, 0.5f, 2.75f, WindowLit)
            .Detail(-0.75f, 0f, -0.25f, 0.75f, 2.75f, 0f, trim)
            .Text(Facade.Front, -0.5f, 0f, 3.5f, 0.25f, sign, letters)
            .Windows(Facade.Left, -halfWidth, 1f, Depth - 1f, 1f, Storey, storeys, 2, 1.25f, 1.5f, seed + 100)
            .Windows(Facade.Right, halfWidth, 1f, Depth - 1f, 1f, Storey, storeys, 2, 1.25f, 1.5f, seed + 200)
            .Detail(halfWidth - 1.25f, 0f, -3.5f, halfWidth - 0.75f, 3.5f, -3f, SteelDark)
            .Glow(halfWidth - 1.5f, 3.5f, -3.75f, halfWidth - 0.5f, 4f, -2.75f, LampWhite);
        // The column count follows the width, cut to a whole number: a half width of 7 gives 4
        // windows, 5 gives 3. This wall uses the plain seed and the sides use it plus 100 and 200,
        // so the three walls draw separate patterns.
        if (storeys > 1)
            kit.Windows(Facade.Front, 0f, -halfWidth, halfWidth, GroundStorey + 0.75f, Storey, storeys - 1, (int)(halfWidth / 1.5f), 1.25f, 1.75f, seed);
        return kit.Build(name);
    }
}
