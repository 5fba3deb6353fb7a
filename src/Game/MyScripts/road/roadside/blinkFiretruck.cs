/*
 * Only supplies two lamp names, which LightBlinker reads through the overrides; the blinking
 * itself is inherited.
 */
#pragma warning disable CS8981 // the component keeps the game's own lower-case name
namespace VoxelDash.Game.Road;

/// <summary>Blinks the fire truck's red lamps in turn.</summary>
public sealed class blinkFiretruck : LightBlinker
{
    /// <summary>
    /// The left name begins the right one, so a prefix match would confuse them.
    /// </summary>
    public const string LeftName = "flare_firetruck_red", RightName = "flare_firetruck_red_right";

    protected override string LeftLightName => LeftName;
    protected override string RightLightName => RightName;
}
