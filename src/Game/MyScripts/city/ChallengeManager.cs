using System.Numerics;
using VoxelDash.Game.Services.Analytics;
using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Storage;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.City;

/// <summary>
/// The city's timed challenges, switched on remotely: pick-ups lie at random spots; driving
/// through one names a target spot, points the navigation arrow at it and gives a countdown that
/// grows with the distance. The announcement and the clock have their own file.
/// </summary>
public sealed partial class ChallengeManager : SceneSingleton<ChallengeManager>
{
    public const string DefaultDialog = "DELIVER PACKAGE IN TIME", RestingText = "CHALLENGE";
    public const string FailedText = "<color=red>CHALLENGE FAILED</color>", CompletedText = "CHALLENGE COMPLETED!";
    public const int DefaultActive = 20, DefaultSeconds = 30;

    /// <summary>Pick-ups per scene; once capped below half the spots it stays capped for the run.</summary>
    public static int challengesActive = DefaultActive;

    /// <summary>Characters the typewriter shows.</summary>
    public static int displayCounter;

    public Text? ChallengeTXT, ChallengeTimerTXT;
    public WaypointController? waypoint;
    /// <summary>The challenge spots, by id.</summary>
    public GameObject[] challengeProposition = [];
    public Prefab? challengePrefab;

    public bool isChallengeStarted, stopOtherChallenges, doOnceCompleted;
    public string dialogContent = DefaultDialog;
    public string challangeText = RestingText;
    public int challengeTime, secondsLeft;
    public int targetLocationID = -1;
    public bool canStartDisplayingAgain = true;
    public int rcTimeAdded;
    public int[] challengeChoosen = [];
    /// <summary>Spot ids that may not be a target, and those that may not hold a pick-up.</summary>
    public readonly List<int> listedNumber = new(), listedNumberForStart = new();

    static ChallengeManager() => GameHost.RunStarting += () =>
    {
        challengesActive = DefaultActive;
        displayCounter = 0;
    };

    protected override void Start()
    {
        if (!SettingsStore.Has(Keys.RconfChallengesEnabler))
        {
            rcTimeAdded = 0;
            waypoint?.wayPoint?.SetActive(false);
            return;
        }
        rcTimeAdded = SettingsStore.ReadInt(Keys.RconfChallengesTimer);
        listedNumberForStart.AddRange(ChallengeRules.Special);
        var half = challengeProposition.Length / 2;
        if (challengesActive >= half) challengesActive = Math.Max(half - 1, 0);
        PlacePickups();
    }

    private void PlacePickups()
    {
        var placed = new List<int>(challengesActive);
        for (var k = 0; k < challengesActive; k++)
        {
            var id = Draw(listedNumberForStart);
            if (id < 0)
            {
                Log.Warn($"challenges: only {placed.Count} of {challengesActive} pick-ups found a free spot among {challengeProposition.Length}");
                break;
            }
            placed.Add(id);
            listedNumberForStart.Add(id);
            listedNumber.Add(id);
        }
        challengeChoosen = placed.ToArray();
        if (challengePrefab == null) return;
        foreach (var id in challengeChoosen) challengePrefab.Instantiate(challengeProposition[id].Transform.Position, Quaternion.Identity);
    }

    private int Draw(List<int> taken) => ChallengeRules.DrawFree(challengeProposition.Length, taken, free => GameRandom.Range(0, free));

    /// <summary>Draws a target no challenge of this scene has had; false (and a warning) when none is left.</summary>
    public bool Choose_Challenge_Target_Location()
    {
        ExcludeGoneSpots();
        var id = Draw(listedNumber);
        if (id < 0)
        {
            Log.Warn($"challenges: no target left among {challengeProposition.Length} spots");
            return false;
        }
        listedNumber.Add(id);
        targetLocationID = id;
        dialogContent = ChallengeRules.Announcement(id, GameRandom.Value);
        waypoint?.SetNewTargetForChallenge(id);
        waypoint?.Show_NavArrow();
        return true;
    }

    /// <summary>A spot whose object is gone (a police car a train cleared off the tracks) has nothing left to reach.</summary>
    private void ExcludeGoneSpots()
    {
        for (var id = 0; id < challengeProposition.Length; id++)
            if (challengeProposition[id].IsDestroyed) Add_Object_To_ExcludedList(id);
    }

    /// <summary>The seconds allowed from a pick-up at <paramref name="startPoint"/> to the chosen target.</summary>
    public void Calculate_Distance_to_Target(Vector3 startPoint)
    {
        var distance = Vector3.Distance(startPoint, challengeProposition[targetLocationID].Transform.Position);
        challengeTime = ChallengeRules.SecondsFor(distance);
        if (rcTimeAdded != 0) challengeTime += rcTimeAdded;
        // A remote value that takes more than the distance gives falls back to the default time, never below zero.
        if (challengeTime < 0) challengeTime = 0;
    }

    /// <summary>The spot's position, or null for an id the scene does not have.</summary>
    public Vector3? SpotPosition(int id) =>
        id >= 0 && id < challengeProposition.Length ? challengeProposition[id].Transform.Position : null;

    /// <summary>A barrel went off: the thing to reach at its spot is gone.</summary>
    public void Add_Object_To_ExcludedList(int id)
    {
        if (!listedNumber.Contains(id)) listedNumber.Add(id);
    }

    public void StartNewChallenge()
    {
        if (challengeTime == 0) challengeTime = DefaultSeconds;
        stopOtherChallenges = true;
        doOnceCompleted = false;
        _announcement = StartCoroutine(Announce());
        GameAnalytics.Log(EventNames.ChallengesStarted);
        Count(Keys.StatChallengesStarted);
    }

    public void CompleteChallenge()
    {
        // Only a running challenge completes; a stray call must not count one.
        if (!isChallengeStarted) return;
        doOnceCompleted = true;
        End(CompletedText, success: true);
        GameAnalytics.Log(EventNames.ChallengesCompleted);
        Count(Keys.StatChallengesCompleted);
    }

    private void Fail()
    {
        secondsLeft = 0;
        End(FailedText, success: false);
        GameAnalytics.Log(EventNames.ChallengesFailed);
        Count(Keys.StatChallengesFailed);
    }

    private void End(string line, bool success)
    {
        StopCoroutine(_clock);
        StopCoroutine(_replay);
        StopCoroutine(_announcement);
        _clock = _replay = _announcement = null;
        canStartDisplayingAgain = true;
        isChallengeStarted = false;
        if (success) mapManager.Instance?.Audio_Challenge_Confirm();
        else mapManager.Instance?.Audio_Challenge_Error();
        ChallengeTXT?.Value = line;
        ChallengeTimerTXT?.Value = "";
        waypoint?.Hide_NavArrow();
        waypoint?.Hide_Target_Below_Surface();
        StartCoroutine(Clear());
    }

    private static void Count(string key) => SettingsStore.WriteInt(key, SettingsStore.ReadInt(key) + 1);
}
