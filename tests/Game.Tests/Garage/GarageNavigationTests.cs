/*
 * Checks where Esc, the gamepad's B button and the on-screen back buttons lead, in the garage, on
 * the road and in the city. Two things are compared: the panel that returnButton has recorded in
 * OpenPanel, and the objects really shown. OpenPanel changes when a panel switch reports itself
 * through one of the ImIn methods, and the back key goes by that record. Scripts wait 0.2 seconds
 * after a key press so that the change has run before it is read. In the levels the same key
 * pauses and resumes instead.
 */
using VoxelDash.Game.Garage;
using VoxelDash.Game.Road;
using VoxelDash.Game.Scenes;
using VoxelDash.Game.Services.Analytics;
using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Tests.Garage;

/// <summary>Panel switches and the back key (Esc) in the shipped scenes, from the garage's buttons.</summary>
public sealed class GarageNavigationTests
{
    [Fact]
    public void Esc_does_nothing_before_the_first_panel_switch_then_follows_the_open_panel()
    {
        using var game = new GarageGame();
        game.Play("key Escape\nwait 0.2");
        Assert.False(game.Shown(GarageScene.QuitPanelName));
        // The main menu is on screen after the boot, but no switch has reported it yet, so Esc had
        // no panel to act on and the quit question stayed closed.
        Assert.Null(game.Back.OpenPanel);

        // Car choice → main menu; then main menu → the quit question → back.
        game.Play("click play\nkey Escape\nwait 0.2");
        Assert.Equal(GaragePanel.MainMenu, game.Back.OpenPanel);
        Assert.True(game.Shown(garage.StartPanelContentName));
        game.Play("key Escape\nwait 0.2");
        Assert.True(game.Shown(GarageScene.QuitPanelName));
        Assert.Equal(GaragePanel.Quit, game.Back.OpenPanel);
        game.Play("key Escape\nwait 0.2");
        Assert.False(game.Shown(GarageScene.QuitPanelName));
        Assert.Equal(GaragePanel.MainMenu, game.Back.OpenPanel);
    }

    /// <summary>
    /// Each row gives the recorded panel and the one expected after a single Esc. Location leads to
    /// itself, meaning the key is ignored there, and nested panels go up one level: PP leads to
    /// Settings, and Settings to MainMenu.
    /// </summary>
    [Theory]
    [InlineData(GaragePanel.MainMenu, GaragePanel.Quit)]
    [InlineData(GaragePanel.MotoChoose, GaragePanel.MainMenu)]
    [InlineData(GaragePanel.Location, GaragePanel.Location)]
    [InlineData(GaragePanel.Steering, GaragePanel.Location)]
    [InlineData(GaragePanel.UnlockCity, GaragePanel.Location)]
    [InlineData(GaragePanel.Settings, GaragePanel.MainMenu)]
    [InlineData(GaragePanel.PP, GaragePanel.Settings)]
    [InlineData(GaragePanel.Credits, GaragePanel.Settings)]
    [InlineData(GaragePanel.Quit, GaragePanel.MainMenu)]
    [InlineData(GaragePanel.VideoAds, GaragePanel.Location)]
    [InlineData(GaragePanel.Customization, GaragePanel.MotoChoose)]
    [InlineData(GaragePanel.Skins, GaragePanel.MainMenu)]
    public void The_back_key_takes_each_garage_panel_to_the_one_its_row_names(GaragePanel open, GaragePanel after)
    {
        using var game = new GarageGame();
        // Needs an entry for each panel named in the rows above, or the lookup below throws. The
        // setters only record the panel, so this test covers the transitions and not what is
        // drawn.
        var setters = new Dictionary<GaragePanel, Action>
        {
            [GaragePanel.MainMenu] = game.Back.ImInMainMenu, [GaragePanel.MotoChoose] = game.Back.ImInMotoChoose,
            [GaragePanel.Location] = game.Back.ImInLocation, [GaragePanel.Steering] = game.Back.ImInSteering,
            [GaragePanel.UnlockCity] = game.Back.ImInUnlockCity, [GaragePanel.Settings] = game.Back.ImInSettings,
            [GaragePanel.PP] = game.Back.ImInPP, [GaragePanel.Credits] = game.Back.ImInCredits, [GaragePanel.Quit] = game.Back.ImInQuit,
            [GaragePanel.VideoAds] = game.Back.ImInVideoAds, [GaragePanel.Customization] = game.Back.ImInCustomization,
            [GaragePanel.Skins] = game.Back.ImInSkins,
        };
        setters[open]();
        // Proves the starting point, without which the Location row could not tell an ignored key
        // from a setter that did nothing.
        Assert.Equal(open, game.Back.OpenPanel);
        game.Play("key Escape\nwait 0.2");
        Assert.Equal(after, game.Back.OpenPanel);
    }

    [Fact]
    public void Settings_credits_and_privacy_each_go_back_one_step_by_button_and_by_Esc()
    {
        using var game = new GarageGame();
        game.Play("click SettingsMenu");
        Assert.True(game.Shown(GarageScene.SettingsPanelName));
        game.Play("click Open_Credits_Panel");
        Assert.True(game.Shown("CreditsObj") && game.Shown("Credits_background"));
        // Credits replace the settings panel instead of lying over it, so going back has to show
        // it again.
        Assert.False(game.Shown(GarageScene.SettingsPanelName));
        Assert.Contains(EventNames.PanelCredits, game.Events);
        game.Play("key Escape\nwait 0.2");
        Assert.False(game.Shown("CreditsObj"));
        Assert.Equal(GaragePanel.Settings, game.Back.OpenPanel);
        // The click works only because Esc has brought the settings panel back, button and all.
        game.Play("click PrivacyButton");
        Assert.True(game.Shown("PrivacyPanel"));
        game.Play("key Escape\nwait 0.2");
        Assert.False(game.Shown("PrivacyPanel"));
        Assert.Equal(GaragePanel.Settings, game.Back.OpenPanel);
        game.Play("key Escape\nwait 0.2");
        Assert.False(game.Shown(GarageScene.SettingsPanelName));
        Assert.True(game.Shown(garage.StartPanelContentName));
    }

    [Fact]
    public void Mode_choice_ignores_Esc_and_its_back_button_returns_to_a_usable_car_choice()
    {
        using var game = new GarageGame();
        game.Play("click play\nclick race");
        Assert.True(game.Shown(garage.LocationPanelName));
        Assert.False(game.Shown("CarChoiceBackButton"));
        // Esc leaves this panel alone, in line with the Location row of the table; its own back
        // button is the way out.
        game.Play("key Escape\nwait 0.2");
        Assert.True(game.Shown(garage.LocationPanelName));
        game.Play("click backFromLocation");
        Assert.False(game.Shown(garage.LocationPanelName));
        Assert.True(game.Shown("CarChoiceBackButton") && game.Shown(garage.RightArrowName));
        // A new player stands on car 0, where only the right arrow is offered, so the hidden left
        // arrow is part of a properly restored car choice.
        Assert.False(game.Shown(garage.LeftArrowName));
        Assert.Equal(GaragePanel.MotoChoose, game.Back.OpenPanel);
    }

    [Fact]
    public void The_gamepad_B_button_is_the_back_key()
    {
        using var game = new GarageGame();
        var pad = new VoxelDash.Platform.Input.ScriptedInput();
        // Swapped in before the script runs, so the host reads the pad from this object from here
        // on.
        game.Host.Input = pad;
        game.Play("click play");
        pad.SetGamepadButton(VoxelDash.Platform.Input.GamepadButton.B, true);
        // The button is held for two frames and must still count as one press. Acting on each held
        // frame would go from MotoChoose to MainMenu and on to Quit.
        game.Host.RunFrames(2);
        pad.SetGamepadButton(VoxelDash.Platform.Input.GamepadButton.B, false);
        game.Host.RunFrames(2);
        Assert.Equal(GaragePanel.MainMenu, game.Back.OpenPanel);
    }

    [Fact]
    public void In_the_road_Esc_pauses_and_resumes_the_run()
    {
        // The race dialog is marked as already confirmed, so no tutorial stands between the player
        // and the pause key.
        using var game = new GarageGame(() => SettingsStore.WriteString(Keys.RaceDialogOK, Keys.RaceDialogOKMarker));
        game.Play("click play\nclick race\nclick Race_Level\nuntil-scene Desert\nwait 1\nkey Escape\nwait 0.2");
        Assert.True(Manager.Instance!.optionsPanel!.ActiveSelf);
        Assert.True(returnButton.Instance!.inPaused);
        // The script's 0.2 second wait still ends with the time scale at 0, so script waits do not
        // run on scaled time.
        Assert.Equal(0f, Time.TimeScale);
        game.Play("key Escape\nwait 0.2");
        Assert.False(Manager.Instance!.optionsPanel!.ActiveSelf);
        Assert.True(returnButton.Instance!.inGamePlay);
    }

    [Fact]
    public void In_the_city_Esc_pauses_the_map_and_again_resumes_it()
    {
        using var game = new GarageGame();
        // Three seconds outlast the city's first-play dialog, which goes by itself after two and a
        // half, so Esc meets a running map.
        game.Play("click play\nclick race\nclick City_Level\nuntil-scene A_MainMap\nwait 3\nkey Escape\nwait 0.2");
        Assert.True(returnButton.Instance!.inPaused);
        Assert.Equal(0f, Time.TimeScale);
        game.Play("key Escape\nwait 0.2");
        Assert.True(returnButton.Instance!.inGamePlay);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Quit_asks_first_then_ends_the_run_with_success_and_everything_stored_on_disk()
    {
        using var game = new GarageGame();
        Assert.Equal(0, game.Play("click Open_Quit_Panel\nclick Exit_Quit_Panel"));
        Assert.False(game.Host.QuitRequested);
        // Paging one car to the right stores 1 as the selected car, the value looked for in the
        // file at the end.
        game.Play("click play\nclick right");
        Assert.Equal(0, game.Play("click MainMenu\nclick Open_Quit_Panel\nclick quit"));
        // Play also stops when the game asks to quit, so it returns here although the run is over,
        // and success is exit code 0.
        Assert.True(game.Host.QuitRequested);
        // Read back from the file by a second connection, as the next launch would.
        using var db = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(game.Folder, "settings.db")};Mode=ReadOnly");
        // Opened while the game's own store is still open, so the value must have reached the file
        // by the time of quitting and not only on disposal.
        db.Open();
        using var read = db.CreateCommand();
        read.CommandText = "select value from settings where key = 'selectedCar'";
        Assert.Equal("1", Convert.ToString(read.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture));
    }
}
