using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Platform.Tests.Storage;

/// <summary>Each test gets its own data folder with the store open on it, closed and deleted afterwards.</summary>
public abstract class StoreTest : IDisposable
{
    protected StoreTest()
    {
        Folder = Directory.CreateTempSubdirectory("voxeldash-store-").FullName;
        Log.Clear();
        SettingsStore.Open(Folder);
    }

    protected string Folder { get; }

    protected string DatabasePath => Path.Combine(Folder, SettingsDatabase.FileName);

    /// <summary>Closes the store and opens it again on the same folder, as a new game run would.</summary>
    protected void Restart()
    {
        SettingsStore.Close();
        SettingsStore.Open(Folder);
    }

    protected RawDatabase OpenRaw() => new(DatabasePath);

    public void Dispose()
    {
        SettingsStore.Close();
        Directory.Delete(Folder, recursive: true);
        GC.SuppressFinalize(this);
    }
}
