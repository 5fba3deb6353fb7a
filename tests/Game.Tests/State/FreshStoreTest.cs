using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Tests.State;

/// <summary>Each test starts on a fresh installation: an empty data folder, deleted afterwards.</summary>
public abstract class FreshStoreTest : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("voxeldash-state-").FullName;

    protected FreshStoreTest() => SettingsStore.Open(_folder);

    /// <summary>Commits and starts the store again on the same folder, as the next launch would.</summary>
    protected void Relaunch()
    {
        SettingsStore.Close();
        SettingsStore.Open(_folder);
    }

    public void Dispose()
    {
        SettingsStore.Close();
        Directory.Delete(_folder, recursive: true);
        GC.SuppressFinalize(this);
    }
}
