/*
 * Names the colours that the model builders in this namespace pass to RoadsideKit, which they
 * import with using static and write bare. Channels run red, green, blue. The first group is
 * mainly for surfaces drawn in the light, the second for the unlit glow and lamps, though sign
 * letters also borrow from the first. Changing a value recolours the models that use it, from
 * buildings to trams.
 */
using VoxelDash.Platform.Engine;

namespace VoxelDash.Game.Models.Roadside;

/// <summary>The roadside's palette: sun-bleached walls, dark roofs, warm lit windows and neon.</summary>
public static class RoadsideColors
{
    public static readonly Color32 Concrete = new(176, 172, 162);
    /// <summary>
    /// Sets the cap beams off from the Concrete pillars under the bridges, so the two must stay
    /// clearly apart in brightness.
    /// </summary>
    public static readonly Color32 ConcreteDark = new(120, 118, 112);
    public static readonly Color32 Asphalt = new(70, 72, 78);
    public static readonly Color32 LotPaint = new(232, 232, 224);
    public static readonly Color32 Stucco = new(236, 214, 176);
    public static readonly Color32 StuccoPink = new(232, 170, 160);
    public static readonly Color32 StuccoMint = new(170, 214, 190);
    public static readonly Color32 Adobe = new(204, 140, 96);
    public static readonly Color32 Brick = new(164, 74, 52);
    public static readonly Color32 BrickDark = new(118, 52, 40);
    public static readonly Color32 Cream = new(244, 236, 212);
    /// <summary>
    /// Also used for unlit letters, such as those on the stadium and the exit sign.
    /// </summary>
    public static readonly Color32 White = new(246, 246, 240);
    public static readonly Color32 Sky = new(128, 180, 214);
    public static readonly Color32 Teal = new(40, 150, 150);
    public static readonly Color32 Navy = new(40, 56, 96);
    public static readonly Color32 Red = new(206, 44, 40);
    public static readonly Color32 Yellow = new(250, 200, 40);
    public static readonly Color32 Green = new(70, 150, 70);
    public static readonly Color32 Grass = new(118, 170, 74);
    public static readonly Color32 Leaves = new(62, 128, 60);
    public static readonly Color32 LeavesLight = new(96, 156, 70);
    public static readonly Color32 Trunk = new(110, 78, 50);
    public static readonly Color32 Roof = new(86, 82, 84);
    public static readonly Color32 RoofRed = new(150, 62, 48);
    public static readonly Color32 Steel = new(150, 156, 164);
    public static readonly Color32 SteelDark = new(84, 90, 98);
    public static readonly Color32 Rust = new(150, 86, 52);
    public static readonly Color32 Wood = new(150, 108, 66);
    /// <summary>
    /// Near black for wheels, tyres and the tram's joint; it alternates with Yellow in the ramp's
    /// warning stripes.
    /// </summary>
    public static readonly Color32 Rubber = new(36, 36, 40);
    public static readonly Color32 Water = new(80, 150, 200);

    /// <summary>Unlit: a lit window, a dark pane, neon and lamp colours.</summary>
    public static readonly Color32 WindowLit = new(255, 214, 130);
    /// <summary>
    /// RoadsideKit.Windows and the skyscraper bands choose between this and WindowLit, so the
    /// contrast between the two is what makes a window look lit. It is the one dark colour in this
    /// group.
    /// </summary>
    public static readonly Color32 WindowDark = new(52, 72, 100);
    /// <summary>
    /// The neon and lamp colours have at least one channel at 255, while no surface colour above
    /// goes past 250. Keeping new ones that way lets signs stand out from painted walls.
    /// </summary>
    public static readonly Color32 NeonRed = new(255, 60, 70);
    public static readonly Color32 NeonPink = new(255, 96, 200);
    public static readonly Color32 NeonBlue = new(90, 200, 255);
    public static readonly Color32 NeonGreen = new(110, 255, 120);
    public static readonly Color32 NeonYellow = new(255, 230, 80);
    public static readonly Color32 LampWhite = new(255, 250, 230);
    public static readonly Color32 LampRed = new(255, 40, 30);
    public static readonly Color32 LampAmber = new(255, 170, 20);
}
