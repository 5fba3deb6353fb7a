using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Input;

namespace VoxelDash.Platform.UI;

/// <summary>
/// Turns the frame's keys and pad into one <see cref="UiNavigation"/>. The pad's d-pad and A hold
/// the arrow keys and Space (see <see cref="InputActions"/>), so only the stick is read here.
/// A held direction repeats, as a held key does in a text field. A direction that was working an
/// on-screen button by its shortcut moves no focus until it is let go, even once that button is gone:
/// a key still held from the panel before must not walk the next one's focus away from its default.
/// </summary>
internal static class UiNavigationReader
{
    public const float RepeatDelay = 0.45f;
    public const float RepeatInterval = 0.12f;
    /// <summary>Stick travel that counts as a push.</summary>
    public const float StickThreshold = 0.6f;

    private static NavigationMove _held;
    private static NavigationMove _swallowed;
    private static double _nextRepeat;

    static UiNavigationReader() => GameHost.RunStarting += () => _held = _swallowed = NavigationMove.None;

    /// <summary>The direction held now belongs to a shortcut: it navigates again only after it is let go.</summary>
    public static void SwallowHeldDirection() => _swallowed = _held;

    public static UiNavigation Read()
    {
        // Alt+Enter belongs to the window (fullscreen), not to the focused button.
        var enterHeld = !AltHeld && (Input.Input.GetKey(Key.Enter) || Input.Input.GetKey(Key.KeypadEnter));
        var enterPressed = !AltHeld && (Input.Input.GetKeyDown(Key.Enter) || Input.Input.GetKeyDown(Key.KeypadEnter));
        // The pad's own buttons, not the keys a game's bindings let them hold: a rebinding leaves the menus alone.
        var held = enterHeld || Input.Input.GetKey(Key.Space) || Input.Input.GetGamepadButton(GamepadButton.A);
        var pressed = enterPressed || Input.Input.GetKeyDown(Key.Space) || Input.Input.GetGamepadButtonDown(GamepadButton.A);
        var released = !held && (Input.Input.GetKeyUp(Key.Enter) || Input.Input.GetKeyUp(Key.KeypadEnter) || Input.Input.GetKeyUp(Key.Space) ||
                                 Input.Input.GetGamepadButtonUp(GamepadButton.A));
        return new UiNavigation(Move(), held, pressed, released);
    }

    private static bool AltHeld => Input.Input.GetKey(Key.LeftAlt) || Input.Input.GetKey(Key.RightAlt);

    private static NavigationMove Move()
    {
        if (Input.Input.GetKeyDown(Key.Tab))
            return Input.Input.GetKey(Key.LeftShift) || Input.Input.GetKey(Key.RightShift) ? NavigationMove.Previous : NavigationMove.Next;
        var direction = HeldDirection();
        if (direction != _swallowed) _swallowed = NavigationMove.None;
        else if (direction != NavigationMove.None) return NavigationMove.None;
        var now = Time.RealtimeSinceStartup;
        if (direction != _held)
        {
            _held = direction;
            _nextRepeat = now + RepeatDelay;
            return direction;
        }
        if (direction == NavigationMove.None || now < _nextRepeat) return NavigationMove.None;
        _nextRepeat = now + RepeatInterval;
        return direction;
    }

    private static NavigationMove HeldDirection()
    {
        if (Held(Key.Up, GamepadButton.DpadUp)) return NavigationMove.Up;
        if (Held(Key.Down, GamepadButton.DpadDown)) return NavigationMove.Down;
        if (Held(Key.Left, GamepadButton.DpadLeft)) return NavigationMove.Left;
        if (Held(Key.Right, GamepadButton.DpadRight)) return NavigationMove.Right;
        return StickDirection(Input.Input.LeftStick);
    }

    private static bool Held(Key key, GamepadButton button) => Input.Input.GetKey(key) || Input.Input.GetGamepadButton(button);

    private static NavigationMove StickDirection(Vector2 stick)
    {
        if (MathF.Max(MathF.Abs(stick.X), MathF.Abs(stick.Y)) < StickThreshold) return NavigationMove.None;
        if (MathF.Abs(stick.X) > MathF.Abs(stick.Y)) return stick.X > 0 ? NavigationMove.Right : NavigationMove.Left;
        return stick.Y > 0 ? NavigationMove.Up : NavigationMove.Down;
    }
}
