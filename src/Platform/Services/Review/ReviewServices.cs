using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Services.Review;

/// <summary>
/// Where the game finds the review sheet: the game's own, writing to the data folder, unless a test
/// put a scripted one here after creating the host. Reset for every run.
/// </summary>
public static class ReviewServices
{
    private static IReviewService? _current;

    static ReviewServices() => GameHost.RunStarting += () => _current = null;

    public static IReviewService Current
    {
        get => _current ??= CreateLocal();
        set => _current = value;
    }

    private static LocalReview CreateLocal()
    {
        var host = GameHost.Current;
        return new LocalReview(host is { DataFolderWritable: true } ? host.DataFolder : null, host is { Graphics.IsWindowed: true });
    }
}
