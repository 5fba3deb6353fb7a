namespace VoxelDash.Platform.Rendering;

/// <summary>
/// GPU copies of CPU resources (meshes, textures), made on first use and kept until disposal, so
/// every object that shares a resource shares one upload. Keyed by the resource object itself.
/// Room for <paramref name="expected"/> resources is made up front, so a resource first seen in
/// the middle of play (a building coming into view) adds its upload but never regrows the table.
/// </summary>
internal sealed class UploadCache<TResource, THandle>(Func<TResource, THandle> upload, Action<THandle> unload, int expected = 0) : IDisposable
    where TResource : class
{
    private readonly Dictionary<TResource, THandle> _handles = new(expected, ReferenceEqualityComparer.Instance);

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
