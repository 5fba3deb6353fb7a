using VoxelDash.Game.Services.Ads;
using VoxelDash.Game.Services.Analytics;
using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.Ads;
using VoxelDash.Platform.Storage;

#pragma warning disable CS8981 // the controller keeps the game's own lower-case name
namespace VoxelDash.Game.Garage;

// The skins panel: its own camera on the driver, who turns on his stand while it is open.
public sealed partial class garage
{
    public GameObject? skinsPanel;
    public GameObject? cameraDefault;
    public GameObject? cameraSkins;

    /// <summary>The car platform's turn, stopped while the skins panel is open.</summary>
    public rotateCar? _rotateCar;

    /// <summary>The driver's stand, turning only while the skins panel is open.</summary>
    public rotateSkins? _rotateSkins;

    /// <summary>Seconds the skins panel is open before the skins offer may be shown over it.</summary>
    public const float SkinsOfferDelay = 2f;

    public void Open_Skins_Panel()
    {
        Plop();
        ShowSkinsView(true);
        startPanelContent?.SetActive(false);
        returnButton.Instance?.ImInSkins();
        StartCoroutine(OfferSkinsLater());
        GameAnalytics.Log(EventNames.PanelSkins);
    }

    private System.Collections.IEnumerator OfferSkinsLater()
    {
        yield return new WaitForSeconds(SkinsOfferDelay);
        Check_Offer_Conditions();
    }

    /// <summary>The skins offer's own check, built with the offers.</summary>
    partial void Check_Offer_Conditions();

    /// <summary>The panel's back button: to the main menu, the chosen skin back on the driver.</summary>
    public void Exit_Skins_Panel()
    {
        Plop();
        ShowSkinsView(false);
        startPanelContent?.SetActive(true);
        returnButton.Instance?.ImInMainMenu();
        skinsController.Instance?.Check_Skin_OnLevelStart();
    }

    /// <summary>Leaving through the select button: on to the car choice.</summary>
    public void Exit_Skins_SelectButton_Panel()
    {
        Plop();
        ShowSkinsView(false);
        garageMenu?.SetActive(true);
        returnButton.Instance?.ImInMotoChoose();
        skinsController.Instance?.Check_Skin_OnLevelStart();
        Check_TestOffer();
    }

    /// <summary>The panel's watch button: a rewarded video that unlocks the Policeman.</summary>
    public void ShowRewardedAd_Skin()
    {
        Plop();
        if (AdServices.Current.IsRewardedVideoAvailable()) AdServices.Current.ShowRewardedVideo(AdPlacements.RewardedUnlockSkin);
    }

    /// <summary>A rewarded video completed in the skins panel: the Policeman skin, for good.</summary>
    public void WatchedAd_Skins()
    {
        SettingsStore.WriteString(Keys.SkinPolicemanUnlocked, Keys.SkinPolicemanUnlockedMarker);
        skinsController.Instance?.Skin_Checker();
    }

    private void ShowSkinsView(bool skins)
    {
        cameraSkins?.SetActive(skins);
        cameraDefault?.SetActive(!skins);
        skinsPanel?.SetActive(skins);
        if (_rotateCar != null) _rotateCar.Enabled = !skins;
        if (_rotateSkins != null) _rotateSkins.Enabled = skins;
    }
}
