using VoxelDash.Game.City;
using VoxelDash.Game.Road;
using VoxelDash.Game.State;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.RemoteConfig;
using VoxelDash.Platform.Storage;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.SelfPlay;

/// <summary>
/// The game playing itself, for benchmarks, long runs and as an attract mode: it starts the race
/// from the garage, drives it, crashes now and then, answers the end screen and the advert cards,
/// and plays again. It only works the controls a player has; it never answers the consent form.
/// </summary>
public sealed class Autopilot : Component
{
    public const string ObjectName = "Autopilot";
    // Separate streams, so a change in one habit does not move the others.
    private const int MistakeSalt = 0xA071, EndScreenSalt = 0xA072, CitySalt = 0xA073;
    /// <summary>At the latest this long in the city before the tour heads back to the garage, seconds.</summary>
    private const float CityVisitSeconds = 480f;

    public static Autopilot? Instance;

    private readonly AutopilotDriver _driver = new();
    private AutopilotHabits _habits;
    private AutopilotMistakes _mistakes = null!;
    private AutopilotEndScreen _endScreen = null!;
    private Scene? _scene;
    private Manager? _run;
    private AutopilotGarageWalk _walk = null!;
    private AutopilotCityTour _tour = null!;
    private float _inScene;
    private float _pressedAt;
    /// <summary>Seconds between two presses on the menu.</summary>
    private const float MenuPressGap = 0.4f;
    private bool _wasOver;
    private bool _impact, _impactBlamed;

    public AutopilotAdverts Adverts { get; } = new();
    public AutopilotDriver Driver => _driver;
    public AutopilotEndScreen EndScreen => _endScreen;
    public int Crashes { get; private set; }
    /// <summary>Crashes that came while the autopilot was paying attention (a good driver has few).</summary>
    public int AttentiveCrashes { get; private set; }
    /// <summary>Demolition runs whose clock ran out.</summary>
    public int Demolitions { get; private set; }

    /// <summary>
    /// Hands the game to the autopilot for the rest of the run; call it before the first scene
    /// loads. The game then boots in the garage, as it always does, and the autopilot walks the
    /// garage's menu to the mode from there.
    /// </summary>
    public static Autopilot Engage(AutopilotHabits habits, PlayMode mode = PlayMode.Race)
    {
        if (Instance != null) return Instance;
        var go = new GameObject(ObjectName);
        GameObject.DontDestroyOnLoad(go);
        return go.AddComponent<Autopilot>(a =>
        {
            a._habits = habits;
            a._walk = new AutopilotGarageWalk(mode);
        });
    }

    protected override void Awake()
    {
        if (!SingleInstance.Claim(ref Instance, this)) return;
        _mistakes = new AutopilotMistakes(GameRandom.Derive(MistakeSalt), _habits.MeanAttentiveSeconds);
        _endScreen = new AutopilotEndScreen(GameRandom.Derive(EndScreenSalt));
        _tour = new AutopilotCityTour(GameRandom.Derive(CitySalt), CityVisitSeconds);
        Overlays.Add(Adverts);
    }

    protected override void OnDestroy()
    {
        if (Instance != this) return;
        Instance = null;
        Overlays.Remove(Adverts);
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        MeetScene();
        _inScene += dt;
        Menu();
        if (Manager.Instance is { } run) Race(run, dt);
        else if (mapManager.Instance is { } city) _tour.Play(city, Time.UnscaledDeltaTime);
    }

    /// <summary>A new scene: its controls are found once.</summary>
    private void MeetScene()
    {
        var scene = World.Current.Scenes.ActiveScene;
        if (scene == _scene && _run == Manager.Instance) return;
        _scene = scene;
        _run = Manager.Instance;
        _inScene = 0f;
        _wasOver = false;
        _driver.Reset();
        _walk.Meet();
        _pressedAt = 0f;
        if (_run != null) _endScreen.Meet(_run);
        if (mapManager.Instance != null) _tour.Meet();
    }

    /// <summary>The garage's menu and a level's first-play dialog: one press at a time, a moment apart, as a player reads each panel.</summary>
    private void Menu()
    {
        // The player decides about consent; the garage waits for it.
        if (_inScene < _habits.GarageSeconds || _inScene < _pressedAt + MenuPressGap || Overlays.ModalVisible) return;
        // The start-up fetch of the remote switches is out (the service gives up by itself in time):
        // a run started now would race without them, and how soon they come depends on the network.
        if (RemoteConfigServices.Current.LastFetchInfo.Status == RemoteFetchStatus.Pending) return;
        if (_walk.Step()) _pressedAt = _inScene;
    }

    private void Race(Manager run, float dt)
    {
        var demolition = SettingsStore.Has(Keys.DemolishionGameplay);
        if (Manager.gameOver || run.demolitionTimeUp)
        {
            if (!_wasOver)
            {
                if (demolition) TimeUp();
                else Crashed();
            }
            _endScreen.Look(run, dt);
            return;
        }
        _wasOver = false;
        if (VehicleControl.Instance is not { activeControl: true } car || VehicleCamera.Instance is not { } controls) return;
        if (demolition)
        {
            // Still until the countdown lets the clock run.
            if (run.timerStart) _driver.Hunt(car, controls);
            return;
        }
        if (car.crash)
        {
            // Judged at the impact: the end screen comes a moment later.
            if (!_impact) _impactBlamed = _mistakes.ToBlame;
            _impact = true;
            return;
        }
        _impact = false;
        _mistakes.Drive(dt);
        _driver.Drive(car, controls, _mistakes.Lapsing);
    }

    private void TimeUp()
    {
        _wasOver = true;
        Demolitions++;
        Log.Info($"autopilot: demolition {Demolitions} over with {Manager.scoreDemolishionPoints:0} cars");
    }

    private void Crashed()
    {
        _wasOver = true;
        Crashes++;
        if (!_impactBlamed) AttentiveCrashes++;
        Log.Info($"autopilot: crash {Crashes} at {Manager.distance:0.00} km{(_impactBlamed ? " after a lapse" : "")}");
        _impactBlamed = false;
        _mistakes.Crashed();
    }
}
