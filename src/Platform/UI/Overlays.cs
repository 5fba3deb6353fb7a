using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.UI;

/// <summary>The full-screen layers drawn above the interface (adverts, consent), in order.</summary>
public static class Overlays
{
    private static readonly List<IOverlay> Sorted = new();

    static Overlays() => GameHost.RunStarting += Sorted.Clear;

    public static int Count => Sorted.Count;

    /// <summary>A modal overlay is up: the canvases get no pointer and no shortcuts.</summary>
    public static bool ModalVisible
    {
        get
        {
            for (var i = 0; i < Sorted.Count; i++)
                if (Sorted[i] is { Visible: true, IsModal: true }) return true;
            return false;
        }
    }

    /// <summary>Registers an overlay for the rest of the run; equal orders keep the order of adding.</summary>
    public static void Add(IOverlay overlay)
    {
        if (Sorted.Contains(overlay)) return;
        var at = Sorted.Count;
        while (at > 0 && Sorted[at - 1].Order > overlay.Order) at--;
        Sorted.Insert(at, overlay);
    }

    public static void Remove(IOverlay overlay) => Sorted.Remove(overlay);

    /// <summary>Draws the visible overlays in the window (called by the window's graphics each frame).</summary>
    public static void Render()
    {
        var painter = RaylibPainter.Shared;
        painter.Begin();
        Draw(painter);
        painter.End();
    }

    /// <summary>Draws the visible overlays, lowest order first.</summary>
    public static void Draw(IUiPainter painter)
    {
        for (var i = 0; i < Sorted.Count; i++)
        {
            var overlay = Sorted[i];
            try
            {
                if (overlay.Visible) overlay.Draw(painter);
            }
            catch (Exception e)
            {
                Drop(overlay, "drawing", e);
                i--;
            }
        }
    }

    /// <summary>Offers the pointer to the visible overlays, topmost first; true when the canvases must not see it.</summary>
    internal static bool HandlePointer(in UiPointer pointer)
    {
        for (var i = Sorted.Count - 1; i >= 0; i--)
        {
            if (i >= Sorted.Count) continue; // a handler removed overlays
            var overlay = Sorted[i];
            try
            {
                if (overlay.Visible && overlay.HandlePointer(pointer)) return true;
            }
            catch (Exception e)
            {
                Drop(overlay, "handling the pointer", e);
            }
        }
        return ModalVisible;
    }

    /// <summary>An overlay that throws is logged and removed, so one broken layer cannot stop the game.</summary>
    private static void Drop(IOverlay overlay, string what, Exception e)
    {
        Log.Error($"overlay {overlay} failed {what} and was removed: {e}");
        Sorted.Remove(overlay);
    }
}
