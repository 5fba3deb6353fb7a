using System.Numerics;
using VoxelDash.Game.Controls;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Input;
using VoxelDash.Platform.UI;
using static VoxelDash.Game.Road.HudShapes;

namespace VoxelDash.Game.Road;

/// <summary>
/// The road scene's driving interface, "Game UI": speed label and speedometer with the gear,
/// pedals and steering arrows held like the phone's buttons, nitro, handbrake, horn, camera,
/// pause and, on the police car, the siren. Every control calls the driving camera's entry
/// points; the desktop's keys hold and click the same buttons.
/// </summary>
public static class RaceHud
{
    public const string GameUIName = "Game UI";
    public const string SpeedTextName = "Speed text";
    public const string SpeedometerGUIName = "SpeedometerGUI";
    public const string SteeringName = "Buttons_Steering";
    public const string ArrowsName = "Button_arrows";
    public const string LeftName = "ButtonLeft", RightName = "ButtonRight";
    public const string GasName = "ButtonGas", BrakeName = "ButtonBrake";
    public const string NitroName = "ButtonWheelie", NitroTextName = "ButtonWheelieText";
    public const string HandbrakeName = "ButtonHandbrake";
    public const string HornName = "ButtonHorn", CameraName = "ButtonCamera", PauseName = "ButtonPause";
    /// <summary>Night and day; the run manager wires it, as it does the pause button.</summary>
    public const string DayNightName = "ButtonDayNight";
    public const string SirenButtonName = "police_siren_button";

    private static readonly Color Gas = new(0.18f, 0.72f, 0.34f, 0.92f);
    private static readonly Color Brake = new(0.86f, 0.24f, 0.2f, 0.92f);
    private static readonly Color Nitro = new(0.1f, 0.5f, 1f, 1f);
    private static readonly Color Handbrake = new(1f, 0.58f, 0.1f, 0.92f);
    private static readonly Color GearBadge = new(1f, 0.76f, 0.1f, 1f);
    private static readonly Color Siren = new(0.2f, 0.3f, 0.95f, 0.92f);
    private static readonly Color Dark = new(0.07f, 0.08f, 0.11f, 1f);
    private static readonly Color RibColor = new(0f, 0f, 0f, 0.22f);

    /// <summary>Builds the interface for <paramref name="camera"/>; the siren button only when the car has a light bar.</summary>
    public static GameObject Build(VehicleCamera camera)
    {
        var ui = new GameObject(GameUIName);
        ui.AddComponent<Canvas>();
        var root = ui.Transform;
        SpeedDisplay(root, camera);
        var steering = Node(SteeringName, root, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        steering.AddComponent<DrivingButtonsShown>();
        Arrows(steering.Transform, camera);
        Pedals(steering.Transform, camera);
        Extras(steering.Transform, camera);
        TopBar(root, camera);
        return ui;
    }

    /// <summary>
    /// One speed readout, under the run counters at the top right: clear of the car below the
    /// middle of the screen and of the banner across the top middle. The speedometer with its gear
    /// shows in every view but the cockpit's, which has the one-line label in the same place.
    /// </summary>
    private static void SpeedDisplay(Transform root, VehicleCamera camera)
    {
        var pill = Plate(SpeedPanelName, root, UiAnchor.TopRight, ReadoutPosition, new Vector2(ReadoutWidth, 56f), Panel, 26f);
        camera.CarUI.speedText = Label(SpeedTextName, pill.Transform, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, "0 KM/H", 30f);
        camera.CarUI.speedPanel = pill.GameObject;
        pill.GameObject.SetActive(false);

        var gauge = Plate(SpeedometerGUIName, root, UiAnchor.TopRight, ReadoutPosition, new Vector2(ReadoutWidth, 104f), Panel, 22f);
        camera.SpeedometerGUI = gauge.GameObject;
        camera.speedometerTxt = Label(VehicleCamera.SpeedometerName, gauge.Transform, UiAnchor.Stretch, new Vector2(-34f, 0f), new Vector2(-84f, -12f), "0\nKM/H", 36f);
        var badge = Plate("Gear badge", gauge.Transform, UiAnchor.Right, new Vector2(-18f, 0f), new Vector2(54f, 64f), GearBadge, 14f).Transform;
        camera.gearTxt = Label(VehicleCamera.GearName, badge, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, "N", 38f);
        camera.gearTxt.Color = Dark;
    }

    public const string SpeedPanelName = "Speed panel";
    /// <summary>Below the run counters (20 from the top, 104 high) and as wide as they are.</summary>
    private static readonly Vector2 ReadoutPosition = new(-20f, 136f);
    private const float ReadoutWidth = 252f;

    private static void Arrows(Transform steering, VehicleCamera camera)
    {
        var arrows = Node(ArrowsName, steering, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero).Transform;
        var size = new Vector2(150f, 150f);
        var left = Button(LeftName, arrows, UiAnchor.BottomLeft, new Vector2(36f, -36f), size, Panel, 34f);
        var right = Button(RightName, arrows, UiAnchor.BottomLeft, new Vector2(206f, -36f), size, Panel, 34f);
        Arrow(left.Transform, -1f, Ink);
        Arrow(right.Transform, 1f, Ink);
        // Both arrows held cancel out; letting one go steers the other way. The keys and the stick steer
        // through the player's steering, not through the arrows, so the arrows claim them from the focus.
        arrows.GameObject.AddComponent<KeyClaim>(c => c.Held = () =>
            InputActions.Held(InputAction.SteerLeft) || InputActions.Held(InputAction.SteerRight) || Input.LeftStick != Vector2.Zero);
        void Steer() => camera.CarSteer((right.IsPressed ? 1f : 0f) - (left.IsPressed ? 1f : 0f));
        foreach (var arrow in (ReadOnlySpan<Button>)[left, right])
        {
            arrow.OnPointerDown.Add(Steer);
            arrow.OnPointerUp.Add(Steer);
        }
    }

    private static void Pedals(Transform steering, VehicleCamera camera)
    {
        var gas = Button(GasName, steering, UiAnchor.BottomRight, new Vector2(-36f, -36f), new Vector2(124f, 210f), Gas, 26f);
        Ribs(gas.Transform, 80f, -50f, 6, RibColor);
        Label("Gas label", gas.Transform, UiAnchor.Top, new Vector2(0f, 14f), new Vector2(120f, 30f), "GAS", 26f);
        Hold(gas, InputAction.Accelerate, () => camera.CarAccelForward(1f), () => camera.CarAccelForward(0f));
        gas.AddShortcut(() => Input.RightTrigger >= TriggerPull);

        var brake = Button(BrakeName, steering, UiAnchor.BottomRight, new Vector2(-176f, -36f), new Vector2(124f, 150f), Brake, 26f);
        Ribs(brake.Transform, 80f, -26f, 4, RibColor);
        Label("Brake label", brake.Transform, UiAnchor.Top, new Vector2(0f, 12f), new Vector2(120f, 30f), "BRAKE", 24f);
        Hold(brake, InputAction.Reverse, () => camera.CarAccelBack(-1f), () => camera.CarAccelBack(0f));
        brake.AddShortcut(() => Input.LeftTrigger >= TriggerPull);
    }

    /// <summary>How far a pad's trigger is pulled to work its pedal: the right the gas, the left the brake.</summary>
    private const float TriggerPull = 0.3f;

    /// <summary>Nitro over the gas pedal, the handbrake over the brake, the horn and the siren beside them.</summary>
    private static void Extras(Transform steering, VehicleCamera camera)
    {
        // Centred over the gas pedal: 42 + 56 and 36 + 62 both put the middle 98 units from the
        // right edge. The 266 rise is the pedal's 36 margin, its 210 height and a 20 gap.
        var nitro = Button(NitroName, steering, UiAnchor.BottomRight, new Vector2(-42f, -266f), new Vector2(112f, 112f), Panel, 56f);
        // The inset of 18 turns the 112 button into a 94 disc, whose half is the corner radius of
        // 47 below; change them together.
        var badge = Node(NitroTextName, nitro.Transform, UiAnchor.Stretch, Vector2.Zero, new Vector2(-18f, -18f));
        badge.AddComponent<Image>(i =>
        {
            i.Color = Nitro;
            i.CornerRadius = 47f;
            // The badge covers most of the button, so it must let pointer hits through to it.
            i.RaycastTarget = false;
        });
        Label("NOS label", badge.Transform, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, "NOS", 30f);
        Hold(nitro, InputAction.Nitro, () => camera.CarShift(true), () => camera.CarShift(false));

        var handbrake = Button(HandbrakeName, steering, UiAnchor.BottomRight, new Vector2(-188f, -206f), new Vector2(100f, 100f), Handbrake, 50f);
        Label("Handbrake label", handbrake.Transform, UiAnchor.Stretch, new Vector2(0f, -8f), Vector2.Zero, "P", 46f);
        Label("Handbrake hint", handbrake.Transform, UiAnchor.Bottom, new Vector2(0f, -12f), new Vector2(100f, 20f), "HAND", 16f);
        Hold(handbrake, InputAction.Handbrake, () => camera.CarHandBrake(true), () => camera.CarHandBrake(false));

        var horn = Button(HornName, steering, UiAnchor.BottomRight, new Vector2(-176f, -326f), new Vector2(84f, 84f), Panel, 42f);
        HornIcon(horn.Transform, Ink);
        // The police car's horn is its own and sounds as long as it is held.
        if (camera.targetObj?.GetComponent<copLights>() is { } police) Hold(horn, InputAction.Horn, police.onPress_horn, police.onRelease_horn);
        else
        {
            // An ordinary car's horn is called on the press alone and has no release handler, so
            // Hold does not fit and the key is attached separately.
            horn.OnPointerDown.Add(camera.Horn_Car);
            horn.AddShortcut(() => InputActions.Held(InputAction.Horn));
        }

        // Without a light bar the method ends here, so anything added for every car belongs above
        // this line.
        if (camera.signals_police == null) return;
        var siren = Button(SirenButtonName, steering, UiAnchor.BottomRight, new Vector2(-270f, -326f), new Vector2(84f, 84f), Siren, 42f);
        Block(siren.Transform, new Vector2(-10f, 6f), new Vector2(18f, 22f), new Color(1f, 0.2f, 0.2f), 6f);
        Block(siren.Transform, new Vector2(10f, 6f), new Vector2(18f, 22f), new Color(0.5f, 0.75f, 1f), 6f);
        Block(siren.Transform, new Vector2(0f, 22f), new Vector2(44f, 8f), Ink, 3f);
        siren.OnClick.Add(camera.PoliceLightSwitch);
    }

    private static void TopBar(Transform root, VehicleCamera camera)
    {
        var size = new Vector2(76f, 76f);
        var pause = Button(PauseName, root, UiAnchor.TopLeft, new Vector2(24f, 20f), size, Panel, 20f);
        PauseIcon(pause.Transform, Ink);
        var view = Button(CameraName, root, UiAnchor.TopLeft, new Vector2(112f, 20f), size, Panel, 20f);
        CameraIcon(view.Transform, Ink, Dark);
        view.OnClick.Add(camera.CameraSwitch);
        view.AddShortcut(() => InputActions.Held(InputAction.Camera));
        var dayNight = Button(DayNightName, root, UiAnchor.TopLeft, new Vector2(200f, 20f), size, Panel, 20f);
        MoonIcon(dayNight.Transform, GearBadge, Dark);
        dayNight.AddShortcut(() => InputActions.Held(InputAction.DayNight));
    }

    /// <summary>A held control: down while the pointer or the action's key holds it.</summary>
    private static void Hold(Button button, InputAction key, Action down, Action up)
    {
        button.OnPointerDown.Add(down);
        button.OnPointerUp.Add(up);
        button.AddShortcut(() => InputActions.Held(key));
    }
}
