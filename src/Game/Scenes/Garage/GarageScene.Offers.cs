/*
 * Builds the garage's offer cards, the no-internet notice and the two social buttons. Offers is
 * the entry point and must run after the main menu is built, because the social buttons go into
 * its content. TestOffer draws its cars from the OfferCars table through OfferCar and gives its
 * watch button two alternative captions and a sweep of light from Shine. The offers, the notice
 * and the videos button start hidden, and their objects are stored on the menu, whose handlers
 * answer the clicks.
 */
using System.Numerics;
using VoxelDash.Game.Garage;
using VoxelDash.Game.Kit;
using VoxelDash.Game.Road;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Scenes;

// The offers: the trial car for one run, every driver until the game is closed, and the no-internet notice.
public static partial class GarageScene
{
    public const string TestOfferPanelName = "test offer panel", SkinsOfferPanelName = "skins offer panel", NoInternetName = "no internet";

    private static readonly Color Green = new(0.18f, 0.72f, 0.34f);

    /// <summary>Each offered car drawn in voxels: its rows ('b' body, 'w' window, 'o' wheel, 'l' lamp bar) and its colour.</summary>
    private static readonly (string[] Rows, Color Body)[] OfferCars =
    [
        (["  bbbbb  ", " bwwwwwb ", "bbbbbbbbb", "bbbbbbbbb", " oo   oo "], new Color(0.96f, 0.78f, 0.12f)),
        (["   bbb   ", "  bwwwb  ", "bbbbbbbbb", " oo   oo "], new Color(0.36f, 0.67f, 0.89f)),
        (["   rlb   ", "  bwwwb  ", "bbbbbbbbb", "bbbbbbbbb", " oo   oo "], new Color(0.94f, 0.94f, 0.92f)),
        (["  bbbb   ", " bwwwwb  ", "bbbbbbbbb", " oo   oo "], new Color(0.75f, 0.1f, 0.13f)),
        (["  bbbb   ", " bwwwwbb ", "bbbbbbbbb", "bbbbbbbbb", "oo     oo"], new Color(0.17f, 0.59f, 0.25f)),
        ([" bbbb    ", " bwwb    ", "bbbbbbbbb", "bbbbbbbbb", " oo   oo "], new Color(0.1f, 0.18f, 0.48f)),
    ];

    private static void Offers(Transform canvas, garage menu)
    {
        TestOffer(canvas, menu);
        SkinsOffer(canvas, menu);
        SocialButtons(menu);
        var notice = SceneKit.Panel(canvas, NoInternetName, UiAnchor.Bottom, new Vector2(0, -140), new Vector2(520, 64), CardColor, 20f);
        SceneKit.Label(notice.Transform, "NoInternetText", "NO INTERNET CONNECTION", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, 28, Color.White);
        notice.GameObject.SetActive(false);
        menu.no_internet = notice.GameObject;
    }

    /// <summary>The maker's social page and video channel, small in the main menu's corner; the channel only when the remote switch asks for it.</summary>
    private static void SocialButtons(garage menu)
    {
        // MainMenu sets this static field; if it is still null when the offers are built, the
        // access throws.
        var content = garage.startPanelContent!.Transform;
        SceneKit.Button(content, "SocialButton", "SOCIAL", UiAnchor.BottomRight, new Vector2(-40, -40), new Vector2(180, 60), LinkButton, menu.Open_FB_URL);
        // The social button covers 40 to 220 from the right edge, so an offset of 236 leaves a gap
        // of 16 between the two.
        menu.yt_button_menu = SceneKit.Button(content, "VideosButton", "VIDEOS", UiAnchor.BottomRight, new Vector2(-236, -40), new Vector2(180, 60), LinkButton,
            menu.Open_YT_Page).GameObject;
        menu.yt_button_menu.SetActive(false);
    }

    private static void TestOffer(Transform canvas, garage menu)
    {
        var panel = SceneKit.Panel(canvas, TestOfferPanelName, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, new Color(0.02f, 0.03f, 0.06f, 0.7f));
        var card = SceneKit.Panel(panel.Transform, "TestOfferCard", UiAnchor.Center, Vector2.Zero, new Vector2(640, 470), CardColor, 28f).Transform;
        SceneKit.Label(card, "TestOfferKicker", "TRY IT FOR ONE RUN", UiAnchor.Top, new Vector2(0, 30), new Vector2(560, 34), 26, Accent);
        menu.test_car_name = SceneKit.Label(card, "test_car_name", "", UiAnchor.Top, new Vector2(0, 66), new Vector2(560, 64), 52, Color.White);
        // Index i ties a picture to its entry in OfferCars, so reordering the table changes which
        // car each index shows. The menu's array needs a slot for every entry, or the assignment
        // throws.
        for (var i = 0; i < OfferCars.Length; i++)
            menu.test_car_img[i] = OfferCar(card, $"test_car_img_{i}", OfferCars[i].Rows, OfferCars[i].Body);
        // Built without a caption of its own, because two labels are laid over the whole button
        // below and only one is meant to show at a time.
        var watch = SceneKit.Button(card, "rv_button", "", UiAnchor.Bottom, new Vector2(0, -44), new Vector2(380, 88), Green, menu.Watch_Video_TestOffer_Button);
        // The menu keeps the button's Image, not the Button, beside a yellow picture, which is
        // what it needs to change the button's look.
        menu.rv_button = watch.GetComponent<Image>();
        menu.yellow_img_rv = RunPanels.YellowButtonPicture();
        menu.rv_text_watchvid = SceneKit.Label(watch.Transform, "rv_text_watchvid", "WATCH A VIDEO", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, 32, Color.White).GameObject;
        menu.rv_text_get = SceneKit.Label(watch.Transform, "rv_text_get", "GET IT FREE", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, 32, Color.White).GameObject;
        // The free caption starts hidden with its pulse disabled, so the card opens on "WATCH A
        // VIDEO". Activating the label alone does not start the pulse; the component has to be
        // enabled too.
        menu.rv_text_get.AddComponent<TextPulse>().Enabled = false;
        menu.rv_text_get.SetActive(false);
        (menu.rv_shiny_RC, menu.rv_shiny_switcher) = Shine(watch.Transform);
        SceneKit.Button(card, "offer_close", "X", UiAnchor.TopRight, new Vector2(-20, 20), new Vector2(64, 64), LinkButton, menu.Exit_OneTime_Offer_Panel_Dismissed);
        panel.GameObject.SetActive(false);
        menu.testOfferPanel = panel.GameObject;
    }

    private static void SkinsOffer(Transform canvas, garage menu)
    {
        // Beside the driver, clear of the skins panel on the right.
        var panel = SceneKit.Panel(canvas, SkinsOfferPanelName, UiAnchor.BottomLeft, new Vector2(40, -40), new Vector2(540, 280), CardColor, 28f);
        var card = panel.Transform;
        // Shifted 20 to the left to clear the close button: on the 540-wide card the title covers
        // 40 to 460 and the X covers 468 to 524.
        SceneKit.Label(card, "SkinsOfferTitle", "ALL DRIVERS, FREE", UiAnchor.Top, new Vector2(-20, 30), new Vector2(420, 56), 40, Color.White);
        SceneKit.Label(card, "SkinsOfferNote", "Watch one video: all 34 drivers are\nyours until you close the game.", UiAnchor.Top, new Vector2(0, 94), new Vector2(480, 64), 22, DimText);
        // Stored apart from the panel so that the button can be switched without hiding the whole
        // offer.
        menu.skins_offer_RV_button = SceneKit.Button(card, "skins_offer_RV_button", "WATCH A VIDEO", UiAnchor.Bottom, new Vector2(0, -30), new Vector2(360, 80), Green,
            menu.Watch_Video_SkinsOffer_Button).GameObject;
        SceneKit.Button(card, "skins_offer_close", "X", UiAnchor.TopRight, new Vector2(-16, 16), new Vector2(56, 56), LinkButton, menu.Exit_Skins_Offer_Panel_Dismissed);
        panel.GameObject.SetActive(false);
        menu.skins_offer_Panel = panel.GameObject;
    }

    /// <summary>A car of coloured blocks in the middle of the card; hidden until it is the one offered.</summary>
    private static GameObject OfferCar(Transform card, string name, string[] rows, Color body)
    {
        const float cell = 26f;
        // Sized from the first row, so the rows of a car should be equally long. Nine columns by
        // five rows give 234 by 130, and a four-row car is 104 high.
        var holder = SceneKit.Panel(card, name, UiAnchor.Top, new Vector2(0, 150), new Vector2(rows[0].Length * cell, rows.Length * cell), Color.Clear).Transform;
        for (var row = 0; row < rows.Length; row++)
        for (var column = 0; column < rows[row].Length; column++)
        {
            // One character paints one block. The roof row "   rlb   " gives a red, a blue and a
            // body-coloured block in columns 3 to 5; a space, or any character without a case,
            // stays empty.
            var color = rows[row][column] switch
            {
                'b' => body,
                'w' => new Color(0.55f, 0.78f, 0.95f),
                'o' => new Color(0.34f, 0.36f, 0.42f),
                'l' => new Color(0.2f, 0.4f, 0.95f),
                'r' => new Color(0.9f, 0.15f, 0.12f),
                _ => Color.Clear,
            };
            // Empty cells are recognised by zero alpha, so a body colour with zero alpha would
            // drop its blocks as well.
            if (color.A == 0) continue;
            // Blocks are 24 wide on a pitch of 26, which leaves a seam of 2. Row 1, column 2 lands
            // at (52, 26).
            SceneKit.Panel(holder, $"{name} {row}_{column}", UiAnchor.TopLeft, new Vector2(column * cell, row * cell), new Vector2(cell - 2, cell - 2), color, 4f);
        }
        holder.GameObject.SetActive(false);
        return holder.GameObject;
    }

    /// <summary>A pale band swept across the watch button each time its switcher is shown again.</summary>
    private static (GameObject Shine, GameObject Switcher) Shine(Transform button)
    {
        // Two nested objects give two switches: the outer one turns the whole effect on or off,
        // and the inner one, which carries ShineSweep, can be toggled to replay it.
        var shine = SceneKit.Panel(button, "rv_shiny_RC", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, Color.Clear).GameObject;
        var switcher = SceneKit.Panel(shine.Transform, "rv_shiny_switcher", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, Color.Clear).GameObject;
        // Starts with zero alpha, so the band stays invisible until something raises it.
        var band = SceneKit.Panel(switcher.Transform, "rv_shine_band", UiAnchor.Center, Vector2.Zero, new Vector2(60, 80), new Color(1f, 1f, 1f, 0f), 10f);
        // Lets clicks pass through the band to the watch button beneath it.
        band.GetComponent<Image>()!.RaycastTarget = false;
        switcher.AddComponent<ShineSweep>(s => s.band = band.GetComponent<Image>());
        // Only the outer object is switched off; the switcher stays active in itself and comes
        // into play once its parent is shown.
        shine.SetActive(false);
        return (shine, switcher);
    }
}
