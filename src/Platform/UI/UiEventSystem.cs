using System.Numerics;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.UI;

/// <summary>
/// Turns each frame's pointer and shortcut keys into widget events, once per frame for every
/// canvas and overlay together: overlays see the pointer first, then the topmost canvas.
/// One lives on a run-long object made by the first canvas or overlay.
/// </summary>
public sealed class UiEventSystem : Component
{
    public const string ObjectName = "EventSystem";

    private static UiEventSystem? _instance;

    private Selectable? _pressed;
    private Selectable? _hovered;

    static UiEventSystem() => GameHost.RunStarting += () => _instance = null;

    internal static void Ensure(World world)
    {
        if (_instance is { IsDestroyed: false } && _instance.GameObject.World == world) return;
        var go = new GameObject(ObjectName, world);
        DontDestroyOnLoad(go);
        _instance = go.AddComponent<UiEventSystem>();
    }

    /// <summary>While the game is suspended only overlays take the pointer.</summary>
    internal static void HandleOverlaysOnly()
    {
        UiInput.BeginFrame();
        Overlays.HandlePointer(UiInput.Pointer);
    }

    protected internal override void Update()
    {
        UiInput.BeginFrame();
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
        Shortcuts.Poll(Overlays.ModalVisible);
    }

    private static Selectable? HitCanvases(Vector2 position)
    {
        for (var i = Canvases.Count - 1; i >= 0; i--)
            if (Canvases.Get(i).HitTest(position, out var target)) return target;
        return null;
    }

    private void SetHovered(Selectable? target)
    {
        if (target == _hovered) return;
        if (_hovered != null) _hovered.IsHovered = false;
        _hovered = target;
        if (target != null) target.IsHovered = true;
    }

    private void Press(Selectable? target, Vector2 position)
    {
        if (target is not { Interactable: true }) return;
        _pressed = target;
        target.PointerPressed(position);
    }

    private void Release(Selectable? target)
    {
        if (_pressed == null) return;
        var released = _pressed;
        _pressed = null;
        released.PointerReleased(released == target);
    }
}
