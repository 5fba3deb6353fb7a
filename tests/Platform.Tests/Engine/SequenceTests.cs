/*
 * Checks coroutines and timed calls by counting frames of a fixed length. Setup builds a host with
 * one Runner and runs a frame before handing both over; the tests then start work on the Runner
 * and look for marks or pings. StartCoroutine runs a routine up to its first unfinished wait at
 * once, which is why some marks can be checked before another frame runs.
 */
using System.Collections;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Tests.Engine;

public class SequenceTests
{
    private sealed class Runner : Component
    {
        public readonly List<string> Marks = new();
        public int Pings;

        /// <summary>
        /// Yields whatever it is given, so one routine serves timed waits, conditions and null;
        /// mark appears only when the host considers that wait over.
        /// </summary>
        public IEnumerator Waits(object wait, string mark)
        {
            Marks.Add("begin");
            yield return wait;
            Marks.Add(mark);
        }

        public IEnumerator Outer()
        {
            Marks.Add("outer");
            // Yielding an IEnumerator makes the host run it to its end before this routine goes
            // on.
            yield return Inner();
            Marks.Add("outer-after");
        }

        private IEnumerator Inner()
        {
            Marks.Add("inner");
            yield return new WaitForSeconds(0.1f);
            Marks.Add("inner-after");
        }

        public void Ping() => Pings++;
    }

    /// <summary>
    /// The caller owns the returned host and must dispose it. The build callback assigns r while
    /// the host is being created, so it is set by the time the tuple is returned.
    /// </summary>
    private static (GameHost, Runner) Setup(float frameTime = 0.05f)
    {
        Runner? r = null;
        var host = TestHost.Create(_ => r = new GameObject("R").AddComponent<Runner>(), frameTime);
        host.RunFrames(1);
        return (host, r!);
    }

    /// <summary>
    /// At scale 0.5 a 0.05 s frame adds 0.025 scaled seconds, so 0.5 s takes 20 frames. A real-time
    /// wait ignores the scale and takes 10 frames even at scale 0.
    /// </summary>
    [Theory]
    // time scale, scaled or real wait, frames of 0.05 s before the mark appears
    [InlineData(1f, false, 10)]
    [InlineData(0.5f, false, 20)]
    [InlineData(0.5f, true, 10)]
    [InlineData(0f, true, 10)]
    public void Waits_count_scaled_or_real_seconds(float timeScale, bool realtime, int frames)
    {
        var (host, r) = Setup();
        using var _ = host;
        Time.TimeScale = timeScale;
        r.StartCoroutine(r.Waits(realtime ? new WaitForSecondsRealtime(0.5f) : new WaitForSeconds(0.5f), "done"));
        Assert.Equal(["begin"], r.Marks);
        // Stopping one frame short pins the wait to an exact frame, so finishing early fails as
        // well as finishing late.
        host.RunFrames(frames - 1);
        Assert.DoesNotContain("done", r.Marks);
        host.RunFrames(1);
        Assert.Contains("done", r.Marks);
    }

    [Fact]
    public void Scaled_waits_stand_still_at_time_scale_zero()
    {
        var (host, r) = Setup();
        using var _ = host;
        r.StartCoroutine(r.Waits(new WaitForSeconds(0.1f), "done"));
        Time.TimeScale = 0f;
        // At scale 0 a hundred frames add nothing to the wait, so the two frames after the scale
        // returns must supply the full 0.1 s.
        host.RunFrames(100);
        Assert.DoesNotContain("done", r.Marks);
        Time.TimeScale = 1f;
        host.RunFrames(2);
        Assert.Contains("done", r.Marks);
    }

    [Fact]
    public void One_frame_and_condition_waits()
    {
        var (host, r) = Setup();
        using var _ = host;
        var flag = false;
        // A yielded null waits for one frame.
        r.StartCoroutine(r.Waits(null!, "frame"));
        r.StartCoroutine(r.Waits(new WaitUntil(() => flag), "until"));
        host.RunFrames(1);
        Assert.Contains("frame", r.Marks);
        host.RunFrames(5);
        Assert.DoesNotContain("until", r.Marks);
        flag = true;
        host.RunFrames(1);
        Assert.Contains("until", r.Marks);
    }

    [Fact]
    public void Nested_routines_run_inside_the_outer_one()
    {
        var (host, r) = Setup();
        using var _ = host;
        r.StartCoroutine(r.Outer());
        Assert.Equal(["outer", "inner"], r.Marks);
        // Two 0.05 s frames cover the inner 0.1 s wait. The outer routine resumes in the same
        // frame in which the inner one ends, so both closing marks are present.
        host.RunFrames(2);
        Assert.Equal(["outer", "inner", "inner-after", "outer-after"], r.Marks);
    }

    [Fact]
    public void Sequences_and_timed_calls_die_with_their_object()
    {
        var (host, r) = Setup();
        using var _ = host;
        r.StartCoroutine(r.Waits(new WaitForSeconds(0.2f), "done"));
        r.Invoke(nameof(Runner.Ping), 0.2f);
        GameObject.Destroy(r.GameObject);
        // Ten frames make 0.5 s, well past the 0.2 s due time. The zero counts below show that the
        // entries were removed and not merely skipped.
        host.RunFrames(10);
        Assert.DoesNotContain("done", r.Marks);
        Assert.Equal(0, r.Pings);
        Assert.Equal(0, host.World.Coroutines.Count);
        Assert.Equal(0, host.World.TimedCalls.Count);
    }

    [Fact]
    public void Invoke_repeating_and_cancel()
    {
        var (host, r) = Setup(0.1f);
        using var _ = host;
        // First call at 0.3 s, then every 0.5 s: with 0.1 s frames the pings fall on frames 3, 8
        // and 13, which gives 1 after three frames and 3 after thirteen.
        r.InvokeRepeating(nameof(Runner.Ping), 0.3f, 0.5f);
        host.RunFrames(3);
        Assert.Equal(1, r.Pings);
        Assert.True(r.IsInvoking(nameof(Runner.Ping)));
        host.RunFrames(10);
        Assert.Equal(3, r.Pings);
        r.CancelInvoke();
        host.RunFrames(10);
        Assert.Equal(3, r.Pings);
        Assert.False(r.IsInvoking(nameof(Runner.Ping)));
    }

    [Fact]
    public void Invoke_of_a_missing_method_is_logged_not_thrown()
    {
        var (host, r) = Setup();
        using var _ = host;
        r.Invoke("NoSuchMethod", 0.1f);
        // No frame has run since the call, so the name is looked up when Invoke is called, not
        // when it falls due, and nothing is queued.
        Assert.True(Log.Contains("NoSuchMethod"));
        Assert.Equal(0, host.World.TimedCalls.Count);
    }
}
