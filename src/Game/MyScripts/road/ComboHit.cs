using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Storage;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Road;

/// <summary>
/// Chains hits that come close together (cars smashed in demolition, close passes in the race)
/// into a combo with its call-out, effect and sound, and keeps the best combo of the scene visit
/// for the end screens and the statistics. Switched on remotely.
/// </summary>
public sealed class ComboHit : SceneSingleton<ComboHit>
{
    /// <summary>Combos were switched on when the component was created.</summary>
    public static bool combosEnabled;

    public bool isCombo;
    /// <summary>Seconds of app time within which a hit continues the combo.</summary>
    public float maxTimeBetweenHits = 2.5f;
    public int hitsUnitilCombo = 2;
    /// <summary>Seconds the call-out stays after the last combo hit.</summary>
    public float comboDialogDuration = 2.5f;
    public int hitCounter;
    public float lastHitTime;
    public float comboDialogResetTimer;
    /// <summary>The largest combo of this scene visit.</summary>
    public int bestCombo;
    public Text? comboDialog;
    public GameObject? comboEndScreenOBJs, comboEndScreenOBJs_race;
    public Text? comboEndScreenScoreTXT, comboEndScreenScoreTXT_race;
    public GameObject? comboEffects;

    // The call-out and the end-screen numbers are written into these, so a hit makes no string.
    private readonly char[] _dialogChars = new char[64];
    private readonly char[] _numberChars = new char[16];
    private const string DialogHead = "SMASH\nCOMBO\n<color=lime> x", DialogTail = "</color>";

    protected override void Awake()
    {
        base.Awake();
        if (comboDialog != null) comboDialog.Value = "";
        combosEnabled = SettingsStore.Has(Keys.RconfDemolitionCombos);
        comboEndScreenOBJs?.SetActive(combosEnabled);
        comboEndScreenOBJs_race?.SetActive(combosEnabled);
    }

    /// <summary>A hit: within the window it adds to the combo, after it the count starts again.</summary>
    public void AddComboHit()
    {
        if (!combosEnabled) return;
        var now = Time.Elapsed;
        if (now - lastHitTime < maxTimeBetweenHits)
        {
            hitCounter++;
            if (hitCounter > bestCombo) bestCombo = hitCounter;
            ShowNumber(comboEndScreenScoreTXT, bestCombo);
            ShowNumber(comboEndScreenScoreTXT_race, bestCombo);
            if (hitCounter >= hitsUnitilCombo) ShowCombo();
        }
        else hitCounter = 1;
        lastHitTime = now;
    }

    protected override void Update()
    {
        if (!isCombo) return;
        comboDialogResetTimer -= Time.DeltaTime;
        if (comboDialogResetTimer > 0f) return;
        isCombo = false;
        hitCounter = 0;
        if (comboDialog != null) comboDialog.Value = "";
    }

    /// <summary>At an end screen: the best-combo blocks show a combo of two or more and the statistic keeps the largest.</summary>
    public void Combo_Check_To_Show_BestCombo()
    {
        var shown = combosEnabled && bestCombo >= 2;
        comboEndScreenOBJs?.SetActive(shown);
        comboEndScreenOBJs_race?.SetActive(shown);
        if (!shown) return;
        var key = SettingsStore.Has(Keys.DemolishionGameplay) ? Keys.StatBestDemoCombo : Keys.StatBestRaceCombo;
        if (!SettingsStore.Has(key) || SettingsStore.ReadInt(key) < bestCombo) SettingsStore.WriteInt(key, bestCombo);
    }

    private void ShowCombo()
    {
        isCombo = true;
        comboDialogResetTimer = comboDialogDuration;
        if (comboDialog != null)
        {
            DialogHead.CopyTo(_dialogChars);
            hitCounter.TryFormat(_dialogChars.AsSpan(DialogHead.Length), out var digits);
            DialogTail.CopyTo(_dialogChars.AsSpan(DialogHead.Length + digits));
            comboDialog.SetValue(_dialogChars.AsSpan(0, DialogHead.Length + digits + DialogTail.Length));
        }
        if (comboEffects != null && hitCounter > 1)
        {
            // Off and on again, so the effect starts over.
            if (comboEffects.ActiveSelf) comboEffects.SetActive(false);
            comboEffects.SetActive(true);
        }
        Manager.Instance?.ComboHitPlayEffectsound();
    }

    private void ShowNumber(Text? text, int value)
    {
        if (text == null) return;
        value.TryFormat(_numberChars, out var length);
        text.SetValue(_numberChars.AsSpan(0, length));
    }
}
