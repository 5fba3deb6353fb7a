namespace VoxelDash.Platform.Engine;

/// <summary>The platform log: plain diagnostic lines, no format of their own.</summary>
public static class Log
{
    private const int KeptLines = 256;
    private static readonly Queue<string> Recent = new();
    private static readonly object Gate = new();

    /// <summary>Where lines go besides the in-memory tail; the host points it at stderr.</summary>
    public static TextWriter? Sink { get; set; } = Console.Error;

    public static void Info(string line) => Write("info", line);
    public static void Warn(string line) => Write("warn", line);
    public static void Error(string line)
    {
        Interlocked.Increment(ref _errorCount);
        Write("error", line);
    }

    private static int _errorCount;

    /// <summary>Errors written since the process started (watchers compare it with an earlier reading).</summary>
    public static int ErrorCount => Volatile.Read(ref _errorCount);

    /// <summary>The last lines written, oldest first (tests read this).</summary>
    public static string[] Tail()
    {
        lock (Gate) return Recent.ToArray();
    }

    public static bool Contains(string fragment)
    {
        lock (Gate)
        {
            foreach (var l in Recent)
                if (l.Contains(fragment, StringComparison.Ordinal)) return true;
            return false;
        }
    }

    public static void Clear()
    {
        lock (Gate) Recent.Clear();
    }

    private static void Write(string level, string line)
    {
        var text = level + ": " + line;
        lock (Gate)
        {
            Recent.Enqueue(text);
            while (Recent.Count > KeptLines) Recent.Dequeue();
            Sink?.WriteLine(text);
        }
    }
}
