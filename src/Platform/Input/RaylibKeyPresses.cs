namespace VoxelDash.Platform.Input;

/// <summary>
/// The keys raylib queued as pressed by the last frame's polls. A tap shorter than a frame is down
/// and up again within one poll, so the key's state alone never shows it; the queue does, and the
/// queue is emptied at every poll, so it is taken right after each one.
/// </summary>
internal static class RaylibKeyPresses
{
    /// <summary>raylib's key codes stay below this.</summary>
    private const int KeyCodes = 512;

    private static readonly bool[] Pressed = new bool[KeyCodes];
    private static readonly int[] Marked = new int[KeyCodes];
    private static int _marked;
    private static int _frame = -1;

    /// <summary>Takes the queue after a poll; a second poll in the same frame (a screenshot's) adds to the first's presses.</summary>
    public static void Take(int frame, Func<int> nextQueued)
    {
        if (frame != _frame) Clear();
        _frame = frame;
        for (var code = nextQueued(); code != 0; code = nextQueued())
        {
            if (code is < 0 or >= KeyCodes || Pressed[code]) continue;
            Pressed[code] = true;
            Marked[_marked++] = code;
        }
    }

    /// <summary>Whether the key was pressed in the polls taken last, even if it is up again.</summary>
    public static bool WasPressed(int code) => code is >= 0 and < KeyCodes && Pressed[code];

    private static void Clear()
    {
        for (var i = 0; i < _marked; i++) Pressed[Marked[i]] = false;
        _marked = 0;
    }
}
