/*
 * Builds the privacy panel, a dimming full-screen sheet with a card on it, and leaves it hidden
 * with its reference in the garage menu. PrivacyPanel lays out the card and calls ChoiceRow for
 * each consent; ChoiceRow in turn calls Switch twice, for an ON and an OFF mark in the same place.
 * The marks go back to the menu through out parameters, and their clicks call the menu's enable
 * and disable handlers. The code that opens the panel is expected to refresh the marks first.
 */
using VoxelDash.Game.Kit;
using System.Numerics;
using VoxelDash.Game.Garage;
using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Scenes;

// The privacy panel behind the settings button.
public static partial class GarageScene
{
    /// <summary>The privacy panel of the settings: the two consent choices, the privacy pages and the consent options.</summary>
    private static void PrivacyPanel(Transform canvas, garage menu)
    {
        var panel = SceneKit.Panel(canvas, "PrivacyPanel", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, new Color(0.02f, 0.03f, 0.06f, 0.6f));
        var card = SceneKit.Panel(panel.Transform, "PrivacyCard", UiAnchor.Center, Vector2.Zero, new Vector2(780, 580), CardColor, 28f).Transform;
        SceneKit.Label(card, "PrivacyTitle", "PRIVACY", UiAnchor.Top, new Vector2(0, 34), new Vector2(700, 60), 48, Color.White);

        // The disable handler comes before the enable one, matching turnOff and turnOn in
        // ChoiceRow. Both are plain actions, so swapping them would still compile and reverse the
        // switch.
        ChoiceRow(card, "Ads", 118, "Personalised adverts", "Adverts chosen from what you like to play",
            menu.PP_Ads_Disable, menu.PP_Ads_Enable, out menu.pp_ads_checked, out menu.pp_ads_unchecked);
        ChoiceRow(card, "Anal", 210, "Analytics", "Counts of play, kept on this computer",
            menu.PP_Anal_Disable, menu.PP_Anal_Enable, out menu.pp_anal_checked, out menu.pp_anal_unchecked);

        var size = new Vector2(320, 64);
        SceneKit.Button(card, "PrivacyPolicyButton", "PRIVACY POLICY", UiAnchor.TopLeft, new Vector2(58, 318), size, LinkButton, menu.Open_PP_tarnel);
        SceneKit.Button(card, "AdsPolicyButton", "ADVERT DATA", UiAnchor.TopRight, new Vector2(-58, 318), size, LinkButton, menu.PP_GDPR_ADS);
        SceneKit.Button(card, "AnalyticsPolicyButton", "ANALYTICS DATA", UiAnchor.TopLeft, new Vector2(58, 398), size, LinkButton, menu.PP_GDPR_ADS_ANALYTICS);
        // The component is added before its button because the button's click handler is a method
        // on that component; the button is then handed back to it.
        var options = card.GameObject.AddComponent<CMP_Button>();
        options.button = SceneKit.Button(card, "ConsentOptionsButton", "CONSENT OPTIONS", UiAnchor.TopRight, new Vector2(-58, 398), size, LinkButton,
            options.ShowPrivacyOptionsForm);

        // Starts empty and hidden, and is kept by the menu, which can fill and show it.
        menu.linkNote = SceneKit.Label(card, "LinkNote", "", UiAnchor.Top, new Vector2(0, 464), new Vector2(700, 22), 17, new Color(1f, 0.8f, 0.4f));
        menu.linkNote.GameObject.SetActive(false);
        var version = SceneKit.Label(card, "VersionText", "", UiAnchor.BottomLeft, new Vector2(58, -44), new Vector2(300, 30), 20, DimText, TextAlignment.MiddleLeft);
        // The label is created first so that the component can be given its target while it is
        // being set up.
        card.GameObject.AddComponent<checkVer>(v => v.versionInSettings = version);
        SceneKit.Button(card, "PrivacyBackButton", "BACK", UiAnchor.BottomRight, new Vector2(-58, -28), new Vector2(200, 64), new Color(0.95f, 0.55f, 0.08f), menu.Exit_PP_Panel);

        menu.privacyPanel = panel.GameObject;
        panel.GameObject.SetActive(false);
    }

    /// <summary>A consent choice: its name and note, and a switch shown as one of two marks (on, off).</summary>
    private static void ChoiceRow(Transform card, string name, float y, string title, string note, Action turnOff, Action turnOn,
        out GameObject? onMark, out GameObject? offMark)
    {
        SceneKit.Panel(card, name + "Row", UiAnchor.Top, new Vector2(0, y), new Vector2(680, 80), new Color(1f, 1f, 1f, 0.05f), 16f);
        SceneKit.Label(card, name + "Title", title, UiAnchor.TopLeft, new Vector2(74, y + 10), new Vector2(480, 34), 28, Color.White, TextAlignment.MiddleLeft);
        SceneKit.Label(card, name + "Note", note, UiAnchor.TopLeft, new Vector2(74, y + 46), new Vector2(480, 24), 18, DimText, TextAlignment.MiddleLeft);
        // The ON mark carries the turn-off action and the OFF mark the turn-on action, since
        // pressing a mark leaves the state it shows. Both are left active here, one over the
        // other, so the menu must hide one. For "Ads" the names become pp_ads_checked and
        // pp_ads_unchecked.
        onMark = Switch(card, $"pp_{name.ToLowerInvariant()}_checked", y, true, turnOff);
        offMark = Switch(card, $"pp_{name.ToLowerInvariant()}_unchecked", y, false, turnOn);
    }

    private static GameObject Switch(Transform card, string name, float rowY, bool on, Action onClick)
    {
        // The track is centred in the 80-high row: (80 - 46) / 2 = 17. Its inset of 74 from the
        // right matches the title's inset from the left.
        var track = SceneKit.Panel(card, name, UiAnchor.TopRight, new Vector2(-74, rowY + 17), new Vector2(110, 46), on ? Accent : SwitchOff, 23f);
        track.GameObject.AddComponent<Button>().OnClick.Add(onClick);
        // The knob sits 5 units in from the end that stands for the state, equal to the space
        // above and below it in the track: (46 - 36) / 2. The word takes the opposite end so the
        // two don't overlap.
        SceneKit.Panel(track.Transform, name + " knob", on ? UiAnchor.Right : UiAnchor.Left, new Vector2(on ? -5 : 5, 0), new Vector2(36, 36), Color.White, 18f);
        SceneKit.Label(track.Transform, name + " label", on ? "ON" : "OFF", on ? UiAnchor.Left : UiAnchor.Right, new Vector2(on ? 12 : -12, 0),
            new Vector2(50, 30), 18, on ? new Color(0.08f, 0.08f, 0.1f) : Color.White);
        return track.GameObject;
    }
}
