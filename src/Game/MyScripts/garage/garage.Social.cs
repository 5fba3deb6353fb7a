using System.Collections;
using VoxelDash.Game.Services.Analytics;
using VoxelDash.Game.Services.CrossPromo;
using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.Links;
using VoxelDash.Platform.Storage;

#pragma warning disable CS8981 // the controller keeps the game's own lower-case name
namespace VoxelDash.Game.Garage;

// The social buttons and the no-internet notice.
public sealed partial class garage
{
    /// <summary>The maker's video channel; the subscribe link asks the viewer to confirm a subscription.</summary>
    public const string ChannelPage = "https://voxeldash.example/channel";
    public const string SubscribePage = ChannelPage + "?sub_confirmation=1";

    public const float NoInternetSeconds = 1f;

    public GameObject? yt_button_menu, no_internet;

    /// <summary>The maker's social page, in the browser (a desktop has no social app to hand it to).</summary>
    public void Open_FB_URL()
    {
        LinkServices.Current.Open(CrossPromoTargets.SocialPage);
        GameAnalytics.Log(EventNames.FacebookUrlOpened);
    }

    public void Open_YT_Page()
    {
        LinkServices.Current.Open(ChannelPage);
        GameAnalytics.Log(EventNames.YoutubeUrlOpened);
    }

    partial void Subscribe_YT_Page()
    {
        LinkServices.Current.Open(SubscribePage);
        GameAnalytics.Log(EventNames.YoutubeUrlSubscribed);
    }

    /// <summary>Shows the video-channel button when the remote switch asks for it (never hides it).</summary>
    public void Check_YT_Button_RC()
    {
        if (yt_button_menu != null && SettingsStore.Has(Keys.RconfYtButtonMenu)) yt_button_menu.SetActive(true);
    }

    /// <summary>Shows the notice for a second: a link that needs the internet could not be opened.</summary>
    public void NoInternetConnection() => StartCoroutine(ShowNoInternet());

    private IEnumerator ShowNoInternet()
    {
        no_internet?.SetActive(true);
        yield return new WaitForSeconds(NoInternetSeconds);
        no_internet?.SetActive(false);
    }
}
