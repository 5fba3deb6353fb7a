namespace VoxelDash.Platform.Services.Analytics;

/// <summary>Records exceptions the game did not handle, while crash collection is on.</summary>
public interface ICrashReporter
{
    bool CollectionEnabled { get; }

    /// <summary>Switches crash collection; the choice is remembered across runs.</summary>
    void SetCollectionEnabled(bool enabled);

    void Record(Exception exception, bool fatal);
}
