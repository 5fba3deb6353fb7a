using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Rendering;

/// <summary>
/// Everything that draws or lights the world, registered by the components themselves while they
/// are enabled, so a frame never walks the scene. Emptied when a run starts.
/// </summary>
internal static class RenderRegistry
{
    private static MeshRenderer[] _renderers = new MeshRenderer[256];

    static RenderRegistry() => GameHost.RunStarting += Reset;

    public static int RendererCount { get; private set; }

    /// <summary>The enabled renderers, in no particular order; the first <see cref="RendererCount"/> entries are live.</summary>
    public static ReadOnlySpan<MeshRenderer> Renderers => _renderers.AsSpan(0, RendererCount);

    public static List<Camera> Cameras { get; } = new();
    public static List<Light> Lights { get; } = new();
    public static List<ParticleEmitter> Emitters { get; } = new();

    public static void Add(MeshRenderer renderer)
    {
        if (renderer.RegistryIndex >= 0) return;
        if (RendererCount == _renderers.Length) Array.Resize(ref _renderers, _renderers.Length * 2);
        renderer.RegistryIndex = RendererCount;
        _renderers[RendererCount++] = renderer;
    }

    /// <summary>Removes in constant time by moving the last renderer into the gap.</summary>
    public static void Remove(MeshRenderer renderer)
    {
        var index = renderer.RegistryIndex;
        if (index < 0) return;
        var last = _renderers[--RendererCount];
        _renderers[index] = last;
        last.RegistryIndex = index;
        _renderers[RendererCount] = null!;
        renderer.RegistryIndex = -1;
    }

    private static void Reset()
    {
        foreach (var r in Renderers) r.RegistryIndex = -1;
        Array.Clear(_renderers);
        RendererCount = 0;
        Cameras.Clear();
        Lights.Clear();
        Emitters.Clear();
    }
}
