/*
 * Checks scene loading from the request to the switch, and what a switch destroys, keeps and
 * frees. TwoScenes gives most tests two scenes with the same builder, so each load creates a fresh
 * probe and a further Service. Loads are requested through SceneLoader and move on only as the
 * host runs frames, apart from the last test, which switches at once with LoadNow. One test covers
 * finding objects by name, path and tag.
 */
using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Tests.Engine;

public class SceneTests
{
    private sealed class Service : Component
    {
        public static Service? Instance;
        /// <summary>
        /// Claim keeps the first instance across scenes; a later copy finds the static field taken
        /// and is destroyed.
        /// </summary>
        protected internal override void Awake() => SingleInstance.Claim(ref Instance, this);
    }

    private static GameHost TwoScenes(List<Probe> made)
    {
        // Both scenes share this builder. Probes land in the list in the order the scenes are
        // built, so made[0] belongs to the first scene, and the object's name tells which scene
        // made it.
        void Build(Scene s)
        {
            var p = new GameObject("Thing in " + s.Name).AddComponent<Probe>();
            made.Add(p);
            new GameObject("Services").AddComponent<Service>();
        }
        return TestHost.Create(Build, 1f / 60f, new SceneDefinition("Second", Build));
    }

    private sealed class Loader : Component
    {
        public AsyncOperation? Op;
        /// <summary>
        /// Requests the load in the first Update only; later frames keep the same operation, as ??=
        /// does not call again once Op is set.
        /// </summary>
        protected internal override void Update() => Op ??= SceneLoader.LoadSceneAsync("Second");
    }

    [Fact]
    public void Async_load_reports_progress_and_switches_at_the_end_of_the_next_frame()
    {
        var made = new List<Probe>();
        using var host = TwoScenes(made);
        var loader = new GameObject("Loader").AddComponent<Loader>();
        // This frame runs the loader's Update, which makes the request. The operation is then
        // ready but not done, and the old scene stays active until the end of the next frame.
        host.RunFrames(1);
        var op = loader.Op!;
        Assert.False(op.IsDone);
        Assert.Equal(AsyncOperation.ReadyProgress, op.Progress);
        Assert.Equal(TestHost.SceneName, SceneLoader.ActiveSceneName);
        host.RunFrames(1);
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("Second", SceneLoader.ActiveSceneName);
        Assert.Equal(1, SceneLoader.ActiveSceneBuildIndex);
        Assert.Contains("p.OnDestroy", made[0].Journal);
        Assert.Null(GameObject.Find("Thing in Test"));
        Assert.NotNull(GameObject.Find("Thing in Second"));
    }

    [Fact]
    public void Run_long_services_survive_and_a_later_copy_destroys_itself()
    {
        var made = new List<Probe>();
        using var host = TwoScenes(made);
        var first = Service.Instance;
        SceneLoader.LoadSceneAsync("Second");
        host.RunFrames(3);
        Assert.Same(first, Service.Instance);
        Assert.False(first!.IsDestroyed);
        // The second scene's builder has made another "Services" object, so a count of one shows
        // that the copy is gone.
        Assert.Single(host.World.Objects, o => o.Name == "Services");
        SceneLoader.ReloadActiveScene();
        host.RunFrames(3);
        Assert.Same(first, Service.Instance);
        Assert.Single(host.World.Objects, o => o.Name == "Services");
    }

    [Fact]
    public void Activation_can_be_held_back()
    {
        using var host = TwoScenes(new List<Probe>());
        var op = SceneLoader.LoadSceneAsync("Second");
        // Must be set before a frame runs, or the load would go through. Five frames are more than
        // an unhindered load takes, and one is enough once activation is allowed.
        op.AllowSceneActivation = false;
        host.RunFrames(5);
        Assert.False(op.IsDone);
        op.AllowSceneActivation = true;
        host.RunFrames(1);
        Assert.True(op.IsDone);
    }

    [Fact]
    public void An_unknown_scene_is_logged_and_nothing_changes()
    {
        using var host = TwoScenes(new List<Probe>());
        var op = SceneLoader.LoadSceneAsync("Nowhere");
        host.RunFrames(3);
        // A failed load still counts as done, so code that waits on IsDone does not hang;
        // Succeeded tells the two outcomes apart.
        Assert.True(op.IsDone);
        Assert.False(op.Succeeded);
        Assert.Equal(TestHost.SceneName, SceneLoader.ActiveSceneName);
        Assert.True(Log.Contains("\"Nowhere\" is not in the build"));
    }

    [Fact]
    public void Find_sees_active_objects_by_name_path_and_tag_and_clones_carry_the_suffix()
    {
        var prefab = new Prefab("Coin", go => go.Tag = "coin");
        using var host = TestHost.Create(_ =>
        {
            var a = new GameObject("Road");
            var b = new GameObject("Lane");
            b.Transform.SetParent(a.Transform);
            var hidden = new GameObject("Hidden");
            hidden.SetActive(false);
        });
        var clone = GameObject.Instantiate(prefab, new System.Numerics.Vector3(1, 2, 3), System.Numerics.Quaternion.Identity);
        Assert.Equal("Coin(Clone)", clone.Name);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), clone.Transform.Position);
        Assert.Same(clone, GameObject.FindWithTag("coin"));
        Assert.NotNull(GameObject.Find("Road/Lane"));
        Assert.NotNull(GameObject.Find("Lane"));
        Assert.Null(GameObject.Find("Hidden"));
        Assert.Null(GameObject.Find("Road/Nope"));
    }

    private sealed class Holder : Component
    {
        public byte[]? Data;
    }

    [Fact]
    public void A_scene_switch_collects_what_the_previous_scene_held_without_anyone_asking()
    {
        WeakReference? held = null;
        using var host = TestHost.Create(_ =>
        {
            // Once the builder returns, only Holder.Data keeps this 4 MiB array alive, since the
            // closure captures the weak reference and not the array. An array this large sits on
            // the large object heap, which only a full collection clears.
            var data = new byte[4 << 20];
            held = new WeakReference(data);
            new GameObject("Holder").AddComponent<Holder>().Data = data;
        }, 1f / 60f, new SceneDefinition("Second", _ => { }));
        host.RunFrames(2);
        Assert.True(held!.IsAlive);

        // The test never calls the collector, so the switch itself has to collect before it
        // returns.
        host.World.Scenes.LoadNow("Second");

        Assert.False(held.IsAlive);
    }
}
