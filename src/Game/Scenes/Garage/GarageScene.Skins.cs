/*
 * Builds the menu's driver and the screen for changing his skin. MenuDriver assembles him from
 * jointed parts on a stand and returns his look, which SkinsPanel passes to the skins controller,
 * and his turning component, which starts disabled. SkinsCamera places a hidden camera from the
 * same spot, yaw and height constants, so moving the driver moves the view with him. SkinsPanel
 * creates the controller first, then the card's controls, because the buttons call the
 * controller's methods and the controller keeps references to the controls.
 */
using System.Numerics;
using VoxelDash.Game.Garage;
using VoxelDash.Game.Kit;
using VoxelDash.Game.Models;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Scenes;

// The driver beside the car, his skins panel and its camera.
public static partial class GarageScene
{
    /// <summary>
    /// Position and yaw are shared by the stand and the skins camera, which keeps the driver in
    /// frame if either value changes.
    /// </summary>
    private static readonly Vector3 DriverSpot = new(-4.2f, 0f, 2.6f);
    private const float DriverYaw = 200f;
    private const float StandHeight = 0.12f;
    private const float SkinsCameraDistance = 2.9f;

    private static readonly Color32 StandGrey = new(60, 64, 76);
    private static readonly Color LockRed = new(0.86f, 0.22f, 0.2f);

    /// <summary>The driver on a low stand beside the platform, wearing the chosen skin, with his moods and his turn.</summary>
    private static (DriverLook Look, rotateSkins Stand) MenuDriver()
    {
        var stand = new GameObject("MenuDriverStand");
        stand.Transform.Position = DriverSpot;
        stand.Transform.EulerAngles = new Vector3(0f, DriverYaw, 0f);
        // A block is placed by its centre, so half the height puts its base on the floor. The rim
        // is half as high and 0.06 wider on each side, which makes a low step around the stand.
        SceneKit.Block("MenuDriverStandTop", new Vector3(0, StandHeight / 2f, 0), new Vector3(1.3f, StandHeight, 1.3f), StandGrey, stand.Transform);
        SceneKit.Block("MenuDriverStandRim", new Vector3(0, StandHeight / 4f, 0), new Vector3(1.42f, StandHeight / 2f, 1.42f), PlatformRim, stand.Transform);
        var models = DriverSkinModels.For(DriverSkins.Default);
        var parts = new Transform[models.Count];
        var renderers = new MeshRenderer?[models.Count];
        // The loop indexes parts by the numeric value of a joint's parent, so the models must come
        // in the order of that enum, with a parent ahead of its children. Otherwise a part would
        // be attached to the wrong transform or to one not yet created.
        for (var i = 0; i < models.Count; i++)
        {
            var joint = models[i].Joint;
            // A joint with no parent is the root: it hangs from the stand, raised by the stand and
            // hip heights. The others sit at their own offset from their parent part, so turning a
            // joint carries along what is attached to it.
            var part = SceneKit.Model(joint.Parent == null ? "MenuDriver" : "MenuDriver" + joint.Part, models[i].Model,
                joint.Parent == null ? new Vector3(0, StandHeight + DriverPoses.HipHeight, 0) : joint.Offset,
                joint.Parent is { } parent ? parts[(int)parent] : stand.Transform);
            parts[i] = part.Transform;
            renderers[i] = part.GetComponent<MeshRenderer>();
        }
        // The look gets the renderers and the animator the transforms, both in model order, so one
        // index means the same body part in each.
        var look = stand.AddComponent<DriverLook>(l => l.parts = renderers);
        var pose = stand.AddComponent<PoseAnimator>(a => a.parts = parts);
        stand.AddComponent<animBikerMenu>(a => a.anim = pose);
        var turn = stand.AddComponent<rotateSkins>();
        // The turn stays off until whoever receives it from this method enables it.
        turn.Enabled = false;
        return (look, turn);
    }

    /// <summary>The skins panel's camera: in front of the driver, with him left of the middle beside the card.</summary>
    private static GameObject SkinsCamera()
    {
        // Turning the z axis by the driver's yaw gives the direction he faces; the camera stands
        // 2.9 units along it, looking back at him.
        var facing = Rotation.Euler(0f, DriverYaw, 0f);
        var forward = Vector3.Transform(Vector3.UnitZ, facing);
        // The aim height is 0.1 above the hips, with the stand included because DriverSpot is on
        // the floor.
        var chest = DriverSpot + new Vector3(0f, StandHeight + DriverPoses.HipHeight + 0.1f, 0f);
        var go = new GameObject("cameraSkins");
        go.Transform.Position = chest + forward * SkinsCameraDistance + new Vector3(0f, 0.25f, 0f);
        // Swapping the two floor components and negating one gives a level direction at right
        // angles to forward. Aiming 0.62 along it moves the driver off the middle of the picture
        // and leaves room for the card.
        var right = new Vector3(-forward.Z, 0f, forward.X);
        // The position must be set before this call, as the rotation is worked out from where the
        // camera stands.
        go.Transform.LookAt(chest + right * 0.62f);
        go.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 48f;
            c.FarClipPlane = 60f;
            c.ClearFlags = CameraClearFlags.SolidColor;
            c.BackgroundColor = new Color(0.55f, 0.58f, 0.66f);
        });
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// The skins card: the driver's number and name between the previous and next arrows, the
    /// lock and how to earn a locked skin, and the select, watch-video and back buttons.
    /// </summary>
    private static void SkinsPanel(garage menu, DriverLook driver)
    {
        var canvas = SceneKit.Canvas("Skins UI", 5).Transform;
        var panel = SceneKit.Panel(canvas, "skinsPanel", UiAnchor.Right, new Vector2(-36, 0), new Vector2(CustomCardWidth, 650), CardColor, 28f);
        var card = panel.Transform;
        // On its own object: it dresses the driver when the garage starts, panel open or not.
        var skins = new GameObject("skinsController").AddComponent<skinsController>(s => s.player_Renderer = driver);
        SceneKit.Label(card, "SkinsTitle", "DRIVER", UiAnchor.Top, new Vector2(0, 24), new Vector2(400, 56), 44, Color.White);
        skins.skinNumber = SceneKit.Label(card, "skinNumber", "", UiAnchor.Top, new Vector2(0, 96), new Vector2(200, 40), 30, DimText);
        skins.skinName = SceneKit.Label(card, "skinName", "", UiAnchor.Top, new Vector2(0, 144), new Vector2(270, 56), 32, Accent);
        // The up and down names belong to the previous and next arrows, drawn as < and >. An arrow
        // is 72 high from 136 and the name 56 high from 144, so both are centred at 172.
        skins.upButton = SceneKit.Button(card, "upButton", "<", UiAnchor.TopLeft, new Vector2(24, 136), new Vector2(64, 72), LinkButton, skins.Up_Arrow).GameObject;
        skins.downButton = SceneKit.Button(card, "downButton", ">", UiAnchor.TopRight, new Vector2(-24, 136), new Vector2(64, 72), LinkButton, skins.Down_Arrow).GameObject;
        skins.skinLock = Padlock(card);
        skins.race_unlock_text = SceneKit.Label(card, "race_unlock_text", "", UiAnchor.Top, new Vector2(0, 356), new Vector2(400, 110), 26, SoftText);
        skins.race_unlock_text.GameObject.SetActive(false);
        var select = SceneKit.Button(card, "select_button", "SELECT", UiAnchor.Top, new Vector2(0, 448), new Vector2(300, 72), Accent, skins.Select_Skin_Button);
        // One press runs two handlers: the controller's selection, attached when the button is
        // made, and the menu's, which leaves the panel. The player need not press BACK after
        // choosing.
        select.OnClick.Add(menu.Exit_Skins_SelectButton_Panel);
        skins.select_button = select.GameObject;
        // This button has the same place and size as SELECT, so the two are alternatives. It
        // starts hidden and the controller holds both to switch between them.
        var watch = SceneKit.Button(card, "watchVideo_button", "WATCH VIDEO", UiAnchor.Top, new Vector2(0, 448), new Vector2(300, 72), Ember, menu.ShowRewardedAd_Skin);
        skins.watchVideo_button = watch.GameObject;
        watch.GameObject.SetActive(false);
        SceneKit.Button(card, "SkinsBackButton", "BACK", UiAnchor.BottomRight, new Vector2(-36, -28), new Vector2(200, 64), LinkButton, menu.Exit_Skins_Panel);
        menu.skinsPanel = panel.GameObject;
        panel.GameObject.SetActive(false);
    }

    /// <summary>A padlock of panels over the word LOCKED, shown for a skin not yet earned.</summary>
    private static GameObject Padlock(Transform card)
    {
        // The container groups the pieces, so a single SetActive shows or hides the whole lock.
        var root = Container(card, "skinLock", UiAnchor.Top, new Vector2(0, 226), new Vector2(200, 130));
        // The pieces are stacked in creation order, later ones on top. The hole, in the card's own
        // colour, turns the shackle into an arch with sides (52 - 28) / 2 = 12 thick; the body
        // then covers the lower ends from 34 down. Reordering these lines or changing the card
        // colour spoils the shape.
        SceneKit.Panel(root, "skinLock shackle", UiAnchor.Top, new Vector2(0, 0), new Vector2(52, 56), LockRed, 24f);
        SceneKit.Panel(root, "skinLock hole", UiAnchor.Top, new Vector2(0, 12), new Vector2(28, 44), CardColor, 12f);
        SceneKit.Panel(root, "skinLock body", UiAnchor.Top, new Vector2(0, 34), new Vector2(84, 60), LockRed, 10f);
        SceneKit.Panel(root, "skinLock keyhole", UiAnchor.Top, new Vector2(0, 52), new Vector2(12, 22), CardColor, 6f);
        SceneKit.Label(root, "skinLock text", "LOCKED", UiAnchor.Top, new Vector2(0, 98), new Vector2(200, 32), 26, LockRed);
        root.GameObject.SetActive(false);
        return root.GameObject;
    }
}
