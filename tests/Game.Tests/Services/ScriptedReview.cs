using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.Review;

namespace VoxelDash.Game.Tests.Services;

/// <summary>A review service for tests: refuses with <see cref="RequestError"/>, else counts the flows it runs.</summary>
internal sealed class ScriptedReview : IReviewService
{
    /// <summary>When set, every request fails with this.</summary>
    public string? RequestError { get; set; }

    public int Requests { get; private set; }
    public int Launches { get; private set; }

    public void RequestReviewFlow(Action<ReviewInfo?, string?> completed)
    {
        Requests++;
        var info = RequestError is null ? new ReviewInfo(Requests) : null;
        MainThreadQueue.Post(() => completed(info, RequestError));
    }

    public void LaunchReviewFlow(ReviewInfo info, Action completed)
    {
        Launches++;
        MainThreadQueue.Post(completed);
    }
}
