/*
 * Exercises timeInGame in two roles: adding a level's play time to a stored total when the level
 * ends, and opening the city's remove-banners panel after a configured delay. CityWithTimer builds
 * the city controller, its closed panel and the timer; EnableOffer writes the two settings the
 * offer needs. The offer tests write those settings and set the static flags before starting the
 * scene, then advance the clock in 0.05 s frames and inspect the panel, the events or
 * start_checking.
 */
using VoxelDash.Game.City;
using VoxelDash.Game.Road;
using VoxelDash.Game.Scenes;
using VoxelDash.Game.Services.Ads;
using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Tests.Services;

/// <summary>The level play timer: minutes of play into "Time_InGame", and the city's remove-banners offer.</summary>
public sealed class AdsPlayTimerTests : IDisposable
{
    private readonly AdsHost _game = new(frameTime: 0.05f);

    public void Dispose() => _game.Dispose();

    private static GameObject CityWithTimer()
    {
        var panel = new GameObject("rembads_panel");
        panel.SetActive(false);
        new GameObject("mapManager").AddComponent<mapManager>(m => m.rembads_panel = panel);
        new GameObject("timeInGame").AddComponent<timeInGame>();
        return panel;
    }

    private void EnableOffer(string seconds)
    {
        SettingsStore.WriteString(Keys.RconfRembadsPopupEnabler, Keys.RconfRembadsPopupEnablerMarker);
        SettingsStore.WriteString(Keys.RconfTimerRembadsPopup, seconds);
    }

    /// <summary>
    /// PlayMinutes rounds seconds / 60 to the nearest whole number: 30 s is 0.5 and gives 0, 90 s
    /// is 1.5 and gives 2, 150 s is 2.5 and gives 2, 210 s is 3.5 and gives 4.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(29.5f, 0)]
    [InlineData(30f, 0)]
    [InlineData(31f, 1)]
    [InlineData(89f, 1)]
    [InlineData(90f, 2)]
    [InlineData(150f, 2)]
    [InlineData(210f, 4)]
    [InlineData(270f, 4)]
    public void Play_time_counts_in_whole_minutes_with_halves_going_to_the_even_neighbour(float seconds, int minutes) =>
        Assert.Equal(minutes, timeInGame.PlayMinutes(seconds));

    [Theory]
    [InlineData(25f, 7)]
    [InlineData(89f, 8)]
    [InlineData(150f, 9)]
    public void Leaving_the_city_adds_its_minutes_of_play_to_the_stored_total(float seconds, int total)
    {
        _game.Scene(SceneContract.MainMap, () => CityWithTimer()).Start(SceneContract.MainMap);
        // Written after the scene has started, so the total must be read when the level ends. With
        // 7 stored, 89 s of play rounds to 1 minute and gives 8.
        SettingsStore.WriteInt(Keys.TimeInGame, 7);
        // Start has already run a frame, so the time since the level loaded is taken off to leave
        // at the intended second.
        _game.RunSeconds(seconds - Time.TimeSinceLevelLoad);
        _game.Host.World.Scenes.LoadNow(SceneContract.Garage);
        Assert.Equal(total, SettingsStore.ReadInt(Keys.TimeInGame));
    }

    [Fact]
    public void The_remove_banners_offer_opens_once_after_its_time_when_a_rewarded_video_is_available()
    {
        EnableOffer("5");
        _game.Scripted.SetRewardedAvailable(true);
        GameObject? panel = null;
        _game.Scene(SceneContract.MainMap, () => panel = CityWithTimer()).Start(SceneContract.MainMap);
        // Just short of the 5 s setting the panel is still shut; the next 1.2 s carries the clock
        // past it.
        _game.RunSeconds(4.9f);
        Assert.False(panel!.ActiveSelf);

        _game.RunSeconds(1.2f);
        Assert.True(panel.ActiveSelf);
        Assert.Contains("HideBanner", _game.Scripted.Calls);
        // Closing the panel by hand and running on shows that the timer does not open it a second
        // time.
        panel.SetActive(false);
        _game.RunSeconds(3f);
        Assert.False(panel.ActiveSelf);
        Assert.Single(_game.Events, e => e == "rembads_panel_city");
    }

    [Fact]
    public void Without_a_rewarded_video_at_its_time_the_offer_is_not_tried_again_in_that_visit()
    {
        EnableOffer("2");
        GameObject? panel = null;
        _game.Scene(SceneContract.MainMap, () => panel = CityWithTimer()).Start(SceneContract.MainMap);
        _game.RunSeconds(3.5f);
        // The video becomes available only after the 2 s mark has passed, and the timer has by
        // then dropped its check, as start_checking shows.
        _game.Scripted.SetRewardedAvailable(true);
        _game.RunSeconds(3f);
        Assert.False(panel!.ActiveSelf);
        Assert.False(timeInGame.Instance!.start_checking);
    }

    [Theory]
    [InlineData("offer dismissed before")]
    [InlineData("banners already removed")]
    [InlineData("switch off")]
    [InlineData("timer not a number")]
    [InlineData("road scene")]
    public void The_offer_timer_is_not_armed(string reason)
    {
        Log.Clear();
        // Each reason breaks one condition and leaves the other settings in place, so that
        // condition alone keeps the timer unarmed. The text "4 min" does not parse as a number and
        // is also logged together with its key.
        EnableOffer(reason == "timer not a number" ? "4 min" : "1");
        if (reason == "switch off") SettingsStore.Remove(Keys.RconfRembadsPopupEnabler);
        if (reason == "offer dismissed before") mapManager.dismissed_popup_city = true;
        if (reason == "banners already removed") timeInGame.bannerAdsRemoved = true;
        _game.Scripted.SetRewardedAvailable(true);
        var scene = reason == "road scene" ? SceneContract.Desert : SceneContract.MainMap;
        _game.Scene(scene, () =>
        {
            if (scene == SceneContract.Desert) new GameObject("timeInGame").AddComponent<timeInGame>();
            else CityWithTimer();
        }).Start(scene);
        _game.RunSeconds(3f);

        Assert.False(timeInGame.Instance!.start_checking);
        Assert.DoesNotContain("rembads_panel_city", _game.Events);
        Assert.Equal(reason == "timer not a number", Log.Contains("\"RCONF_TIMER_REMBADS_POPUP\" = \"4 min\""));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Removing_the_banners_on_the_road_hides_the_banner_there_unless_banners_are_off_anyway(bool switchedOff, bool hidden)
    {
        if (switchedOff) SettingsStore.WriteString(Keys.RconfNobannerAds, Keys.RconfNobannerAdsMarker);
        _game.Scene(SceneContract.Desert, () => new GameObject("Manager").AddComponent<Manager>()).Start(SceneContract.Desert);
        timeInGame.Hide_Banners();
        Assert.True(timeInGame.bannerAdsRemoved);
        // With banners off remotely no hide call is made, yet the removed flag is still set.
        Assert.Equal(hidden, _game.Scripted.Calls.Contains("HideBanner"));
    }
}
