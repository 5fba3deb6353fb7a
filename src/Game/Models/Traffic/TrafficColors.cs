using VoxelDash.Platform.Engine;

namespace VoxelDash.Game.Models.Traffic;

/// <summary>The paints and fixed colours of the traffic; glass, trim and lamp lenses are the player cars' own.</summary>
public static class TrafficColors
{
    public static readonly Color32 Red = new(196, 44, 40);
    public static readonly Color32 Blue = new(44, 84, 168);
    public static readonly Color32 Silver = new(172, 176, 184);
    public static readonly Color32 White = new(232, 232, 226);
    public static readonly Color32 Green = new(64, 128, 84);
    public static readonly Color32 TaxiYellow = new(250, 196, 24);
    public static readonly Color32 BusOrange = new(232, 120, 36);
    public static readonly Color32 Cream = new(238, 226, 196);
    public static readonly Color32 RoofGrey = new(150, 152, 156);
    public static readonly Color32 Chassis = new(46, 46, 50);

    /// <summary>The glow of a lit indicator.</summary>
    public static readonly Color32 IndicatorGlow = new(255, 168, 24);
}
