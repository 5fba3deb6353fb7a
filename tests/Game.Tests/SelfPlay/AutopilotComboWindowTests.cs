/*
 * Races with combos switched on in a hidden window until a combo stands, then checks its call-out
 * twice: as the dialog's text and as lime pixels in a saved screenshot. The stored consent, the
 * scripted remote answer and the autopilot are all in place before the garage loads, so the first
 * frame already runs with them. The single test steps the host itself, and LimePixels judges the
 * picture it saved.
 */
using VoxelDash.Game.Road;
using VoxelDash.Game.Scenes;
using VoxelDash.Game.SelfPlay;
using VoxelDash.Game.State;
using VoxelDash.Game.Tests.Road;
using VoxelDash.Game.Tests.Window;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.Consent;
using VoxelDash.Platform.Services.RemoteConfig;
using Xunit.Abstractions;

namespace VoxelDash.Game.Tests.SelfPlay;

/// <summary>The race autopilot with combos on, in a real hidden window; the screenshot is kept for checking by eye.</summary>
public sealed class AutopilotComboWindowTests(ITestOutputHelper output)
{
    private const int FramesPerSecond = 60;

    [WindowFact]
    public void Its_chained_close_passes_put_the_combo_call_out_on_the_screen()
    {
        var folder = Directory.CreateTempSubdirectory("voxeldash-combo-window-").FullName;
        // The player has answered the consent form; the autopilot never answers it for him.
        new ConsentFile(folder).Write(ConsentChoices.All, DateTimeOffset.UtcNow);
        var options = new HostOptions
        {
            HiddenWindow = true, FixedTimeInWindow = true, WindowWidth = 1280, WindowHeight = 720, DataDir = folder, Seed = 7, SelfPlay = true,
        };
        using (var host = new GameHost(options, GameScenes.BuildOrder))
        {
            var config = new ScriptedRemoteConfig();
            config.AnswerNextFetch(ScriptedFetch.Success(new Dictionary<string, object> { ["rconf_demolition_combos"] = true }));
            RemoteConfigServices.Current = config;
            Autopilot.Engage(AutopilotHabits.Race);
            host.LoadFirstScene(SceneContract.Garage);
            // Ends on the first frame with a combo or after 300 * 60 = 18,000 frames; the
            // assertion below tells the two apart.
            var frames = 0;
            while (ComboHit.Instance is not { isCombo: true } && frames++ < 300 * FramesPerSecond) host.RunFrame();
            Assert.True(ComboHit.Instance is { isCombo: true }, "no combo in five minutes of racing");
            var combo = ComboHit.Instance;
            // A few frames on, the call-out has been drawn in full.
            host.RunFrames(6);
            // One digit from 2 to 9 is accepted, so a count of 10 would not match; the text is
            // read only six frames after the combo is first seen.
            Assert.Matches(@"^SMASH\nCOMBO\n<color=lime> x[2-9]</color>$", combo.comboDialog!.Value);
            Assert.True(combo.comboDialog.GameObject.ActiveInHierarchy);

            Directory.CreateDirectory(RaceWindow.ShotFolder);
            var path = Path.Combine(RaceWindow.ShotFolder, "autopilot-race-combo.png");
            Assert.True(host.SaveScreenshot(path));
            output.WriteLine($"screenshot: {path} after {frames / FramesPerSecond} s");
            Assert.True(LimePixels(ShotPixels.Load(path)) > 200, "the lime combo count is not on the screen");
        }
        Directory.Delete(folder, true);
    }

    /// <summary>
    /// Counts pixels with strong green and weak red and blue: (0, 255, 0) counts, while white fails
    /// on its red and blue.
    /// </summary>
    private static int LimePixels(ShotPixels shot)
    {
        var lime = 0;
        for (var y = 0; y < shot.Height; y++)
            for (var x = 0; x < shot.Width; x++)
                if (shot[x, y] is { G: > 200, R: < 80, B: < 80 }) lime++;
        return lime;
    }
}
