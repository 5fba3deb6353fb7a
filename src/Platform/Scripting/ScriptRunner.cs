using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Input;
using VoxelDash.Platform.UI;

namespace VoxelDash.Platform.Scripting;

/// <summary>
/// Plays an input script through the interface, one command after the other, for the whole run:
/// clicks press and release the pointer over the button, keys are held as a player holds them.
/// A command that cannot be carried out in time ends the run with <see cref="FailedExitCode"/>
/// and a message naming its line. The game goes on after the last command.
/// </summary>
public sealed class ScriptRunner : Component
{
    public const string ObjectName = "ScriptRunner";
    public const int FailedExitCode = 3;
    /// <summary>How long a click waits for its button to be on screen.</summary>
    public const float ClickWaitSeconds = 5f;

    private InputScript _script = null!;
    private int _next;
    private ScriptCommand? _current;
    private double _startedAt;
    private int _step;
    private Button? _target;
    private ScriptRunnerTicker? _ticker;

    /// <summary>Hands the run to the script; call it before the first scene loads.</summary>
    public static ScriptRunner Start(InputScript script)
    {
        var go = new GameObject(ObjectName);
        DontDestroyOnLoad(go);
        UiInput.DeviceIgnored = true;
        var runner = go.AddComponent<ScriptRunner>(r => r._script = script);
        runner._ticker = new ScriptRunnerTicker(runner);
        Overlays.Add(runner._ticker);
        return runner;
    }

    protected internal override void OnDestroy()
    {
        if (_ticker != null) Overlays.Remove(_ticker);
    }

    public bool Finished => _current == null && _next >= _script.Commands.Count;

    private float Elapsed => (float)(Time.RealtimeSinceStartup - _startedAt);

    protected internal override void Update()
    {
        if (GameHost.Current is not { IsSuspended: true }) Tick();
    }

    /// <summary>
    /// Works on the script; also while an advert card suspends the game (then only overlays hear
    /// the frame), so a key can answer the card and a click that cannot land still times out.
    /// </summary>
    internal void Tick()
    {
        // A command that finishes at once lets the next one start in the same frame.
        while (true)
        {
            if (_current == null)
            {
                if (_next >= _script.Commands.Count) return;
                _current = _script.Commands[_next++];
                _startedAt = Time.RealtimeSinceStartup;
                _step = 0;
                _target = null;
            }
            if (!Carry(_current)) return;
            _current = null;
        }
    }

    /// <summary>Works on the command; true once it is done.</summary>
    private bool Carry(ScriptCommand command)
    {
        switch (command.Kind)
        {
            case ScriptCommandKind.Wait:
                return Elapsed >= command.Seconds - 1e-4f;
            case ScriptCommandKind.Key:
                return Hold(command.Key, 0f);
            case ScriptCommandKind.Hold:
                return Hold(command.Key, command.Seconds);
            case ScriptCommandKind.Click:
                return Click(command);
            case ScriptCommandKind.UntilScene:
                if (SceneLoader.ActiveSceneName == command.Argument) return true;
                if (Elapsed > command.Seconds) Fail(command, $"scene \"{command.Argument}\" not reached in {command.Seconds:0.##} s (in \"{SceneLoader.ActiveSceneName}\")");
                return false;
            case ScriptCommandKind.Shot:
                GameHost.Current?.SaveScreenshot(command.Argument);
                return true;
            default:
                Log.Info($"script: {command} ends the run");
                GameHost.Current?.Quit();
                return true;
        }
    }

    /// <summary>Down for at least one frame (or the seconds given), then up.</summary>
    private bool Hold(Key key, float seconds)
    {
        if (_step == 0)
        {
            InjectedKeys.Set(key, true);
            _step = 1;
            return false;
        }
        if (Elapsed < seconds - 1e-4f) return false;
        InjectedKeys.Set(key, false);
        return true;
    }

    /// <summary>Waits for the button to be on screen and on top, then presses and releases the pointer over it.</summary>
    private bool Click(ScriptCommand command)
    {
        if (_step == 0)
        {
            _target = Clickable(command.Argument);
            if (_target == null)
            {
                if (Elapsed > ClickWaitSeconds) Fail(command, $"no active button \"{command.Argument}\" on screen within {ClickWaitSeconds:0} s");
                return false;
            }
            UiInput.SetPointer(PointerAt(_target), true);
            _step = 1;
            return false;
        }
        if (_step == 1)
        {
            UiInput.SetPointer(PointerAt(_target!), false);
            _step = 2;
            return false;
        }
        // The release is seen before the pointer moves on to the next button.
        return true;
    }

    private static Vector2 PointerAt(Button button) => UiScreen.Letterbox.CanvasToWindow(button.Rect.CanvasRect.Center);

    /// <summary>The active button of that object name or click-handler name that the pointer would reach at its centre.</summary>
    private static Button? Clickable(string name)
    {
        // Behind a card (modal, or one that suspends the game) no button can take the pointer.
        if (Overlays.ModalVisible || GameHost.Current is { IsSuspended: true }) return null;
        foreach (var go in World.Current.Objects)
        {
            if (go.IsDestroyed || !go.ActiveInHierarchy || go.GetComponent<Button>() is not { IsActiveAndEnabled: true, TakesPresses: true } button) continue;
            if (go.Name != name && !HasHandler(button, name)) continue;
            if (OnTop(button)) return button;
        }
        return null;
    }

    private static bool HasHandler(Button button, string name)
    {
        foreach (var handler in button.OnClick)
            if (handler.Method.Name == name) return true;
        return false;
    }

    private static bool OnTop(Button button)
    {
        var centre = button.Rect.CanvasRect.Center;
        for (var i = Canvases.Count - 1; i >= 0; i--)
            if (Canvases.Get(i).HitTest(centre, out var target)) return target == button;
        return false;
    }

    private void Fail(ScriptCommand command, string why)
    {
        var message = $"script: {command}: {why}";
        Log.Error(message);
        Console.Error.WriteLine($"voxeldash: {message}");
        GameHost.Current?.Quit(FailedExitCode);
        _next = _script.Commands.Count;
        _current = null;
    }
}
