using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;

namespace VoxelDash.Platform.Engine;

/// <summary>
/// Every object of one game run and the lifecycle rules that apply to them: Awake once when the
/// object is first active, OnEnable/OnDisable with the effective enabled state, Start before the
/// first tick, destruction deferred to one point at the end of the frame, where destroyed prefab
/// copies are parked for their prefab to hand out again (see <see cref="Prefab"/>).
/// </summary>
public sealed class World
{
    private static World? _current;

    private readonly List<GameObject> _objects = new();
    private readonly List<Component> _pendingStart = new();
    private readonly List<Component> _pendingAwake = new();
    private readonly List<GameObject> _destroyQueue = new();
    private readonly List<Component> _componentDestroyQueue = new();
    private readonly List<(GameObject Obj, float At)> _delayedDestroy = new();
    private readonly Dictionary<Prefab, PrefabPool> _pools = new();
    private Component[] _startSnapshot = new Component[32];
    private int _awakeSuspended;
    private bool _tearingDown;

    internal readonly TickList Updates = new();
    internal readonly TickList FixedUpdates = new();
    internal readonly TickList LateUpdates = new();

    public CoroutineScheduler Coroutines { get; } = new();
    public TimedCallScheduler TimedCalls { get; } = new();
    public SceneManager Scenes { get; }

    public World() => Scenes = new SceneManager(this);

    /// <summary>The world of the running host (a fresh one when no host runs).</summary>
    public static World Current
    {
        get => _current ??= new World();
        internal set => _current = value;
    }

    public IReadOnlyList<GameObject> Objects => _objects;
    public int ObjectCount => _objects.Count;

    internal void Register(GameObject go)
    {
        go.Scene = Scenes.ActiveScene;
        _objects.Add(go);
    }

    /// <summary>The objects registered from this index on (a prefab build's, right after it).</summary>
    internal ReadOnlySpan<GameObject> ObjectsSince(int index) => CollectionsMarshal.AsSpan(_objects)[index..];

    // Finding objects. Linear scans: these are for scene start-up, never per frame.

    public GameObject? Find(string name)
    {
        if (name.Contains('/')) return FindPath(name);
        foreach (var go in _objects)
            if (go.Name == name && go.ActiveInHierarchy) return go;
        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var go in _objects)
            if (go.Tag == tag && go.ActiveInHierarchy) return go;
        return null;
    }

    public GameObject[] FindAllWithTag(string tag)
    {
        var found = new List<GameObject>();
        foreach (var go in _objects)
            if (go.Tag == tag && go.ActiveInHierarchy) found.Add(go);
        return found.ToArray();
    }

    public T? FindObjectOfType<T>() where T : Component
    {
        foreach (var go in _objects)
        {
            if (!go.ActiveInHierarchy) continue;
            var c = go.GetComponent<T>();
            if (c != null && c.Enabled) return c;
        }
        return null;
    }

    private GameObject? FindPath(string path)
    {
        var slash = path.IndexOf('/');
        var rootName = path[..slash];
        foreach (var go in _objects)
        {
            if (go.Transform.Parent != null || go.Name != rootName) continue;
            var t = go.Transform.Find(path[(slash + 1)..]);
            if (t != null && t.GameObject.ActiveInHierarchy) return t.GameObject;
        }
        return null;
    }

    // Awake batching: while a scene or prefab is being put together, Awake waits until all of
    // its objects and fields exist, as a loaded scene would have them.

    public AwakeBatch BeginAwakeBatch()
    {
        _awakeSuspended++;
        return new AwakeBatch(this);
    }

    internal int PendingAwakeCount => _pendingAwake.Count;

    /// <summary>The components waiting for Awake from this index on, in the order they were added.</summary>
    internal ReadOnlySpan<Component> PendingAwakeSince(int index) => CollectionsMarshal.AsSpan(_pendingAwake)[index..];

    internal void EndAwakeBatch()
    {
        if (--_awakeSuspended > 0) return;
        for (var i = 0; i < _pendingAwake.Count; i++)
        {
            var c = _pendingAwake[i];
            if (!c.Destroyed) RefreshComponentState(c);
        }
        _pendingAwake.Clear();
    }

    internal void OnComponentAdded(Component c)
    {
        if (_awakeSuspended > 0) { _pendingAwake.Add(c); return; }
        RefreshComponentState(c);
    }

    /// <summary>Brings a component's callbacks in line with its enabled flag and its object's activity.</summary>
    internal void RefreshComponentState(Component c)
    {
        if (c.Destroyed) return;
        if (_awakeSuspended > 0 && !c.Awoken) return; // the batch will do it
        var active = c.GameObject.ActiveInHierarchy;
        if (active && !c.Awoken)
        {
            c.Awoken = true;
            Call(c, static x => x.Awake(), "Awake");
            if (c.Destroyed) return;
        }
        var effective = active && c.Enabled && !c.Destroyed;
        if (effective && !c.EnabledCalled)
        {
            c.EnabledCalled = true;
            AddToTicks(c);
            if (!c.Started) _pendingStart.Add(c);
            Call(c, static x => x.OnEnable(), "OnEnable");
        }
        else if (!effective && c.EnabledCalled)
        {
            c.EnabledCalled = false;
            RemoveFromTicks(c);
            Call(c, static x => x.OnDisable(), "OnDisable");
        }
    }

    /// <summary>Sets a revived copy's activity from its flags and its new parent; the callbacks come with the awake batch.</summary>
    internal static void SettleActivity(GameObject root) =>
        Settle(root, root.Transform.Parent?.GameObject.ActiveInHierarchy ?? true);

    private static void Settle(GameObject go, bool parentActive)
    {
        var active = go.ActiveSelf && parentActive;
        go.ActiveInHierarchyCached = active;
        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++) Settle(children[i].GameObject, active);
    }

    internal void RefreshActiveState(GameObject go)
    {
        var parentActive = go.Transform.Parent?.GameObject.ActiveInHierarchy ?? true;
        var nowActive = go.ActiveSelf && parentActive && !go.IsDestroyed;
        if (nowActive == go.ActiveInHierarchyCached) return;
        go.ActiveInHierarchyCached = nowActive;
        if (!nowActive)
        {
            Coroutines.StopAll(go);
        }
        var comps = go.Components;
        for (var i = 0; i < comps.Count; i++) RefreshComponentState(comps[i]);
        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++) RefreshActiveState(children[i].GameObject);
    }

    private void AddToTicks(Component c)
    {
        var kinds = TickKindsOf.Get(c.GetType());
        if ((kinds & TickKinds.Update) != 0) Updates.Add(c);
        if ((kinds & TickKinds.FixedUpdate) != 0) FixedUpdates.Add(c);
        if ((kinds & TickKinds.LateUpdate) != 0) LateUpdates.Add(c);
    }

    private void RemoveFromTicks(Component c)
    {
        var kinds = TickKindsOf.Get(c.GetType());
        if ((kinds & TickKinds.Update) != 0) Updates.Remove(c);
        if ((kinds & TickKinds.FixedUpdate) != 0) FixedUpdates.Remove(c);
        if ((kinds & TickKinds.LateUpdate) != 0) LateUpdates.Remove(c);
    }

    // Frame passes, called by the host in its fixed order.

    internal void RunPendingStarts()
    {
        while (_pendingStart.Count > 0)
        {
            var n = _pendingStart.Count;
            if (_startSnapshot.Length < n) _startSnapshot = new Component[Math.Max(n, _startSnapshot.Length * 2)];
            _pendingStart.CopyTo(_startSnapshot);
            _pendingStart.Clear();
            for (var i = 0; i < n; i++)
            {
                var c = _startSnapshot[i];
                _startSnapshot[i] = null!;
                if (c.Started || !c.IsActiveAndEnabled) continue;
                c.Started = true;
                Call(c, static x => x.Start(), "Start");
            }
        }
    }

    internal void RunUpdates() => Tick(Updates, TickKinds.Update);
    internal void RunFixedUpdates() => Tick(FixedUpdates, TickKinds.FixedUpdate);
    internal void RunLateUpdates() => Tick(LateUpdates, TickKinds.LateUpdate);

    private void Tick(TickList list, TickKinds kind)
    {
        var items = list.Snapshot(out var n);
        for (var i = 0; i < n; i++)
        {
            var c = items[i];
            items[i] = null!;
            if (!c.EnabledCalled || !c.Started) continue;
            try
            {
                switch (kind)
                {
                    case TickKinds.Update: c.Update(); break;
                    case TickKinds.FixedUpdate: c.FixedUpdate(); break;
                    default: c.LateUpdate(); break;
                }
            }
            catch (Exception e)
            {
                Log.Error($"{kind} of {c} failed and the component was disabled: {e}");
                c.Enabled = false;
            }
        }
    }

    /// <summary>Tells every live component that the application was paused or resumed.</summary>
    public void BroadcastApplicationPause(bool paused)
    {
        var snapshot = new List<Component>();
        foreach (var go in _objects)
            if (go.ActiveInHierarchy) go.GetComponents(snapshot);
        foreach (var c in snapshot)
            if (c.IsActiveAndEnabled) Call(c, x => x.OnApplicationPause(paused), "OnApplicationPause");
    }

    /// <summary>Calls an entry point, logging (not throwing) a failure.</summary>
    internal static void Call(Component c, Action<Component> entry, string what)
    {
        try
        {
            entry(c);
        }
        catch (Exception e)
        {
            Log.Error($"{what} of {c} failed: {e}");
        }
    }

    // Destruction.

    internal void QueueDestroy(GameObject go, float delay)
    {
        if (go.IsDestroyed) return;
        if (delay > 0f) { _delayedDestroy.Add((go, Time.Elapsed + delay)); return; }
        if (!_destroyQueue.Contains(go)) _destroyQueue.Add(go);
    }

    internal void QueueDestroy(Component c)
    {
        if (!c.Destroyed && !_componentDestroyQueue.Contains(c)) _componentDestroyQueue.Add(c);
    }

    /// <summary>Destroys what was queued this frame and what has reached its delay.</summary>
    internal void FlushDestroyQueue()
    {
        for (var i = _delayedDestroy.Count - 1; i >= 0; i--)
        {
            var (obj, at) = _delayedDestroy[i];
            if (Time.Elapsed < at && !obj.IsDestroyed) continue;
            _delayedDestroy.RemoveAt(i);
            if (!obj.IsDestroyed && !_destroyQueue.Contains(obj)) _destroyQueue.Add(obj);
        }
        // Destroying may queue more (OnDestroy handlers); keep going until the queues are empty.
        while (_destroyQueue.Count > 0 || _componentDestroyQueue.Count > 0)
        {
            while (_componentDestroyQueue.Count > 0)
            {
                var c = _componentDestroyQueue[^1];
                _componentDestroyQueue.RemoveAt(_componentDestroyQueue.Count - 1);
                DestroyComponentNow(c);
            }
            while (_destroyQueue.Count > 0)
            {
                var go = _destroyQueue[^1];
                _destroyQueue.RemoveAt(_destroyQueue.Count - 1);
                DestroyNow(go);
            }
        }
    }

    /// <summary>Destroys an object and its children at once: OnDisable, then OnDestroy, children first.</summary>
    internal void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed) return;
        var children = go.Transform.Children;
        for (var i = children.Count - 1; i >= 0; i--) DestroyNow(children[i].GameObject);
        var comps = go.Components;
        for (var i = comps.Count - 1; i >= 0; i--)
        {
            var c = comps[i];
            if (c.EnabledCalled)
            {
                c.EnabledCalled = false;
                RemoveFromTicks(c);
                Call(c, static x => x.OnDisable(), "OnDisable");
            }
        }
        for (var i = comps.Count - 1; i >= 0; i--)
        {
            var c = comps[i];
            if (c.Awoken) Call(c, static x => x.OnDestroy(), "OnDestroy");
            c.Destroyed = true;
        }
        go.IsDestroyed = true;
        go.ActiveInHierarchyCached = false;
        Coroutines.StopAll(go);
        TimedCalls.CancelAll(go);
        go.Transform.DetachFromParentForDestroy();
        _objects.Remove(go);
        if (go.Pooled != null) Park(go, go.Pooled);
    }

    // Pooled copies. A destroyed copy is parked for its prefab's next Instantiate unless it is
    // kept for the run, its scene is going, the pool is full or part of it was moved out and lives on.

    private void Park(GameObject root, PooledCopy copy)
    {
        if (_tearingDown || root.Scene == null || !copy.CameDownWhole()) { root.Pooled = null; return; }
        if (!_pools.TryGetValue(copy.Prefab, out var pool)) _pools[copy.Prefab] = pool = new PrefabPool();
        if (pool.Count >= copy.Prefab.PoolCapacity) { root.Pooled = null; return; }
        pool.Park(copy, Time.FrameCount);
    }

    internal bool TryTakeParked(Prefab prefab, [MaybeNullWhen(false)] out PooledCopy copy)
    {
        copy = null;
        return _pools.TryGetValue(prefab, out var pool) && pool.TryTake(Time.FrameCount, out copy);
    }

    /// <summary>Parked copies of this prefab.</summary>
    internal int ParkedCount(Prefab prefab) => _pools.TryGetValue(prefab, out var pool) ? pool.Count : 0;

    private void DestroyComponentNow(Component c)
    {
        if (c.Destroyed) return;
        if (c.EnabledCalled)
        {
            c.EnabledCalled = false;
            RemoveFromTicks(c);
            Call(c, static x => x.OnDisable(), "OnDisable");
        }
        if (c.Awoken) Call(c, static x => x.OnDestroy(), "OnDestroy");
        c.Destroyed = true;
        Coroutines.StopAll(c);
        TimedCalls.Cancel(c, null);
        c.GameObject.RemoveComponent(c);
    }

    internal void KeepForRun(GameObject go)
    {
        var root = go.Transform.Root.GameObject;
        SetScene(root, null);
    }

    internal void SetScene(GameObject go, Scene? scene)
    {
        go.Scene = scene;
        foreach (var child in go.Transform.Children) SetScene(child.GameObject, scene);
    }

    /// <summary>Destroys every object of the scene (run-long objects stay).</summary>
    internal void UnloadScene(Scene scene)
    {
        _tearingDown = true;
        for (var i = _objects.Count - 1; i >= 0; i--)
        {
            if (i >= _objects.Count) continue;
            var go = _objects[i];
            if (go.Scene == scene && go.Transform.Parent == null) DestroyNow(go);
        }
        _tearingDown = false;
        // Parked copies are the scene's and go with it.
        _pools.Clear();
        _delayedDestroy.RemoveAll(d => d.Obj.IsDestroyed);
    }

    /// <summary>Destroys everything, run-long objects too (end of a run).</summary>
    internal void DestroyAll()
    {
        _tearingDown = true;
        for (var i = _objects.Count - 1; i >= 0; i--)
            if (i < _objects.Count && _objects[i].Transform.Parent == null) DestroyNow(_objects[i]);
        _tearingDown = false;
        _pools.Clear();
        _delayedDestroy.Clear();
        _destroyQueue.Clear();
        Coroutines.Clear();
        TimedCalls.Clear();
    }
}
