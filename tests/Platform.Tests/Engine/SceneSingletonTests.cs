/*
 * Checks when a SceneSingleton publishes itself in its static Instance and when it withdraws. Each
 * test starts a host, adds components by hand or through the scene builder, and reads Instance
 * after waking, destruction, a scene change or a new host. Instance is static and outlives a host
 * object, so the tests also depend on a new run starting without the old value.
 */
using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Tests.Engine;

public class SceneSingletonTests
{
    private sealed class Board : SceneSingleton<Board>;

    /// <summary>Does its own waking around the publishing, as the game's components do.</summary>
    private sealed class Gauge : SceneSingleton<Gauge>
    {
        public Gauge? SeenBeforePublishing;
        public bool Cleaned;

        protected internal override void Awake()
        {
            // Read before base.Awake publishes this gauge, so it holds the one published earlier,
            // or null for the first.
            SeenBeforePublishing = Instance;
            base.Awake();
        }

        protected internal override void OnDestroy()
        {
            Cleaned = true;
            base.OnDestroy();
        }
    }

    private const string Empty = "Empty";

    private static GameHost Host(Action<Scene>? build = null) =>
        TestHost.Create(build, 1f / 60f, new SceneDefinition(Empty, _ => { }));

    private static T Add<T>(string name) where T : Component, new() => new GameObject(name).AddComponent<T>();

    [Fact]
    public void The_latest_to_wake_is_published_and_only_its_own_destruction_withdraws_it()
    {
        using var host = Host();
        var first = Add<Board>("First");
        Assert.Same(first, Board.Instance);
        var second = Add<Board>("Second");
        Assert.Same(second, Board.Instance);

        // Destroying the older board must leave Instance alone, because by then it points to the
        // second. The frame that follows lets the destruction take effect.
        GameObject.Destroy(first.GameObject);
        host.RunFrames(1);
        Assert.True(first.IsDestroyed);
        Assert.Same(second, Board.Instance);

        GameObject.Destroy(second.GameObject);
        host.RunFrames(1);
        Assert.Null(Board.Instance);
    }

    [Fact]
    public void One_on_an_inactive_object_is_published_only_when_it_wakes()
    {
        using var host = Host();
        var panel = new GameObject("Panel");
        // Deactivated before the component is added, so that Awake is held back until
        // SetActive(true), which wakes the board at once without a frame in between.
        panel.SetActive(false);
        var board = panel.AddComponent<Board>();
        host.RunFrames(1);
        Assert.Null(Board.Instance);
        panel.SetActive(true);
        Assert.Same(board, Board.Instance);
    }

    [Fact]
    public void A_subclass_keeps_its_own_waking_and_cleaning_around_the_base()
    {
        using var host = Host();
        var first = Add<Gauge>("First");
        var second = Add<Gauge>("Second");
        Assert.Null(first.SeenBeforePublishing);
        Assert.Same(first, second.SeenBeforePublishing);
        Assert.Same(second, Gauge.Instance);

        // The first gauge is still alive here, yet Instance becomes null: withdrawing does not
        // fall back to an earlier one.
        GameObject.Destroy(second.GameObject);
        host.RunFrames(1);
        Assert.True(second.Cleaned);
        Assert.Null(Gauge.Instance);
    }

    [Fact]
    public void Leaving_the_scene_withdraws_it_and_the_next_scene_publishes_its_own()
    {
        using var host = Host(_ => Add<Board>("Scene board"));
        var board = Board.Instance;
        Assert.NotNull(board);

        SceneLoader.LoadSceneAsync(Empty);
        host.RunFrames(2);
        Assert.Equal(Empty, SceneLoader.ActiveSceneName);
        Assert.True(board.IsDestroyed);
        Assert.Null(Board.Instance);

        // Going back runs the scene's builder again, so a new board is expected and not the
        // destroyed one.
        SceneLoader.LoadSceneAsync(TestHost.SceneName);
        host.RunFrames(2);
        Assert.NotNull(Board.Instance);
        Assert.NotSame(board, Board.Instance);
        Assert.False(Board.Instance.IsDestroyed);
    }

    [Fact]
    public void A_new_run_drops_the_one_of_the_run_before()
    {
        // The inner host is disposed at the end of this statement, before the next one starts. The
        // next scene adds no board, so a value found there could only be left over.
        using (Host(_ => Add<Board>("Old run's board")))
            Assert.NotNull(Board.Instance);
        using var next = Host();
        Assert.Null(Board.Instance);
    }
}
