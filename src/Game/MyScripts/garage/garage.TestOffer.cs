using VoxelDash.Game.Road;
using VoxelDash.Game.Services.Ads;
using VoxelDash.Game.Services.Analytics;
using VoxelDash.Game.Services.RemoteConfig;
using VoxelDash.Game.State;
using VoxelDash.Platform.Audio;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.Ads;
using VoxelDash.Platform.Services.RemoteConfig;
using VoxelDash.Platform.Storage;
using VoxelDash.Platform.UI;

#pragma warning disable CS8981 // the controller keeps the game's own lower-case name
namespace VoxelDash.Game.Garage;

// The test offer: now and then a locked car, lent for one run for a rewarded video.
public sealed partial class garage
{
    /// <summary>The candidates of the last generation, and the one picked.</summary>
    public readonly List<string> unlockedC = new();
    public string generated_string = "";

    /// <summary>The check's first-visit step has run in this garage visit.</summary>
    public bool testoffer_once_per_menu;

    public Text? test_car_name;
    /// <summary>One picture per entry, in the entries' order.</summary>
    public GameObject?[] test_car_img = new GameObject?[TestOfferEntries.All.Count];
    public Image? rv_button;
    public GameObject? rv_background, rv_text_get, rv_text_watchvid, rv_shiny_RC, rv_shiny_switcher;
    public Sprite? yellow_img_rv;
    public AudioClip? sound_shiny;

    partial void Check_TestOffer() => Check_Test_Offer();

    /// <summary>On entering the car choice: the offer's first-visit and played-games steps.</summary>
    public void Check_Test_Offer()
    {
        if (!SettingsStore.Has(Keys.RconfTestOffers) || !splash_screen.normalSplashDone || !AdServices.Current.IsRewardedVideoAvailable()) return;
        var launches = SettingsStore.ReadInt(Keys.TimesLaunched);
        var games = playedGamesCounter.played_games_count;
        if (launches <= 1)
        {
            if (games == 1 && !testoffer_once_per_menu) FirstVisitOffer(laterLaunch: false);
            if (games < 2) return;
        }
        else
        {
            if (games == 0 && !testoffer_once_per_menu) FirstVisitOffer(laterLaunch: true);
            if (games < 1) return;
        }
        if (games < RemoteConfigServices.Current.GetValue(RemoteKeys.TestOffersPlayedGames).LongValue) return;
        Generate_Offer();
        playedGamesCounter.played_games_count = 1;
    }

    private void FirstVisitOffer(bool laterLaunch)
    {
        Generate_Offer();
        testoffer_once_per_menu = true;
        if (laterLaunch) firstsessionOfferAd = true;
    }

    /// <summary>Every car whose earned key is absent, in the entries' order.</summary>
    public void Check_Unlocked_Vehicles()
    {
        unlockedC.Clear();
        foreach (var entry in TestOfferEntries.All)
            if (!SettingsStore.Has(entry.EarnedKey)) unlockedC.Add(entry.Entry);
    }

    public void Generate_Offer()
    {
        Check_Unlocked_Vehicles();
        if (unlockedC.Count == 0) return;
        generated_string = GetRandomInspectorString();
        for (var i = 0; i < TestOfferEntries.All.Count; i++)
        {
            var entry = TestOfferEntries.All[i];
            var picked = entry.Entry == generated_string;
            test_car_img[i]?.SetActive(picked);
            if (!picked) continue;
            if (test_car_name != null) test_car_name.Value = entry.Title;
            GameAnalytics.Log(entry.Event);
        }
        Open_OneTime_Offer_Panel();
    }

    public string GetRandomInspectorString() => unlockedC[GameRandom.Range(0, unlockedC.Count)];

    public void Open_OneTime_Offer_Panel()
    {
        testOfferPanel?.SetActive(true);
        garageMenu?.SetActive(false);
        rv_shiny_switcher?.SetActive(false);
        rv_shiny_switcher?.SetActive(true);
        Audio_Shiny();
        GameAnalytics.Log(EventNames.PanelTestOffer);
    }

    public void Audio_Shiny()
    {
        if (SettingsStore.Has(Keys.RconfRvShiny)) GetComponent<AudioSource>()?.PlayOneShot(sound_shiny);
    }

    public void Watch_Video_TestOffer_Button()
    {
        AdServices.Current.ShowRewardedVideo(AdPlacements.RewardedUnlockTrialCar);
        GameAnalytics.Log(EventNames.OfferWatchvideoButton);
    }

    /// <summary>The reward: the offered car is selected (not unlocked) and the mode choice opens, with no menu interstitial.</summary>
    public void Watch_Video_TestOffer_Completed()
    {
        race();
        Set_Proper_Car();
        dontShowAd = true;
        GameAnalytics.Log(EventNames.OfferWatchvideoCompleted);
    }

    public void Set_Proper_Car()
    {
        foreach (var entry in TestOfferEntries.All)
        {
            if (!generated_string.Contains(entry.Entry, StringComparison.Ordinal)) continue;
            SettingsStore.WriteInt(Keys.SelectedCar, entry.CarIndex);
            return;
        }
    }

    /// <summary>The trial car's panel closes; the car choice comes back.</summary>
    public void Exit_OneTime_Offer_Panel()
    {
        testOfferPanel?.SetActive(false);
        garageMenu?.SetActive(true);
    }

    public void Exit_OneTime_Offer_Panel_Dismissed()
    {
        Exit_OneTime_Offer_Panel();
        GameAnalytics.Log(EventNames.OfferDismissed);
    }

    /// <summary>The watch button's look by the remote switches; a missing widget skips its step.</summary>
    public void RC_Settings_TrialCar_RV()
    {
        if (SettingsStore.Has(Keys.RconfRvYellowImg) && rv_button != null && yellow_img_rv != null)
        {
            rv_button.Sprite = yellow_img_rv;
            // The picture carries its own colours.
            rv_button.Color = Platform.Engine.Color.White;
        }
        if (rv_text_get != null && rv_text_watchvid != null)
        {
            var get = SettingsStore.Has(Keys.RconfRvTextGet);
            rv_text_get.SetActive(get);
            rv_text_watchvid.SetActive(!get);
        }
        rv_shiny_RC?.SetActive(SettingsStore.Has(Keys.RconfRvShiny));
        if (rv_text_get?.GetComponent<TextPulse>() is { } pulse) pulse.Enabled = SettingsStore.Has(Keys.RconfRvGetPulse);
    }
}
