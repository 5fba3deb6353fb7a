namespace VoxelDash.Platform.Engine;

/// <summary>
/// The components that take one kind of tick. Iterated over a snapshot, so components added or
/// removed during the pass take effect from the next one.
/// </summary>
internal sealed class TickList
{
    private readonly List<Component> _items = new();
    private Component[] _snapshot = new Component[64];

    public int Count => _items.Count;

    public void Add(Component c) => _items.Add(c);
    public void Remove(Component c) => _items.Remove(c);
    public void Clear() => _items.Clear();

    /// <summary>Copies the members into a reused buffer; returns how many.</summary>
    public Component[] Snapshot(out int count)
    {
        count = _items.Count;
        if (_snapshot.Length < count) _snapshot = new Component[Math.Max(count, _snapshot.Length * 2)];
        _items.CopyTo(_snapshot);
        return _snapshot;
    }
}
