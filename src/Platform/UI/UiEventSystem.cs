using System.Numerics;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.UI;

/// <summary>
/// Turns each frame's pointer, shortcut keys and focus keys into widget events, once per frame
/// for every canvas and overlay together: overlays see the pointer first, then the topmost
/// canvas; then the shortcuts, then keyboard focus. The host runs it right after sampling input,
/// before any component, so a button's handlers act in the frame its key or click came in.
/// </summary>
public static class UiEventSystem
{
    private static Selectable? _pressed;
    private static Selectable? _hovered;

    static UiEventSystem() => GameHost.RunStarting += () => _pressed = _hovered = null;

    /// <summary>This frame's focus keys, for overlays that keep their own focus.</summary>
    public static UiNavigation Navigation { get; private set; }

    /// <summary>The interface's stage of a frame.</summary>
    internal static void HandleFrame()
    {
        UiInput.BeginFrame();
        Navigation = UiNavigationReader.Read();
        var pointer = UiInput.Pointer;
        var blocked = Overlays.HandlePointer(pointer);
        var target = blocked ? null : HitCanvases(pointer.Position);
        SetHovered(target);
        // A held widget that was hidden or disabled has already let go.
        if (_pressed is { IsActiveAndEnabled: false }) _pressed = null;
        if (pointer is { Pressed: true, Released: true, Down: true })
        {
            // Up and down again since the last frame: finish the old press first.
            Release(target);
            Press(target, pointer.Position);
        }
        else
        {
            if (pointer.Pressed) Press(target, pointer.Position);
            if (pointer.Down || pointer.Released) _pressed?.PointerDragged(pointer.Position);
            if (pointer.Released) Release(target);
        }
        var modal = Overlays.ModalVisible;
        Shortcuts.Poll(modal);
        UiFocus.Update(Navigation, modal);
    }

    /// <summary>While the game is suspended only overlays take the pointer and keys.</summary>
    internal static void HandleOverlaysOnly()
    {
        UiInput.BeginFrame();
        Navigation = UiNavigationReader.Read();
        Overlays.HandlePointer(UiInput.Pointer);
    }

    /// <summary>The widget the pointer would work at a point of the canvas, topmost canvas first; null over a plain panel or nothing.</summary>
    internal static Selectable? HitCanvases(Vector2 position)
    {
        for (var i = Canvases.Count - 1; i >= 0; i--)
            if (Canvases.Get(i).HitTest(position, out var target)) return target;
        return null;
    }

    private static void SetHovered(Selectable? target)
    {
        if (target == _hovered) return;
        if (_hovered != null) _hovered.IsHovered = false;
        _hovered = target;
        if (target != null) target.IsHovered = true;
    }

    private static void Press(Selectable? target, Vector2 position)
    {
        UiFocus.PointerPressed(target is { TakesPresses: true } ? target : null);
        if (target is not { TakesPresses: true }) return;
        _pressed = target;
        target.PointerPressed(position);
    }

    private static void Release(Selectable? target)
    {
        if (_pressed == null) return;
        var released = _pressed;
        _pressed = null;
        released.PointerReleased(released == target);
    }
}
