using VoxelDash.Game.Road;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.SelfPlay;

/// <summary>
/// The autopilot on the race's end screen: it takes the continue offer or turns it down, declines
/// the remove-banners offer, and then restarts (now and then it goes back to the garage instead).
/// It presses the screen's own buttons after a moment's thought, as a player would.
/// </summary>
public sealed class AutopilotEndScreen
{
    /// <summary>Share of offers the autopilot watches the advert for, and of ends it leaves for the garage.</summary>
    public const double WatchShare = 0.65, GarageShare = 0.1;
    /// <summary>Seconds of thought before each press.</summary>
    private const float LeastThought = 0.7f, MostThought = 1.8f;

    private readonly Random _random;
    private Button? _watch, _skip, _restart, _garage, _declineBanners;
    private Screen _screen;
    private Button? _answer;
    private float _thinking;

    private enum Screen { None, BannerOffer, ContinueOffer, Buttons }

    public AutopilotEndScreen(Random random) => _random = random;

    public int Continues { get; private set; }
    public int Skips { get; private set; }
    public int Restarts { get; private set; }
    public int GarageVisits { get; private set; }

    /// <summary>Finds the end screen's buttons of a freshly started race.</summary>
    public void Meet(Manager run)
    {
        _watch = run.revive_button?.GetComponent<Button>();
        _skip = Find(run.retryVexil, RunPanels.SkipButtonName);
        _restart = Find(run.gameOverButtons, RunPanels.RestartButtonName);
        _garage = Find(run.gameOverButtons, RunPanels.GarageButtonName);
        _declineBanners = Find(run.rembads_panel, RunPanels.RemoveBannersCloseName);
        _screen = Screen.None;
        _answer = null;
    }

    /// <summary>One frame with the race over: a new screen gets its answer chosen, and pressed after a moment.</summary>
    public void Look(Manager run, float dt)
    {
        var screen = Showing(run);
        if (screen != _screen)
        {
            _screen = screen;
            _answer = Answer(screen);
            _thinking = LeastThought + (float)_random.NextDouble() * (MostThought - LeastThought);
        }
        if (_answer == null) return;
        _thinking -= dt;
        if (_thinking > 0f) return;
        Press(_answer);
        _answer = null;
    }

    private static Screen Showing(Manager run)
    {
        if (run.rembads_panel is { ActiveInHierarchy: true }) return Screen.BannerOffer;
        // The continue advert is on its way: nothing to press until it answers.
        if (run.StartWatchingVidAd) return Screen.None;
        if (run.retryVexil is { ActiveInHierarchy: true }) return Screen.ContinueOffer;
        return run.gameOverButtons is { ActiveInHierarchy: true } ? Screen.Buttons : Screen.None;
    }

    private Button? Answer(Screen screen) => screen switch
    {
        Screen.BannerOffer => _declineBanners,
        Screen.ContinueOffer => _random.NextDouble() < WatchShare ? _watch : _skip,
        Screen.Buttons => _random.NextDouble() < GarageShare ? _garage : _restart,
        _ => null,
    };

    private void Press(Button button)
    {
        if (button == _watch) Continues++;
        else if (button == _skip) Skips++;
        else if (button == _restart) Restarts++;
        else if (button == _garage) GarageVisits++;
        button.Click();
    }

    private static Button? Find(GameObject? root, string name) => root?.Transform.FindDeep(name)?.GetComponent<Button>();
}
