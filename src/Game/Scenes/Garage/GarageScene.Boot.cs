/*
 * Creates the garage's start-up objects and wires them together. Boot first makes the service
 * holders, then passes them to GDPRboot, and only afterwards builds the canvases for the
 * frame-rate readout, the privacy panel and the splash. Nothing is kept in fields here: the
 * components receive their references in the callbacks given to AddComponent, so whatever a
 * callback uses must exist before that call.
 */
using VoxelDash.Game.Audio;
using VoxelDash.Game.Kit;
using System.Numerics;
using VoxelDash.Game.Garage;
using VoxelDash.Game.Services.Ads;
using VoxelDash.Game.Services.Analytics;
using VoxelDash.Game.Services.RemoteConfig;
using VoxelDash.Game.State;
using VoxelDash.Platform.Audio;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Scenes;

// Start-up services and the frame-rate readout.
public static partial class GarageScene
{
    /// <summary>
    /// Start-up: the splash and the consent holder, the two stages of platform services (both
    /// inactive until consent and the remote switch start them), the start-up checks, the frame
    /// rate, and the privacy panel of the settings.
    /// </summary>
    private static void Boot(garage menu)
    {
        // Each holder is already inactive when its components are attached, so keep Inactive ahead
        // of AddComponent.
        var services = Inactive("FirebaseOBJ");
        services.AddComponent<firebase_init_heron>();
        services.AddComponent<FirebaseMessaging>();
        var init = Inactive("IS_Init");
        init.AddComponent<ironsourceInit>();
        var rewarded = Inactive("IS_Rewarded");
        rewarded.AddComponent<ironSource_Rewarded>();
        var interstitial = Inactive("IS_Inter");
        interstitial.AddComponent<ironSource_Interstitial>();
        var banner = Inactive("IS_Banner");
        banner.AddComponent<ironSource_Banner>();
        // GDPRboot gets references to all five holders, because nothing in this method activates
        // them. A new service holder has to be handed over here as well.
        new GameObject("GDPRboot").AddComponent<GDPRboot>(b =>
        {
            b.FirebaseOBJ = services;
            b.IS_Init = init;
            b.IS_Rewarded = rewarded;
            b.IS_Inter = interstitial;
            b.IS_Banner = banner;
        });
        new GameObject("CMP").AddComponent<CMP>();
        new GameObject("GameLauncherCounter").AddComponent<GameLauncherCounter>();
        new GameObject("memoryCheck").AddComponent<memoryCheck>();

        // The canvas numbers set the stacking: the readout at 1 lies under the privacy panel at
        // 10, and the splash at 100 covers both.
        var overlay = SceneKit.Canvas("Boot UI", 1).Transform;
        FrameRate(overlay);
        PrivacyPanel(SceneKit.Canvas("Privacy UI", 10).Transform, menu);

        var splash = Splash(SceneKit.Canvas("Splash UI", 100).Transform);
        new GameObject("splash_screen").AddComponent<splash_screen>(s => s.fakeSplash = splash);
    }

    private static GameObject Inactive(string name)
    {
        var go = new GameObject(name);
        // Deactivated before it is returned, so no caller can attach a component to a holder that
        // is still active.
        go.SetActive(false);
        return go;
    }

    private static void FrameRate(Transform canvas)
    {
        // The three labels sit edge to edge: the caption ends at 24 + 44 = 68, where the current
        // value starts, and that ends at 68 + 70 = 138, where the smoothed one starts. Widening
        // one means moving those to its right.
        SceneKit.Label(canvas, "FpsCaption", "FPS", UiAnchor.BottomLeft, new Vector2(24, -18), new Vector2(44, 26), 18, DimText, TextAlignment.MiddleLeft);
        var now = SceneKit.Label(canvas, "FpsText", "", UiAnchor.BottomLeft, new Vector2(68, -18), new Vector2(70, 26), 18, SoftText, TextAlignment.MiddleLeft);
        var smooth = SceneKit.Label(canvas, "FpsSmoothText", "", UiAnchor.BottomLeft, new Vector2(138, -18), new Vector2(70, 26), 18, DimText, TextAlignment.MiddleLeft);
        // Both value labels start empty and are handed to FPScount, which lives on the canvas
        // object itself.
        canvas.GameObject.AddComponent<FPScount>(f =>
        {
            f._guitext = now;
            f._guitext_smooth = smooth;
        });
    }
}
