/*
 * Runs a challenge's text and clock as coroutines. StartNewChallenge starts Announce, which types
 * the line out, starts the countdown, shrinks the line and then marks the challenge as running.
 * Completion and timeout both go through End, which stops whatever the three coroutine fields hold
 * and starts Clear.
 */
using System.Collections;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Game.City;

// The typewriter announcement, its replay button, the countdown and the clearing after the end.
public sealed partial class ChallengeManager
{
    public const float TypeStep = 0.05f, HoldSeconds = 2f, ClearSeconds = 2.5f, TickSeconds = 1f;
    /// <summary>The replay button waits while fewer seconds than this are left.</summary>
    public const int ReplayNeedsSeconds = 6;

    private static readonly WaitForSeconds TypeWait = new(TypeStep), HoldWait = new(HoldSeconds), ClearWait = new(ClearSeconds), TickWait = new(TickSeconds);

    private Coroutine? _announcement, _replay, _clock;

    /// <summary>Replays the announcement, only while a challenge runs with time to spare.</summary>
    public void Button_During_Challange()
    {
        // Refused with 6 seconds left, allowed with 7; the flag stays false until Replay or End
        // resets it, so replays cannot overlap.
        if (!isChallengeStarted || secondsLeft <= ReplayNeedsSeconds || !canStartDisplayingAgain) return;
        canStartDisplayingAgain = false;
        _replay = StartCoroutine(Replay());
    }

    private IEnumerator Announce()
    {
        yield return TypeOut();
        SetTimer();
        yield return HoldWait;
        yield return Shrink();
        // CompleteChallenge does nothing until this is set, though the clock is already running.
        isChallengeStarted = true;
        _announcement = null;
    }

    private IEnumerator Replay()
    {
        yield return TypeOut();
        yield return HoldWait;
        yield return Shrink();
        canStartDisplayingAgain = true;
        _replay = null;
    }

    private IEnumerator TypeOut()
    {
        mapManager.Instance?.Audio_Challenge_Typing();
        displayCounter = 0;
        while (displayCounter < dialogContent.Length)
        {
            displayCounter++;
            ChallengeTXT?.SetValue(dialogContent.AsSpan(0, displayCounter));
            yield return TypeWait;
        }
        displayCounter = 0;
    }

    private IEnumerator Shrink()
    {
        mapManager.Instance?.Audio_Challenge_Typing();
        // The whole line is already showing, so 23 characters shrink from 22 to 1 before the
        // resting text replaces them.
        for (var shown = dialogContent.Length - 1; shown > 0; shown--)
        {
            ChallengeTXT?.SetValue(dialogContent.AsSpan(0, shown));
            yield return TypeWait;
        }
        ChallengeTXT?.Value = challangeText;
    }

    private void SetTimer()
    {
        secondsLeft = challengeTime;
        ChallengeTimerTXT?.Value = ChallengeRules.Clock(secondsLeft);
        _clock = StartCoroutine(Clock());
    }

    private IEnumerator Clock()
    {
        yield return HoldWait;
        mapManager.Instance?.Audio_Challenge_Confirm();
        while (true)
        {
            yield return TickWait;
            // Zero stays up for one full tick: from 30, the 31st tick fails the challenge.
            if (secondsLeft <= 0)
            {
                // Cleared first so that End, reached through Fail, does not stop the coroutine
                // running it.
                _clock = null;
                Fail();
                yield break;
            }
            secondsLeft--;
            ChallengeTimerTXT?.Value = ChallengeRules.Clock(secondsLeft);
        }
    }

    private IEnumerator Clear()
    {
        yield return ClearWait;
        ChallengeTXT?.Value = "";
        ChallengeTimerTXT?.Value = "";
        // Set since StartNewChallenge, and held until the result line has been cleared.
        stopOtherChallenges = false;
        doOnceCompleted = false;
    }
}
