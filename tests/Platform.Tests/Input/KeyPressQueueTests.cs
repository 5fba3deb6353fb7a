using VoxelDash.Platform.Input;

namespace VoxelDash.Platform.Tests.Input;

/// <summary>Taps shorter than a frame are taken from the window's queue of presses after each poll.</summary>
public class KeyPressQueueTests
{
    public static TheoryData<string, string> Polls => new()
    {
        // polls as "frame:queued codes", then the codes that read as pressed after the last one
        { "1:65", "65" },
        { "1:65,66 2:", "" },
        { "1:65 2:66", "66" },
        // a screenshot polls a second time within the frame: the first poll's taps stay
        { "1:65 1:66", "65,66" },
        { "1:65,65,65", "65" },
        // codes the window never sends are ignored, not indexed
        { "1:-3,9999,70", "70" },
    };

    [Theory, MemberData(nameof(Polls))]
    public void A_tap_reads_as_pressed_until_the_next_frames_poll(string polls, string pressed)
    {
        foreach (var poll in polls.Split(' '))
        {
            var parts = poll.Split(':');
            var queue = new Queue<int>(parts[1].Split(',', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse));
            RaylibKeyPresses.Take(int.Parse(parts[0]), () => queue.Count > 0 ? queue.Dequeue() : 0);
        }
        var read = Enumerable.Range(-5, 10100).Where(RaylibKeyPresses.WasPressed);
        Assert.Equal(pressed, string.Join(",", read));
        RaylibKeyPresses.Take(int.MaxValue, () => 0);
    }
}
