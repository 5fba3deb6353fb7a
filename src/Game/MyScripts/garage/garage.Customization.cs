using VoxelDash.Game.Services.Analytics;
using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Storage;

#pragma warning disable CS8981 // the controller keeps the game's own lower-case name
namespace VoxelDash.Game.Garage;

// The customisation panel: paint and parts of the selected car, changed on the model at once.
public sealed partial class garage
{
    public GameObject? customizationPanel;

    /// <summary>Each customisable car's group of part buttons, by car index (none for the police car).</summary>
    public readonly GameObject?[] buttons_custom = new GameObject?[CarIndex.Count];

    /// <summary>Per part of <see cref="CustomParts.All"/>: the mark lit on its ON button while it is on, and on its OFF button while it is off.</summary>
    public readonly GameObject?[] partOnButtons = new GameObject?[CustomParts.All.Count];
    public readonly GameObject?[] partOffButtons = new GameObject?[CustomParts.All.Count];

    /// <summary>The way to the power-engine panel while the power engine is locked.</summary>
    public GameObject? button_power_engine_global;

    /// <summary>Each car's power-engine switch, shown once the power engine is unlocked, by car index.</summary>
    public readonly GameObject?[] button_PE_global = new GameObject?[CarIndex.Count];

    public void Open_Customization_Panel()
    {
        Plop();
        returnButton.Instance?.ImInCustomization();
        ShowCarChoiceControls(false);
        if (SettingsStore.Has(Keys.PowerEngineUnlocked)) ShowPowerEngineSwitches();
        var car = SettingsStore.ReadInt(Keys.SelectedCar);
        if (CarIndex.IsValid(car) && CarIndex.Get(car).IsCustomisable)
        {
            customizationPanel?.SetActive(true);
            for (var i = 0; i < buttons_custom.Length; i++) buttons_custom[i]?.SetActive(i == car);
            Customization_Button_Selector(car);
        }
        GameAnalytics.Log(EventNames.PanelCustomization);
    }

    public void Exit_Customization_Panel()
    {
        Plop();
        customizationPanel?.SetActive(false);
        returnButton.Instance?.ImInMotoChoose();
        ShowCarChoiceControls(true);
    }

    private bool _lockShownBeforeCustomizing;

    /// <summary>The car choice's back button, hidden while the panel is open.</summary>
    public GameObject? back_button_carChoose;

    /// <summary>The car choice's own buttons make way for the panel and come back with it, the arrows as the car's place in the row allows.</summary>
    private void ShowCarChoiceControls(bool shown)
    {
        back_button_carChoose?.SetActive(shown);
        button_customization_button?.SetActive(shown);
        if (!shown)
        {
            leftButton?.SetActive(false);
            rightButton?.SetActive(false);
            // A locked car's lock panel would sit under the card; it comes back with the car choice.
            _lockShownBeforeCustomizing = carLock is { ActiveSelf: true };
            carLock?.SetActive(false);
            return;
        }
        if (_lockShownBeforeCustomizing) carLock?.SetActive(true);
        var car = SettingsStore.ReadInt(Keys.SelectedCar);
        if (!CarIndex.IsValid(car)) return;
        leftButton?.SetActive(car > 0);
        rightButton?.SetActive(car < CarIndex.Count - 1);
    }

    public void Color_Green() => Color(BodyColor.Green);
    public void Color_Red() => Color(BodyColor.Red);
    public void Color_Yellow() => Color(BodyColor.Yellow);
    public void Color_Pink() => Color(BodyColor.Pink);
    public void Color_Dark() => Color(BodyColor.Dark);
    public void Color_DarkBlue() => Color(BodyColor.DarkBlue);
    public void Color_LightBlue() => Color(BodyColor.LightBlue);
    public void Color_White() => Color(BodyColor.White);

    private void Color(BodyColor color)
    {
        Plop();
        customizationController.Instance?.Color_Custom(color);
    }

    public void Roof_On() => SwitchPart(CustomParts.DodgeRoof, true);
    public void Roof_Off() => SwitchPart(CustomParts.DodgeRoof, false);
    public void HoodEngine_On() => SwitchPart(CustomParts.DodgeHoodEngine, true);

    public void HoodEngine_Off()
    {
        SwitchPart(CustomParts.DodgeHoodEngine, false);
        menuFlamesDodge.Instance?.Cancel_Flames();
    }

    public void GoldRims_On() => SwitchPart(CustomParts.DodgeGoldRims, true);
    public void GoldRims_Off() => SwitchPart(CustomParts.DodgeGoldRims, false);
    public void PE_Dodge_On() => SwitchPart(CustomParts.DodgePowerEngine, true);
    public void PE_Dodge_Off() => SwitchPart(CustomParts.DodgePowerEngine, false);
    public void Flames_On() => SwitchPart(CustomParts.HummerFlames, true);
    public void Flames_Off() => SwitchPart(CustomParts.HummerFlames, false);
    public void Bumpers_On() => SwitchPart(CustomParts.HummerBumpers, true);
    public void Bumpers_Off() => SwitchPart(CustomParts.HummerBumpers, false);
    public void GoldRims_Hummer_On() => SwitchPart(CustomParts.HummerGoldRims, true);
    public void GoldRims_Hummer_Off() => SwitchPart(CustomParts.HummerGoldRims, false);
    public void PE_Hummer_On() => SwitchPart(CustomParts.HummerPowerEngine, true);
    public void PE_Hummer_Off() => SwitchPart(CustomParts.HummerPowerEngine, false);
    public void Stripes_On() => SwitchPart(CustomParts.ShelbyStripes, true);
    public void Stripes_Off() => SwitchPart(CustomParts.ShelbyStripes, false);
    public void WhiteStripes_On() => SwitchPart(CustomParts.ShelbyWhiteStripes, true);
    public void WhiteStripes_Off() => SwitchPart(CustomParts.ShelbyWhiteStripes, false);
    public void GoldRims_Shelby_On() => SwitchPart(CustomParts.ShelbyGoldRims, true);
    public void GoldRims_Shelby_Off() => SwitchPart(CustomParts.ShelbyGoldRims, false);
    public void PE_Shelby_On() => SwitchPart(CustomParts.ShelbyPowerEngine, true);
    public void PE_Shelby_Off() => SwitchPart(CustomParts.ShelbyPowerEngine, false);
    public void GoldRims_NewCar_1_On() => SwitchPart(CustomParts.NewCar1GoldRims, true);
    public void GoldRims_NewCar_1_Off() => SwitchPart(CustomParts.NewCar1GoldRims, false);
    public void GoldRims_NewCar_2_On() => SwitchPart(CustomParts.NewCar2GoldRims, true);
    public void GoldRims_NewCar_2_Off() => SwitchPart(CustomParts.NewCar2GoldRims, false);
    public void GoldRims_NewCar_3_On() => SwitchPart(CustomParts.NewCar3GoldRims, true);
    public void GoldRims_NewCar_3_Off() => SwitchPart(CustomParts.NewCar3GoldRims, false);
    public void PE_NewCar_1_On() => SwitchPart(CustomParts.NewCar1PowerEngine, true);
    public void PE_NewCar_1_Off() => SwitchPart(CustomParts.NewCar1PowerEngine, false);
    public void PE_NewCar_2_On() => SwitchPart(CustomParts.NewCar2PowerEngine, true);
    public void PE_NewCar_2_Off() => SwitchPart(CustomParts.NewCar2PowerEngine, false);
    public void PE_NewCar_3_On() => SwitchPart(CustomParts.NewCar3PowerEngine, true);
    public void PE_NewCar_3_Off() => SwitchPart(CustomParts.NewCar3PowerEngine, false);

    /// <summary>Shows the pressed state's button, stores the state (deleting its opposite) and changes the model.</summary>
    private void SwitchPart(CustomPart part, bool on)
    {
        ShowPartState(part, on);
        Plop();
        if (on) part.Pair.SwitchOn();
        else part.Pair.SwitchOff();
        if (on) customizationController.Instance?.Part_On(part);
        else customizationController.Instance?.Part_Off(part);
    }

    private void ShowPartState(CustomPart part, bool on)
    {
        var i = IndexOfPart(part);
        partOnButtons[i]?.SetActive(on);
        partOffButtons[i]?.SetActive(!on);
    }

    private static int IndexOfPart(CustomPart part)
    {
        for (var i = 0; i < CustomParts.All.Count; i++)
            if (CustomParts.All[i] == part) return i;
        throw new ArgumentException($"{part.Label} of car {part.Car} is not a customisation part", nameof(part));
    }

    public void Customization_Button_Selector_Dodge() => Customization_Button_Selector(CarIndex.DodgeCharger);
    public void Customization_Button_Selector_Hummer() => Customization_Button_Selector(CarIndex.HummerH2);
    public void Customization_Button_Selector_Shelby() => Customization_Button_Selector(CarIndex.FordShelby);
    public void Customization_Button_Selector_NewCar_1() => Customization_Button_Selector(CarIndex.Challenger);
    public void Customization_Button_Selector_NewCar_2() => Customization_Button_Selector(CarIndex.Jeep);
    public void Customization_Button_Selector_NewCar_3() => Customization_Button_Selector(CarIndex.Ram);

    /// <summary>The car's part buttons as its stored keys read.</summary>
    private void Customization_Button_Selector(int car)
    {
        foreach (var part in CustomParts.Of(car)) ShowPartState(part, part.Pair.IsOn);
    }

    /// <summary>The power engine has been unlocked: every car's switch in place of the way to the panel.</summary>
    public void Customization_Button_Selector_Unlocked()
    {
        ShowPowerEngineSwitches();
        for (var car = 0; car < CarIndex.Count; car++) Customization_Button_Selector(car);
    }

    private void ShowPowerEngineSwitches()
    {
        button_power_engine_global?.SetActive(false);
        foreach (var group in button_PE_global) group?.SetActive(true);
    }
}
