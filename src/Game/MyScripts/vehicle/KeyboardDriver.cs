using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Input;

namespace VoxelDash.Game.Vehicle;

/// <summary>
/// The desktop's keys on the car's on-screen controls: the pedals give 1 and −1 while held, the
/// steering buttons −1 and 1, Space holds the handbrake and Shift the nitro, just as the phone's
/// buttons would. A control is written only when its keys change, so on-screen buttons used at
/// the same time are not overridden every frame.
/// </summary>
public sealed class KeyboardDriver : Component
{
    private VehicleControl? _car;
    private float _forward, _back, _steer;
    private bool _handbrake, _nitro;

    protected override void Awake()
    {
        _car = GetComponent<VehicleControl>();
        if (_car != null) return;
        Log.Error($"{Name}: keyboard driving needs a car on the same object; it is switched off");
        Enabled = false;
    }

    protected override void Update()
    {
        var car = _car!;
        if (Changed(ref _forward, Held(InputAction.Accelerate) ? 1f : 0f)) car.accelFwd = _forward;
        if (Changed(ref _back, Held(InputAction.Reverse) ? -1f : 0f)) car.accelBack = _back;
        if (Changed(ref _steer, (Held(InputAction.SteerRight) ? 1f : 0f) - (Held(InputAction.SteerLeft) ? 1f : 0f))) car.steerAmount = _steer;
        if (Changed(ref _handbrake, Held(InputAction.Handbrake))) car.brake = _handbrake;
        if (Changed(ref _nitro, Held(InputAction.Nitro))) car.shift = _nitro;
    }

    private static bool Held(InputAction action) => InputActions.Held(action);

    private static bool Changed<T>(ref T last, T now) where T : IEquatable<T>
    {
        if (last.Equals(now)) return false;
        last = now;
        return true;
    }
}
