using System.Collections;
using VoxelDash.Game.Services.Analytics;
using VoxelDash.Game.State;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Audio;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Storage;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Road;

// The score events: close passes, demolition hits, coins, jumps, the cool-driver photo and the
// distance milestones with their unlocks. Each adds its points at once and presents itself in a
// timed sequence; sequences may overlap, and each sets the score colour when its step comes.
public sealed partial class Manager
{
    public const int ClosePassPoints = 20, CoinPoints = 10, JumpBonusPoints = 25, CoolDriverPoints = 40;
    /// <summary>Below this speed a jump pays nothing.</summary>
    public const float JumpBonusSpeed = 100f;
    /// <summary>A slow-down sign counts only at this speed or more.</summary>
    public const float SlowDownSpeed = 65f;

    /// <summary>The score text while an event is presented, and its normal colour.</summary>
    public static readonly Color ScoreEventColor = new(1f, 0f, 0f, 1f);
    public static readonly Color ScoreBasicColor = new(0.917f, 0.862f, 0.254f, 1f);
    /// <summary>The demolition score flashes red and returns to white.</summary>
    public static readonly Color DemolitionScoreColor = new(1f, 1f, 1f, 1f);

    /// <summary>Shine effects over the close-pass text and the jump dialog; switched off and on to restart.</summary>
    public GameObject? closepass_shiny, jumpbonus_shiny;
    public AudioClip? sound_survived, sound_jumpbonus, sound_slowdown, sound_unlockeWheelie, sound_photo;

    /// <summary>The milestones shown in this scene visit.</summary>
    public bool dist1KM, dist2KM, dist5KM, dist10KM, dist15KM, dist20KM, dist50KM;

    private static readonly WaitForSeconds FlashTime = new(0.1f);
    private const float DemolitionRedSeconds = 0.25f;
    private float _demolitionRedUntil = -1f;
    private static readonly WaitForSeconds CoinRedTime = new(0.35f);
    private static readonly WaitForSeconds CoolDriverRedTime = new(0.4f);
    private static readonly WaitForSeconds HalfSecond = new(0.5f);
    private static readonly WaitForSeconds OneSecond = new(1f);
    private static readonly WaitForSeconds MilestoneStepTime = new(2f);

    private WaitUntil? _landedOrOver;
    private Text? _milestoneText;

    public void AddPoints_ClosePass()
    {
        scorePoints += ClosePassPoints;
        StartCoroutine(ClosePass());
    }

    /// <summary>A later close pass starts its own sequence; whichever ends first hides the text.</summary>
    private IEnumerator ClosePass()
    {
        closePassText?.SetActive(true);
        ScoreTextColor(ScoreEventColor);
        PlayEvent(sound_survived);
        Restart(closepass_shiny);
        yield return HalfSecond;
        scoreTextColorBasic();
        yield return OneSecond;
        closePassText?.SetActive(false);
    }

    /// <summary>A traffic car destroyed in demolition: its point, and the score flashes red for a moment.</summary>
    public void AddPoints_Demolishion()
    {
        scoreDemolishionPoints += 1f;
        if (scoreDemolishionText != null) scoreDemolishionText.Color = ScoreEventColor;
        PlayEvent(sound_survived);
        // Timed by the frame step rather than a sequence: cars go by the dozen, and each sequence would be garbage.
        _demolitionRedUntil = Time.Elapsed + DemolitionRedSeconds;
    }

    /// <summary>The demolition score goes back to white once its flash has run.</summary>
    private void EndDemolitionFlash()
    {
        if (_demolitionRedUntil < 0f || Time.Elapsed < _demolitionRedUntil) return;
        _demolitionRedUntil = -1f;
        if (scoreDemolishionText != null) scoreDemolishionText.Color = DemolitionScoreColor;
    }

    /// <summary>A road coin picked up; the pickup effect plays on its own and is not hidden here.</summary>
    public void AddPoints_Coins()
    {
        scorePoints += CoinPoints;
        StartCoroutine(Coin());
        coinsParticle?.SetActive(true);
    }

    private IEnumerator Coin()
    {
        ScoreTextColor(ScoreEventColor);
        PlayEvent(sound_jumpbonus);
        yield return CoinRedTime;
        scoreTextColorBasic();
    }

    /// <summary>For a scene control: the jump points without their presentation.</summary>
    public void AddPoints_JumpBonus() => scorePoints += JumpBonusPoints;

    /// <summary>The speed camera's photo that every world shift of the race grants.</summary>
    public void CoolDriverFake() => StartCoroutine(CoolDriver());

    private IEnumerator CoolDriver()
    {
        cooldriver_dialog?.SetActive(true);
        PlayEvent(sound_photo);
        speedlimit_flash?.SetActive(true);
        yield return FlashTime;
        speedlimit_flash?.SetActive(false);
        scorePoints += CoolDriverPoints;
        ScoreTextColor(ScoreEventColor);
        yield return CoolDriverRedTime;
        scoreTextColorBasic();
        yield return CoolDriverRedTime;
        cooldriver_dialog?.SetActive(false);
    }

    /// <summary>A jump trigger was entered: fast enough in the race, the landing is awaited.</summary>
    public void _showDialog_JumpBonus()
    {
        if (IsDemolition || VehicleControl.Instance is not { } car || car.speed < JumpBonusSpeed) return;
        StartCoroutine(JumpBonus());
    }

    /// <summary>Pays once the car is back on its wheels; a crash or a car still in the air 0.1 s after the test pays nothing.</summary>
    private IEnumerator JumpBonus()
    {
        yield return _landedOrOver ??= new WaitUntil(() => VehicleControl.Instance is not { } car || car.grounded || gameOver);
        yield return FlashTime;
        if (VehicleControl.Instance is not { grounded: true, crash: false }) yield break;
        jumpBonus_dialog?.SetActive(true);
        PlayEvent(sound_jumpbonus);
        Restart(jumpbonus_shiny);
        scorePoints += JumpBonusPoints;
        ScoreTextColor(ScoreEventColor);
        yield return HalfSecond;
        scoreTextColorBasic();
        yield return OneSecond;
        jumpBonus_dialog?.SetActive(false);
    }

    /// <summary>A slow-down sign was passed fast: a warning, no points.</summary>
    public void _showDialog_SlowDown()
    {
        if (IsDemolition) return;
        StartCoroutine(SlowDown());
    }

    private IEnumerator SlowDown()
    {
        slowdown_dialog?.SetActive(true);
        PlayEvent(sound_slowdown);
        yield return OneSecond;
        slowdown_dialog?.SetActive(false);
    }

    public void scoreTextColorBasic() => ScoreTextColor(ScoreBasicColor);

    // Asked on every frame the distance rounds to a milestone: shown milestones are skipped
    // before anything is started, so those frames cost nothing.
    partial void StartMilestone(int km)
    {
        ref var shown = ref MilestoneShown(km);
        if (shown) return;
        shown = true;
        StartCoroutine(ShowMilestone(MilestoneRow.Of(km)));
    }

    private IEnumerator ShowMilestone(MilestoneRow row)
    {
        slowdown_1KM?.SetActive(true);
        MilestoneText(row.FirstText);
        ScoreTextColor(ScoreEventColor);
        scorePoints += row.Points;
        PlayEvent(sound_jumpbonus);
        var unlocked = SettingsStore.Has(row.Key);
        yield return MilestoneStepTime;
        if (!unlocked)
        {
            PlayEvent(sound_unlockeWheelie);
            row.Unlock(this);
            scoreTextColorBasic();
            MilestoneText(row.UnlockText);
            yield return MilestoneStepTime;
        }
        scoreTextColorBasic();
        slowdown_1KM?.SetActive(false);
    }

    public void Unlock_Wheelie()
    {
        Unlock(Keys.UnlockedWheelie, Keys.UnlockedWheelieMarker, EventNames.UnlockedNos);
        button_wheelie?.SetActive(true);
    }

    public void Unlock_Handbrake()
    {
        Unlock(Keys.UnlockedHandbrake, Keys.UnlockedHandbrakeMarker, EventNames.UnlockedHandbrake);
        button_handbrake?.SetActive(true);
    }

    public void Unlock_Trucker() => Unlock(Keys.SkinTruckerUnlocked, Keys.SkinTruckerUnlockedMarker, EventNames.UnlockedInraceTrucker);
    public void Unlock_Robber() => Unlock(Keys.SkinRobberUnlocked, Keys.SkinRobberUnlockedMarker, EventNames.UnlockedInraceRobber);
    public void Unlock_Chick() => Unlock(Keys.SkinProstituteUnlocked, Keys.SkinProstituteUnlockedMarker, EventNames.UnlockedInraceChick);
    public void Unlock_Emo() => Unlock(Keys.SkinEmoUnlocked, Keys.SkinEmoUnlockedMarker, EventNames.UnlockedInraceEmo);
    public void Unlock_Firefigher() => Unlock(Keys.SkinFirefighterUnlocked, Keys.SkinFirefighterUnlockedMarker, EventNames.UnlockedInraceFirefighter);

    private static void Unlock(string key, string marker, string eventName)
    {
        SettingsStore.WriteString(key, marker);
        GameAnalytics.Log(eventName);
    }

    private ref bool MilestoneShown(int km)
    {
        switch (km)
        {
            case 1: return ref dist1KM;
            case 2: return ref dist2KM;
            case 5: return ref dist5KM;
            case 10: return ref dist10KM;
            case 15: return ref dist15KM;
            case 20: return ref dist20KM;
            case 50: return ref dist50KM;
            default: throw new ArgumentOutOfRangeException(nameof(km), km, "not a milestone");
        }
    }

    /// <summary>The milestone dialog's text sits on the dialog or inside it.</summary>
    private void MilestoneText(string value)
    {
        _milestoneText ??= slowdown_1KM?.GetComponentInChildren<Text>(includeInactive: true);
        if (_milestoneText != null) _milestoneText.Value = value;
    }

    private void ScoreTextColor(Color color)
    {
        if (scoreText != null) scoreText.Color = color;
    }

    private void PlayEvent(AudioClip? clip) => audioS?.PlayOneShot(clip);

    /// <summary>Off and on again, so an effect that plays when shown starts over.</summary>
    private static void Restart(GameObject? effect)
    {
        effect?.SetActive(false);
        effect?.SetActive(true);
    }
}
