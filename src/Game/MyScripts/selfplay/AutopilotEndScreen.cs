using VoxelDash.Game.Road;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.SelfPlay;

/// <summary>
/// The autopilot on the road's end screens: in the race it takes the continue offer or turns it
/// down and declines the remove-banners offer; in demolition it takes the second chance or turns
/// it down; then it restarts (now and then it goes back to the garage instead). It presses the
/// screen's own buttons after a moment's thought, as a player would.
/// </summary>
public sealed class AutopilotEndScreen
{
    /// <summary>Share of offers the autopilot watches the advert for, and of ends it leaves for the garage.</summary>
    public const double WatchShare = 0.65, GarageShare = 0.1;
    /// <summary>Seconds of thought before each press.</summary>
    private const float LeastThought = 0.7f, MostThought = 1.8f;

    private readonly Random _random;
    private Button? _watch, _skip, _restart, _garage, _declineBanners;
    private Button? _watchSecondChance, _declineSecondChance, _restartDemolition, _garageDemolition;
    private Screen _screen;
    private Button? _answer;
    private float _thinking;

    private enum Screen { None, BannerOffer, ContinueOffer, Buttons, SecondChance, DemolitionButtons }

    public AutopilotEndScreen(Random random) => _random = random;

    public int Continues { get; private set; }
    public int Skips { get; private set; }
    public int Restarts { get; private set; }
    public int GarageVisits { get; private set; }
    public int SecondChancesTaken { get; private set; }
    public int SecondChancesDeclined { get; private set; }

    /// <summary>Finds the end screen's buttons of a freshly started race.</summary>
    public void Meet(Manager run)
    {
        _watch = run.revive_button?.GetComponent<Button>();
        _skip = Find(run.retryVexil, RunPanels.SkipButtonName);
        _restart = Find(run.gameOverButtons, RunPanels.RestartButtonName);
        _garage = Find(run.gameOverButtons, RunPanels.GarageButtonName);
        _declineBanners = Find(run.rembads_panel, RunPanels.RemoveBannersCloseName);
        _watchSecondChance = Find(run.secondChancePanel, RunPanels.SecondChanceWatchName);
        _declineSecondChance = Find(run.secondChancePanel, RunPanels.SecondChanceCloseName);
        _restartDemolition = Find(run.gameOverDemolishionPanel, RunPanels.RestartButtonName);
        _garageDemolition = Find(run.gameOverDemolishionPanel, RunPanels.GarageButtonName);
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
        // Watched or not, the second chance stays up until its video answers: one press is enough.
        if (run.secondChancePanel is { ActiveInHierarchy: true }) return Screen.SecondChance;
        if (run.gameOverDemolishionPanel is { ActiveInHierarchy: true }) return Screen.DemolitionButtons;
        return run.gameOverButtons is { ActiveInHierarchy: true } ? Screen.Buttons : Screen.None;
    }

    private Button? Answer(Screen screen) => screen switch
    {
        Screen.BannerOffer => _declineBanners,
        Screen.ContinueOffer => _random.NextDouble() < WatchShare ? _watch : _skip,
        Screen.Buttons => _random.NextDouble() < GarageShare ? _garage : _restart,
        Screen.SecondChance => _random.NextDouble() < WatchShare ? _watchSecondChance : _declineSecondChance,
        Screen.DemolitionButtons => _random.NextDouble() < GarageShare ? _garageDemolition : _restartDemolition,
        _ => null,
    };

    private void Press(Button button)
    {
        if (button == _watch) Continues++;
        else if (button == _skip) Skips++;
        else if (button == _restart) Restarts++;
        else if (button == _garage || button == _garageDemolition) GarageVisits++;
        else if (button == _restartDemolition) Restarts++;
        else if (button == _watchSecondChance) SecondChancesTaken++;
        else if (button == _declineSecondChance) SecondChancesDeclined++;
        button.Click();
    }

    private static Button? Find(GameObject? root, string name) => root?.Transform.FindDeep(name)?.GetComponent<Button>();
}
