namespace VoxelDash.Platform.Engine;

/// <summary>
/// Loads scenes by name in build order. A load requested during a frame happens at that frame's
/// scene-switch point, after one frame of "preparing" so loading screens can show progress.
/// </summary>
public sealed class SceneManager
{
    private readonly World _world;
    private readonly List<SceneDefinition> _build = new();
    private AsyncOperation? _pending;

    internal SceneManager(World world) => _world = world;

    public Scene? ActiveScene { get; private set; }
    public IReadOnlyList<SceneDefinition> BuildOrder => _build;
    public bool IsLoading => _pending != null;

    /// <summary>Fired after a new scene's objects exist and have awoken.</summary>
    public event Action<Scene>? SceneLoaded;

    public void Register(SceneDefinition definition)
    {
        if (IndexOf(definition.Name) >= 0) throw new ArgumentException($"scene {definition.Name} registered twice");
        _build.Add(definition);
    }

    public int IndexOf(string name)
    {
        for (var i = 0; i < _build.Count; i++)
            if (_build[i].Name == name) return i;
        return -1;
    }

    public AsyncOperation LoadAsync(string name)
    {
        var op = new AsyncOperation(name) { RequestedFrame = Time.FrameCount };
        if (IndexOf(name) < 0)
        {
            // The failed operation is returned already done and never becomes pending, so an
            // earlier request stays in force.
            Log.Error($"scene \"{name}\" is not in the build; staying in {ActiveScene?.Name ?? "no scene"}");
            op.Succeeded = false;
            op.IsDone = true;
            return op;
        }
        if (_pending != null) Log.Warn($"load of {_pending.SceneName} replaced by {name}");
        _pending = op;
        return op;
    }

    public AsyncOperation LoadAsync(int buildIndex) =>
        buildIndex >= 0 && buildIndex < _build.Count ? LoadAsync(_build[buildIndex].Name) : LoadAsync($"#{buildIndex}");

    public AsyncOperation ReloadActive() => LoadAsync(ActiveScene?.Name ?? "");

    /// <summary>Builds a scene at once (the host's first scene and tests).</summary>
    public Scene LoadNow(string name)
    {
        var index = IndexOf(name);
        if (index < 0) throw new ArgumentException($"scene \"{name}\" is not in the build");
        _pending = null;
        return Switch(index);
    }

    /// <summary>The frame's scene-switch point.</summary>
    internal void ProcessPending()
    {
        var op = _pending;
        if (op == null) return;
        // Requested in frame 10, a load only reports progress at that frame's switch point and
        // switches in frame 11 at the earliest.
        if (Time.FrameCount <= op.RequestedFrame || !op.AllowSceneActivation)
        {
            op.Progress = AsyncOperation.ReadyProgress;
            return;
        }
        // Cleared before the switch, so that a load requested by the new scene's build or a
        // SceneLoaded handler stays pending.
        _pending = null;
        Switch(IndexOf(op.SceneName));
        op.Complete();
    }

    private Scene Switch(int index)
    {
        var def = _build[index];
        var previous = ActiveScene;
        if (previous != null)
        {
            _world.UnloadScene(previous);
            previous.IsLoaded = false;
        }
        var scene = new Scene(def.Name, index);
        ActiveScene = scene;
        Time.MarkLevelLoaded();
        using (_world.BeginAwakeBatch())
        {
            try
            {
                def.Build(scene);
            }
            catch (Exception e)
            {
                Log.Error($"building scene {def.Name} failed: {e}");
            }
        }
        scene.IsLoaded = true;
        SceneLoaded?.Invoke(scene);
        if (previous != null) CompactHeap();
        return scene;
    }

    /// <summary>
    /// The scene left behind is garbage now, and so is the new one's building scratch. One full,
    /// compacting collection that gives the free memory back, here under the load, keeps resident
    /// memory from creeping up over hundreds of restarts, and lets play start with an empty gen 0, so
    /// no collection falls in steady frames; the C heap's free pages (the compiler's scratch) go back
    /// too. The first scene has nothing to give back and is left alone, so the first frame is not delayed.
    /// </summary>
    private static void CompactHeap()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Trim();
    }
}
