namespace VoxelDash.Platform.Rendering;

/// <summary>
/// GPU copies of CPU resources (meshes, textures), made on first use and kept until disposal, so
/// every object that shares a resource shares one upload. Keyed by the resource object itself.
/// </summary>
internal sealed class UploadCache<TResource, THandle>(Func<TResource, THandle> upload, Action<THandle> unload) : IDisposable
    where TResource : class
{
    private readonly Dictionary<TResource, THandle> _handles = new(ReferenceEqualityComparer.Instance);

    /// <summary>Uploads made so far (each resource once).</summary>
    public int UploadCount { get; private set; }

    public THandle Get(TResource resource)
    {
        if (_handles.TryGetValue(resource, out var handle)) return handle;
        handle = upload(resource);
        _handles.Add(resource, handle);
        UploadCount++;
        return handle;
    }

    public void Dispose()
    {
        foreach (var handle in _handles.Values) unload(handle);
        _handles.Clear();
    }
}
