using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.UI;

/// <summary>The enabled buttons that have keyboard shortcuts and the active key claims, polled once per frame.</summary>
internal static class Shortcuts
{
    private static readonly List<Button> Buttons = new();
    private static readonly List<KeyClaim> Claims = new();
    private static Button[] _snapshot = new Button[16];

    static Shortcuts() => GameHost.RunStarting += () =>
    {
        Buttons.Clear();
        Claims.Clear();
        AnyHeld = false;
    };

    public static void Add(KeyClaim claim)
    {
        if (!Claims.Contains(claim)) Claims.Add(claim);
    }

    public static void Remove(KeyClaim claim) => Claims.Remove(claim);

    public static void Add(Button button)
    {
        if (!Buttons.Contains(button)) Buttons.Add(button);
    }

    public static void Remove(Button button) => Buttons.Remove(button);

    /// <summary>Some button is held by its own key this frame, or a claimed key is held: that key is not for focus.</summary>
    public static bool AnyHeld { get; private set; }

    /// <summary>Polls a copy, since handlers may show and hide buttons.</summary>
    public static void Poll(bool blocked)
    {
        var n = Buttons.Count;
        if (_snapshot.Length < n) _snapshot = new Button[Math.Max(n, _snapshot.Length * 2)];
        Buttons.CopyTo(_snapshot);
        var anyHeld = false;
        for (var i = 0; i < n; i++)
        {
            var button = _snapshot[i];
            _snapshot[i] = null!;
            if (!button.IsActiveAndEnabled) continue;
            button.PollShortcuts(blocked);
            anyHeld |= button.KeyHeld;
        }
        foreach (var claim in Claims) anyHeld |= claim.IsHeld;
        AnyHeld = anyHeld;
    }
}
