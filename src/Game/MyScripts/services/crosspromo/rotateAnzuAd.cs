using System.Numerics;
using VoxelDash.Platform.Engine;

#pragma warning disable CS8981 // the component keeps the game's own lower-case name
namespace VoxelDash.Game.Services.CrossPromo;

/// <summary>
/// A poster on a café or a shop: those buildings stand turned round on one side of the road, so a
/// poster on one turned by exactly 180° is turned back to face the street.
/// </summary>
public sealed class rotateAnzuAd : Component
{
    public const string Cafe = "Building_Cafe(Clone)";
    public const string ShopA = "Shop_A(Clone)";

    protected override void Start()
    {
        if (Transform.Parent is not { } parent) return;
        var turned = Yaw(parent) == 180f;
        if (turned && parent.GameObject.Name == Cafe) TurnAround();
        if (turned && parent.GameObject.Name == ShopA) TurnAround();
    }

    private void TurnAround() => Transform.Rotate(new Vector3(0, 180f, 0));

    /// <summary>The rotation about the vertical axis in degrees, 0..360, rounded off float noise.</summary>
    private static float Yaw(Transform t)
    {
        var yaw = t.EulerAngles.Y % 360f;
        if (yaw < 0f) yaw += 360f;
        return MathF.Round(yaw * 1000f) / 1000f;
    }
}
