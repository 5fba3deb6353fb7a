using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Input;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Controls;

/// <summary>
/// A how-to-drive text (steering on one line, speed on the next, so no word is left alone) that names the player's own bindings, for the keyboard or for the pad,
/// whichever was used last; rewritten only when the device changes.
/// </summary>
public sealed class ControlsHint : Component
{
    /// <summary>The rest of the text, after the line about the controls.</summary>
    public string after = "";

    private Text? _text;
    private InputDevice? _shownFor;

    protected override void Start()
    {
        _text = GetComponent<Text>();
        if (_text != null) _text.Wrap = true;
        Update();
    }

    protected override void Update()
    {
        var pad = Input.LastDevice == InputDevice.Gamepad;
        var device = pad ? InputDevice.Gamepad : InputDevice.Keyboard;
        if (_text == null || device == _shownFor) return;
        _shownFor = device;
        _text.Value = (pad ? PadLine() : KeyLine()) + after;
    }

    public static string KeyLine() =>
        $"Steer with {Keys(InputAction.SteerLeft)} and {Keys(InputAction.SteerRight)},\nspeed up with {Keys(InputAction.Accelerate)}.";

    public static string PadLine() =>
        $"Steer with the stick or {Pad(InputAction.SteerLeft)} and {Pad(InputAction.SteerRight)},\nspeed up with the right trigger or {Pad(InputAction.Accelerate)}.";

    private static string Keys(InputAction action) => BindingNames.Of(InputActions.Of(action).Keys);

    private static string Pad(InputAction action) => BindingNames.Of(InputActions.Of(action).PadButtons);
}
