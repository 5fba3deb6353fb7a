/*
 * Presses the pause panel's reset buttons in a headless desert and checks which stored settings
 * survive. OpenPausePanel seeds both kinds of setting, those a reset keeps and those it forgets,
 * then loads the scene and returns the panel in which the tests click and look. One test cancels,
 * one confirms and reopens the panel, and the last asks ProgressReset directly about keys, without
 * loading a scene.
 */
using System.Reflection;
using VoxelDash.Game.Road;
using VoxelDash.Game.Scenes;
using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Storage;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Tests.Road;

/// <summary>The pause panel's reset of progress in the desert, pressed as a player would.</summary>
public sealed class ResetProgressTests : IDisposable
{
    private readonly GameHost _host = new(new HostOptions { Headless = true, NoStore = true, HeadlessFrameTime = 0.02f }, GameScenes.BuildOrder);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The settings are written before the scene loads, so the desert starts as it would for a
    /// returning player. The best score and the dismissed dialog stand for progress; consent and
    /// the desktop choices stand for what must outlast it. The panel is opened through its real
    /// button and given one frame before it is handed out.
    /// </summary>
    private Transform OpenPausePanel()
    {
        SettingsStore.WriteString(Keys.GdprAccept, Keys.GdprAcceptMarker);
        SettingsStore.WriteInt(Keys.GdprAnalytics, 1);
        SettingsStore.WriteInt(Keys.GdprPersonalAds, 0);
        SettingsStore.WriteString(Keys.DesktopFullscreen, Keys.DesktopFullscreenMarker);
        SettingsStore.WriteString(Keys.DesktopKeysOf("Nitro"), "X");
        SettingsStore.WriteFloat(Keys.BestScore, 120f);
        SettingsStore.WriteString(Keys.RaceDialogOK, Keys.RaceDialogOKMarker);
        _host.LoadFirstScene(SceneContract.Desert);
        _host.RunFrames(3);
        GameObject.Find(RaceHud.PauseName)!.GetComponent<Button>()!.Click();
        _host.RunFrame();
        return Manager.Instance!.optionsPanel!.Transform;
    }

    /// <summary>
    /// Searches below the given panel only, and throws when the button is missing, so a renamed
    /// control fails the test instead of being skipped.
    /// </summary>
    private static void Click(Transform panel, string name) => panel.FindDeep(name)!.GetComponent<Button>()!.Click();

    private static bool Shown(Transform panel, string name) => panel.FindDeep(name) is { GameObject.ActiveInHierarchy: true };

    [Fact]
    public void The_reset_button_only_asks_and_cancel_keeps_everything()
    {
        var panel = OpenPausePanel();
        Click(panel, RunPanels.ResetButtonName);
        Assert.True(Shown(panel, RunPanels.ResetQuestionName));
        Assert.Equal(RunPanels.ResetQuestionText, panel.FindDeep("Reset question text")!.GetComponent<Text>()!.Value);
        // Read while the question is still open: the first press must not have erased anything
        // yet.
        Assert.True(SettingsStore.Has(Keys.BestScore));

        Click(panel, RunPanels.ResetCancelName);
        Assert.False(Shown(panel, RunPanels.ResetQuestionName));
        Assert.False(Shown(panel, RunPanels.ResetDoneName));
        Assert.Equal(120f, SettingsStore.ReadFloat(Keys.BestScore));
        Assert.True(SettingsStore.Has(Keys.RaceDialogOK));
    }

    [Fact]
    public void A_confirmed_reset_forgets_the_progress_keeps_consent_volume_and_desktop_preferences_and_says_it_is_done()
    {
        var panel = OpenPausePanel();
        // Moved through the slider, not written to the store, so the value read back after the
        // reset also shows that the slider saves the volume.
        panel.FindDeep(RunPanels.VolumeSliderName)!.GetComponent<Slider>()!.Value = 0.35f;
        Click(panel, RunPanels.ResetButtonName);
        Click(panel, RunPanels.ResetConfirmName);

        Assert.False(SettingsStore.Has(Keys.BestScore));
        Assert.False(SettingsStore.Has(Keys.RaceDialogOK));
        Assert.Equal(Keys.GdprAcceptMarker, SettingsStore.ReadString(Keys.GdprAccept));
        Assert.Equal(1, SettingsStore.ReadInt(Keys.GdprAnalytics));
        // The stored choice is 0, which a missing key could also read as, so the presence of the
        // key is checked instead of its value.
        Assert.True(SettingsStore.Has(Keys.GdprPersonalAds));
        Assert.Equal(0.35f, SettingsStore.ReadFloat(Keys.Volume));
        Assert.True(SettingsStore.Has(Keys.DesktopFullscreen));
        Assert.Equal("X", SettingsStore.ReadString(Keys.DesktopKeysOf("Nitro")));
        Assert.False(Shown(panel, RunPanels.ResetQuestionName));
        Assert.True(Shown(panel, RunPanels.ResetDoneName));
        Assert.False(Shown(panel, RunPanels.ResetButtonName));

        // The note is for this visit of the panel: reopened, it offers the reset again.
        Click(panel, RunPanels.ResumeButtonName);
        GameObject.Find(RaceHud.PauseName)!.GetComponent<Button>()!.Click();
        // Checked straight after the click with no frame in between, so opening the panel has to
        // restore its buttons at once.
        Assert.False(Shown(panel, RunPanels.ResetDoneName));
        Assert.True(Shown(panel, RunPanels.ResetButtonName));
    }

    [Fact]
    public void Every_desktop_preference_key_survives_a_reset_and_no_progress_key_does()
    {
        // Collects the string constants of Keys whose names start with Desktop, so a new
        // preference named that way is covered without touching the test. Names ending in Marker
        // are left out, because they hold values to store, not keys. The keys of single actions
        // are built by methods, which reflection over fields cannot find, so one of each kind is
        // appended for Steer.
        var desktop = typeof(Keys).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string) && f.Name.StartsWith("Desktop", StringComparison.Ordinal) && !f.Name.EndsWith("Marker", StringComparison.Ordinal))
            .Select(f => (string)f.GetValue(null)!)
            .Append(Keys.DesktopKeysOf("Steer")).Append(Keys.DesktopPadOf("Steer")).ToList();
        Assert.NotEmpty(desktop);
        // The key is passed as the message too, so a failure names the preference that would be
        // lost.
        Assert.All(desktop, key => Assert.True(ProgressReset.Keeps(key), key));
        // Progress keys share no prefix to search for and are listed by hand; a new one is checked
        // only once it is added here.
        Assert.All([Keys.BestScore, Keys.BestDistance, Keys.RaceDialogOK, Keys.SelectedCar], key => Assert.False(ProgressReset.Keeps(key), key));
    }
}
