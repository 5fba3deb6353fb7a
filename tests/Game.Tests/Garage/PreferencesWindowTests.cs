/*
 * Opens garage panels in a real window, checks a few values and saves a screenshot of each panel.
 * DressupWindow takes an action that sets preferences or the clock before the garage opens. Clicks
 * go straight to the button component and are followed by a short run, so the screen has caught up
 * before it is read or photographed.
 */
using VoxelDash.Game.Controls;
using VoxelDash.Game.Garage;
using VoxelDash.Game.Scenes;
using VoxelDash.Game.State;
using VoxelDash.Platform.Input;
using VoxelDash.Platform.Services.Device;
using VoxelDash.Platform.UI;
using VoxelDash.Game.Tests.Window;
using Xunit.Abstractions;

namespace VoxelDash.Game.Tests.Garage;

/// <summary>The settings panel, its key-bindings page and the power-engine panel in a real window, kept as screenshots.</summary>
public sealed class PreferencesWindowTests(ITestOutputHelper output)
{
    private static void Click(DressupWindow window, string name)
    {
        var button = Find(window, name).GetComponent<Button>()!;
        // The click is called on the component and not aimed with a pointer, so a hidden button
        // has to be ruled out here.
        Assert.True(button.IsActiveAndEnabled, $"{name} is not on screen");
        button.Click();
        window.Run(0.1f);
    }

    /// <summary>
    /// Takes the last live object of that name, because a name may occur more than once and
    /// destroyed objects can still be listed. It throws when there is none.
    /// </summary>
    private static Platform.Engine.GameObject Find(DressupWindow window, string name) =>
        window.Host.World.Objects.Last(o => o.Name == name && !o.IsDestroyed);

    [WindowFact]
    public void The_settings_panel_shows_the_games_and_the_desktops_preferences()
    {
        using var window = new DressupWindow(output, () => DesktopPreferences.FrameCap = Platform.Engine.FrameCap.Display);
        garage.Instance!.SettingsMenu();
        window.Run(0.3f);
        Click(window, "button_kmh");
        Assert.True(Find(window, "button_mph").ActiveSelf);
        window.Shot("settings-panel.png");
    }

    [WindowFact]
    public void The_key_bindings_page_marks_a_key_bound_twice_in_red_on_both_lines()
    {
        using var window = new DressupWindow(output, () => { });
        garage.Instance!.SettingsMenu();
        window.Run(0.2f);
        Click(window, GarageScene.KeyBindingsButtonName);
        // C is already the camera's key, so giving it to the horn makes the clash. The binding is
        // changed behind the page's back, and KeyBindings_Selector then redraws the rows.
        InputActions.BindKey(InputAction.Horn, Key.C);
        garage.Instance.KeyBindings_Selector();
        window.Run(0.2f);
        var horn = garage.Instance.keyBindingRows.Single(r => r.Action == InputAction.Horn);
        var camera = garage.Instance.keyBindingRows.Single(r => r.Action == InputAction.Camera);
        Assert.Equal((garage.ConflictRed, garage.ConflictRed), (horn.Keys.Color, camera.Keys.Color));
        window.Shot("key-bindings-conflict.png");
        // The bindings are static and outlive this window, so the defaults are put back for
        // whatever runs next.
        InputActions.ResetToDefaults();
    }

    [WindowFact]
    public void The_power_engine_panel_counts_down()
    {
        var clock = new FixedClock(new DateTime(2026, 6, 1, 9, 0, 0, DateTimeKind.Utc));
        using var window = new DressupWindow(output, () => DeviceServices.Clock = clock);
        // The countdown covers 24 hours from the opening of the garage: 24:00:00 less 7:54:51
        // leaves 16:05:09. The clock is fixed, so the window's own running time does not alter the
        // result.
        clock.Advance(TimeSpan.FromHours(7) + TimeSpan.FromMinutes(54) + TimeSpan.FromSeconds(51));
        Click(window, MenuButtonNames.Play);
        Click(window, "button_customization_button");
        Click(window, "button_power_engine_global");
        window.Run(1.2f);
        Assert.Equal("16:05:09", Find(window, "TimerAds").GetComponent<Text>()!.Value);
        window.Shot("power-engine-countdown.png");
    }
}
