using VoxelDash.Game.Models;
using VoxelDash.Game.State;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Storage;
using VoxelDash.Platform.UI;

#pragma warning disable CS8981 // the component keeps the game's own lower-case name
namespace VoxelDash.Game.Garage;

/// <summary>
/// The skins panel: pages one skin at a time through the 34 on the garage driver (the browse
/// position "selectedSkin" is stored apart from the chosen skin), shows whether the skin is locked
/// and how it is earned, and chooses an unlocked one.
/// </summary>
public sealed class skinsController : SceneSingleton<skinsController>
{
    public const int LastIndex = Keys.SkinCount - 1;
    public const string CounterSuffix = "/34";

    /// <summary>While the skins offer lasts (this run only, never stored) every skin counts as unlocked.</summary>
    public static bool skins_unlocked_by_offer;

    static skinsController() => GameHost.RunStarting += () =>
    {
        skins_unlocked_by_offer = false;
    };

    /// <summary>The driver on the panel.</summary>
    public DriverLook? player_Renderer;

    /// <summary>The browse position, 0..33: a copy of the stored "selectedSkin".</summary>
    public int selectedSkin;

    public IReadOnlyList<DriverSkin> skins = DriverSkins.All;

    public GameObject? upButton;
    public GameObject? downButton;
    public Text? skinName;
    public Text? skinNumber;
    public GameObject? skinLock;
    public GameObject? select_button;
    public GameObject? watchVideo_button;
    public Text? race_unlock_text;

    protected override void Start()
    {
        selectedSkin = SettingsStore.ReadInt(Keys.SelectedSkin);
        leftRightButtonHandler();
        Check_Skin_OnLevelStart();
        SetCounter(selectedSkin);
        SetName(selectedSkin);
    }

    public void Up_Arrow() => Step(-1);

    public void Down_Arrow() => Step(+1);

    private void Step(int by)
    {
        var stored = SettingsStore.ReadInt(Keys.SelectedSkin);
        if (stored < 0 || stored > LastIndex)
        {
            SetMoto0IfException();
            return;
        }
        // The arrow at each end is hidden; a press that reaches it anyway stays put.
        var next = stored + by;
        if (next < 0 || next > LastIndex) return;
        SettingsStore.WriteInt(Keys.SelectedSkin, next);
        selectedSkin = next;
        SetCounter(next);
        Skin_Checker();
        leftRightButtonHandler();
        SetName(next);
    }

    /// <summary>Previews the skin at the stored browse position and shows its lock state; a position outside 0..33 changes nothing.</summary>
    public void Skin_Checker()
    {
        var index = SettingsStore.ReadInt(Keys.SelectedSkin);
        if (index < 0 || index > LastIndex) return;
        Skin_Apply(index);
        var number = index + 1;
        if (SkinUnlocks.IsUnlocked(number, skins_unlocked_by_offer)) ShowLockState(locked: false, byAdvert: false, null);
        else if (SkinUnlocks.Of(number) is { } unlock) ShowLockState(locked: true, unlock.ByAdvert, unlock.RaceText);
    }

    private void ShowLockState(bool locked, bool byAdvert, string? raceText)
    {
        select_button?.SetActive(!locked);
        skinLock?.SetActive(locked);
        watchVideo_button?.SetActive(locked && byAdvert);
        var byDistance = locked && !byAdvert;
        race_unlock_text?.GameObject.SetActive(byDistance);
        if (byDistance && race_unlock_text != null) race_unlock_text.Value = raceText ?? "";
    }

    /// <summary>Chooses the skin at the browse position: its key alone of the 34 stays. The button is shown only for an unlocked skin.</summary>
    public void Select_Skin_Button()
    {
        var index = SettingsStore.ReadInt(Keys.SelectedSkin);
        if (index < 0 || index > LastIndex) return;
        Keys.ChosenSkin.Choose(index);
    }

    /// <summary>The chosen skin back on the driver, so one only browsed never stays on him.</summary>
    public void Check_Skin_OnLevelStart() => player_Renderer?.Wear(DriverFigure.ChosenSkin());

    /// <summary>Puts the skin of this index (0..33) on the driver.</summary>
    public void Skin_Apply(int index)
    {
        if (index >= 0 && index < skins.Count) player_Renderer?.Wear(skins[index]);
    }

    /// <summary>No wrap-around: the previous arrow from the second skin on, the next one up to the last but one.</summary>
    public void leftRightButtonHandler()
    {
        upButton?.SetActive(selectedSkin > 0);
        downButton?.SetActive(selectedSkin != LastIndex);
    }

    /// <summary>A stored browse position out of range goes back to the first skin.</summary>
    public void SetMoto0IfException()
    {
        SettingsStore.WriteInt(Keys.SelectedSkin, 0);
        selectedSkin = 0;
        SetName(0);
    }

    private void SetCounter(int index)
    {
        if (skinNumber != null) skinNumber.Value = index >= 0 && index < skins.Count ? skins[index].Number + CounterSuffix : "";
    }

    private void SetName(int index)
    {
        if (skinName != null) skinName.Value = index >= 0 && index < skins.Count ? skins[index].Name.ToUpperInvariant() : "";
    }
}
