using System.Numerics;

namespace VoxelDash.Platform.Input;

/// <summary>
/// What the devices reported for one frame, before any smoothing. Positions are window pixels
/// (y down); stick y is up-positive; triggers 0..1.
/// </summary>
internal sealed class InputSnapshot
{
    public const int MouseButtonCount = 3;

    public static readonly int KeyCount = Enum.GetValues<Key>().Length;
    public static readonly int PadButtonCount = Enum.GetValues<GamepadButton>().Length;
    public static readonly int AxisCount = Enum.GetValues<InputAxis>().Length;

    public readonly bool[] Keys = new bool[KeyCount];
    public readonly bool[] MouseButtons = new bool[MouseButtonCount];
    public Vector2 MousePosition;
    public Vector2 Scroll;

    public bool GamepadConnected;
    public readonly bool[] PadButtons = new bool[PadButtonCount];
    public Vector2 LeftStick, RightStick;
    public float LeftTrigger, RightTrigger;

    /// <summary>Axis values a device reports directly (a test script), −1..1, used as an analog stick would be.</summary>
    public readonly float[] DirectAxes = new float[AxisCount];
    /// <summary>A real tilt sensor's sideways reading; null when tilt is emulated from the controls.</summary>
    public float? SensorTiltX;

    public void Clear()
    {
        Array.Clear(Keys);
        Array.Clear(MouseButtons);
        Scroll = Vector2.Zero;
        GamepadConnected = false;
        Array.Clear(PadButtons);
        LeftStick = RightStick = Vector2.Zero;
        LeftTrigger = RightTrigger = 0f;
        Array.Clear(DirectAxes);
        SensorTiltX = null;
    }

    public void CopyFrom(InputSnapshot other)
    {
        Array.Copy(other.Keys, Keys, KeyCount);
        Array.Copy(other.MouseButtons, MouseButtons, MouseButtonCount);
        MousePosition = other.MousePosition;
        Scroll = other.Scroll;
        GamepadConnected = other.GamepadConnected;
        Array.Copy(other.PadButtons, PadButtons, PadButtonCount);
        LeftStick = other.LeftStick;
        RightStick = other.RightStick;
        LeftTrigger = other.LeftTrigger;
        RightTrigger = other.RightTrigger;
        Array.Copy(other.DirectAxes, DirectAxes, AxisCount);
        SensorTiltX = other.SensorTiltX;
    }
}
