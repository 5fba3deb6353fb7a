using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.Device;
using VoxelDash.Platform.UI;

namespace VoxelDash.Platform.Services.Review;

/// <summary>
/// The game's own review sheet (<see cref="ReviewCard"/>); answers are appended to the reviews
/// file in the data folder and go nowhere else. A run without a window cannot show the sheet, so
/// its requests are refused; a flow is good for one launch, and only one sheet is up at a time.
/// </summary>
public sealed class LocalReview : IReviewService
{
    private readonly ReviewFile _file;
    private readonly bool _canShowSheet;
    private readonly ReviewCard _card;
    private Action? _launchDone;
    private int _nextId = 1;
    private int _grantedId;

    public LocalReview(string? dataFolder, bool canShowSheet)
    {
        _file = new ReviewFile(dataFolder);
        _canShowSheet = canShowSheet;
        _card = new ReviewCard(Closed);
    }

    /// <summary>The sheet (its stars and buttons are where a pointer can press them).</summary>
    public ReviewCard Card => _card;

    /// <summary>Answers given in this run, newest last.</summary>
    public List<ReviewAnswer> Answers { get; } = new();

    public void RequestReviewFlow(Action<ReviewInfo?, string?> completed)
    {
        string? refused = !_canShowSheet ? "no window to show the review sheet in"
            : _card.Visible ? "a review sheet is already open" : null;
        ReviewInfo? info = null;
        if (refused is null)
        {
            info = new ReviewInfo(_nextId++);
            _grantedId = info.Id;
        }
        MainThreadQueue.Post(() => completed(info, refused));
    }

    public void LaunchReviewFlow(ReviewInfo info, Action completed)
    {
        if (info.Id != _grantedId || _card.Visible)
        {
            // A stale or reused flow shows nothing, as a real sheet quietly would.
            MainThreadQueue.Post(completed);
            return;
        }
        _grantedId = 0;
        _launchDone = completed;
        Overlays.Add(_card);
        _card.Open();
    }

    private void Closed(ReviewAnswer? answer)
    {
        if (answer is not null)
        {
            Answers.Add(answer);
            _file.Append(answer, DeviceServices.Clock.UtcNow);
            Log.Info($"review: {answer.Stars} stars, thank you");
        }
        var done = _launchDone;
        _launchDone = null;
        done?.Invoke();
    }
}
