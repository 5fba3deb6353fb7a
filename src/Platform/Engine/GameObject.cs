using System.Numerics;

namespace VoxelDash.Platform.Engine;

/// <summary>An object of a scene: name, tag, layer, active flag, a transform and components.</summary>
public sealed class GameObject
{
    private readonly List<Component> _components = new(4);
    private bool _activeSelf = true;

    public string Name { get; set; }
    public string Tag { get; set; } = Untagged;
    public int Layer { get; set; }
    public Transform Transform { get; }
    public World World { get; }
    /// <summary>The scene the object lives in; null for the run-long ones.</summary>
    public Scene? Scene { get; internal set; }
    /// <summary>True once destroyed; a pooled copy is destroyed while parked and live again when handed out.</summary>
    public bool IsDestroyed { get; internal set; }
    /// <summary>Grows each time a pooled copy is handed out again (see <see cref="IsAlive"/>).</summary>
    public int Generation { get; private set; }
    /// <summary>The prefab this object was made from, if any (pooling and names).</summary>
    public Prefab? SourcePrefab { get; internal set; }
    internal bool ActiveInHierarchyCached = true;
    /// <summary>On the root of a copy that goes to its prefab's pool when destroyed.</summary>
    internal PooledCopy? Pooled;

    public const string Untagged = "Untagged";

    public GameObject(string name = "GameObject") : this(name, World.Current) { }

    public GameObject(string name, World world)
    {
        Name = name;
        World = world;
        Transform = new Transform();
        Transform.GameObject = this;
        _components.Add(Transform);
        world.Register(this);
    }

    public bool ActiveSelf => _activeSelf;

    /// <summary>
    /// Not destroyed and not handed out again since <paramref name="generation"/> was read from
    /// <see cref="Generation"/>: how code that keeps a reference past a Destroy tells that it
    /// still sees the same use of a pooled copy.
    /// </summary>
    public bool IsAlive(int generation) => !IsDestroyed && Generation == generation;
    public bool ActiveInHierarchy => ActiveInHierarchyCached && !IsDestroyed;
    public IReadOnlyList<Component> Components => _components;

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        _activeSelf = value;
        World.RefreshActiveState(this);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent<T>(null);

    /// <summary>Adds a component and lets the caller wire its fields before Awake runs.</summary>
    public T AddComponent<T>(Action<T>? configure) where T : Component, new()
    {
        var c = new T { GameObject = this };
        _components.Add(c);
        configure?.Invoke(c);
        World.OnComponentAdded(c);
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.Destroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.Destroyed) results.Add(t);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        // Index loops: a foreach over the read-only view would box its enumerator.
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var found = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list.ToArray();
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++) children[i].GameObject.GetComponentsInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public bool CompareTag(string tag) => Tag == tag;

    internal void RemoveComponent(Component c) => _components.Remove(c);

    /// <summary>Brings a parked copy's object back to what its build made, as a new use.</summary>
    internal void Revive(string name, string tag, int layer, bool activeSelf, Component[] components)
    {
        Name = name;
        Tag = tag;
        Layer = layer;
        _activeSelf = activeSelf;
        IsDestroyed = false;
        Generation++;
        _components.Clear();
        _components.AddRange(components);
    }

    internal void OnParentChanged() => World.RefreshActiveState(this);

    // The engine's static object API, on the current world.

    /// <summary>The first active object with this name, or null.</summary>
    public static GameObject? Find(string name) => World.Current.Find(name);
    public static GameObject? FindWithTag(string tag) => World.Current.FindWithTag(tag);
    public static GameObject[] FindGameObjectsWithTag(string tag) => World.Current.FindAllWithTag(tag);
    public static T? FindObjectOfType<T>() where T : Component => World.Current.FindObjectOfType<T>();

    public static void Destroy(GameObject? obj, float delay = 0f)
    {
        if (obj != null) obj.World.QueueDestroy(obj, delay);
    }

    public static void Destroy(Component? component)
    {
        if (component == null) return;
        if (component is Transform) throw new InvalidOperationException("a transform is destroyed with its object");
        component.GameObject.World.QueueDestroy(component);
    }

    public static void DontDestroyOnLoad(GameObject obj) => obj.World.KeepForRun(obj);

    public static GameObject Instantiate(Prefab prefab) => prefab.Instantiate();
    public static GameObject Instantiate(Prefab prefab, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        prefab.Instantiate(position, rotation, parent);

    public override string ToString() => Name;
}
