/*
 * Checks the order and timing of component callbacks by running whole frames on a host and reading
 * back what components recorded. Scenes are built in the callback given to TestHost.Create, which
 * has run by the time Create returns, with Awake and OnEnable delivered to active objects.
 * RunFrames then advances the game by a fixed frame time. Objects are captured in locals inside
 * the callback so that a test can act on them between frames.
 */
using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Tests.Engine;

public class LifecycleTests
{
    [Fact]
    public void Scene_objects_awake_after_the_whole_scene_exists_then_start_before_the_first_update()
    {
        var journal = new List<string>();
        using var host = TestHost.Create(_ =>
        {
            var a = new GameObject("A").AddComponent<Probe>();
            a.Journal = journal; a.Label = "a";
            // Awake must see fields set after AddComponent, as in a loaded scene.
            journal.Add("built-a");
            var b = new GameObject("B").AddComponent<Probe>();
            b.Journal = journal; b.Label = "b";
        }, frameTime: 0.02f);
        // No frame has run yet, so these calls come from loading the scene. They go object by
        // object: a gets both Awake and OnEnable before b gets either.
        Assert.Equal(["built-a", "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable"], journal);
        host.RunFrames(1);
        // Skips the five entries written while loading. Both Starts come next, before a tick of
        // either object.
        Assert.Equal(["a.Start", "b.Start"], journal.Skip(5).Take(2));
        var firstUpdate = journal.IndexOf("a.Update");
        // A frame time of 0.02 s equals one fixed step, so a single frame is enough to see
        // FixedUpdate as well as Update.
        var firstFixed = journal.IndexOf("a.FixedUpdate");
        Assert.True(journal.IndexOf("a.Start") < firstFixed && firstFixed < firstUpdate);
        Assert.True(firstUpdate < journal.IndexOf("a.LateUpdate"));
    }

    /// <summary>
    /// For example, 60 frames of 1/60 s at half speed make 0.5 s of game time, and 0.5 / 0.02 gives
    /// 25 steps.
    /// </summary>
    [Theory]
    // frame time, time scale, frames, expected fixed steps (0.02 s each)
    [InlineData(1f / 60f, 1f, 60, 50)]
    [InlineData(0.02f, 1f, 10, 10)]
    [InlineData(0.05f, 1f, 10, 25)]
    [InlineData(1f / 60f, 0.5f, 60, 25)]
    [InlineData(1f / 60f, 0f, 60, 0)]
    [InlineData(0.5f, 1f, 2, 16)] // a long frame is capped at 1/3 s of game time
    public void Fixed_steps_follow_scaled_time(float frameTime, float timeScale, int frames, int expected)
    {
        Probe? probe = null;
        using var host = TestHost.Create(_ => probe = new GameObject("P").AddComponent<Probe>(), frameTime);
        Time.TimeScale = timeScale;
        host.RunFrames(frames);
        // One step fewer is accepted because summed float frame times can end just short of a step
        // boundary.
        Assert.InRange(probe!.FixedUpdates, expected - 1, expected);
        // Update follows frames and not game time, so it runs even in the row with time scale 0.
        Assert.Equal(frames, probe.Updates);
    }

    [Fact]
    public void Disabling_and_deactivating_stop_ticks_and_call_OnDisable_once()
    {
        Probe? probe = null;
        using var host = TestHost.Create(_ => probe = new GameObject("P").AddComponent<Probe>());
        host.RunFrames(2);
        probe!.Enabled = false;
        // The component is already disabled here, so deactivating its object must not raise a
        // second OnDisable.
        probe.GameObject.SetActive(false);
        host.RunFrames(3);
        Assert.Equal(2, probe.Updates);
        Assert.Single(probe.Journal, "p.OnDisable");
        probe.GameObject.SetActive(true);
        host.RunFrames(1);
        Assert.Equal(2, probe.Updates); // still disabled as a component
        probe.Enabled = true;
        host.RunFrames(1);
        Assert.Equal(3, probe.Updates);
        // Switching off and on again does not repeat Start; it belongs to the first activation.
        Assert.Single(probe.Journal, "p.Start");
    }

    [Fact]
    public void Objects_created_inactive_awake_only_when_first_activated()
    {
        Probe? probe = null;
        using var host = TestHost.Create(_ =>
        {
            var parent = new GameObject("Panel");
            // The parent is inactive before the child is attached, and Awake waits for the whole
            // scene, so the child is inactive in the hierarchy before it could awake.
            parent.SetActive(false);
            var child = new GameObject("Child");
            child.Transform.SetParent(parent.Transform);
            probe = child.AddComponent<Probe>();
        });
        host.RunFrames(1);
        Assert.Empty(probe!.Journal);
        Assert.Null(GameObject.Find("Child"));
        probe.GameObject.Transform.Parent!.GameObject.SetActive(true);
        // SetActive delivers both callbacks before it returns; no frame runs in between.
        Assert.Equal(["p.Awake", "p.OnEnable"], probe.Journal);
        Assert.NotNull(GameObject.Find("Child"));
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_and_takes_the_children()
    {
        Probe? parent = null, child = null;
        using var host = TestHost.Create(_ =>
        {
            parent = new GameObject("Parent").AddComponent<Probe>();
            child = new GameObject("Child").AddComponent<Probe>();
            child.Label = "c";
            // Sharing one journal makes the order between parent and child readable.
            child.Journal = parent.Journal;
            child.Transform.SetParent(parent.Transform);
        });
        host.RunFrames(1);
        GameObject.Destroy(parent!.GameObject);
        // Destroy only puts in a request. Until the frame ends, the object still counts as alive
        // and can be found.
        Assert.False(parent.IsDestroyed);
        Assert.NotNull(GameObject.Find("Parent"));
        host.RunFrames(1);
        Assert.True(parent.IsDestroyed && child!.IsDestroyed);
        Assert.Null(GameObject.Find("Parent"));
        var tail = parent.Journal.Where(j => j.EndsWith("OnDisable") || j.EndsWith("OnDestroy")).ToList();
        // Children are torn down before their parent, and each object finishes OnDisable and
        // OnDestroy before the next begins.
        Assert.Equal(["c.OnDisable", "c.OnDestroy", "p.OnDisable", "p.OnDestroy"], tail);
    }

    [Fact]
    public void Delayed_destroy_waits_for_game_time()
    {
        GameObject? go = null;
        using var host = TestHost.Create(_ => go = new GameObject("Later"), 0.1f);
        // Four frames of 0.1 s reach 0.4 s and the fifth reaches 0.5 s. A delay of 0.45 s lies
        // midway, so float rounding cannot shift the result to another frame.
        GameObject.Destroy(go, 0.45f);
        host.RunFrames(4);
        Assert.False(go!.IsDestroyed);
        host.RunFrames(1);
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void A_throwing_update_is_logged_and_disabled_while_the_rest_goes_on()
    {
        Probe? healthy = null;
        Thrower? thrower = null;
        using var host = TestHost.Create(_ =>
        {
            thrower = new GameObject("Bad").AddComponent<Thrower>();
            healthy = new GameObject("Good").AddComponent<Probe>();
        });
        host.RunFrames(3);
        Assert.False(thrower!.Enabled);
        // One call in three frames shows that the first exception already disabled the component.
        Assert.Equal(1, thrower.Calls);
        Assert.Equal(3, healthy!.Updates);
        Assert.True(Log.Contains("Update of Bad"));
    }

    /// <summary>
    /// Counts before throwing, so Calls includes the failed attempt.
    /// </summary>
    private sealed class Thrower : Component
    {
        public int Calls;
        protected internal override void Update()
        {
            Calls++;
            throw new InvalidOperationException("boom");
        }
    }
}
