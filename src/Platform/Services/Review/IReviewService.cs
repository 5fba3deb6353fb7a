namespace VoxelDash.Platform.Services.Review;

/// <summary>
/// The in-app review sheet: the game asks for a review flow, then launches it with what it got.
/// The service decides whether the sheet is really shown. Callbacks arrive on the main thread.
/// </summary>
public interface IReviewService
{
    /// <summary>Asks for a review flow; <paramref name="completed"/> gets the flow, or null and why not.</summary>
    void RequestReviewFlow(Action<ReviewInfo?, string?> completed);

    /// <summary>Runs the flow; <paramref name="completed"/> is called once the sheet is gone (or was never shown).</summary>
    void LaunchReviewFlow(ReviewInfo info, Action completed);
}
