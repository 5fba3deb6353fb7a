/*
 * Runs iterator-based sequences, each holding a stack of nested routines. Start lists a sequence
 * and runs it to its first wait. Each Tick then tests the stored wait and, once it is over,
 * Advance steps the innermost iterator until Schedule records another wait or the stack empties.
 * Leaving the running list and clearing IsRunning go together, because Tick and waiting sequences
 * read only the flag.
 */
using System.Collections;

namespace VoxelDash.Platform.Engine;

/// <summary>Runs the world's timed sequences once per frame, after Update.</summary>
public sealed class CoroutineScheduler
{
    private readonly List<Coroutine> _running = new();
    private Coroutine[] _snapshot = new Coroutine[16];

    public int Count => _running.Count;

    internal Coroutine Start(Component owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var co = new Coroutine { Owner = owner, IsRunning = true, StartedFrame = Time.FrameCount };
        co.Frames.Push(routine);
        if (!owner.GameObject.ActiveInHierarchy)
        {
            Log.Warn($"sequence not started: {owner} is inactive");
            co.IsRunning = false;
            return co;
        }
        // Listed before its first step, so a routine that ends or fails at once is taken out again
        // by Stop.
        _running.Add(co);
        Advance(co); // the first part runs at once, up to its first wait
        return co;
    }

    internal void Stop(Coroutine? co)
    {
        if (co == null || !co.IsRunning) return;
        co.IsRunning = false;
        _running.Remove(co);
    }

    internal void StopAll(Component owner)
    {
        // Walks backwards so that RemoveAt shifts only entries already checked.
        for (var i = _running.Count - 1; i >= 0; i--)
            if (_running[i].Owner == owner) { _running[i].IsRunning = false; _running.RemoveAt(i); }
    }

    internal void StopAll(GameObject obj)
    {
        for (var i = _running.Count - 1; i >= 0; i--)
            if (_running[i].Owner.GameObject == obj) { _running[i].IsRunning = false; _running.RemoveAt(i); }
    }

    internal void Clear()
    {
        foreach (var c in _running) c.IsRunning = false;
        _running.Clear();
    }

    /// <summary>Resumes every sequence whose wait is over; sequences started this frame wait for the next.</summary>
    internal void Tick()
    {
        var n = _running.Count;
        if (_snapshot.Length < n) _snapshot = new Coroutine[Math.Max(n, _snapshot.Length * 2)];
        // Works on a copy because resumed code may start or stop sequences and so change the list;
        // entries stopped meanwhile are skipped by their flag.
        _running.CopyTo(_snapshot);
        for (var i = 0; i < n; i++)
        {
            var co = _snapshot[i];
            // Drops the reference so the reused array does not keep finished sequences alive.
            _snapshot[i] = null!;
            // A sequence started during Update of frame 10 has already run its first part, so even
            // a one-frame wait ends in frame 11.
            if (!co.IsRunning || co.StartedFrame == Time.FrameCount) continue;
            if (IsWaitOver(co)) Advance(co);
        }
    }

    /// <summary>
    /// An awaited sequence counts as over whether it completed, failed or was stopped. If it ends
    /// during a Tick, a waiter later in the list resumes in that Tick, an earlier one in the next.
    /// </summary>
    private static bool IsWaitOver(Coroutine co) => co.Wait switch
    {
        Coroutine.WaitKind.NextFrame => true,
        Coroutine.WaitKind.ScaledTime => Time.Elapsed >= co.ResumeAt,
        Coroutine.WaitKind.RealTime => Time.RealtimeSinceStartup >= co.ResumeAt,
        Coroutine.WaitKind.Until => co.Condition!(),
        Coroutine.WaitKind.While => !co.Condition!(),
        _ => co.Awaited == null || !co.Awaited.IsRunning,
    };

    private void Advance(Coroutine co)
    {
        while (co.IsRunning)
        {
            var top = co.Frames.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Error($"sequence of {co.Owner} failed: {e}");
                // A failure in a nested routine ends the whole sequence; the enclosing routines
                // are not resumed.
                Stop(co);
                return;
            }
            if (!more)
            {
                co.Frames.Pop();
                if (co.Frames.Count == 0) { Stop(co); return; }
                continue; // the enclosing routine goes on at once
            }
            if (Schedule(co, top.Current)) return;
        }
    }

    /// <summary>Sets the wait for a yielded value; false when a nested routine was pushed instead.</summary>
    private static bool Schedule(Coroutine co, object? yielded)
    {
        co.Condition = null;
        co.Awaited = null;
        switch (yielded)
        {
            case null:
                co.Wait = Coroutine.WaitKind.NextFrame;
                return true;
            case WaitForSeconds w:
                co.Wait = Coroutine.WaitKind.ScaledTime;
                // A wait of 0.5 s yielded at 2.0 ends in the first Tick where Elapsed is at least
                // 2.5.
                co.ResumeAt = Time.Elapsed + w.Seconds;
                return true;
            case WaitForSecondsRealtime r:
                co.Wait = Coroutine.WaitKind.RealTime;
                co.ResumeAt = Time.RealtimeSinceStartup + r.Seconds;
                return true;
            case WaitUntil u:
                co.Wait = Coroutine.WaitKind.Until;
                co.Condition = u.Condition;
                return true;
            case WaitWhile w:
                co.Wait = Coroutine.WaitKind.While;
                co.Condition = w.Condition;
                return true;
            case Coroutine other:
                co.Wait = Coroutine.WaitKind.Other;
                co.Awaited = other;
                return true;
            case IEnumerator nested:
                // False keeps Advance looping, so the nested routine starts at once, without
                // costing a frame.
                co.Frames.Push(nested);
                return false;
            default:
                co.Wait = Coroutine.WaitKind.NextFrame;
                return true;
        }
    }
}
