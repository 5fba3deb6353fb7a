/*
 * Holds callbacks in a concurrent queue that any thread may fill and that Drain empties on its
 * caller's thread, logging a callback's exception so the rest still run.
 */
using System.Collections.Concurrent;

namespace VoxelDash.Platform.Engine;

/// <summary>Brings completions from worker threads back to the main thread, run once per frame.</summary>
public static class MainThreadQueue
{
    private static ConcurrentQueue<Action> _queue = new();

    public static void Post(Action action) => _queue.Enqueue(action);

    public static int Pending => _queue.Count;

    internal static void Reset() => _queue = new ConcurrentQueue<Action>();

    internal static void Drain()
    {
        // Loops until empty, so an action posted by a callback runs in this same drain.
        while (_queue.TryDequeue(out var action))
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                Log.Error($"main-thread callback failed: {e}");
            }
        }
    }
}
