/*
 * Drives LocalReview inside a test host whose frames are advanced by hand. A flow is requested,
 * the granted ReviewInfo is launched, and the card is then answered through pointer and key input
 * or by calling it directly. Callbacks and input take effect as frames run, so the helpers run
 * frames after each step. Results are read from the reviews file, from the Answers list and from a
 * counter of completed launches.
 */
using System.Text.Json;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Input;
using VoxelDash.Platform.Services.Review;
using VoxelDash.Platform.Tests.Engine;
using VoxelDash.Platform.UI;

namespace VoxelDash.Platform.Tests.Services.Review;

/// <summary>The game's own review sheet: a flow granted, the card answered by mouse or keys, the answer kept.</summary>
public sealed class LocalReviewTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("voxeldash-review-").FullName;
    private readonly ScriptedInput _input = new();
    private readonly GameHost _host;
    private LocalReview _review;
    /// <summary>
    /// Raised by the launch completion, so a completion that is missing or runs twice shows up as a
    /// wrong count.
    /// </summary>
    private int _launchesDone;

    public LocalReviewTests()
    {
        _host = TestHost.Create();
        _host.Input = _input;
        _review = new LocalReview(_folder, canShowSheet: true);
    }

    public void Dispose()
    {
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private string FilePath => Path.Combine(_folder, ReviewFile.FileName);

    /// <summary>
    /// The answer starts as an error, so a callback that never comes within the one frame fails the
    /// caller's check instead of passing for a granted flow.
    /// </summary>
    private (ReviewInfo? Info, string? Error) Request()
    {
        (ReviewInfo?, string?) answer = (null, "no answer");
        _review.RequestReviewFlow((info, error) => answer = (info, error));
        _host.RunFrames(1);
        return answer;
    }

    private void Launch()
    {
        var (info, error) = Request();
        Assert.Null(error);
        _review.LaunchReviewFlow(info!, () => _launchesDone++);
        _host.RunFrames(1);
    }

    /// <summary>
    /// The pointer stays down for one frame so that the press is seen before the release, and two
    /// more frames let the click take effect.
    /// </summary>
    private void Click(in CanvasRect target)
    {
        UiInput.SetPointer(target.Center, true);
        _host.RunFrames(1);
        UiInput.SetPointer(target.Center, false);
        _host.RunFrames(2);
    }

    /// <summary>
    /// Press and release fall in separate frames, so each call gives one complete keystroke.
    /// </summary>
    private void Tap(Key key)
    {
        _input.Press(key);
        _host.RunFrames(1);
        _input.Release(key);
        _host.RunFrames(1);
    }

    [Fact]
    public void Four_stars_and_a_comment_by_mouse_and_keys_are_appended_to_the_reviews_file_and_the_launch_completes()
    {
        Launch();
        Assert.True(_review.Card.Visible);
        Assert.True(Overlays.ModalVisible);

        Click(ReviewCard.SendButton);
        Assert.True(_review.Card.Visible); // no star yet: nothing to send
        Click(ReviewCard.StarRect(4));
        // Typing gives "FUNY" and a space; the two Backspaces remove the space and the Y, leaving
        // "FUN".
        foreach (var key in new[] { Key.F, Key.U, Key.N, Key.Y, Key.Space }) Tap(key);
        Tap(Key.Backspace);
        Tap(Key.Backspace);
        // Right and then Left cancel out, so the four stars chosen by mouse are what Enter sends.
        Tap(Key.Right);
        Tap(Key.Left);
        Tap(Key.Enter);

        Assert.False(_review.Card.Visible);
        Assert.Equal(1, _launchesDone);
        // Single also proves that the answer was written as exactly one line.
        using var line = JsonDocument.Parse(File.ReadAllLines(FilePath).Single());
        Assert.Equal(4, line.RootElement.GetProperty("stars").GetInt32());
        Assert.Equal("FUN", line.RootElement.GetProperty("comment").GetString());
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(null)]
    public void Not_now_by_Esc_or_the_button_writes_nothing_and_still_completes_the_launch(Key? key)
    {
        Launch();
        // Input is given before leaving, so the missing file shows that a card already touched is
        // discarded too.
        Tap(Key.Digit5);
        // A null key stands for the Later button.
        if (key is { } k) Tap(k);
        else Click(ReviewCard.LaterButton);

        Assert.False(_review.Card.Visible);
        Assert.Equal(1, _launchesDone);
        Assert.False(File.Exists(FilePath));
    }

    [Fact]
    public void A_run_without_a_window_is_refused_and_a_flow_launches_once_only()
    {
        _review = new LocalReview(_folder, canShowSheet: false);
        var (info, error) = Request();
        Assert.Null(info);
        Assert.Equal("no window to show the review sheet in", error);

        // A new instance that may show the sheet replaces the refused one, since the choice is
        // made at construction.
        _review = new LocalReview(_folder, canShowSheet: true);
        var granted = Request().Info!;
        _review.LaunchReviewFlow(granted, () => _launchesDone++);
        _host.RunFrames(1);
        _review.Card.Later();
        // The same ReviewInfo is used a second time. The card stays hidden, but the completion
        // still runs, so the game is not left waiting and the count reaches two.
        _review.LaunchReviewFlow(granted, () => _launchesDone++);
        _host.RunFrames(1);
        Assert.False(_review.Card.Visible);
        Assert.Equal(2, _launchesDone);
    }

    [Fact]
    public void An_unwritable_reviews_file_keeps_the_answer_in_memory_and_the_game_goes_on()
    {
        Directory.CreateDirectory(FilePath); // a folder where the file should be: every append fails
        Launch();
        _review.Card.Rate(3);
        // Send reports success although the append fails, and the launch completes within the
        // call, with no further frame needed.
        Assert.True(_review.Card.Send());
        Assert.Equal(1, _launchesDone);
        Assert.Equal(new ReviewAnswer(3, ""), _review.Answers.Single());
    }
}
