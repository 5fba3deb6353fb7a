/*
 * Holds the fixed catalogue of games that the house adverts draw from. Each entry is a SiblingGame
 * built once, when the class is first used, from texts, colours and rows of emblem characters; its
 * constructor throws if the rows differ in length, which would make this whole class fail to
 * initialise. Static fields are initialised from top to bottom, so the shared emblem must stay
 * above the games using it, and the list of all games below every game it names.
 */
using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Services.Ads;

/// <summary>The maker's other games, in the order the house adverts take turns with them.</summary>
public static class SiblingGames
{
    /// <summary>Both zebra games share the head.</summary>
    private static readonly string[] ZebraHead =
    [
        "#@......@#",
        "##.@@@@.##",
        ".########.",
        ".@@@##@@@.",
        ".########.",
        ".#@####@#.",
        ".@@####@@.",
        "..######..",
        "..@@##@@..",
        "..######..",
        "...@@@@...",
        "...@++@...",
    ];

    /// <summary>
    /// Emblem of 12 by 9 cells. Drawn in a 130 by 100 area, the width limits the cell: 130 / 12.3
    /// is about 10.57, floored to 10, with a depth of 3 and margins of 3.5 on every side.
    /// </summary>
    public static readonly SiblingGame Otter = new(
        "otter", "OTTER", "Paddle wild rivers in a voxel kayak",
        body: new Color(0.58f, 0.38f, 0.22f), accent: new Color(0.97f, 0.88f, 0.7f), ink: new Color(0.12f, 0.08f, 0.06f),
        background: new Color(0.03f, 0.2f, 0.25f), button: new Color(0.25f, 0.85f, 0.85f),
        [
            "..#......#..",
            ".##########.",
            "############",
            "###@####@###",
            "####++++####",
            "@#++@@@@++#@",
            ".#++++++++#.",
            "@.##++++##.@",
            "...######...",
        ]);

    /// <summary>
    /// Emblem of 10 by 12 cells, so in the same 130 by 100 area the height decides: 100 / 12.3 is
    /// about 8.13, giving cells of 8.
    /// </summary>
    public static readonly SiblingGame Heron = new(
        "heron", "HERON", "Glide over misty lakes and ride the breeze",
        body: new Color(0.68f, 0.76f, 0.86f), accent: new Color(1f, 0.62f, 0.16f), ink: new Color(0.1f, 0.12f, 0.2f),
        background: new Color(0.05f, 0.08f, 0.2f), button: new Color(0.35f, 0.62f, 1f),
        [
            "....##....",
            "....#@++++",
            "....##....",
            ".....#....",
            "....#.....",
            "....#.....",
            "...###....",
            "..#####...",
            ".######...",
            "..####....",
            "...@.@....",
            "...@.@....",
        ]);

    /// <summary>
    /// Uses the same array instance as Zebra2, so an edit to those rows changes both emblems.
    /// </summary>
    public static readonly SiblingGame Zebra = new(
        "zebra", "ZEBRA", "Gallop the savanna and outrun the lions",
        body: new Color(0.96f, 0.96f, 0.94f), accent: new Color(1f, 0.45f, 0.5f), ink: new Color(0.08f, 0.08f, 0.1f),
        background: new Color(0.27f, 0.15f, 0.05f), button: new Color(1f, 0.76f, 0.12f),
        ZebraHead);

    /// <summary>
    /// Told apart from Zebra by its texts and colours alone; the accent, also used for the button,
    /// shows in just two emblem cells.
    /// </summary>
    public static readonly SiblingGame Zebra2 = new(
        "zebra2", "ZEBRA 2", "The stripes are back: bigger, faster, wilder",
        body: new Color(0.96f, 0.96f, 0.94f), accent: new Color(0.98f, 0.32f, 0.68f), ink: new Color(0.1f, 0.05f, 0.14f),
        background: new Color(0.16f, 0.06f, 0.25f), button: new Color(0.98f, 0.32f, 0.68f),
        ZebraHead);

    public static readonly SiblingGame Lynx = new(
        "lynx", "LYNX", "Stalk the snowy peaks of the voxel north",
        body: new Color(0.86f, 0.63f, 0.36f), accent: new Color(0.3f, 0.86f, 0.42f), ink: new Color(0.14f, 0.1f, 0.08f),
        background: new Color(0.07f, 0.1f, 0.13f), button: new Color(0.35f, 0.86f, 0.46f),
        [
            "@........@",
            "#@......@#",
            "##@####@##",
            "##########",
            "#+@####@+#",
            "##########",
            "####@@####",
            ".##@##@##.",
            "..######..",
        ]);

    /// <summary>
    /// Must stay the last field: a game declared below it would still be null when this list is
    /// built. A new game is not picked up by itself but has to be added here, at its place in the
    /// order.
    /// </summary>
    public static readonly IReadOnlyList<SiblingGame> All = [Otter, Heron, Zebra, Zebra2, Lynx];
}
