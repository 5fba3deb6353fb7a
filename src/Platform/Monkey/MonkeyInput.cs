/*
 * Plays the game with seeded random input and stops the host once its watch reports a failure.
 * Each `Poll` is one frame: it collects the focusable buttons, ends holds that have run out,
 * perhaps starts a new action, moves the pointer, and then polls the scripted devices and checks
 * the watch. Actions only start things and record the frame on which they end; `LetGo` and
 * `MovePointer` finish them on later frames. Holds can last far longer than the gap between
 * actions, so several inputs overlap. All timing is in counted frames, and all choices come from
 * one random generator.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Input;
using VoxelDash.Platform.UI;

namespace VoxelDash.Platform.Monkey;

/// <summary>
/// Seeded random input, as a careless player gives it: taps, holds and drags on the buttons that
/// can be pressed now and anywhere else, held keys, the back key, pad buttons and sticks, window
/// resizes. Buttons are found afresh on every action, so every panel and mode the game has is
/// explored. With the same seed, start folder and frame time, a run repeats action for action.
/// </summary>
public sealed class MonkeyInput : IInputBackend, IDisposable
{
    /// <summary>
    /// The seed picks an index, so reordering or extending this list changes what an existing seed
    /// replays; the same goes for the two enum arrays below.
    /// </summary>
    private static readonly (int Width, int Height)[] WindowSizes = [(1280, 720), (800, 600), (1920, 1080), (720, 720), (2560, 1080), (640, 360), (1024, 768)];
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private static readonly GamepadButton[] PadButtons = Enum.GetValues<GamepadButton>();

    private readonly ScriptedInput _devices = new();
    /// <summary>
    /// The only source of chance. One extra, missing or reordered draw shifts every later action of
    /// the same seed.
    /// </summary>
    private readonly Random _random;
    private readonly Key[] _gameKeys;
    private readonly bool _windowed;
    private readonly List<Selectable> _buttons = new();
    /// <summary>
    /// Counted by name rather than by object, so a button that is rebuilt under the same name keeps
    /// its count.
    /// </summary>
    private readonly Dictionary<string, int> _presses = new(StringComparer.Ordinal);
    /// <summary>
    /// The same key can be in here more than once, when it is drawn again while still held.
    /// </summary>
    private readonly List<(Key Key, long Until)> _heldKeys = new();
    private readonly List<(GamepadButton Button, long Until)> _heldPad = new();
    private Vector2 _stick;
    private long _stickUntil;
    private long _frame, _nextAction;
    private Vector2 _pointerFrom, _pointerTo;
    private long _pointerDownAt, _pointerUpAt = -1;
    private bool _pointerDown;
    private Scene? _scene;

    public MonkeyInput(int seed, IMonkeyProbe probe, IReadOnlyList<Key> gameKeys, string? journalPath, bool windowed)
    {
        Seed = seed;
        _random = new Random(seed);
        // An empty list falls back to all keys, since `Act` indexes this array and needs at least
        // one entry.
        _gameKeys = gameKeys.Count > 0 ? [.. gameKeys] : AllKeys;
        _windowed = windowed;
        // The watch notes the error count as it is built, so errors logged before this point don't
        // fail the run.
        Watch = new MonkeyWatch(probe);
        Journal = new MonkeyJournal(journalPath);
        // The monkey's pointer, not the window's mouse, is the one the interface follows.
        UiInput.DeviceIgnored = true;
    }

    public int Seed { get; }
    public MonkeyWatch Watch { get; }
    public MonkeyJournal Journal { get; }

    /// <summary>
    /// The order matters: buttons are gathered before `Act` picks from them, the scene is noted
    /// before the action that follows it in the journal, and presses, releases and pointer moves
    /// are all set before `_devices.Poll` runs.
    /// </summary>
    public void Poll()
    {
        _frame++;
        var now = Time.RealtimeSinceStartup;
        var signature = GatherButtons();
        NoteScene();
        LetGo();
        if (_frame >= _nextAction)
        {
            var action = Act(now);
            Journal.Add(action);
            _nextAction = _frame + _random.Next(3, 30);
        }
        MovePointer();
        _devices.Poll();
        Watch.Check(now, signature);
        // `Failure` stays set once found, so each later `Poll` asks for the stop again.
        if (Watch.Failure != null) GameHost.Current?.Stop();
    }

    private void NoteScene()
    {
        var scene = World.Current.Scenes.ActiveScene;
        if (scene == _scene) return;
        _scene = scene;
        Journal.Note($"frame {_frame} scene {scene?.Name ?? "(none)"}");
    }

    /// <summary>The buttons a tap can press now (enabled, interactable, on top at their centre); returns a signature of the set.</summary>
    private int GatherButtons()
    {
        _buttons.Clear();
        var signature = 17;
        for (var i = 0; i < Selectables.Count; i++)
        {
            var s = Selectables.Get(i);
            if (!UiFocus.IsFocusable(s)) continue;
            _buttons.Add(s);
            // Folds in object identity and order: two buttons give (17 * 31 + a) * 31 + b, and
            // none gives 17. The hash differs between runs, so compare it only within one; the
            // watch takes a changed value as progress.
            signature = signature * 31 + RuntimeHelpers.GetHashCode(s);
        }
        return signature;
    }

    /// <summary>
    /// Starts one action and returns its record for the journal. Upper bounds of `Next` are
    /// exclusive, so a click lasts 1 to 3 frames and a button hold or drag 20 to 239.
    /// </summary>
    private MonkeyAction Act(double now)
    {
        var kind = Choose();
        switch (kind)
        {
            case MonkeyActionKind.ClickButton or MonkeyActionKind.HoldButton or MonkeyActionKind.DragButton:
            {
                var (button, name) = PickButton();
                var at = UiScreen.Letterbox.CanvasToWindow(button.Rect.CanvasRect.Center);
                var frames = kind == MonkeyActionKind.ClickButton ? _random.Next(1, 4) : _random.Next(20, 240);
                var to = kind == MonkeyActionKind.DragButton ? RandomPoint() : at;
                Press(at, to, frames);
                return new MonkeyAction(_frame, now, kind, name, at, to, frames);
            }
            case MonkeyActionKind.ClickAnywhere:
            {
                var at = RandomPoint();
                var frames = _random.Next(1, 4);
                Press(at, at, frames);
                return new MonkeyAction(_frame, now, kind, "", at, at, frames);
            }
            case MonkeyActionKind.HoldKey or MonkeyActionKind.TapAnyKey or MonkeyActionKind.Escape:
            {
                var key = kind switch
                {
                    MonkeyActionKind.HoldKey => _gameKeys[_random.Next(_gameKeys.Length)],
                    MonkeyActionKind.TapAnyKey => AllKeys[_random.Next(AllKeys.Length)],
                    _ => Key.Escape,
                };
                // A tap at frame 100 is down for the polls of frames 100 and 101; `LetGo` releases
                // it in frame 102 before the devices are polled.
                var frames = kind == MonkeyActionKind.HoldKey ? _random.Next(5, 200) : 2;
                _devices.Press(key);
                _heldKeys.Add((key, _frame + frames));
                return new MonkeyAction(_frame, now, kind, key.ToString(), default, default, frames);
            }
            case MonkeyActionKind.PadButton:
            {
                var button = PadButtons[_random.Next(PadButtons.Length)];
                var frames = _random.Next(2, 60);
                _devices.SetGamepadButton(button, true);
                _heldPad.Add((button, _frame + frames));
                return new MonkeyAction(_frame, now, kind, button.ToString(), default, default, frames);
            }
            case MonkeyActionKind.PadStick:
            {
                // Each axis is drawn on its own from -1 up to 1, so a diagonal push can be longer
                // than 1. A new push replaces the running one and its end frame.
                _stick = new Vector2(_random.NextSingle() * 2 - 1, _random.NextSingle() * 2 - 1);
                var frames = _random.Next(10, 120);
                _stickUntil = _frame + frames;
                _devices.SetGamepadAxes(_stick, Vector2.Zero);
                return new MonkeyAction(_frame, now, kind, "left stick", _stick, default, frames);
            }
            case MonkeyActionKind.Resize:
            {
                var (w, h) = WindowSizes[_random.Next(WindowSizes.Length)];
                UiScreen.SetWindowSize(w, h);
                return new MonkeyAction(_frame, now, kind, "window", new Vector2(w, h), default, 1);
            }
            default:
            {
                var frames = _random.Next(30, 120);
                _nextAction = _frame + frames;
                return new MonkeyAction(_frame, now, kind, "", default, default, frames);
            }
        }
    }

    /// <summary>
    /// Of two buttons drawn at random, the one pressed less often so far: the monkey stays careless
    /// but wanders deeper into the menus than an even draw would take it.
    /// </summary>
    private (Selectable Button, string Name) PickButton()
    {
        // Both draws may hit the same button, and a tie goes to the first. With two buttons
        // pressed 3 and 0 times, the fresh one wins unless both draws miss it, so 3 times in 4.
        var a = _buttons[_random.Next(_buttons.Count)];
        var b = _buttons[_random.Next(_buttons.Count)];
        var (nameA, nameB) = (NameOf(a), NameOf(b));
        var pick = Presses(nameB) < Presses(nameA) ? (b, nameB) : (a, nameA);
        _presses[pick.Item2] = Presses(pick.Item2) + 1;
        return pick;
    }

    private int Presses(string name) => _presses.GetValueOrDefault(name);

    /// <summary>Many buttons share a name; their parent's tells them apart.</summary>
    private static string NameOf(Selectable button) =>
        button.Transform.Parent is { } parent ? parent.GameObject.Name + "/" + button.Name : button.Name;

    /// <summary>
    /// Makes one roll of 0 to 99 against cumulative bounds, so each share is the difference to the
    /// bound before: `DragButton` gets 40 to 43, or 4 in 100. The checks after it replace kinds
    /// that can't be done now.
    /// </summary>
    private MonkeyActionKind Choose()
    {
        var roll = _random.Next(100);
        var kind = roll switch
        {
            < 30 => MonkeyActionKind.ClickButton,
            < 40 => MonkeyActionKind.HoldButton,
            < 44 => MonkeyActionKind.DragButton,
            < 52 => MonkeyActionKind.ClickAnywhere,
            < 70 => MonkeyActionKind.HoldKey,
            < 77 => MonkeyActionKind.TapAnyKey,
            < 81 => MonkeyActionKind.Escape,
            < 88 => MonkeyActionKind.PadButton,
            < 92 => MonkeyActionKind.PadStick,
            < 95 => MonkeyActionKind.Resize,
            _ => MonkeyActionKind.Wait,
        };
        // A press already under way finishes first; with nothing to press, tap anywhere.
        var pointerBusy = _pointerDown && kind is MonkeyActionKind.ClickButton or MonkeyActionKind.HoldButton or MonkeyActionKind.DragButton or MonkeyActionKind.ClickAnywhere;
        // There is one pointer, and a second `Press` would overwrite the first before its release.
        // While it is down, rolls 0 to 51 join 52 to 69, so 70 in 100 become held keys.
        if (pointerBusy) return MonkeyActionKind.HoldKey;
        // `PickButton` would index an empty list here. This comes after the busy check because the
        // substitute tap needs the pointer too.
        if (_buttons.Count == 0 && kind is MonkeyActionKind.ClickButton or MonkeyActionKind.HoldButton or MonkeyActionKind.DragButton) return MonkeyActionKind.ClickAnywhere;
        // A real window keeps the size its player gives it.
        if (_windowed && kind == MonkeyActionKind.Resize) return MonkeyActionKind.Wait;
        return kind;
    }

    private Vector2 RandomPoint()
    {
        var box = UiScreen.Letterbox;
        return new Vector2(_random.NextSingle() * box.WindowWidth, _random.NextSingle() * box.WindowHeight);
    }

    /// <summary>
    /// Only records the press; `MovePointer` sends it later in the same `Poll`. The pointer must be
    /// up when this is called, which `Choose` ensures.
    /// </summary>
    private void Press(Vector2 at, Vector2 to, int frames)
    {
        _pointerFrom = at;
        _pointerTo = to;
        _pointerDownAt = _frame;
        _pointerUpAt = _frame + frames;
        _pointerDown = true;
    }

    private void MovePointer()
    {
        if (!_pointerDown) return;
        var span = Math.Max(1, _pointerUpAt - _pointerDownAt);
        // Goes from 0 on the first frame to 1 on the release frame, so a drag lets go exactly at
        // its target.
        var at = Vector2.Lerp(_pointerFrom, _pointerTo, Math.Clamp((float)(_frame - _pointerDownAt) / span, 0f, 1f));
        var down = _frame < _pointerUpAt;
        // Cleared before the calls below, which still send this last frame as a release; the next
        // frame returns early. A press of 2 frames at frame 50 is down in 50 and 51 and up in 52.
        _pointerDown = down;
        _devices.SetPointer(at, down);
        UiInput.SetPointer(at, down);
    }

    /// <summary>Lets go of the keys, pad buttons and stick whose time is up.</summary>
    private void LetGo()
    {
        // Runs backwards so that `RemoveAt` doesn't shift entries still to be visited.
        for (var i = _heldKeys.Count - 1; i >= 0; i--)
        {
            if (_frame < _heldKeys[i].Until) continue;
            var key = _heldKeys[i].Key;
            _heldKeys.RemoveAt(i);
            // Checked after the removal, or the entry would find itself. When holds of one key
            // overlap, it is released only as the last one ends.
            if (!StillHeld(key)) _devices.Release(key);
        }
        for (var i = _heldPad.Count - 1; i >= 0; i--)
        {
            if (_frame < _heldPad[i].Until) continue;
            _devices.SetGamepadButton(_heldPad[i].Button, false);
            _heldPad.RemoveAt(i);
        }
        if (_stick != Vector2.Zero && _frame >= _stickUntil)
        {
            _stick = Vector2.Zero;
            _devices.SetGamepadAxes(Vector2.Zero, Vector2.Zero);
        }
    }

    private bool StillHeld(Key key)
    {
        foreach (var (k, _) in _heldKeys)
            if (k == key) return true;
        return false;
    }

    public void Dispose()
    {
        // This setting is static and outlives the object, so it must be turned back for the
        // window's own mouse to count again.
        UiInput.DeviceIgnored = false;
        Journal.Dispose();
    }
}
