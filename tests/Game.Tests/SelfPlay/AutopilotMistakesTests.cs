/*
 * Steps AutopilotMistakes by itself, with no game host, through 20,000 simulated seconds from a
 * fixed seed. It compares the length of a finished lapse and the mean wait between lapses with
 * their settings, then checks that Crashed ends a lapse at once.
 */
using VoxelDash.Game.SelfPlay;

namespace VoxelDash.Game.Tests.SelfPlay;

public class AutopilotMistakesTests
{
    private const float Step = 0.02f;

    [Fact]
    public void Lapses_come_on_average_once_per_attention_span_and_last_their_length_unless_a_crash_ends_them()
    {
        var mistakes = new AutopilotMistakes(new Random(5), meanAttentiveSeconds: 20f);
        var lapses = new List<float>();
        float attentive = 0f, lapseLength = 0f;
        var lapsing = false;
        for (var t = 0f; t < 20_000f; t += Step)
        {
            mistakes.Drive(Step);
            if (mistakes.Lapsing) lapseLength += Step;
            else attentive += Step;
            if (mistakes.Lapsing && !lapsing) lapses.Add(attentive);
            if (!mistakes.Lapsing && lapsing)
            {
                Assert.Equal(AutopilotMistakes.LapseSeconds, lapseLength, 0.05f);
                lapseLength = 0f;
            }
            lapsing = mistakes.Lapsing;
        }
        // attentive leaves out the time spent lapsing, so this is the mean wait from one lapse's
        // end to the next one's start.
        var meanWait = attentive / lapses.Count;
        Assert.InRange(meanWait, 18f, 22f);

        while (!mistakes.Lapsing) mistakes.Drive(Step);
        mistakes.Crashed();
        Assert.False(mistakes.Lapsing);
    }
}
