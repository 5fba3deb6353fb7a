/*
 * Lets the MonkeyInput play against a small scene of two buttons and checks its clicks, its
 * journal and its watch. Rig builds the scene, the probe that reports the panel state, and the
 * monkey, which then becomes the host's input. Time passes only through RunSeconds. The last test
 * uses a plain host to check the quit rule without a monkey.
 */
using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Input;
using VoxelDash.Platform.Monkey;
using VoxelDash.Platform.Tests.Engine;
using VoxelDash.Platform.Tests.UI;
using VoxelDash.Platform.UI;

namespace VoxelDash.Platform.Tests.Monkey;

/// <summary>The monkey finds the buttons that can be pressed, plays the keys it is given, repeats itself from a seed and stops the run on a fault.</summary>
public sealed class MonkeyInputTests
{
    private sealed class StillProbe : IMonkeyProbe
    {
        public bool SplashUp => false;
        public bool LoadingUp => false;
        /// <summary>
        /// The only thing this probe can report as changing; the rig's click handlers set it, and
        /// there is no car to follow.
        /// </summary>
        public int PanelState { get; set; }

        public bool TryGetCarPosition(out Vector3 position)
        {
            position = default;
            return false;
        }
    }

    /// <summary>A scene with a button that opens a second one, which closes it again; the panel state follows.</summary>
    private static (GameHost Host, MonkeyInput Monkey, ButtonLog Open, ButtonLog Close) Rig(int seed, string? journal = null, StillProbe? probe = null)
    {
        // Assigned inside the scene builder, which has to run while the host is created, since the
        // tuple returned below already carries both logs.
        ButtonLog open = null!, close = null!;
        probe ??= new StillProbe();
        var p = probe;
        var host = UiFixture.Host(_ =>
        {
            var canvas = UiFixture.Canvas();
            var first = UiFixture.Button(canvas, "Open", 100, 100, 200, 100);
            var second = UiFixture.Button(canvas, "Close", 700, 400, 200, 100);
            // Close starts hidden, so it can be clicked only after Open has been. A click on it
            // therefore proves that the monkey found a button that appeared during the run.
            second.GameObject.SetActive(false);
            open = UiFixture.Watch(first);
            close = UiFixture.Watch(second);
            first.OnClick.Add(() => { second.GameObject.SetActive(true); p.PanelState = 1; });
            second.OnClick.Add(() => { second.GameObject.SetActive(false); p.PanelState = 0; });
        });
        var monkey = new MonkeyInput(seed, probe, [Key.Up, Key.Space], journal, windowed: false);
        host.Input = monkey;
        return (host, monkey, open, close);
    }

    [Fact]
    public void The_monkey_presses_the_buttons_that_are_up_and_tells_them_apart_in_its_journal()
    {
        var (host, monkey, open, close) = Rig(5);
        using (host)
        using (monkey)
        {
            host.RunSeconds(40);
            Assert.True(open.Clicks > 0 && close.Clicks > 0, $"open {open}, close {close}");
            Assert.Null(monkey.Watch.Failure);
            Assert.True(monkey.Journal.Count > 100, $"{monkey.Journal.Count} actions");
        }
    }

    [Fact]
    public void A_seed_replays_action_for_action_and_another_seed_plays_differently()
    {
        var folder = Directory.CreateTempSubdirectory("voxeldash-monkey-test-").FullName;
        try
        {
            string Play(int seed, string name)
            {
                var path = Path.Combine(folder, name);
                var (host, monkey, _, _) = Rig(seed, path);
                using (host)
                using (monkey) host.RunSeconds(20);
                // Read after both using blocks have ended, so the monkey is disposed and has
                // finished with its journal file.
                return File.ReadAllText(path);
            }
            var first = Play(11, "a.log");
            // The two runs share nothing but the seed and write to separate files, so equal text
            // means equal actions in equal order.
            Assert.Equal(first, Play(11, "b.log"));
            Assert.NotEqual(first, Play(12, "c.log"));
            Assert.Contains("ClickButton Canvas/Open", first);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_run_in_which_nothing_moves_on_is_stopped_as_stuck()
    {
        // The buttons do nothing a watch could see: no panel, no scene, no car.
        var (host, monkey, _, _) = Rig(3, probe: new StillProbe());
        using (host)
        using (monkey)
        {
            // Without handlers no click changes PanelState, so the probe reports the same state
            // throughout. OfType drops the nulls of objects that have no button.
            foreach (var b in host.World.Objects.Select(o => o.GetComponent<Button>()).OfType<Button>()) b.OnClick.Clear();
            host.RunSeconds(200);
            Assert.StartsWith("stuck", monkey.Watch.Failure);
            Assert.True(host.QuitRequested);
            // 200 seconds were asked for, but the clock stands just past 60: the watch gave up
            // after about a minute and the run ended there.
            Assert.InRange(Time.RealtimeSinceStartup, 60, 62);
        }
    }

    [Fact]
    public void The_game_s_own_quit_is_refused_while_the_monkey_plays()
    {
        using var host = TestHost.Create();
        // With this set, Quit is ignored while Stop still ends the run, which leaves a way to halt
        // on a fault.
        host.RefuseQuit = true;
        host.Quit();
        Assert.False(host.QuitRequested);
        host.Stop();
        Assert.True(host.QuitRequested);
    }
}
