using VoxelDash.Platform.Engine;

namespace VoxelDash.Game.Models;

/// <summary>
/// The fixed colours of car models. None of them equals a paint colour, so repainting a body
/// never catches glass, trim or lamps.
/// </summary>
public static class CarColors
{
    public static readonly Color32 Glass = new(34, 48, 62);
    public static readonly Color32 Chrome = new(198, 202, 208);
    public static readonly Color32 Trim = new(30, 30, 32);
    public static readonly Color32 WheelWell = new(16, 16, 18);
    public static readonly Color32 Grille = new(40, 40, 44);
    public static readonly Color32 Interior = new(58, 54, 52);
    public static readonly Color32 Seat = new(84, 62, 48);
    public static readonly Color32 Plate = new(226, 224, 204);
    public static readonly Color32 Exhaust = new(120, 120, 126);
    public static readonly Color32 Tyre = new(26, 26, 26);
    public static readonly Color32 Rim = new(170, 174, 180);
    public static readonly Color32 GoldRim = new(224, 178, 58);
    public static readonly Color32 RimShadow = new(64, 66, 70);
    public static readonly Color32 Hub = new(110, 112, 118);

    /// <summary>Lamp lenses as painted on the body, unlit.</summary>
    public static readonly Color32 HeadLamp = new(236, 234, 214);
    public static readonly Color32 TailLamp = new(150, 22, 26);
    public static readonly Color32 ReverseLamp = new(208, 208, 212);
    public static readonly Color32 Indicator = new(232, 138, 32);

    /// <summary>The glow of the emissive light boxes switched on over the lenses.</summary>
    public static readonly Color32 HeadLightGlow = new(255, 250, 226);
    public static readonly Color32 BrakeLightGlow = new(255, 38, 30);
    public static readonly Color32 ReverseLightGlow = new(255, 255, 246);
    public static readonly Color32 SirenRed = new(255, 28, 28);
    public static readonly Color32 SirenBlue = new(34, 86, 255);
}
