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

// The plane ride: its boarding place, the camera that rides behind it, its buttons, and the crash
// when it comes down after an eject.
public static partial class MainMapScene
{
    public const string PlaneCameraName = "CamPlane", PlaneButtonsName = "button_Plane";
    public const string PlaneLeaveName = "Button plane leave", PlaneStopName = "Button plane stop", PlaneEjectName = "Button plane eject";

    private static void Rides(Transform city, mapManager controller, GameObject gameUI, Camera driving)
    {
        var plane = city.FindDeep(PlaneName)!.GameObject;
        var view = new GameObject(PlaneCameraName);
        view.Transform.SetParent(plane.Transform, false);
        view.Transform.LocalPosition = new Vector3(0f, 9f, -30f);
        view.Transform.LocalRotation = Rotation.Euler(12f, 0f, 0f);
        view.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 60f;
            c.FarClipPlane = ViewDistance;
            c.CullingMask = driving.CullingMask;
            c.LayerCullDistances = driving.LayerCullDistances;
        });
        view.SetActive(false);
        var engine = plane.AddComponent<AudioSource>(a =>
        {
            a.Clip = ClipSynth.Get(SynthClip.EngineHigh);
            a.Loop = true;
        });
        var fire = Flames(plane.Transform, "particleFire", new Vector3(0f, 3f, 0f), 3f);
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
            p._NodeParents = city.FindDeep(PlanePathName)?.GameObject;
        });
        Wide(buttons.Transform, PlaneLeaveName, "LEAVE", new Vector2(-230f, 0f), Blue, ride.Plane_Off, UiAnchor.Center, 200f);
        Wide(buttons.Transform, PlaneStopName, "STOP", new Vector2(0f, 0f), Orange, ride.Plane_Stop, UiAnchor.Center, 200f);
        Wide(buttons.Transform, PlaneEjectName, "EJECT", new Vector2(230f, 0f), Red, ride.Plane_Eject, UiAnchor.Center, 200f);
        ride.button_eject = buttons.Transform.FindDeep(PlaneEjectName)?.GameObject;
        buttons.SetActive(false);
    }
}
