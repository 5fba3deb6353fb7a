/*
 * Builds three full-screen layers on the canvas it is given: the choice of mode, the offer to
 * unlock the city and the loading screen. ModeChoice makes a card per mode through ModeButton and
 * also builds the city offer, while LoadingScreen is a separate call. Clicks go straight to
 * handlers of the menu, which also receives the finished panels so that it can show and hide them.
 * Only the city offer is switched off here; the other two are left active when their build ends.
 */
using VoxelDash.Game.Kit;
using System.Numerics;
using VoxelDash.Game.Garage;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Scenes;

// Mode choice ("location panel"), the city-unlock panel and the loading screen.
public static partial class GarageScene
{
    public const string VideoAdsPanelName = "video ads panel";

    private static void ModeChoice(Transform canvas, garage menu)
    {
        var panel = SceneKit.Panel(canvas, garage.LocationPanelName, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, new Color(0.02f, 0.03f, 0.06f, 0.72f)).Transform;
        // Opaque where the car choice's name band lies beneath, so its name does not show through the title.
        SceneKit.Panel(panel, "ModeTitleBand", UiAnchor.StretchTop, new Vector2(0, 34), new Vector2(0, 96), new Color(0.05f, 0.06f, 0.1f, 1f));
        SceneKit.Label(panel, "ModeTitle", "CHOOSE A MODE", UiAnchor.Top, new Vector2(0, 70), new Vector2(900, 70), 56, Color.White);
        // Cards 330 wide at -370, 0 and 370 leave gaps of 40 and span -535 to 535; change the
        // width and the offsets together.
        var size = new Vector2(330, 300);
        ModeButton(panel, MenuButtonNames.RaceMode, new Vector2(-370, 10), size, "RACE", "Endless highway:\npass close, go far",
            new Color(0.95f, 0.55f, 0.08f), menu.Race_Gameplay, menu.Race_Level);
        ModeButton(panel, MenuButtonNames.DemolitionMode, new Vector2(0, 10), size, "DEMOLITION", "Smash the traffic\nbefore the clock runs out",
            new Color(0.82f, 0.2f, 0.16f), menu.Demolishion_Gameplay, menu.Demolishion_Level);
        ModeButton(panel, MenuButtonNames.CityMode, new Vector2(370, 10), size, "CITY", "Roam the city:\nramps, rings and stunts",
            new Color(0.16f, 0.5f, 0.85f), menu.City_Gameplay, menu.City_Level);
        SceneKit.Button(panel, "LocationBackButton", "BACK", UiAnchor.BottomLeft, new Vector2(40, -40), new Vector2(220, 80), LinkButton, menu.backFromLocation);
        menu.locationPanel = panel.GameObject;
        // A child of the canvas and not of the mode panel, so the two can be shown and hidden
        // independently.
        menu.videoAdsPanel = CityUnlockPanel(canvas, menu);
    }

    /// <summary>A mode card: it stores the mode's flag and starts its launch, the two handlers every mode button calls.</summary>
    private static void ModeButton(Transform panel, string name, Vector2 at, Vector2 size, string title, string note, Color color, Action flag, Action launch)
    {
        // Assembled by hand because a mode card needs two click handlers and two captions, where
        // SceneKit.Button is given one of each.
        var card = SceneKit.Panel(panel, name, UiAnchor.Center, at, size, color);
        var button = card.GameObject.AddComponent<Button>();
        ButtonStyle.Apply(button, card.GameObject.GetComponent<Image>()!, 90f);
        // The flag is registered ahead of the launch, so with listeners run in the order they were
        // added the mode is stored before its launch begins. Keep this order.
        button.OnClick.Add(flag);
        button.OnClick.Add(launch);
        // The negative width is taken off the card's own: 330 - 20 leaves 310 for the title, and
        // the note below gets 300.
        SceneKit.Label(card.Transform, name + " label", title, UiAnchor.StretchTop, new Vector2(0, 70), new Vector2(-20, 70), 42, Color.White);
        SceneKit.Label(card.Transform, name + " note", note, UiAnchor.StretchBottom, new Vector2(0, -50), new Vector2(-30, 90), 24, Color.White);
    }

    /// <summary>The city's offer while it is locked: a rewarded video opens it for good.</summary>
    private static GameObject CityUnlockPanel(Transform canvas, garage menu)
    {
        // The dark backdrop is the object hidden and returned, so switching it takes the card and
        // its buttons along.
        var panel = SceneKit.Panel(canvas, VideoAdsPanelName, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, new Color(0.02f, 0.03f, 0.06f, 0.8f));
        var card = SceneKit.Panel(panel.Transform, "CityUnlockCard", UiAnchor.Center, Vector2.Zero, new Vector2(700, 420), CardColor, 28f).Transform;
        SceneKit.Label(card, "CityUnlockTitle", "UNLOCK THE CITY", UiAnchor.Top, new Vector2(0, 36), new Vector2(640, 64), 50, Color.White);
        SceneKit.Label(card, "CityUnlockNote", "Watch one video and the city is yours for good:\nramps, fire rings, trains and a plane.", UiAnchor.Top,
            new Vector2(0, 120), new Vector2(620, 110), 26, SoftText);
        // The click only asks the menu for the video; nothing in this panel unlocks the city
        // itself.
        SceneKit.Button(card, MenuButtonNames.WatchCityVideo, "WATCH VIDEO", UiAnchor.Bottom, new Vector2(130, -40), new Vector2(320, 84), Ember, menu.ShowRewardedAd);
        SceneKit.Button(card, MenuButtonNames.CloseCityOffer, "CLOSE", UiAnchor.Bottom, new Vector2(-200, -40), new Vector2(200, 84), LinkButton, menu.backFromVideoPanel);
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    /// <summary>The loading screen over everything, with the load's progress; shown by the launch.</summary>
    private static void LoadingScreen(Transform canvas, garage menu)
    {
        var screen = SceneKit.Panel(canvas, garage.LoadingName, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, Night).Transform;
        SceneKit.Label(screen, "LoadingTitle", "<color=#FFC21A>VOXEL</color> DASH", UiAnchor.Center, new Vector2(0, -90), new Vector2(900, 110), 90, Color.White);
        const float barWidth = 600f;
        // The track is 8 wider and 8 higher than the full fill (608 by 30 against 600 by 22),
        // which leaves a rim of 4 all round.
        SceneKit.Panel(screen, "LoadingBar", UiAnchor.Center, new Vector2(0, 50), new Vector2(barWidth + 8, 30), new Color(1f, 1f, 1f, 0.12f), 15f);
        var fill = SceneKit.Panel(screen, "LoadingFill", UiAnchor.Center, new Vector2(-barWidth / 2f, 50), new Vector2(0, 22), Accent, 11f);
        // With the pivot on its left edge the fill grows rightwards only: from -300, a width of
        // 300 reaches the middle and 600 reaches the right end. Moving the pivot does not shift
        // the fill, as its width is still 0.
        fill.Pivot = new Vector2(0f, 0.5f);
        var text = SceneKit.Label(screen, "loading_progress", "", UiAnchor.Center, new Vector2(0, 100), new Vector2(600, 40), 26, SoftText);
        menu.loadProgress = screen.GameObject.AddComponent<SceneLoadProgress>(p =>
        {
            p.ProgressText = text;
            p.Fill = fill;
            // Shares the constant that sizes the track and places the fill, so a full bar ends
            // where the track does.
            p.FullWidth = barWidth;
        });
        menu.loading = screen.GameObject;
    }
}
