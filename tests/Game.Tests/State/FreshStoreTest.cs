using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Tests.State;

/// <summary>Each test starts on a fresh installation: an empty data folder, deleted afterwards.</summary>
public abstract class FreshStoreTest : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("voxeldash-state-").FullName;

    protected FreshStoreTest() => SettingsStore.Open(folder);

    /// <summary>Commits and starts the store again on the same folder, as the next launch would.</summary>
    protected void Relaunch()
    {
        SettingsStore.Close();
        SettingsStore.Open(folder);
    }

    public void Dispose()
    {
        SettingsStore.Close();
        Directory.Delete(folder, recursive: true);
        GC.SuppressFinalize(this);
    }
}
