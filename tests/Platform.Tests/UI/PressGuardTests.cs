/*
 * Shows a guarded panel under the pointer and counts the clicks its button accepts as time passes.
 * Shown builds the panel inactive and activates it last, so each test starts at the moment the
 * guard begins.
 */
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Scripting;
using VoxelDash.Platform.UI;
using static VoxelDash.Platform.Tests.UI.UiFixture;

namespace VoxelDash.Platform.Tests.UI;

/// <summary>Buttons shown under the pointer take no click for a moment, whoever clicks.</summary>
public class PressGuardTests
{
    private static GameHost Shown(out Button button, out ButtonLog log)
    {
        Button? made = null;
        var host = Host(_ =>
        {
            var panel = Rect(Canvas(), "Panel", UiAnchor.Stretch, default, default);
            panel.GameObject.AddComponent<PressGuard>();
            made = Button(panel, "Late", 100, 100);
            panel.GameObject.SetActive(false);
        });
        button = made!;
        // The log is attached before the panel is shown, so even a click in the first frame would
        // be counted.
        log = Watch(button);
        button.Transform.Parent!.GameObject.SetActive(true);
        return host;
    }

    /// <summary>
    /// The waits lie on both sides of DefaultSeconds, so a guard that is much too short or too long
    /// fails a row.
    /// </summary>
    public static TheoryData<float, int> Waits => new()
    {
        // seconds after the panel is shown -> clicks that count
        { 0f, 0 },
        { PressGuard.DefaultSeconds * 0.75f, 0 },
        { PressGuard.DefaultSeconds + 0.05f, 1 },
    };

    [Theory, MemberData(nameof(Waits))]
    public void A_click_right_after_the_panel_is_shown_is_dropped_and_a_later_one_counts(float wait, int clicks)
    {
        using var host = Shown(out _, out var log);
        host.RunSeconds(wait);
        Click(host, 150, 120);
        Assert.Equal(clicks, log.Clicks);
        Assert.Equal(clicks, log.Downs);
    }

    [Fact]
    public void Showing_the_panel_again_guards_it_again_and_a_script_waits_for_the_guard_as_a_player_would()
    {
        using var host = Shown(out var button, out var log);
        host.RunSeconds(1f);
        Click(host, 150, 120);
        Assert.Equal(1, log.Clicks);
        button.Transform.Parent!.GameObject.SetActive(false);
        host.RunFrames(1);
        button.Transform.Parent!.GameObject.SetActive(true);
        // No time passes between showing the panel and this click, so the count stays at 1
        // although the first guard ran out long ago.
        Click(host, 150, 120);
        Assert.Equal(1, log.Clicks);

        // The script starts with the panel only just shown again, yet its click lands, because the
        // runner holds it back until the guard ends.
        var runner = ScriptRunner.Start(InputScript.Parse("click Late", out _)!);
        host.RunSeconds(1f);
        Assert.True(runner.Finished);
        Assert.Equal(2, log.Clicks);
    }
}
