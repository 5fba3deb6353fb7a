namespace VoxelDash.Platform.Monkey;

/// <summary>Every action of a monkey run, written to a file as it happens, and the last few kept for the failure report.</summary>
public sealed class MonkeyJournal : IDisposable
{
    public const int KeptActions = 20;

    private readonly Queue<string> _last = new(KeptActions + 1);
    private readonly TextWriter? _file;

    public MonkeyJournal(string? path)
    {
        if (path == null) return;
        try
        {
            _file = new StreamWriter(path, append: false) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Engine.Log.Warn($"monkey: cannot write its journal to {path} ({e.Message}); actions are kept in memory only");
        }
    }

    public long Count { get; private set; }

    public void Add(in MonkeyAction action)
    {
        Count++;
        Write(action.ToString());
    }

    /// <summary>Something the game did, written between the actions (a scene change) so a journal reads as a story.</summary>
    public void Note(string line) => Write("  " + line);

    private void Write(string line)
    {
        _last.Enqueue(line);
        if (_last.Count > KeptActions) _last.Dequeue();
        _file?.WriteLine(line);
    }

    /// <summary>The last actions, oldest first.</summary>
    public IReadOnlyCollection<string> Last => _last;

    public void Dispose() => _file?.Dispose();
}
