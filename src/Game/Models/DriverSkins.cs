/*
 * Holds a fixed table of driver looks and finds one by its number. The named colours are shared
 * between rows, while colours used by a single look are written in its row. Lookup does no search:
 * it checks the number against the list's length and indexes at number minus one, so a row's
 * position and its own number must agree. DriverModel.Build takes one of these rows and turns its
 * colours and cut choices into voxel parts.
 */
using VoxelDash.Platform.Engine;

namespace VoxelDash.Game.Models;

/// <summary>The 34 driver looks, numbered 1 to 34 in the order the skins panel pages through them.</summary>
public static class DriverSkins
{
    /// <summary>
    /// Skin tones reach further than the face: DriverModel also uses them for the neck and hands,
    /// for the lower arms when sleeves are short, and for knees and shins in shorts. Skin 29 passes
    /// TanSkin as its shirt as well, which gives it a bare chest.
    /// </summary>
    private static readonly Color32 FairSkin = new(238, 196, 164);
    private static readonly Color32 TanSkin = new(212, 162, 122);
    private static readonly Color32 BrownSkin = new(152, 102, 70);
    private static readonly Color32 DeepSkin = new(102, 68, 46);
    /// <summary>
    /// Colours the hands as well as the face. Both looks that use it have long sleeves and long
    /// trousers, so no arm or leg shows in this tone.
    /// </summary>
    private static readonly Color32 PaintedSkin = new(246, 242, 236);

    /// <summary>
    /// A hat does not hide the hair entirely: it overwrites the top row of the head, and the hair
    /// at the back and sides below it still shows.
    /// </summary>
    private static readonly Color32 BlackHair = new(30, 26, 24);
    private static readonly Color32 BrownHair = new(92, 60, 36);
    private static readonly Color32 BlondHair = new(226, 190, 100);
    private static readonly Color32 RedHair = new(172, 72, 30);
    private static readonly Color32 GreyHair = new(178, 178, 176);
    private static readonly Color32 WhiteHair = new(232, 232, 228);

    /// <summary>
    /// Clothing colours are not tied to one garment. Black, for example, serves as shirt, trousers,
    /// shoes, accent or hat, so changing a value here recolours every row that names it.
    /// </summary>
    private static readonly Color32 Black = new(30, 30, 32);
    private static readonly Color32 White = new(236, 236, 234);
    private static readonly Color32 Denim = new(52, 72, 122);
    private static readonly Color32 Navy = new(28, 32, 66);
    /// <summary>
    /// Worn as the accent, a strip down the chest one voxel wide and six high, about 0.04 by 0.24
    /// m.
    /// </summary>
    private static readonly Color32 Gold = new(222, 180, 52);
    /// <summary>
    /// Where this is the shoe colour it also colours the belt, because the pelvis takes its top
    /// layer from the shoes.
    /// </summary>
    private static readonly Color32 BrownLeather = new(92, 56, 32);
    private static readonly Color32 Khaki = new(190, 164, 108);

    /// <summary>
    /// Must stay below the colour fields: static initialisers run in textual order, so a colour
    /// declared later would still hold its default value here. The six colours are positional
    /// (skin, hair, shirt, trousers, shoes, accent) and share a type, so a swapped pair still
    /// compiles. Add new looks at the end with the next number; ByNumber(8) reads All[7], and a row
    /// inserted earlier would shift each one after it.
    /// </summary>
    public static IReadOnlyList<DriverSkin> All { get; } =
    [
        new(1, "Rocker", FairSkin, BlackHair, Black, Denim, Black, new(200, 32, 32), LongHair: true),
        new(2, "Policeman", TanSkin, BlackHair, new(42, 62, 132), Navy, Black, Gold, Hat: Navy, LongSleeves: true),
        new(3, "Swat", TanSkin, BlackHair, new(42, 44, 48), new(42, 44, 48), Black, new(200, 200, 204), Hat: new(34, 36, 40), LongSleeves: true),
        new(4, "Sheriff", FairSkin, BrownHair, Khaki, new(112, 82, 52), BrownLeather, Gold, Hat: new(122, 86, 50), LongSleeves: true),
        new(5, "Mountie", FairSkin, BrownHair, new(188, 30, 32), Navy, BrownLeather, Gold, Hat: new(152, 112, 62), LongSleeves: true),
        new(6, "Doctor", FairSkin, GreyHair, White, new(122, 182, 202), White, new(62, 62, 72), LongSleeves: true),
        new(7, "Robber", FairSkin, BlackHair, new(24, 24, 24), new(24, 24, 24), Black, new(220, 220, 220), Hat: new(20, 20, 20), LongSleeves: true),
        new(8, "Punk", FairSkin, new(64, 200, 64), new(36, 36, 38), new(172, 32, 42), Black, new(182, 182, 192)),
        new(9, "Wife", FairSkin, BrownHair, new(232, 152, 172), new(82, 92, 162), new(190, 30, 40), White, LongHair: true, LongSleeves: true),
        new(10, "Prostitute", TanSkin, BlondHair, new(240, 62, 152), Black, new(200, 20, 42), Black, LongHair: true, Shorts: true),
        new(11, "Pimp", DeepSkin, BlackHair, new(122, 40, 152), new(122, 40, 152), White, Gold, Hat: new(122, 40, 152), LongSleeves: true),
        new(12, "Businessman", FairSkin, BrownHair, new(62, 64, 72), new(62, 64, 72), Black, new(172, 30, 30), LongSleeves: true),
        new(13, "Roadworker", TanSkin, BrownHair, new(250, 122, 22), Denim, BrownLeather, new(232, 232, 232), Hat: new(242, 210, 30)),
        new(14, "Waitress", FairSkin, RedHair, White, Black, Black, new(40, 40, 44), LongHair: true),
        new(15, "Firefighter", TanSkin, BlackHair, new(190, 150, 52), new(190, 150, 52), Black, new(232, 232, 82), Hat: new(202, 30, 30), LongSleeves: true),
        new(16, "Trucker", FairSkin, BrownHair, new(172, 40, 40), Denim, BrownLeather, new(240, 240, 240), Hat: new(30, 92, 172), LongSleeves: true),
        new(17, "Hobo", TanSkin, GreyHair, new(112, 92, 62), new(102, 102, 92), new(62, 52, 42), new(82, 72, 52), Hat: new(72, 62, 52), LongSleeves: true),
        new(18, "Beachbabe", TanSkin, BlondHair, new(42, 200, 200), new(42, 200, 200), new(242, 222, 62), White, LongHair: true, Shorts: true),
        new(19, "Streetman", BrownSkin, BlackHair, new(122, 122, 128), new(62, 82, 132), White, Black, Hat: Black, LongSleeves: true),
        new(20, "Cheerleader", FairSkin, RedHair, new(212, 30, 52), White, White, White, LongHair: true, Shorts: true),
        new(21, "Grandma", FairSkin, WhiteHair, new(172, 142, 202), new(122, 112, 122), BrownLeather, White, LongSleeves: true),
        new(22, "Grandpa", FairSkin, WhiteHair, new(202, 182, 142), new(112, 92, 72), BrownLeather, new(122, 82, 52), Hat: new(122, 112, 102), LongSleeves: true),
        new(23, "Nerd", FairSkin, BlackHair, White, Khaki, BrownLeather, new(32, 132, 62)),
        new(24, "Prisoner", TanSkin, BrownHair, new(242, 122, 32), new(242, 122, 32), White, Black, LongSleeves: true),
        new(25, "Racer", FairSkin, BrownHair, White, White, new(202, 30, 30), new(202, 30, 30), Hat: new(202, 30, 30), LongSleeves: true),
        new(26, "Runner", BrownSkin, BlackHair, new(142, 232, 42), Black, new(250, 112, 32), White, Shorts: true),
        new(27, "Shopkeeper", TanSkin, BlackHair, White, BrownLeather, Black, new(42, 122, 62)),
        new(28, "Tourist", FairSkin, BlondHair, new(242, 152, 42), Khaki, BrownLeather, new(62, 172, 222), Hat: new(222, 202, 132), Shorts: true),
        new(29, "Luchador", TanSkin, BlackHair, TanSkin, new(42, 62, 202), new(202, 30, 30), Gold, Hat: new(42, 62, 202)),
        new(30, "Hippie", FairSkin, BrownHair, new(232, 202, 62), new(112, 142, 192), BrownLeather, new(202, 62, 162), LongHair: true),
        new(31, "Emo", PaintedSkin, new(20, 20, 22), new(34, 30, 38), new(20, 20, 24), White, new(232, 42, 142), LongHair: true, LongSleeves: true),
        new(32, "Clown", PaintedSkin, new(242, 82, 22), new(250, 212, 42), new(42, 82, 202), new(222, 30, 30), new(222, 30, 30), LongSleeves: true),
        new(33, "Footballer", BrownSkin, BlackHair, new(32, 92, 202), White, Black, White, Shorts: true),
        new(34, "Redneck", FairSkin, RedHair, White, Denim, BrownLeather, new(92, 102, 62), Hat: new(92, 102, 62)),
    ];

    /// <summary>Skin 1, worn when no skin has been chosen.</summary>
    public static DriverSkin Default => All[0];

    /// <summary>The skin with a 1-based number; null outside 1..34.</summary>
    public static DriverSkin? ByNumber(int number) => number >= 1 && number <= All.Count ? All[number - 1] : null;
}
