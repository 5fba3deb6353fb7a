using System.Numerics;

namespace VoxelDash.Platform.Engine;

/// <summary>
/// One prefab copy as its build left it, before Awake: each object's name, tag, layer, active
/// flag, place in the hierarchy and components, and a bare copy of every component's fields.
/// A parked copy is put back into exactly that state before it is handed out again.
/// </summary>
internal sealed class PooledCopy
{
    private readonly Node[] _nodes;
    private readonly Component[] _awakeOrder;

    private PooledCopy(Prefab prefab, Node[] nodes, Component[] awakeOrder)
    {
        Prefab = prefab;
        _nodes = nodes;
        _awakeOrder = awakeOrder;
    }

    public Prefab Prefab { get; }
    public GameObject Root => _nodes[0].Object;
    /// <summary>The frame whose destroy pass parked the copy.</summary>
    public int ParkedFrame { get; set; }

    /// <summary>
    /// Records a copy right after its build: <paramref name="made"/> holds the objects the build
    /// created, root first, in creation order, and <paramref name="added"/> the components in the
    /// order they await Awake. Null when the build went outside its own hierarchy (an object
    /// elsewhere, a foreign object adopted, the root moved), which a snapshot could not repeat.
    /// </summary>
    public static PooledCopy? Capture(Prefab prefab, ReadOnlySpan<GameObject> made, ReadOnlySpan<Component> added)
    {
        var root = made[0].Transform;
        if (CountHierarchy(root) != made.Length) return null;
        var nodes = new Node[made.Length];
        for (var i = 0; i < made.Length; i++)
        {
            var go = made[i];
            if (!go.Transform.IsChildOf(root)) return null;
            nodes[i] = new Node(go, isRoot: i == 0);
        }
        // A copy made inside this build now lives and dies with it, not with its own prefab.
        for (var i = 1; i < nodes.Length; i++) nodes[i].Object.Pooled = null;
        return new PooledCopy(prefab, nodes, added.ToArray());
    }

    /// <summary>Whether every object of the build went down with the root (none was moved out and lives on).</summary>
    public bool CameDownWhole()
    {
        foreach (var node in _nodes)
            if (!node.Object.IsDestroyed) return false;
        return true;
    }

    /// <summary>Hands the copy out again as a fresh one: Awake and OnEnable follow when the caller's batch ends.</summary>
    public void Revive(World world, Transform? parent, Vector3 position, Quaternion rotation)
    {
        foreach (var node in _nodes) node.Revive();
        foreach (var node in _nodes) world.Register(node.Object);
        var root = Root.Transform;
        root.SetParent(parent, false);
        root.SetPositionAndRotation(position, rotation);
        World.SettleActivity(Root);
        foreach (var c in _awakeOrder) world.OnComponentAdded(c);
    }

    private static int CountHierarchy(Transform t)
    {
        var n = 1;
        foreach (var child in t.Children) n += CountHierarchy(child);
        return n;
    }

    /// <summary>One object of the copy as the build left it.</summary>
    private sealed class Node
    {
        public readonly GameObject Object;
        private readonly string _name, _tag;
        private readonly int _layer;
        private readonly bool _activeSelf;
        private readonly Transform? _parent;
        private readonly Transform[] _children;
        private readonly Component[] _components;
        private readonly Component[] _states;
        private readonly Action<Component, Component>[] _copiers;

        public Node(GameObject go, bool isRoot)
        {
            Object = go;
            _name = go.Name;
            _tag = go.Tag;
            _layer = go.Layer;
            _activeSelf = go.ActiveSelf;
            // The root's parent is the caller's to choose each time.
            _parent = isRoot ? null : go.Transform.Parent;
            _children = go.Transform.Children.ToArray();
            _components = go.Components.ToArray();
            _states = new Component[_components.Length];
            _copiers = new Action<Component, Component>[_components.Length];
            for (var i = 0; i < _components.Length; i++)
            {
                _states[i] = _components[i].CloneState();
                _copiers[i] = FieldCopier.For(_components[i].GetType());
            }
        }

        public void Revive()
        {
            Object.Revive(_name, _tag, _layer, _activeSelf, _components);
            for (var i = 0; i < _components.Length; i++)
            {
                _copiers[i](_states[i], _components[i]);
                _components[i].OnReused();
            }
            Object.Transform.Relink(_parent, _children);
        }
    }
}
