/*
 * Checks how a host behaves between Suspend and Resume: updates and Time.Elapsed stop while real
 * time runs on. PauseListener counts its updates and keeps the pause flags in the order they
 * arrive. The other tests show that a limit in seconds or frames still ends a run that stays
 * suspended.
 */
using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Tests.Engine;

public class SuspendTests
{
    private sealed class PauseListener : Component
    {
        public readonly List<bool> Heard = new();
        public int Updates;
        protected internal override void Update() => Updates++;
        protected internal override void OnApplicationPause(bool paused) => Heard.Add(paused);
    }

    [Fact]
    public void Behind_a_full_screen_card_the_world_stands_still_and_hears_pause_then_resume()
    {
        PauseListener? listener = null;
        using var host = TestHost.Create(_ => listener = new GameObject("L").AddComponent<PauseListener>(), 0.1f);
        host.RunFrames(3);
        var elapsed = Time.Elapsed;
        var real = Time.RealtimeSinceStartup;
        host.Suspend();
        host.RunFrames(20);
        Assert.Equal(3, listener!.Updates);
        Assert.Equal(elapsed, Time.Elapsed);
        // Twenty frames of 0.1 s make 2 s of real time; 1.9 leaves room for rounding.
        Assert.True(Time.RealtimeSinceStartup > real + 1.9);
        host.Resume();
        host.RunFrames(1);
        Assert.Equal(4, listener.Updates);
        Assert.Equal([true, false], listener.Heard);
    }

    [Fact]
    public void Limited_runs_end_even_behind_a_card()
    {
        using var host = TestHost.Create(frameTime: 0.1f);
        host.Suspend();
        host.RunSeconds(1f);
        var seconds = Time.RealtimeSinceStartup;
        Assert.InRange(seconds, 0.95, 1.25);
    }

    [Fact]
    public void A_frame_limited_run_ends_behind_a_card()
    {
        // Built directly because TestHost.Create offers no frame limit.
        using var host = new GameHost(new HostOptions { Headless = true, NoStore = true, Frames = 5 },
            [new SceneDefinition(TestHost.SceneName, _ => { })]);
        host.LoadFirstScene(TestHost.SceneName);
        host.Suspend();
        host.Run();
        // Run returned because of its limit of 5, yet FrameCount is 0: suspended frames use up the
        // limit without counting as world frames.
        Assert.Equal(0, Time.FrameCount);
    }
}
