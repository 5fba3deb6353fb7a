using System.Numerics;
using VoxelDash.Game.State;
using VoxelDash.Platform.Audio;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;
using VoxelDash.Platform.Storage;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Vehicle;

/// <summary>
/// The driving camera: it picks the selected car, follows it in a smoothed chase view or from one
/// of the car's fixed view points, writes the speed and gear texts and is the entry point of the
/// on-screen driving controls. On the road it also puts back a car turned away from the road.
/// The views, the texts and the controls each have their own file.
/// </summary>
public sealed partial class VehicleCamera : SceneSingleton<VehicleCamera>
{
    public const string CityScene = "A_MainMap";

    public Transform? target;
    public GameObject? targetObj;
    /// <summary>The seven car objects, car index 0 … 6; unused ones may stay empty.</summary>
    public GameObject? car1, car2, car3, car4, car5, car6, car7;
    /// <summary>Smoothing time of the chase view, seconds.</summary>
    public float smooth = 0.3f;
    public float distance = 5f;
    /// <summary>Chase height above the car's origin.</summary>
    public float height = 1f;
    /// <summary>Chase pitch added to the car's pitch, degrees.</summary>
    public float Angle = 20f;
    /// <summary>Fixed view points; view n uses entry n − 1.</summary>
    public List<Transform> cameraSwitchView = new();
    /// <summary>Obstacles that pull the chase camera closer.</summary>
    public LayerMask lineOfSightMask = LayerMask.Nothing;
    public CarUIClass CarUI = new();
    /// <summary>The speedometer, hidden in the cockpit view.</summary>
    public GameObject? SpeedometerGUI;
    /// <summary>The speedometer's speed and gear texts, found by name.</summary>
    public Text? speedometerTxt, gearTxt;
    public float kmh = 1f;
    public float mph = 0.6213712f;
    public float speedUnit;
    public string speedUnitString = "", speedUnitStringNoEnter = "";
    public GameObject? Cam_Map, Cam_Moto;
    public AudioSource? audioSourceCam;
    public AudioClip? rotSound, horn_car;
    public GameObject? mapRadar;
    public bool stopMassFind;
    public float yVelocity, xVelocity;
    /// <summary>Current view: 0 chase, 1 … 3 fixed, 4 crash.</summary>
    public int Switch;
    public int gearst;
    /// <summary>Lock-out of the roof restart, seconds.</summary>
    public float restTime;
    public Rigidbody? myRigidbody;
    public bool stopMassRest;
    public string LevelName = "";
    public bool isCrashedCar;
    public VehicleControl? carScript;
    public int bikeNumber;
    /// <summary>The police car's light bar (with its siren).</summary>
    public GameObject? signals_police;
    /// <summary>Police lights on (1) or off (0).</summary>
    public int PLValue;

    public const int ChaseView = 0, HoodView = 1, CockpitView = 2, CrashView = 4;
    /// <summary>The Hummer stands tall: its chase view rides higher.</summary>
    private const float HummerHeight = 2.16f;

    private Transform _transform = null!;

    protected override void Awake()
    {
        base.Awake();
        _transform = Transform;
    }

    protected override void Start()
    {
        LevelName = World.Current.Scenes.ActiveScene?.Name ?? "";
        ReadStoredView();
        ReadSpeedUnit();
        bikeNumber = SettingsStore.ReadInt(Keys.SelectedCar);
        if (CarOfIndex(bikeNumber) is { } selected) targetObj = selected;
        if (bikeNumber == CarIndex.HummerH2) height = HummerHeight;
        FollowTarget();
        audioSourceCam = GetComponent<AudioSource>();
    }

    /// <summary>The stored view, first match wins; with none stored the view and the speedometer stay as the scene has them.</summary>
    private void ReadStoredView()
    {
        var stored = Keys.CameraView.FirstPresent();
        if (stored < 0) return;
        Switch = stored;
        ShowSpeedometer(stored != CockpitView);
    }

    /// <summary>The speedometer, or in its place the speed label: never both.</summary>
    private void ShowSpeedometer(bool shown)
    {
        SpeedometerGUI?.SetActive(shown);
        CarUI.speedPanel?.SetActive(!shown);
    }

    private void ReadSpeedUnit()
    {
        var miles = Preferences.SpeedInMph;
        speedUnit = miles ? mph : kmh;
        speedUnitString = miles ? "\nMPH" : "\nKM/H";
        speedUnitStringNoEnter = miles ? " MPH" : " KM/H";
        UseUnitLabels();
    }

    private GameObject? CarOfIndex(int index) => index switch
    {
        0 => car1, 1 => car2, 2 => car3, 3 => car4, 4 => car5, 5 => car6, 6 => car7, _ => null,
    };

    private void FollowTarget()
    {
        if (targetObj == null) return;
        target = targetObj.Transform;
        carScript = targetObj.GetComponent<VehicleControl>();
        myRigidbody = targetObj.GetComponent<Rigidbody>();
        if (carScript != null) cameraSwitchView = carScript.carSetting.cameraSwitchView;
    }
}
