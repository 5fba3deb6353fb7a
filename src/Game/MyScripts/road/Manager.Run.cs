using System.Globalization;
using VoxelDash.Game.Garage;
using VoxelDash.Game.Services.Analytics;
using VoxelDash.Game.Services.GameServices;
using VoxelDash.Game.State;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Road;

public sealed partial class Manager
{
    /// <summary>Kilometres per speed unit and second. Not 1/3600: this is the figure the game has always shown.</summary>
    public const float KilometresPerSpeedSecond = 0.000277f;
    /// <summary>Score per speed unit and second above the scoring speed.</summary>
    public const float ScorePerSpeedSecond = 0.01f;
    /// <summary>The distances, in km, that each show their milestone once per race.</summary>
    public static readonly int[] Milestones = [1, 2, 5, 10, 15, 20, 50];

    /// <summary>The milestone the distance rounds to on this frame, 0 when none.</summary>
    public int MilestoneDue { get; private set; }

    // The texts change only when the number they show does.
    private long _shownHundredths = -1, _shownScore = -1;
    /// <summary>The HUD's counters are formatted here, so a counter that changes makes no string.</summary>
    private readonly char[] _counterChars = new char[64];

    protected override void Update()
    {
        if (!gameOver)
        {
            if (IsDemolition) DemolitionStep();
            else RaceStep(Time.DeltaTime);
            MoveCamera();
        }
        else if (!stopWhenButtonsRetry && !IsDemolition) CountdownStep(Time.DeltaTime);
    }

    private void RaceStep(float dt)
    {
        distance += ScrollTexture.bikeSpeedScroll * KilometresPerSpeedSecond * dt;
        scorePoints += ScrollTexture.bikeSpeedScrollScore * ScorePerSpeedSecond * dt;
        ShowRunTexts();
        MilestoneDue = MilestoneAt(distance);
        if (MilestoneDue != 0) StartMilestone(MilestoneDue);
    }

    private void ShowRunTexts()
    {
        var hundredths = (long)Math.Round(distance * 100.0, MidpointRounding.AwayFromZero);
        if (hundredths != _shownHundredths && distanceText != null)
        {
            _shownHundredths = hundredths;
            distanceText.SetValue(DistanceChars(distance));
        }
        var score = WholeScore(scorePoints);
        if (score != _shownScore && scoreText != null)
        {
            _shownScore = score;
            score.TryFormat(_counterChars, out var length, default, CultureInfo.InvariantCulture);
            scoreText.SetValue(_counterChars.AsSpan(0, length));
        }
    }

    /// <summary>
    /// The race score as the HUD, the end card, the analytics and the leaderboard all give it:
    /// whole points, cut toward zero, so no screen shows a point the record does not hold.
    /// </summary>
    public static long WholeScore(float points) => (long)points;

    /// <summary>The milestone a distance counts as: rounded to hundredths, halves to even, then matched in table order.</summary>
    public static int MilestoneAt(float km)
    {
        var rounded = Math.Round(km * 100.0, MidpointRounding.ToEven) / 100.0;
        foreach (var milestone in Milestones)
            if (rounded == milestone) return milestone;
        return 0;
    }

    /// <summary>
    /// Called on every frame the distance rounds to a milestone; the run events give it its
    /// presentation, which shows itself once per race.
    /// </summary>
    partial void StartMilestone(int km);

    /// <summary>The car crashed: the race ends, records are kept and reported, and the end screen opens.</summary>
    public void Crash()
    {
        Hide_Admob_Banner();
        gameOver = true;
        KeepRecords();
        gameUI?.SetActive(false);
        gameOverPanel?.SetActive(true);
        ComboHit.Instance?.Combo_Check_To_Show_BestCombo();
        if (distanceObject != null) distanceObject.Value = DistanceChars(distance).ToString();
        if (coinText != null) coinText.Value = WholeScore(scorePoints).ToString(CultureInfo.InvariantCulture);
        VehicleControl.Instance?.StopPointEventsWhenCrash();
        returnButton.Instance?.ImInEndScreen();
        GameAnalytics.LogScore(EventNames.GamemodeRaceDistance, Math.Round((double)distance, 2, MidpointRounding.ToEven));
        GameAnalytics.LogScore(EventNames.GamemodeRaceScore, WholeScore(scorePoints));
    }

    /// <summary>The badge is for a new best score only, never for a new best distance.</summary>
    private static void KeepRecords()
    {
        if (distance > SettingsStore.ReadFloat(Keys.BestDistance))
        {
            SettingsStore.WriteFloat(Keys.BestDistance, distance);
            GPautentication.Instance?.UpdateLeaderboardsEndLevel_distance();
        }
        if (scorePoints > SettingsStore.ReadFloat(Keys.BestScore))
        {
            SettingsStore.WriteFloat(Keys.BestScore, scorePoints);
            // The card shows the score cut to a whole number: a best of less than one would read "0".
            if ((long)scorePoints > 0) bestDistanceLabel?.SetActive(true);
            GPautentication.Instance?.UpdateLeaderboardsEndLevel();
        }
    }

    /// <summary>"12.34 KM", in the counters' buffer.</summary>
    private ReadOnlySpan<char> DistanceChars(float km)
    {
        km.TryFormat(_counterChars, out var length, "f2", CultureInfo.InvariantCulture);
        DistanceUnit.CopyTo(_counterChars.AsSpan(length));
        return _counterChars.AsSpan(0, length + DistanceUnit.Length);
    }

    private const string DistanceUnit = " KM";
}
