#pragma warning disable CS8981 // the component keeps the game's own lower-case name
namespace VoxelDash.Game.Road;

/// <summary>Blinks the warning lamps of the road works in turn.</summary>
public sealed class blinkRoadLights : LightBlinker
{
    public const string LeftName = "flare_image_left_road", RightName = "flare_image_right_road";

    protected override string LeftLightName => LeftName;
    protected override string RightLightName => RightName;
}
