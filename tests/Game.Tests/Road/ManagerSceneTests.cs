/*
 * Checks how the race scene looks when it starts and how its controls change it: panels, banner,
 * demolition, day and night, camera, pause and the selected car. Some tests go through
 * ManagerHost, whose callbacks prepare the store, the scene and the run manager; the others build
 * a GameHost, write settings, load the first scene and run a few frames before looking. Settings
 * are stored before the load because the scene reads them while starting. Time scale, volume and
 * ambient light are static, so the tests read them without going through the scene.
 */
using VoxelDash.Game.Services.RemoteConfig;
using VoxelDash.Platform.Services.Analytics;
using VoxelDash.Platform.Input;
using System.Numerics;
using VoxelDash.Game.Garage;
using VoxelDash.Game.Road;
using VoxelDash.Game.Scenes;
using VoxelDash.Game.Services.Gif;
using VoxelDash.Game.State;
using VoxelDash.Platform.Audio;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;
using VoxelDash.Platform.Services.Gif;
using VoxelDash.Platform.Storage;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Tests.Road;

public class ManagerSceneTests
{
    [Theory]
    // The names the run manager looks for, as they must stand in the scene.
    [InlineData("game_over_panel")]
    [InlineData("options panel")]
    [InlineData("loading")]
    [InlineData("Retry_vexilads")]
    [InlineData("best_distance_l")]
    [InlineData("Dialog_1KM")]
    [InlineData("ClosePass_Text")]
    [InlineData("count down text")]
    [InlineData("gameOverDemolishion panel")]
    [InlineData("TimeDemolishion text")]
    public void The_race_starts_with_its_end_options_loading_and_event_objects_hidden(string name)
    {
        using var road = ManagerHost.Open();
        // Present in the scene, so a misspelt name cannot pass for a hidden object.
        Assert.Contains(road.Host.World.Objects, go => go.Name == name);
        // Find passes over inactive objects, so a null here together with the check above means
        // present but hidden.
        Assert.Null(GameObject.Find(name));
    }

    /// <summary>
    /// A first-play dialog that has not been dismissed holds back both the interface and the
    /// banner. Without a dialog object there is nothing to wait for, so the last row shows both at
    /// once.
    /// </summary>
    [Theory]
    // race dialog dismissed, first-play dialog in the scene, interface and banner shown
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(false, false, true)]
    public void The_driving_interface_waits_for_the_first_play_dialog_when_there_is_one(bool dismissed, bool dialog, bool shown)
    {
        using var road = ManagerHost.Open(() =>
        {
            if (dismissed) SettingsStore.WriteString(Keys.RaceDialogOK, Keys.RaceDialogOKMarker);
        }, run => run.firstPlayDialog = dialog ? new GameObject("first dialog") : null);
        Assert.Equal(shown, road.Run.gameUI!.ActiveSelf);
        Assert.Equal(shown, road.Ads.Calls.Contains("DisplayBanner"));
        road.Run.Tutorial_GameUI_On();
        Assert.True(road.Run.gameUI.ActiveSelf);
    }

    /// <summary>
    /// The stored marker selects demolition before the scene starts. The length arrives as the text
    /// "90" and ends up as a number in both fields below, and the label named for the best distance
    /// carries the demolition best instead.
    /// </summary>
    [Fact]
    public void Demolition_hides_the_race_interface_and_takes_its_length_from_remote_configuration()
    {
        using var road = ManagerHost.Open(() =>
        {
            SettingsStore.WriteString(Keys.DemolishionGameplay, Keys.DemolishionGameplayMarker);
            SettingsStore.WriteString(Keys.RconfDemolitionTime, "90");
            SettingsStore.WriteFloat(Keys.BestDestroyedCars, 12f);
        });
        Assert.False(road.Run.gameUI!.ActiveSelf);
        Assert.Equal(90, road.Run.demolitionGameTime);
        Assert.Equal(90, road.Run.Int_demolition_time);
        Assert.Equal("BEST SCORE: 12", road.Run.bestDistanceText!.Value);
        road.Drive(100f, 50);
        // One second at 100 would add about 0.028 km in a race; in demolition the distance stays
        // at zero.
        Assert.Equal(0f, Manager.distance);
    }

    /// <summary>
    /// Text that is not a number must not break the start or reach the game length: the default is
    /// used in its place.
    /// </summary>
    [Fact]
    public void A_malformed_demolition_length_falls_back_to_a_minute()
    {
        using var road = ManagerHost.Open(() =>
        {
            SettingsStore.WriteString(Keys.DemolishionGameplay, Keys.DemolishionGameplayMarker);
            SettingsStore.WriteString(Keys.RconfDemolitionTime, "ninety");
        });
        Assert.Equal(Manager.DefaultDemolitionSeconds, road.Run.demolitionGameTime);
    }

    /// <summary>
    /// Dimming means an alpha of 0.3 and applies after the unlock; while nitro is still locked,
    /// both calls leave the alpha at 1.
    /// </summary>
    [Theory]
    [InlineData(true, 0.3f, 1f)]
    [InlineData(false, 1f, 1f)]
    public void The_nos_button_dims_while_nitro_is_unavailable_once_it_is_unlocked(bool unlocked, float dimmed, float restored)
    {
        using var road = ManagerHost.Open(() =>
        {
            if (unlocked) SettingsStore.WriteString(Keys.UnlockedWheelie, Keys.UnlockedWheelieMarker);
        });
        var image = road.Run.button_wheelie_text!.GetComponent<Image>()!;
        road.Run.NOSDisabled();
        Assert.Equal(dimmed, image.Color.A);
        road.Run.NOSEnabled();
        Assert.Equal(restored, image.Color.A);
    }

    /// <summary>
    /// Lamps are switched as a front and rear pair: car2 has both and loses both by day, while car3
    /// has a rear lamp without a front one and keeps it lit.
    /// </summary>
    [Fact]
    public void Night_and_day_switch_the_sun_the_sky_the_ambient_light_and_the_car_lights()
    {
        using var road = ManagerHost.Open();
        var run = road.Run;
        run.mainDirLight = new GameObject("sun");
        run.car2_light = new GameObject("head");
        run.car2_light_rear = new GameObject("rear");
        run.car3_light_rear = new GameObject("rear without head");
        run.skybox_night = new SkyLook(new Color(0f, 0f, 0.1f), new Color(0.1f, 0f, 0.2f), new Color(0.1f, 0.1f, 0.1f));
        run.Weather_Night();
        Assert.True(run.isNight);
        Assert.False(run.mainDirLight.ActiveSelf);
        Assert.Equal(Manager.NightAmbient, RenderSettings.AmbientLight);
        Assert.Equal(new Color(0.48f, 0.44f, 0.76f, 1f), RenderSettings.AmbientLight);
        Assert.Equal(new Color(0f, 0f, 0.1f), RenderSettings.SkyTopColor);
        Assert.True(run.car2_light.ActiveSelf && run.car2_light_rear.ActiveSelf);
        run.Weather_Day();
        Assert.False(run.isNight);
        Assert.True(run.mainDirLight.ActiveSelf);
        Assert.Equal(Manager.DayAmbient, RenderSettings.AmbientLight);
        Assert.Equal(new Color(0.736f, 0.68448f, 0.68448f, 1f), RenderSettings.AmbientLight);
        Assert.False(run.car2_light.ActiveSelf || run.car2_light_rear.ActiveSelf);
        Assert.True(run.car3_light_rear.ActiveSelf);
        Assert.Equal(["weather_night", "weather_day"], road.Events);
    }

    [Fact]
    public void The_camera_travels_to_the_second_view_at_ten_units_a_second_and_a_second_press_on_the_way_sends_it_back()
    {
        // The camera is placed before the scene starts, 10 units from the second view, so at ten
        // units a second a full journey lasts one second.
        using var road = ManagerHost.Open(() => new GameObject("Main Camera").AddComponent<Camera>().Transform.Position = new Vector3(18f, 5f, 0f));
        var run = road.Run;
        var camera = Camera.Main!.Transform;
        Assert.Equal(10f, run.camJourneyLength, 4);
        run.changeCameraPosition();
        road.Host.RunFrames(25);
        // 25 frames of 0.02 s are half a second, or 5 of the 10 units: X has gone from 18 to about
        // 13.
        Assert.InRange(camera.Position.X, 12.5f, 13.5f);
        run.changeCameraPosition();
        road.Host.RunFrame();
        // The return starts at the second view and not where the camera was: X jumps from about 13
        // to a little over 8 within one frame.
        Assert.InRange(camera.Position.X, 8f, 8.5f);
        // 60 frames last 1.2 s, longer than the one-second trip, so the camera must have stopped
        // exactly on its first position.
        road.Host.RunFrames(60);
        Assert.Equal(run.camPos1, camera.Position);
    }

    [Fact]
    public void The_application_pause_reaches_the_advert_service()
    {
        using var road = ManagerHost.Open();
        road.Host.SetPaused(true);
        Assert.True(road.Ads.ApplicationPaused);
        road.Host.SetPaused(false);
        Assert.False(road.Ads.ApplicationPaused);
    }

    /// <summary>
    /// An in-game advert blocks showing the banner but still lets it be hidden. With banners
    /// switched off, neither call reaches the advert service.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void The_banner_stays_away_while_an_in_game_advert_shows_or_banners_are_off(bool inGameAdvert, bool bannersOff, bool shown)
    {
        using var road = ManagerHost.Open(() =>
        {
            if (bannersOff) SettingsStore.WriteString(Keys.RconfNobannerAds, Keys.RconfNobannerAdsMarker);
        });
        road.Run.anzuAdsVisible = inGameAdvert;
        // The scene start may already have called the advert service, so those calls are dropped
        // to leave the ones made by the two methods below.
        road.Ads.Calls.Clear();
        road.Run.Show_Admob_Banner();
        Assert.Equal(shown, road.Ads.Calls.Contains("DisplayBanner"));
        road.Run.Hide_Admob_Banner();
        Assert.Equal(!bannersOff, road.Ads.Calls.Contains("HideBanner"));
    }

    /// <summary>
    /// The second value is the index of the one car left, or -1 when the selection fits no car. The
    /// selected car starts inactive, so finding it in the first two rows also proves that it was
    /// switched on. For a selection of 9 the active cars all stay, and the inactive one is still
    /// not found.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(0, 0)]
    [InlineData(9, -1)]
    public void AddCar_keeps_the_selected_car_and_destroys_the_others(int selected, int kept)
    {
        var cars = new GameObject?[CarIndex.Count];
        using var host = new GameHost(new HostOptions { Headless = true, NoStore = true },
            [new SceneDefinition("Level", _ =>
            {
                for (var i = 0; i < cars.Length; i++) cars[i] = new GameObject($"car {i}");
                cars[selected % CarIndex.Count]!.SetActive(false);
                new GameObject("AddCar").AddComponent<AddCar>(a => a.bikeObj = cars);
            })]);
        SettingsStore.WriteInt(Keys.SelectedCar, selected);
        host.LoadFirstScene("Level");
        host.RunFrames(2);
        for (var i = 0; i < cars.Length; i++)
        {
            var present = GameObject.Find($"car {i}") != null;
            Assert.Equal(kept < 0 ? i != selected % CarIndex.Count : i == kept, present);
        }
    }

    [Theory]
    [InlineData(false, GifRecorderState.Recording)]
    [InlineData(true, GifRecorderState.Paused)]
    public void The_desert_records_its_gif_from_the_start_unless_gifs_are_off(bool gifOff, GifRecorderState state)
    {
        using var host = new GameHost(new HostOptions { Headless = true, NoStore = true, HeadlessFrameTime = 0.02f }, GameScenes.BuildOrder);
        // Has to be stored before the scene loads, since recording begins with the scene.
        if (gifOff) SettingsStore.WriteString(Keys.GifOff, Keys.GifOffMarker);
        host.LoadFirstScene(SceneContract.Desert);
        host.RunFrames(3);
        Assert.Equal(state, GifCapture.Instance!.Recorder.State);
    }

    [Fact]
    public void In_the_desert_the_pause_button_opens_the_options_panel_whose_controls_resume_and_set_the_volume()
    {
        using var host = new GameHost(new HostOptions { Headless = true, NoStore = true, HeadlessFrameTime = 0.02f }, GameScenes.BuildOrder);
        // A returning player: the first race's tutorial keeps the driving interface away until it is dismissed.
        SettingsStore.WriteString(Keys.RaceDialogOK, Keys.RaceDialogOKMarker);
        host.LoadFirstScene(SceneContract.Desert);
        host.RunFrames(3);
        var run = Manager.Instance!;
        GameObject.Find(RaceHud.PauseName)!.GetComponent<Button>()!.Click();
        Assert.True(run.optionsPanel!.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        var panel = run.optionsPanel.Transform;
        // The slider stores its value at once, but the listener's volume is checked after the
        // resume, because the pause silences it.
        panel.FindDeep(RunPanels.VolumeSliderName)!.GetComponent<Slider>()!.Value = 0.6f;
        Assert.Equal(0.6f, SettingsStore.ReadFloat(Keys.Volume));
        panel.FindDeep(RunPanels.ResumeButtonName)!.GetComponent<Button>()!.Click();
        Assert.False(run.optionsPanel.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(0.6f, AudioListener.Volume);
    }

    /// <summary>
    /// Pausing sets the static time scale and listener volume to zero, and static values outlive a
    /// scene unless something restores them. Both must be back once the garage is loaded, or it
    /// would stand still and silent.
    /// </summary>
    [Fact]
    public void Leaving_the_paused_race_for_the_garage_gives_the_garage_its_time_and_the_stored_volume_back()
    {
        using var host = new GameHost(new HostOptions { Headless = true, NoStore = true, HeadlessFrameTime = 0.02f }, GameScenes.BuildOrder);
        SettingsStore.WriteFloat(Keys.Volume, 0.7f);
        SettingsStore.WriteString(Keys.RaceDialogOK, Keys.RaceDialogOKMarker);
        host.LoadFirstScene(SceneContract.Desert);
        host.RunFrames(3);
        GameObject.Find(RaceHud.PauseName)!.GetComponent<Button>()!.Click();
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(0f, AudioListener.Volume);

        Manager.Instance!.optionsPanel!.Transform.FindDeep(RunPanels.GarageButtonName)!.GetComponent<Button>()!.Click();
        host.RunFrames(5);
        Assert.Equal(SceneContract.Garage, SceneLoader.ActiveSceneName);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(0.7f, AudioListener.Volume);
        var turntable = GameObject.FindObjectOfType<rotateCar>()!.Transform;
        var before = turntable.Rotation;
        // The turntable turns with game time, so a changed rotation shows that time really runs
        // again.
        host.RunFrames(10);
        Assert.NotEqual(before, turntable.Rotation);
    }

    [Fact]
    public void The_day_night_button_and_its_key_bring_the_night_and_the_day_back()
    {
        var input = new ScriptedInput();
        using var host = new GameHost(new HostOptions { Headless = true, NoStore = true, HeadlessFrameTime = 0.02f }, GameScenes.BuildOrder) { Input = input };
        // A local analytics service, marked as initialised, stands ready before the scene starts
        // so that the weather events can be read back at the end.
        AnalyticsServices.Current = new LocalAnalytics(null, CollectionSwitches.Load(null));
        firebase_init_heron.isFirebaseInit = true;
        SettingsStore.WriteString(Keys.RaceDialogOK, Keys.RaceDialogOKMarker);
        host.LoadFirstScene(SceneContract.Desert);
        host.RunFrames(3);
        var run = Manager.Instance!;
        var button = GameObject.Find(RaceHud.DayNightName)!.GetComponent<Button>()!;
        Assert.False(run.isNight);

        button.Click();
        Assert.True(run.isNight);
        Assert.False(run.mainDirLight!.ActiveSelf);
        Assert.Equal(Manager.NightAmbient, RenderSettings.AmbientLight);

        // The key stays down for two frames and must switch just once; a second switch would bring
        // the night back and add a third event.
        input.Press(Key.N);
        host.RunFrames(2);
        input.Release(Key.N);
        host.RunFrames(2);
        Assert.False(run.isNight);
        Assert.True(run.mainDirLight.ActiveSelf);
        Assert.Equal(["weather_night", "weather_day"],
            ((LocalAnalytics)AnalyticsServices.Current).Recent.Select(e => e.Name).Where(n => n.StartsWith("weather_", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_desert_keeps_its_one_built_car_in_the_car_list_and_runs_a_race()
    {
        using var host = new GameHost(new HostOptions { Headless = true, NoStore = true, HeadlessFrameTime = 0.02f }, GameScenes.BuildOrder);
        SettingsStore.WriteInt(Keys.SelectedCar, CarIndex.Jeep);
        host.LoadFirstScene(SceneContract.Desert);
        host.RunFrames(3);
        Assert.NotNull(Manager.Instance);
        Assert.True(returnButton.Instance!.inGamePlay);
        Assert.Equal(returnButton.RoadLevel, returnButton.Instance.currentLevelID);
        // The car found by its tag must be the very object in the Jeep's slot, so AddCar's removal
        // of unselected cars has left it alone.
        Assert.Equal(GameObject.FindWithTag(SceneContract.CarTag), GameObject.FindObjectOfType<AddCar>()!.bikeObj[CarIndex.Jeep]);
    }
}
