/*
 * Sets up what the garage needs to ask for a rating: two standalone objects that carry the review
 * manager and the dialog controller, and a hidden panel with LATER and RATE buttons. The buttons
 * call handlers on the garage menu, which also receives the panel so that it can be shown.
 */
using System.Numerics;
using VoxelDash.Game.Garage;
using VoxelDash.Game.Kit;
using VoxelDash.Game.Services.Review;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Scenes;

// The rating prompts: the launch-count controller, the review sheet's runner and the game's own rate panel.
public static partial class GarageScene
{
    public const string RatePanelName = "rate panel", RateButtonName = "RateButton";
    public const string RateNowName = "RateNowButton", RateLaterName = "RateLaterButton";

    private static void RatePrompts(Transform canvas, garage menu)
    {
        // These components live on their own objects, outside the panel, so hiding the panel does
        // not deactivate them.
        new GameObject("InAppReviewManager").AddComponent<InAppReviewManager>();
        new GameObject("RateDialogController").AddComponent<RateDialogController>();
        var panel = SceneKit.Panel(canvas, RatePanelName, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, new Color(0.02f, 0.03f, 0.06f, 0.7f));
        var card = SceneKit.Panel(panel.Transform, "RateCard", UiAnchor.Center, Vector2.Zero, new Vector2(640, 360), CardColor, 28f).Transform;
        SceneKit.Label(card, "RateTitle", "ENJOYING VOXEL DASH?", UiAnchor.Top, new Vector2(0, 56), new Vector2(580, 64), 46, Color.White);
        SceneKit.Label(card, "RateNote", "Tell us what you think: it takes a few seconds.", UiAnchor.Top, new Vector2(0, 140), new Vector2(580, 36), 22, DimText);
        SceneKit.Button(card, RateLaterName, "LATER", UiAnchor.Bottom, new Vector2(-140, -40), new Vector2(240, 80), LinkButton, menu.Exit_Rate_Panel_Later);
        SceneKit.Button(card, RateNowName, "RATE", UiAnchor.Bottom, new Vector2(140, -40), new Vector2(240, 80), Ember, menu.Rate_Now);
        // Hidden once its contents are built; the menu's reference below is then the way to bring
        // it back.
        panel.GameObject.SetActive(false);
        menu.ratePanel = panel.GameObject;
    }
}
