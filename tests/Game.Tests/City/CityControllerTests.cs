/*
 * Exercises the city controller and the pieces around it: jump timing, advert counting, the banner
 * flasher, day and night, the pause panel, stunt props and the map camera. Apart from the pure
 * name and number checks, a test starts a headless CityGame, calls the controller or feeds
 * scripted input, runs frames, and then reads panels, stored settings, logged events and the list
 * of advert calls. Settings the city must find on entry go into the CityGame's store action, which
 * runs before the city scene is loaded. Game time moves with the frames, 50 to a second, so waits
 * don't depend on the real clock.
 */
using System.Numerics;
using VoxelDash.Game.City;
using VoxelDash.Game.Road;
using VoxelDash.Game.Scenes;
using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;
using VoxelDash.Platform.Rendering;
using VoxelDash.Platform.Services.GameServices;
using VoxelDash.Platform.Storage;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Tests.City;

public class CityControllerTests
{
    /// <summary>
    /// The value is rounded to hundredths before the whole minutes are taken off: 59.996 becomes
    /// 60.00, which is one full minute, and so reads 0.00 rather than 60.00. Likewise 65.25 loses
    /// its minute and reads 5.25.
    /// </summary>
    [Theory]
    [InlineData(3.456f, "3.46")]
    [InlineData(65.25f, "5.25")]
    [InlineData(0.999f, "1.00")]
    [InlineData(7.5f, "7.50")]
    [InlineData(0f, "0.00")]
    [InlineData(120f, "0.00")]
    [InlineData(59.996f, "0.00")]
    public void Air_time_reads_seconds_and_hundredths_with_whole_minutes_dropped(float seconds, string shown) =>
        Assert.Equal(shown, mapManager.FormatTime(seconds));

    /// <summary>A jump of the given length, as the car's probe reports it.</summary>
    private static void Jump(CityGame game, float seconds)
    {
        // Start and stop must enclose the frames, because the air time is whatever game time
        // passes between the two calls.
        game.City.StartTimer();
        game.Seconds(seconds);
        game.City.StopTimer();
    }

    /// <summary>
    /// The times bracket two thresholds: the running timer appears between 0.2 and 0.4 seconds of
    /// air, and a result needs more than 0.4 but no more than 0.6.
    /// </summary>
    [Fact]
    public void A_short_jump_shows_the_running_timer_but_no_result_and_a_longer_one_shows_and_keeps_its_record()
    {
        // The signed-in services are put in place before the game starts, so the city has them
        // from its first frame.
        var services = new ScriptedGameServices { IsSignedIn = true };
        GameServicesHost.Current = services;
        using var game = new CityGame();
        game.City.StartTimer();
        game.Seconds(0.2f);
        Assert.False(game.City.timerAir!.ActiveSelf);
        game.Seconds(0.2f);
        Assert.True(game.City.timerAir.ActiveSelf);
        // The jump ends at 0.4 seconds, long enough for the running timer to have appeared but too
        // short for a result, so nothing may be stored.
        game.City.StopTimer();
        Assert.False(game.City.timerScore!.ActiveSelf);
        Assert.False(SettingsStore.Has(Keys.AirTimeScore));

        Jump(game, 0.6f);
        Assert.True(game.City.timerScore.ActiveSelf);
        Assert.Equal("0.60 s", game.City.timerScoreText!.Value);
        Assert.True(game.City.newRecordTxt!.ActiveSelf);
        Assert.Equal(0.6f, SettingsStore.ReadFloat(Keys.AirTimeScore), 2);

        // A longer jump landing while the result still blinks shows nothing and keeps no record.
        Jump(game, 0.9f);
        Assert.Equal(0.6f, SettingsStore.ReadFloat(Keys.AirTimeScore), 2);
        // Three seconds outlast the blinking result. The next jump of 0.7 beats the stored 0.6 but
        // not the ignored 0.9, so storing it also shows that the 0.9 left no trace.
        game.Seconds(3f);
        Assert.False(game.City.timerScore.ActiveSelf);
        Jump(game, 0.7f);
        Assert.Equal(0.7f, SettingsStore.ReadFloat(Keys.AirTimeScore), 2);
    }

    /// <summary>
    /// With no remote value the count is 4, so 8 exits give 2 events, and text that is no number
    /// ("four") gives the same count. A remote 3 turns 7 exits into 2 events, with the last exit
    /// left over. Switching interstitials off changes the adverts shown but not the events.
    /// </summary>
    [Theory]
    // remote exits per interstitial (null: absent), interstitials switched off, exits, map-exit events, interstitials asked for
    [InlineData(null, false, 8, 2, 2)]
    [InlineData("1", false, 3, 3, 3)]
    [InlineData("3", false, 7, 2, 2)]
    [InlineData(null, true, 8, 2, 0)]
    [InlineData("four", false, 4, 1, 1)]
    public void Leaving_the_map_counts_towards_the_interstitial_and_logs_at_the_count_even_when_none_shows(
        string? remote, bool noInterstitials, int exits, int events, int shown)
    {
        // The remote values are written before the scene loads, so the controller finds them when
        // it starts.
        using var game = new CityGame(() =>
        {
            if (remote != null) SettingsStore.WriteString(Keys.RconfAdsCoutnBetweenMapExit, remote);
            if (noInterstitials) SettingsStore.WriteString(Keys.RconfNointerstitialAds, Keys.RconfNointerstitialAdsMarker);
        });
        for (var i = 0; i < exits; i++)
        {
            // An interstitial is used up when shown, so one is made ready before each exit;
            // otherwise a missing advert could be mistaken for a wrong count.
            game.Ads.SetInterstitialLoaded(true);
            game.City.ShowInterstitial_ExitMap();
        }
        Assert.Equal(events, game.Events.Count(e => e == "ad_interstitial_mapexit"));
        Assert.Equal(shown, game.Ads.Calls.Count(c => c == "ShowInterstitial City_Exit_Map"));
    }

    [Fact]
    public void Every_second_train_exit_asks_for_the_train_interstitial()
    {
        using var game = new CityGame();
        for (var exit = 1; exit <= 5; exit++)
        {
            game.Ads.SetInterstitialLoaded(true);
            game.City.ShowInterstitial_ExitTrain();
            // Integer division gives the running total after each exit: 0, 1, 1, 2, 2. Checking
            // inside the loop pins the event to the second and fourth exits, not just to a total
            // of two.
            Assert.Equal(exit / 2, game.Events.Count(e => e == "ad_interstitial_trainexit"));
        }
        Assert.Equal(2, game.Ads.Calls.Count(c => c == "ShowInterstitial City_Exit_Train"));
    }

    [Fact]
    public void Dismissing_the_remove_banners_offer_brings_the_banner_back_and_keeps_the_offer_away_for_the_run()
    {
        using var game = new CityGame();
        game.City.Open_RemoveBannerAds_Panel();
        Assert.True(game.City.rembads_panel!.ActiveSelf);
        // Entering the city asks for a banner too, so the earlier calls are cleared to make sure
        // the DisplayBanner found below comes from the dismissal.
        game.Ads.Calls.Clear();
        game.City.Exit_RemoveBannerAds_Panel_Dismissed();
        Assert.False(game.City.rembads_panel.ActiveSelf);
        // The flag is static, so it belongs to the run and not to one controller, and it outlives
        // a reload of the city.
        Assert.True(mapManager.dismissed_popup_city);
        Assert.Contains("DisplayBanner", game.Ads.Calls);
        Assert.Equal(["rembads_panel_city", "rembads_panel_dismissed_city"], game.Events.Where(e => e.StartsWith("rembads", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Both custom values are counted from the start of a period. With 10 and 30 the banner goes at
    /// 10 seconds and returns at 30, when the next period begins, so it is gone again from 40. A
    /// hiding that lasted 30 seconds would still be on at 35, where the banner is expected.
    /// </summary>
    [Theory]
    // custom timing (show, hide seconds) or the default; seconds into the scene; banner shown then
    [InlineData(null, null, 59.5f, true)]
    [InlineData(null, null, 62f, false)]
    [InlineData(null, null, 67f, true)]
    [InlineData(null, null, 127f, false)]
    [InlineData("10", "30", 20f, false)]
    [InlineData("10", "30", 35f, true)]
    [InlineData("10", "30", 45f, false)]
    public void The_banner_flasher_takes_the_banner_away_for_a_while_of_every_period(string? show, string? hide, float at, bool shown)
    {
        using var game = new CityGame(() =>
        {
            SettingsStore.WriteString(Keys.RconfBannerFlasher, Keys.RconfBannerFlasherMarker);
            if (show == null) return;
            SettingsStore.WriteString(Keys.RconfBannerFlasherCustom, Keys.RconfBannerFlasherCustomMarker);
            SettingsStore.WriteString(Keys.RconfBannerFlasherShowtime, show);
            SettingsStore.WriteString(Keys.RconfBannerFlasherHidetime, hide!);
        });
        game.Seconds(at);
        // The latest of the two calls tells whether the banner is up now. If neither was ever
        // made, the result is null and the comparison fails.
        var last = game.Ads.Calls.LastOrDefault(c => c is "DisplayBanner" or "HideBanner");
        Assert.Equal(shown ? "DisplayBanner" : "HideBanner", last);
    }

    [Fact]
    public void Night_switches_the_sun_off_and_the_car_lamps_on_and_day_brings_back_the_haze_that_hides_the_city_edge()
    {
        using var game = new CityGame();
        var city = game.City;
        // Lamps are kept per car, so the selected car's index picks the pair that belongs to the
        // car being driven.
        var head = city.carLights[CarFactory.SelectedCar()]!;
        city.Weather_Night();
        Assert.False(city.mainDirLight!.ActiveSelf);
        Assert.True(head.ActiveSelf);
        Assert.Equal(Manager.NightAmbient, RenderSettings.AmbientLight);
        // The fog distance is spoiled on purpose, so the later check passes only if Weather_Day
        // writes the haze distance itself.
        RenderSettings.FogEndDistance = 40f;
        city.Weather_Day();
        Assert.True(city.mainDirLight.ActiveSelf);
        Assert.False(head.ActiveSelf);
        Assert.True(RenderSettings.Fog);
        Assert.Equal(city.hazeEnd, RenderSettings.FogEndDistance);
        // If the haze ended beyond the camera's far plane, buildings would be cut off in plain
        // view instead of fading out.
        Assert.True(city.hazeEnd <= city.cameraMain!.FarClipPlane, "the haze must close before the city stops being drawn");
        Assert.Equal(["weather_night_city", "weather_day_city"], game.Events.Where(e => e.StartsWith("weather", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_pause_panel_restarts_the_city_with_its_interstitial_and_its_garage_button_goes_home()
    {
        using var game = new CityGame();
        game.Ads.SetInterstitialLoaded(true);
        game.City.pauseMap();
        Click(game, CityNames.RestartButton);
        // Pausing stops game time, so the restart has to set it running again or the reloaded city
        // would stand still.
        Assert.Equal(1f, Time.TimeScale);
        Assert.Contains("ShowInterstitial Restart_City", game.Ads.Calls);
        // The City property follows the current instance, so the old controller is held here to
        // tell a real reload from a panel that merely closed.
        var before = game.City;
        game.Seconds(1f);
        Assert.NotSame(before, mapManager.Instance);
        Assert.Contains("city_restart", game.Events);

        // This is the new controller of the reloaded city; the panel and buttons looked up from
        // here on belong to it.
        game.City.pauseMap();
        Click(game, CityNames.GarageButton);
        game.Seconds(0.5f);
        Assert.Equal(SceneContract.Garage, SceneLoader.ActiveSceneName);
        Assert.Contains("city_backtomenu", game.Events);
    }

    private static void Click(CityGame game, string name)
    {
        // The button is clicked through its component, without the pointer, so its place on the
        // screen doesn't matter. The frame afterwards lets the click take effect.
        game.Object(name).GetComponent<Button>()!.Click();
        game.Host.RunFrame();
    }

    /// <summary>
    /// The bare name is number 1, and numbered names start at 2. That is why "Trampoline1" gives
    /// null, as do a leading zero, a number above the count and any other ending such as "(Clone)".
    /// </summary>
    [Theory]
    [InlineData("Trampoline", StuntProps.Trampoline, StuntProps.Trampolines, 1)]
    [InlineData("Trampoline6", StuntProps.Trampoline, StuntProps.Trampolines, 6)]
    [InlineData("Trampoline7", StuntProps.Trampoline, StuntProps.Trampolines, null)]
    [InlineData("Trampoline02", StuntProps.Trampoline, StuntProps.Trampolines, null)]
    [InlineData("Trampoline1", StuntProps.Trampoline, StuntProps.Trampolines, null)]
    [InlineData("Fire_Ring10", StuntProps.FireRing, StuntProps.FireRings, 10)]
    [InlineData("Fire_Ring11", StuntProps.FireRing, StuntProps.FireRings, null)]
    [InlineData("collider_firebase", StuntProps.RampSensor, StuntProps.RampSensors, 1)]
    [InlineData("collider_firebase5", StuntProps.RampSensor, StuntProps.RampSensors, 5)]
    [InlineData("collider_firebase(Clone)", StuntProps.RampSensor, StuntProps.RampSensors, null)]
    public void A_prop_reports_the_number_its_name_gives(string name, string prefix, int count, int? number) =>
        Assert.Equal(number, StuntProps.Number(name, prefix, count));

    /// <summary>
    /// Covers the gap between the touch and the delayed search for the car: the pad must remember
    /// the touch and throw later, not drop it.
    /// </summary>
    [Fact]
    public void A_trampoline_touched_before_the_car_is_known_throws_it_once_the_lookup_is_done()
    {
        using var game = new CityGame();
        var pad = game.Object(StuntProps.Trampoline);
        var bounce = pad.GetComponent<triggerBounce>()!;
        var body = game.Car.GetComponent<Rigidbody>()!;
        body.Position = pad.Transform.Position + Vector3.UnitY * 0.6f;
        body.Velocity = Vector3.Zero;
        // The car starts at rest 0.6 above the pad, and the loop gives it up to ten frames to
        // touch. The bounce flag then means a throw is owed.
        for (var i = 0; i < 10 && !bounce.bounce; i++) game.Host.RunFrame();
        Assert.True(bounce.bounce);
        // No event and almost no upward speed show that the touch has been noted but the throw
        // hasn't happened yet.
        Assert.DoesNotContain("city_trampoline1", game.Events);
        Assert.True(body.Velocity.Y < 1f);
        // The flag clears when the throw is made. The wait allows half a second beyond the lookup
        // delay, and the level time checked below shows that the throw didn't come before it.
        for (var i = 0; i < (triggerBounce.FindCarDelay + 0.5f) * CityGame.FramesPerSecond && bounce.bounce; i++) game.Host.RunFrame();
        Assert.False(bounce.bounce);
        Assert.True(Time.TimeSinceLevelLoad >= triggerBounce.FindCarDelay);
        Assert.Single(game.Events, e => e == "city_trampoline1");
        Assert.True(body.Velocity.Y > 5f, $"the car rises at {body.Velocity.Y} m/s");
    }

    [Fact]
    public void The_map_camera_opens_over_the_car_pans_with_a_drag_and_zooms_with_the_wheel_within_its_bounds()
    {
        using var game = new CityGame();
        game.City.ToggleMap();
        game.Host.RunFrame();
        var map = TouchCamera.Instance!;
        // The camera is placed at a fixed offset from the car, so opening the map has to centre it
        // on where the car is now.
        Assert.True(Vector3.Distance(game.Car.Transform.Position + TouchCamera.Offset, map.Transform.Position) < 0.01f);
        var start = map.Transform.Position;
        // Press, move and release each get a frame of their own, because the camera has to see the
        // pointer in two places while it is held down to make a drag of it.
        game.Input.SetPointer(new Vector2(600, 400), true);
        game.Host.RunFrame();
        game.Input.SetPointer(new Vector2(500, 400), true);
        game.Host.RunFrame();
        game.Input.SetPointer(new Vector2(500, 400), false);
        game.Host.RunFrame();
        Assert.True(Vector3.Distance(start, map.Transform.Position) > 1f, "a drag moves the map");
        for (var notch = 0; notch < 60; notch++)
        {
            game.Input.Scroll(-1f);
            game.Host.RunFrame();
            // While the wheel is turning, the size may overshoot the upper bound by a fifth. Once
            // the scrolling rests it has to be back within the strict bounds, which are checked
            // after the pause below.
            Assert.InRange(map.cam!.OrthographicSize, TouchCamera.MinSize, TouchCamera.MaxSize * 1.2f);
        }
        game.Seconds(0.5f);
        // One more notch after settling, with a short wait, shows that a single step at the limit
        // also comes back inside the bounds.
        game.Input.Scroll(-1f);
        game.Seconds(0.2f);
        Assert.InRange(map.cam!.OrthographicSize, TouchCamera.MinSize, TouchCamera.MaxSize);
        game.City.ToggleMap();
        game.Host.RunFrame();
        Assert.False(map.GameObject.ActiveSelf);
    }

    [Fact]
    public void Nitro_notices_dim_and_light_the_nitro_button_only_once_nitro_is_unlocked()
    {
        // The unlock is stored before the city loads; the two notices then switch the button's
        // alpha between its dim and lit values.
        using var game = new CityGame(() => SettingsStore.WriteString(Keys.UnlockedWheelie, Keys.UnlockedWheelieMarker));
        var image = game.City.button_wheelie_text!.GetComponent<Image>()!;
        game.City.WheelieDisabledMap();
        Assert.Equal(mapManager.NosUnavailableAlpha, image.Color.A);
        game.City.WheelieEnabledMap();
        Assert.Equal(mapManager.NosAvailableAlpha, image.Color.A);
    }
}
