namespace VoxelDash.Platform.Rendering;

/// <summary>Renderers to draw in one pass, sorted by a key in ascending order; reused every frame, so it allocates only to grow.</summary>
internal sealed class DrawQueue
{
    private MeshRenderer[] _renderers = new MeshRenderer[256];
    private float[] _keys = new float[256];

    public int Count { get; private set; }

    public MeshRenderer this[int index] => _renderers[index];

    public void Add(MeshRenderer renderer, float key)
    {
        if (Count == _renderers.Length)
        {
            Array.Resize(ref _renderers, Count * 2);
            Array.Resize(ref _keys, Count * 2);
        }
        _keys[Count] = key;
        _renderers[Count++] = renderer;
    }

    public void Sort() => Array.Sort(_keys, _renderers, 0, Count);

    /// <summary>Empties the queue and lets go of the renderers.</summary>
    public void Clear()
    {
        Array.Clear(_renderers, 0, Count);
        Count = 0;
    }
}
