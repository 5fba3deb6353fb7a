using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.UI;

namespace VoxelDash.Platform.Monkey;

/// <summary>
/// Decides when a monkey run has found a fault: an error in the log, a game that stops moving on
/// (no scene change, no panel change, no car movement) while input keeps coming, or a splash or
/// loading screen that stays up too long. Times are the run's unscaled seconds.
/// </summary>
public sealed class MonkeyWatch(IMonkeyProbe probe)
{
    /// <summary>Seconds without a scene, panel or car change that count as stuck.</summary>
    public const double StuckSeconds = 60;
    /// <summary>The splash goes 5 s after consent, or by the 10 s fallback; the consent form's own time is not counted.</summary>
    public const double SplashSeconds = 15;
    /// <summary>A loading screen goes when the next scene is up, which takes a few frames here.</summary>
    public const double LoadingSeconds = 10;
    /// <summary>How far the car must move to count as moving on.</summary>
    public const float CarMoveMetres = 1f;

    private readonly int _errorsAtStart = Log.ErrorCount;
    private Scene? _scene;
    private int _panel, _buttons;
    private Vector3 _carAt;
    private bool _hadCar;
    private double _lastProgress, _last, _splashUp, _loadingUp;
    private bool _started;

    /// <summary>What went wrong, or null while all is well.</summary>
    public string? Failure { get; private set; }

    /// <summary>Looks at the game once a frame; <paramref name="buttons"/> is a signature of the buttons that can be pressed now.</summary>
    public void Check(double now, int buttons)
    {
        if (Failure != null) return;
        var dt = _started ? now - _last : 0;
        _last = now;
        if (!_started)
        {
            _started = true;
            _lastProgress = now;
        }
        if (Log.ErrorCount > _errorsAtStart)
        {
            Failure = "an error was logged: " + LastError();
            return;
        }
        if (MovedOn(buttons)) _lastProgress = now;
        else if (now - _lastProgress > StuckSeconds)
        {
            Failure = $"stuck: no scene change, no panel change and no car movement for {StuckSeconds:0} s";
            return;
        }
        _splashUp = probe.SplashUp && !Overlays.ModalVisible ? _splashUp + dt : probe.SplashUp ? _splashUp : 0;
        if (_splashUp > SplashSeconds) Failure = $"the splash has been up for more than {SplashSeconds:0} s";
        _loadingUp = probe.LoadingUp ? _loadingUp + dt : 0;
        if (_loadingUp > LoadingSeconds) Failure = $"a loading screen has been up for more than {LoadingSeconds:0} s";
    }

    private bool MovedOn(int buttons)
    {
        var moved = false;
        var scene = World.Current.Scenes.ActiveScene;
        if (scene != _scene) { _scene = scene; moved = true; }
        var panel = probe.PanelState;
        if (panel != _panel) { _panel = panel; moved = true; }
        if (buttons != _buttons) { _buttons = buttons; moved = true; }
        var hasCar = probe.TryGetCarPosition(out var car);
        if (hasCar != _hadCar || (hasCar && Vector3.Distance(car, _carAt) > CarMoveMetres))
        {
            _carAt = car;
            moved = true;
        }
        _hadCar = hasCar;
        return moved;
    }

    private static string LastError()
    {
        var tail = Log.Tail();
        for (var i = tail.Length - 1; i >= 0; i--)
            if (tail[i].StartsWith("error", StringComparison.Ordinal)) return tail[i];
        return "(the line has left the log's tail)";
    }
}
