/*
 * Puts cameras, sounds, button rows and ride components on the trains, the plane and their
 * boarding places, which must already stand in the city tree. `Rides` finds each by name with
 * `FindDeep`, so a train, plane or boarding place that is absent or renamed stops the build with a
 * null reference. The ride component sits on the boarding place, not on the vehicle, and is handed
 * the driving camera, the ride's view, the steering buttons and the vehicle's `PathFollower`. The
 * buttons then call methods on that component. Ride cameras and button rows are left inactive
 * here.
 */
using System.Numerics;
using VoxelDash.Game.Audio;
using VoxelDash.Game.City;
using VoxelDash.Platform.Audio;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;
using VoxelDash.Platform.Rendering;
using VoxelDash.Platform.Services.Paths;
using VoxelDash.Platform.UI;
using static VoxelDash.Game.Road.HudShapes;
using static VoxelDash.Game.Road.LevelPanels;

namespace VoxelDash.Game.Scenes;

// The rides: the stations' boarding places with each train's camera and buttons, and the plane's
// boarding place, the camera that rides behind it, its buttons, and the crash after an eject.
public static partial class MainMapScene
{
    public const string PlaneCameraName = "CamPlane", PlaneButtonsName = "button_Plane";
    public const string PlaneLeaveName = CityNames.PlaneLeaveButton, PlaneStopName = "Button plane stop", PlaneEjectName = "Button plane eject";

    /// <summary>
    /// Camera and row names are prefixes: the train's number is appended, giving `CamTrain1` or
    /// `button_Train2`. The button names below are the same in both rows, so look for a button
    /// under its own row.
    /// </summary>
    public const string TrainCameraName = "CamTrain", TrainButtonsName = "button_Train";
    public const string TrainLeaveName = CityNames.TrainLeaveButton, TrainStartName = "Button train start", TrainStopName = "Button train stop", TrainHornName = CityNames.TrainHornButton;

    private static void Rides(Transform city, mapManager controller, GameObject gameUI, Camera driving)
    {
        TrainRides(city, controller, gameUI, driving);
        PlaneRide(city, controller, gameUI, driving);
    }

    /// <summary>A camera riding behind and above a vehicle, drawing what the driving camera draws; hidden until boarded.</summary>
    private static GameObject RideCamera(string name, Transform vehicle, Vector3 offset, Camera driving)
    {
        var view = new GameObject(name);
        view.Transform.SetParent(vehicle, false);
        view.Transform.LocalPosition = offset;
        // The 12 degree pitch brings the line of sight down onto the vehicle: from 22 metres
        // behind it drops about 4.7, so a train camera at height 8 looks about 3.3 metres above
        // the train's origin.
        view.Transform.LocalRotation = Rotation.Euler(12f, 0f, 0f);
        view.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 60f;
            c.FarClipPlane = ViewDistance;
            // The mask and layer distances are read once, here, so the driving camera must have
            // its own set before `Rides` runs.
            c.CullingMask = driving.CullingMask;
            c.LayerCullDistances = driving.LayerCullDistances;
        });
        view.SetActive(false);
        return view;
    }

    /// <summary>Boarding places one and three board the first train, two and four the second; each train has one camera and one set of buttons.</summary>
    private static void TrainRides(Transform city, mapManager controller, GameObject gameUI, Camera driving)
    {
        var rides = new List<trainCAM>[] { new(), new() };
        for (var t = 0; t < 2; t++)
        {
            var train = city.FindDeep(TrainName + (t + 1))!.GameObject;
            var view = RideCamera(TrainCameraName + (t + 1), train.Transform, new Vector3(0f, 8f, -22f), driving);
            var rumble = train.AddComponent<AudioSource>(a =>
            {
                a.Clip = ClipSynth.Get(SynthClip.EngineLow);
                a.Loop = true;
            });
            // A second source, apart from the looping rumble, so the horn does not take over the
            // engine's clip. It gets no clip here; the ride receives that separately as `horn`.
            var horn = train.AddComponent<AudioSource>();
            var buttons = Node(TrainButtonsName + (t + 1), gameUI.Transform, UiAnchor.Bottom, new Vector2(0f, -40f), new Vector2(940f, 90f));
            buttons.SetActive(false);
            // Steps by two from the train's index: train 0 takes `collider` and `collider3`, train
            // 1 takes `collider2` and `collider4`. Both places share one view, button row and pair
            // of sources.
            for (var k = t; k < BoardingNames.Length; k += 2)
                rides[t].Add(city.FindDeep(BoardingNames[k])!.GameObject.AddComponent<trainCAM>(r =>
                {
                    r.CamMoto = driving.GameObject;
                    r.CamTrain = view;
                    r.UI_ButtonsSteering = controller.buttonsSteeringMap;
                    r._carPathScript = train.GetComponent<PathFollower>();
                    r.button_Train = buttons;
                    r.trainHorn = horn;
                    r.trainSoundGlobal = rumble;
                    r.horn = ClipSynth.Get(SynthClip.Horn);
                }));
            // The buttons work the ride last boarded; both places of a train share them.
            var ridesOfTrain = rides[t];
            // Evaluated at each press: the first ride whose `isTrainOn` is set, or the train's
            // first boarding place when none is, so a press always has a target. It reads the
            // local list because `t` has moved past the array's end by the time a button is
            // pressed.
            trainCAM Boarded() => ridesOfTrain.Find(r => r.isTrainOn) ?? ridesOfTrain[0];
            // Centres lie 230 apart and buttons are 210 wide, leaving gaps of 20; the row reaches
            // 450 either way, inside its 940.
            Wide(buttons.Transform, TrainLeaveName, "LEAVE", new Vector2(-345f, 0f), Blue, () => Boarded().Train_Off(), UiAnchor.Center, 210f);
            Wide(buttons.Transform, TrainStartName, "START", new Vector2(-115f, 0f), Green, () => Boarded().Train_Start(), UiAnchor.Center, 210f);
            Wide(buttons.Transform, TrainStopName, "STOP", new Vector2(115f, 0f), Orange, () => Boarded().Train_Stop(), UiAnchor.Center, 210f);
            Wide(buttons.Transform, TrainHornName, "HORN", new Vector2(345f, 0f), Yellow, () => Boarded().Train_Horn(), UiAnchor.Center, 210f);
        }
    }

    private static void PlaneRide(Transform city, mapManager controller, GameObject gameUI, Camera driving)
    {
        var plane = city.FindDeep(PlaneName)!.GameObject;
        var view = RideCamera(PlaneCameraName, plane.Transform, new Vector3(0f, 9f, -30f), driving);
        var engine = plane.AddComponent<AudioSource>(a =>
        {
            a.Clip = ClipSynth.Get(SynthClip.EngineHigh);
            a.Loop = true;
        });
        var fire = Flames(plane.Transform, "particleFire", new Vector3(0f, 3f, 0f), 3f);
        // This one sits on the plane itself, and shares the engine source with the ride below, so
        // both act on the same sound.
        plane.AddComponent<plane_collision>(p =>
        {
            p.planeS = engine;
            p.plane_crash = ClipSynth.Get(SynthClip.Explosion);
            p.particleFire = fire;
        });
        var buttons = Node(PlaneButtonsName, gameUI.Transform, UiAnchor.Bottom, new Vector2(0f, -40f), new Vector2(700f, 90f));
        var ride = city.FindDeep(PlaneBoardingName)!.GameObject.AddComponent<planeCAM>(p =>
        {
            p.CamMoto = driving.GameObject;
            p.CamPlane = view;
            p.UI_ButtonsSteering = controller.buttonsSteeringMap;
            p._carPathScript = plane.GetComponent<PathFollower>();
            p.button_Plane = buttons;
            p.planeSoundGlobal = engine;
            p.plane_engineoff = ClipSynth.Get(SynthClip.SlowDown);
            p.rbPlane = plane.GetComponent<Rigidbody>();
            p._transformPlane = plane.Transform;
            // The one lookup allowed to fail: without the path object the field is simply null.
            p._NodeParents = city.FindDeep(PlanePathName)?.GameObject;
        });
        // With a single boarding place the buttons can bind straight to this ride, with no lookup
        // like the trains' `Boarded`.
        Wide(buttons.Transform, PlaneLeaveName, "LEAVE", new Vector2(-230f, 0f), Blue, ride.Plane_Off, UiAnchor.Center, 200f);
        Wide(buttons.Transform, PlaneStopName, "STOP", new Vector2(0f, 0f), Orange, ride.Plane_Stop, UiAnchor.Center, 200f);
        Wide(buttons.Transform, PlaneEjectName, "EJECT", new Vector2(230f, 0f), Red, ride.Plane_Eject, UiAnchor.Center, 200f);
        // Set after the component is configured because the eject button does not exist until the
        // line above creates it.
        ride.button_eject = buttons.Transform.FindDeep(PlaneEjectName)?.GameObject;
        buttons.SetActive(false);
    }
}
