using VoxelDash.Game.Controls;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Input;

namespace VoxelDash.Game.Garage;

/// <summary>
/// Waits for the next key (or pad button) after the player picked a binding to change, and binds
/// it. The back key and the pad's back buttons are not taken: they stay the back key (which
/// cancels the wait, see <see cref="garage.BackFromSettings"/>). Also says
/// when the player moves to another device, so the page's prompts follow.
/// </summary>
public sealed class BindingCapture : Component
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private static readonly GamepadButton[] AllButtons = Enum.GetValues<GamepadButton>();

    public InputAction? Action { get; private set; }
    public bool ForPad { get; private set; }

    /// <summary>Told when a binding changed, the wait began or ended, or the player switched device.</summary>
    public Action? Changed;

    private InputDevice _device;

    public void Begin(InputAction action, bool forPad)
    {
        Action = action;
        ForPad = forPad;
        Changed?.Invoke();
    }

    public void Cancel()
    {
        if (Action == null) return;
        Action = null;
        Changed?.Invoke();
    }

    protected override void Update()
    {
        if (Input.LastDevice != _device)
        {
            _device = Input.LastDevice;
            Changed?.Invoke();
        }
        if (Action is not { } action) return;
        if (ForPad) CapturePad(action);
        else CaptureKey(action);
    }

    private void CaptureKey(InputAction action)
    {
        foreach (var key in AllKeys)
        {
            if (key == Input.BackKey || !Input.GetKeyDown(key)) continue;
            InputActions.BindKey(action, key);
            Finish();
            return;
        }
    }

    private void CapturePad(InputAction action)
    {
        foreach (var button in AllButtons)
        {
            if (button is GamepadButton.B or GamepadButton.Back || !Input.GetGamepadButtonDown(button)) continue;
            InputActions.BindPad(action, button);
            Finish();
            return;
        }
    }

    private void Finish()
    {
        Action = null;
        Changed?.Invoke();
    }
}
