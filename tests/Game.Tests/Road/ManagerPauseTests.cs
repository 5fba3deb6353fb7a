/*
 * Checks what pausing, restarting, leaving for the garage and wiping the stored keys do to a run.
 * The tests use the headless ManagerHost, where 50 frames make a second, and most open it through
 * OpenRace, which stores a volume of 0.4 to compare with later. Time scale, volume and the score
 * totals are static, so the tests read them directly, while adverts and analytics are checked
 * through the calls and events the host has recorded. Restart and garage run from both the pause
 * and the end screen, since each reports its own event.
 */
using VoxelDash.Game.Road;
using VoxelDash.Game.Scenes;
using VoxelDash.Game.State;
using VoxelDash.Platform.Audio;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Tests.Road;

public class ManagerPauseTests
{
    /// <summary>
    /// The keys are written before the scene starts. The dialog key marks the race dialog as
    /// already answered.
    /// </summary>
    private static ManagerHost OpenRace(bool demolition = false) => ManagerHost.Open(() =>
    {
        SettingsStore.WriteString(Keys.RaceDialogOK, Keys.RaceDialogOKMarker);
        SettingsStore.WriteFloat(Keys.Volume, 0.4f);
        if (demolition) SettingsStore.WriteString(Keys.DemolishionGameplay, Keys.DemolishionGameplayMarker);
    });

    [Fact]
    public void The_options_panel_stops_the_run_and_silences_it_and_closing_it_brings_back_the_stored_volume()
    {
        using var road = OpenRace();
        road.Drive(100f, 10);
        Assert.Equal(0.4f, AudioListener.Volume);
        road.Run.openOptionsPanel();
        var paused = Manager.distance;
        // Drive keeps setting the speed to 100 through the pause, so an unchanged distance shows
        // that the run has stopped and not merely the car.
        road.Drive(100f, 50);
        Assert.Equal(paused, Manager.distance);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(0f, AudioListener.Volume);
        Assert.True(road.Run.optionsPanel!.ActiveSelf);
        Assert.False(road.Run.gameUI!.ActiveSelf);
        Assert.True(road.State.inPaused);

        road.Run.closeOptionsPanel();
        road.Drive(100f, 5);
        Assert.True(Manager.distance > paused);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(0.4f, AudioListener.Volume);
        Assert.False(road.Run.optionsPanel.ActiveSelf);
        Assert.True(road.Run.gameUI.ActiveSelf);
        Assert.True(road.State.inGamePlay);
        // The full list is compared, so one pause and one resume must report one event each, with
        // nothing else in between.
        Assert.Equal(["race_pause", "race_unpause"], road.Events);
    }

    [Fact]
    public void On_the_end_screen_the_options_panel_keeps_the_time_running_and_closing_it_leaves_the_end_panel_hidden()
    {
        // After a crash there is no run left to stop, so unlike a pause this leaves the time scale
        // at 1 and the volume as stored.
        using var road = OpenRace();
        road.Run.Crash();
        road.Run.openOptionsPanel();
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(0.4f, AudioListener.Volume);
        Assert.False(road.Run.gameOverPanel!.ActiveSelf);
        road.Run.closeOptionsPanel();
        Assert.False(road.Run.optionsPanel!.ActiveSelf);
        // Opening the options hid the end panel, and closing them does not bring it back.
        Assert.False(road.Run.gameOverPanel.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void The_back_key_pauses_and_resumes_the_run_and_does_nothing_on_the_end_screen()
    {
        using var road = OpenRace();
        // Back presses and releases the key over two frames, so each call counts as one press and
        // toggles the panel once.
        road.Back();
        Assert.True(road.Run.optionsPanel!.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        road.Back();
        Assert.False(road.Run.optionsPanel.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        // The same key that has just opened and closed the panel must now leave it shut.
        road.Run.Crash();
        road.Back();
        Assert.False(road.Run.optionsPanel.ActiveSelf);
    }

    [Theory]
    [InlineData(false, true, "race_restart_pause", "ShowInterstitial Restart_Race")]
    [InlineData(false, false, "race_restart_endscreen", "ShowInterstitial Restart_Race")]
    [InlineData(true, true, "demolition_restart_pause", "ShowInterstitial Restart_Demolition")]
    [InlineData(true, false, "demolition_restart_endscreen", "ShowInterstitial Restart_Demolition")]
    public void A_restart_asks_for_its_interstitial_at_once_and_reloads_the_scene_half_a_second_later(bool demolition, bool fromPause,
        string restartEvent, string interstitial)
    {
        using var road = OpenRace(demolition);
        // An interstitial has to be loaded for the request to be recorded as shown.
        road.Ads.SetInterstitialLoaded(true);
        if (fromPause) road.Run.openOptionsPanel();
        else road.Run.Crash();
        (Manager.distance, Manager.scorePoints, Manager.scoreDemolishionPoints) = (1f, 2f, 3f);
        // Kept to tell a reload from the same scene running on, since both have the same name.
        var first = road.Run;
        road.Run.restart();
        Assert.Contains(interstitial, road.Ads.Calls);
        Assert.Contains(restartEvent, road.Events);
        // Coming from the pause, time scale and volume were both 0, so restart has to restore them
        // itself.
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(0.4f, AudioListener.Volume);
        Assert.Equal((0f, 0f, 0f), (Manager.distance, Manager.scorePoints, Manager.scoreDemolishionPoints));
        // Twenty frames are 0.4 seconds, short of the delay, and ten more make 0.6, just past it.
        road.Host.RunFrames(20);
        Assert.Same(first, Manager.Instance);
        road.Host.RunFrames(10);
        Assert.NotSame(first, Manager.Instance);
        Assert.Equal(SceneContract.Desert, SceneLoader.ActiveSceneName);
    }

    [Fact]
    public void Without_interstitials_a_restart_shows_none()
    {
        using var road = ManagerHost.Open(() => SettingsStore.WriteString(Keys.RconfNointerstitialAds, Keys.RconfNointerstitialAdsMarker));
        // One is ready to show, so its absence below comes from the stored setting.
        road.Ads.SetInterstitialLoaded(true);
        road.Run.restart();
        Assert.DoesNotContain(road.Ads.Calls, call => call.StartsWith("ShowInterstitial", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false, true, "race_backtomenu_pause")]
    [InlineData(false, false, "race_backtomenu_endscreen")]
    [InlineData(true, true, "demolition_backtomenu_pause")]
    [InlineData(true, false, "demolition_backtomenu_endscreen")]
    public void The_garage_button_clears_the_totals_and_loads_the_garage_without_an_interstitial(bool demolition, bool fromPause, string leaveEvent)
    {
        using var road = OpenRace(demolition);
        // Loaded although none is expected, so that the last check cannot pass merely for want of
        // an advert.
        road.Ads.SetInterstitialLoaded(true);
        if (fromPause) road.Run.openOptionsPanel();
        else road.Run.Crash();
        (Manager.distance, Manager.scorePoints, Manager.scoreDemolishionPoints) = (1f, 2f, 3f);
        road.Run.garage();
        // The loading screen and cleared totals are checked before any frame runs, so garage must
        // do both at once; the scene itself changes in the frames after.
        Assert.True(road.Run.loadingScreen!.ActiveSelf);
        Assert.Contains(leaveEvent, road.Events);
        Assert.Equal((0f, 0f, 0f), (Manager.distance, Manager.scorePoints, Manager.scoreDemolishionPoints));
        road.Host.RunFrames(3);
        Assert.Equal(SceneContract.Garage, SceneLoader.ActiveSceneName);
        Assert.DoesNotContain(road.Ads.Calls, call => call.StartsWith("ShowInterstitial", StringComparison.Ordinal));
    }

    [Fact]
    public void Deleting_all_stored_keys_keeps_only_the_volume_the_slider_shows()
    {
        using var road = OpenRace();
        SettingsStore.WriteFloat(Keys.BestScore, 50f);
        // Differs from the stored 0.4, so the final check tells the slider's value from the old
        // one.
        road.Run.volumeSlider!.Value = 0.25f;
        road.Run.DeleteAllStoredKeys();
        Assert.False(SettingsStore.Has(Keys.BestScore));
        // The dialog key was written by OpenRace, so settings go as well as records.
        Assert.False(SettingsStore.Has(Keys.RaceDialogOK));
        Assert.Equal(0.25f, SettingsStore.ReadFloat(Keys.Volume));
    }
}
