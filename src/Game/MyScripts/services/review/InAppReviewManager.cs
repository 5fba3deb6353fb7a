using System.Collections;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.Review;

namespace VoxelDash.Game.Services.Review;

/// <summary>Runs the platform's review sheet: ask for a flow, launch it, let it go. The platform decides whether the sheet shows.</summary>
public sealed class InAppReviewManager : SceneSingleton<InAppReviewManager>
{
    private ReviewInfo? _reviewInfo;
    private bool _answered;
    private string? _error;

    /// <summary>A flow is being asked for or shown.</summary>
    public bool Running { get; private set; }

    public void RatePanel_prepare()
    {
        if (Running) return;
        StartCoroutine(Flow());
    }

    private IEnumerator Flow()
    {
        Running = true;
        var review = ReviewServices.Current;
        _answered = false;
        review.RequestReviewFlow(Requested);
        yield return new WaitUntil(() => _answered);
        if (_reviewInfo is { } info)
        {
            _answered = false;
            review.LaunchReviewFlow(info, () => _answered = true);
            yield return new WaitUntil(() => _answered);
        }
        else Log.Info($"review: not offered ({_error})");
        _reviewInfo = null;
        Running = false;
    }

    private void Requested(ReviewInfo? info, string? error)
    {
        _reviewInfo = info;
        _error = error;
        _answered = true;
    }
}
