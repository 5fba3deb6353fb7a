/*
 * Holds delayed calls and runs the due ones on each Tick. Add finds the method by reflection, with
 * results cached per type and name, and binds it to its owner as a delegate. Tick works on a
 * copied array, so a call added by a callback waits for a later Tick, while the Cancelled flag
 * stops a call that was cancelled after the copy was made.
 */
using System.Reflection;

namespace VoxelDash.Platform.Engine;

/// <summary>Invoke/InvokeRepeating: parameterless methods called by name after a delay in game time.</summary>
public sealed class TimedCallScheduler
{
    private static readonly Dictionary<(Type, string), MethodInfo?> MethodCache = new();

    private readonly List<TimedCall> _calls = new();
    private TimedCall[] _snapshot = new TimedCall[16];

    public int Count => _calls.Count;

    internal void Add(Component owner, string methodName, float delay, float repeatRate)
    {
        var method = Resolve(owner.GetType(), methodName);
        if (method == null)
        {
            Log.Warn($"{owner} has no parameterless method {methodName} to invoke");
            return;
        }
        var action = (Action)Delegate.CreateDelegate(typeof(Action), owner, method);
        // A negative delay counts as 0. Due times are in scaled time, so calls come no nearer
        // while the time scale is 0.
        _calls.Add(new TimedCall(owner, methodName, action, Time.Elapsed + MathF.Max(0f, delay), repeatRate));
    }

    internal void Cancel(Component owner, string? methodName)
    {
        for (var i = _calls.Count - 1; i >= 0; i--)
        {
            var c = _calls[i];
            if (c.Owner == owner && (methodName == null || c.MethodName == methodName))
            {
                c.Cancelled = true;
                _calls.RemoveAt(i);
            }
        }
    }

    internal void CancelAll(GameObject obj)
    {
        for (var i = _calls.Count - 1; i >= 0; i--)
            if (_calls[i].Owner.GameObject == obj) { _calls[i].Cancelled = true; _calls.RemoveAt(i); }
    }

    internal bool IsPending(Component owner, string methodName)
    {
        foreach (var c in _calls)
            if (c.Owner == owner && c.MethodName == methodName) return true;
        return false;
    }

    internal void Clear() => _calls.Clear();

    internal void Tick()
    {
        var n = _calls.Count;
        if (n == 0) return;
        if (_snapshot.Length < n) _snapshot = new TimedCall[Math.Max(n, _snapshot.Length * 2)];
        _calls.CopyTo(_snapshot);
        var now = Time.Elapsed;
        for (var i = 0; i < n; i++)
        {
            var call = _snapshot[i];
            // Emptied so that the reused buffer does not keep finished calls and their owners in
            // memory.
            _snapshot[i] = null!;
            if (call.Cancelled || now < call.DueAt) continue;
            // Settled before the call runs, so the callback can cancel its repeats or schedule
            // itself anew. The next time counts from the due time, not from now: due at 1.0 with
            // rate 0.5 and run at 1.2, it is next due at 1.5. A rate of 0 or less means a single
            // call.
            if (call.RepeatRate > 0f) call.DueAt += call.RepeatRate;
            else { call.Cancelled = true; _calls.Remove(call); }
            if (call.Owner.IsDestroyed) continue;
            try
            {
                call.Action();
            }
            catch (Exception e)
            {
                Log.Error($"timed call {call.MethodName} of {call.Owner} failed: {e}");
            }
        }
    }

    private static MethodInfo? Resolve(Type type, string name)
    {
        lock (MethodCache)
        {
            if (MethodCache.TryGetValue((type, name), out var m)) return m;
            m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
            // An Action returns nothing, so a method with a result counts as missing; the null is
            // cached as well.
            if (m != null && m.ReturnType != typeof(void)) m = null;
            MethodCache[(type, name)] = m;
            return m;
        }
    }

    private sealed class TimedCall(Component owner, string methodName, Action action, float dueAt, float repeatRate)
    {
        public readonly Component Owner = owner;
        public readonly string MethodName = methodName;
        public readonly Action Action = action;
        public float DueAt = dueAt;
        public readonly float RepeatRate = repeatRate;
        public bool Cancelled;
    }
}
