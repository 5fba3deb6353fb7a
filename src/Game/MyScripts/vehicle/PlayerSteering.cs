using VoxelDash.Game.Controls;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Input;

namespace VoxelDash.Game.Vehicle;

/// <summary>
/// The player's steering from the keys (and the d-pad, which holds them) and the pad's stick. A
/// key is all or nothing, and all at once it would throw the car across the road at speed, so a
/// held key moves the steering like a hand moves a stick: toward full lock over four fifths of a
/// second; let go (or turned the other way) it comes back to the middle four times as fast. The
/// stick steers as far as it is pushed. The on-screen arrows keep their own touch, as a finger on a phone has.
/// </summary>
public sealed class PlayerSteering : Component
{
    /// <summary>Share of full lock per second, going out and coming back.</summary>
    public const float ToLockPerSecond = 1.25f, ToCentrePerSecond = 5f;

    public VehicleCamera? driving;

    /// <summary>The steering the keys or the stick ask for now, −1 … 1.</summary>
    public float Steer { get; private set; }

    protected override void Update()
    {
        var stick = Input.LeftStick.X;
        if (stick != 0f)
        {
            Steer = stick;
            driving?.CarSteer(Steer);
            return;
        }
        var wanted = (InputActions.Held(InputAction.SteerRight) ? 1f : 0f) - (InputActions.Held(InputAction.SteerLeft) ? 1f : 0f);
        // Untouched and centred: the on-screen arrows are free to steer.
        if (wanted == 0f && Steer == 0f) return;
        var outward = wanted != 0f && MathF.Sign(wanted) != -MathF.Sign(Steer);
        // Turning the other way first comes back to the middle at the centring rate.
        var toward = outward ? wanted : 0f;
        Steer = Mathf.MoveTowards(Steer, toward, (outward ? ToLockPerSecond : ToCentrePerSecond) * Time.DeltaTime);
        driving?.CarSteer(Steer);
    }
}
