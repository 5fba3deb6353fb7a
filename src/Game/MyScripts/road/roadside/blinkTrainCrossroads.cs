#pragma warning disable CS8981 // the component keeps the game's own lower-case name
namespace VoxelDash.Game.Road;

/// <summary>Blinks the red lamps of a level crossing in turn.</summary>
public sealed class blinkTrainCrossroads : LightBlinker
{
    public const string LeftName = "flare_image_red_blink", RightName = "flare_image_red_blink_right";

    protected override string LeftLightName => LeftName;
    protected override string RightLightName => RightName;
}
