using VoxelDash.Game.Controls;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Input;
using VoxelDash.Platform.UI;

#pragma warning disable CS8981 // the controller keeps the game's own lower-case name
namespace VoxelDash.Game.Garage;

// The key-bindings page of the settings: every driving action on keyboard and pad, conflicts in red, a reset.
public sealed partial class garage
{
    public static readonly Color ConflictRed = new(1f, 0.3f, 0.25f, 1f);
    public static readonly Color BindingText = new(1f, 1f, 1f, 1f);
    public const string WaitingForKey = "PRESS A KEY", WaitingForButton = "PRESS A BUTTON";

    /// <summary>The settings card, hidden while the page is up, and the page.</summary>
    public GameObject? settingsCard, keyBindingsPage;

    public KeyBindingRow[] keyBindingRows = [];
    public BindingCapture? bindingCapture;

    /// <summary>The two column headings: the one of the device last used is lit.</summary>
    public Text? keyboardHeading, padHeading;


    public void Open_KeyBindings_Panel()
    {
        Plop();
        settingsCard?.SetActive(false);
        keyBindingsPage?.SetActive(true);
        KeyBindings_Selector();
    }

    public void Exit_KeyBindings_Panel()
    {
        Plop();
        bindingCapture?.Cancel();
        keyBindingsPage?.SetActive(false);
        settingsCard?.SetActive(true);
    }

    /// <summary>The back key in the settings: it first ends a wait for a key, then leaves the bindings page, then the settings.</summary>
    public void BackFromSettings()
    {
        if (bindingCapture?.Action != null) bindingCapture.Cancel();
        else if (keyBindingsPage is { ActiveSelf: true }) Exit_KeyBindings_Panel();
        else MainMenu();
    }

    public void Reset_KeyBindings()
    {
        Plop();
        bindingCapture?.Cancel();
        InputActions.ResetToDefaults();
        KeyBindings_Selector();
    }

    /// <summary>The player picked an action's keyboard (or pad) binding: the next press becomes it.</summary>
    public void Change_Binding(InputAction action, bool forPad)
    {
        Plop();
        bindingCapture?.Begin(action, forPad);
    }

    /// <summary>Every line shows its bindings; a key or button bound twice is red on both lines.</summary>
    public void KeyBindings_Selector()
    {
        foreach (var row in keyBindingRows)
        {
            var waiting = bindingCapture?.Action == row.Action;
            var binding = InputActions.Of(row.Action);
            row.Keys.Value = waiting && bindingCapture!.ForPad == false ? WaitingForKey : BindingNames.Of(binding.Keys);
            row.Pad.Value = waiting && bindingCapture!.ForPad ? WaitingForButton : BindingNames.Of(binding.PadButtons);
            row.Keys.Color = InputActions.AnyKeyConflict(row.Action) ? ConflictRed : BindingText;
            row.Pad.Color = InputActions.AnyPadConflict(row.Action) ? ConflictRed : BindingText;
        }
        // The prompts follow the device the player last used.
        var pad = Input.LastDevice == InputDevice.Gamepad;
        if (keyboardHeading != null) keyboardHeading.Color = pad ? DimHeading : LitHeading;
        if (padHeading != null) padHeading.Color = pad ? LitHeading : DimHeading;
    }

    public static readonly Color LitHeading = new(1f, 0.76f, 0.1f);
    public static readonly Color DimHeading = new(0.6f, 0.63f, 0.7f);
}
