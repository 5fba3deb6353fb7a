/*
 * Turns player input into motion, one physics step at a time. The pedal and steering values are
 * read first, the gearbox and the reverse rule then settle gear and pedal sign, and the wheel pass
 * gathers the RPM sum from which engine RPM, torque and sound follow. The stages pass most results
 * through shared fields such as accel, steer, speed and motorRPM, so moving one makes it work with
 * values of the step before. Most easing here is a fixed amount per step, not per second, so a
 * different fixed step length changes how the car handles.
 */
using System.Numerics;
using VoxelDash.Game.City;
using VoxelDash.Game.Controls;
using VoxelDash.Game.Road;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Input;

namespace VoxelDash.Game.Vehicle;

// The physics step, in its fixed order: speed, inputs, gearbox, nitro notice, reverse, lights,
// the wheels, engine RPM, torque and steering, mode checks and the engine sound.
public sealed partial class VehicleControl
{
    /// <summary>A drop of more than this many speed units in one step makes the tyres slide.</summary>
    private const float HardStopDrop = 10f;
    /// <summary>Steering moves this far toward the buttons' (or tilt's) value per step.</summary>
    private const float TouchSteerStep = 0.07f;
    /// <summary>Steering moves this far toward the keyboard axis per step.</summary>
    private const float AxisSteerStep = 0.2f;
    /// <summary>Turn of the steering-wheel model at full lock, degrees about its z axis.</summary>
    private const float SteeringWheelTurn = -25f;
    /// <summary>RPM the throttle asks for at full pedal.</summary>
    private const float ThrottleRPM = 5500f;
    /// <summary>An RPM estimate above the limit is pulled back to the fallback.</summary>
    private const float RPMLimit = 5500f, RPMFallback = 5200f;
    /// <summary>Nitro counts as available from this speed.</summary>
    private const float NitroSpeed = 50f;
    /// <summary>City: a car at rest rolled further than this (degrees) lies on its roof.</summary>
    private const float RoofRoll = 70f;
    /// <summary>Road: at or below this speed barrier sparks and scraping stop.</summary>
    public const float ScrapeSpeed = 30f;

    protected override void FixedUpdate()
    {
        var dt = Time.FixedDeltaTime;
        MeasureSpeed();
        _body.CenterOfMass = carSetting.shiftCentre;
        ReadInputs(dt);
        // Comes after the inputs so that it overrides the pedal of whichever control mode is
        // active.
        if (!AnyAxleDrives) accel = 0f;
        TurnSteeringWheel();
        if (carSetting.automaticGear) RunAutomaticGearbox();
        ReportNitroAvailability();
        // Must follow the gearbox: in gear 0 a flipped pedal is positive, and RunAutomaticGearbox
        // would take it as a wish to leave reverse.
        HandleReverse();
        SwitchLights();
        // A low-pass filter: at full pedal from rest it gives 550, then 1045, closing in on 5500.
        // ApplyTorqueAndSteering uses the result as the wheel RPM above which a driven wheel gets
        // no torque.
        wantedRPM = accel * ThrottleRPM * 0.1f + wantedRPM * 0.9f;
        float rpmSum = 0f;
        var driven = 0;
        for (var i = 0; i < wheels.Length; i++) StepWheel(i, dt, ref rpmSum, ref driven);
        UpdateEngineRPM(rpmSum, driven);
        ApplyTorqueAndSteering(DriveTorque());
        CheckMode();
        UpdateEngineSound();
    }

    private bool AnyAxleDrives => carWheels.wheels.frontWheelDrive || carWheels.wheels.backWheelDrive;

    private void MeasureSpeed()
    {
        speed = _body.Velocity.Length() * SpeedUnitsPerMetrePerSecond;
        // The slide grows with the speed before the drop: falling from 90 to 75 in one step sets
        // slip to 6. A slip already at 10 or more is left alone.
        if (speed < lastSpeed - HardStopDrop && slip < 10f) slip = lastSpeed / 15f;
        lastSpeed = speed;
        // Fades by 0.1 per step; while it is above 2, ApplyTorqueAndSteering lets the wheels turn
        // only slowly.
        slip2 = Mathf.MoveTowards(slip2, 0f, 0.1f);
    }

    /// <summary>
    /// Accel is assigned on every path, so the sign flip of HandleReverse lasts one step only. Tilt
    /// and touch leave brake and shift as they are; the other paths write both.
    /// </summary>
    private void ReadInputs(float dt)
    {
        if (!activeControl)
        {
            shift = false;
            steer = 0f;
            accel = 0f;
            brake = false;
            return;
        }
        switch (controlMode)
        {
            case ControlMode.tilt:
                // The forward pedal wins when both are pressed.
                accel = accelFwd != 0f ? accelFwd : accelBack;
                // Tilt counts for more at speed: a tilt of 0.5 at speed 100 with a step of 0.02 s
                // asks for 1, at speed 10 for 0.1.
                steerAmount = Input.Acceleration.X * speed * dt;
                steer = Mathf.MoveTowards(steer, steerAmount, TouchSteerStep);
                break;
            case ControlMode.touch:
                accel = accelFwd != 0f ? accelFwd : accelBack;
                steer = Mathf.MoveTowards(steer, steerAmount, TouchSteerStep);
                break;
            default:
                accel = 0f;
                brake = false;
                shift = false;
                if (!AnyAxleDrives) break;
                steer = Mathf.MoveTowards(steer, Input.GetAxis(InputAxis.Horizontal), AxisSteerStep);
                accel = Input.GetAxis(InputAxis.Vertical);
                brake = InputActions.Held(InputAction.Handbrake);
                shift = InputActions.Held(InputAction.Nitro);
                break;
        }
    }

    private void TurnSteeringWheel()
    {
        if (carSetting.carSteer is { } steeringWheel)
            steeringWheel.LocalEulerAngles = steerCurAngle with { Z = steerCurAngle.Z + steer * SteeringWheelTurn };
    }

    private void ReportNitroAvailability()
    {
        // NOSenabled is true once the "disabled" notice has gone out and false after the "enabled"
        // one. Each branch flips it, so a notice is sent only when availability changes, not every
        // step. Without a Manager the notice goes to the mapManager.
        var available = speed >= NitroSpeed && shifmotor;
        if (!available && !NOSenabled)
        {
            if (Manager.Instance is { } run) run.NOSDisabled();
            else mapManager.Instance?.WheelieDisabledMap();
            NOSenabled = true;
        }
        else if (available && NOSenabled)
        {
            if (Manager.Instance is { } run) run.NOSEnabled();
            else mapManager.Instance?.WheelieEnabledMap();
            NOSenabled = false;
        }
    }

    /// <summary>In reverse gear from rest the pedal's sign flips, so a negative pedal drives backwards.</summary>
    private void HandleReverse()
    {
        // Backward is set near rest and holds while gear 0 stays engaged. The flip needs a
        // negative ratio in gears[0]: with −2 it applies below speed 20, and above that the pedal
        // keeps its sign.
        if (speed < 1f) Backward = true;
        if (currentGear != 0) Backward = false;
        else if (Backward && speed < carSetting.gears[0] * -10f) accel = -accel;
    }

    private void SwitchLights()
    {
        // Runs after HandleReverse, so a negative pedal that was flipped to drive backwards does
        // not light the brake lamps.
        var braking = brake || accel < 0f;
        foreach (var lamp in carLights.BrakeLights) lamp.SetActive(braking);
        var reversing = speed > 2f && currentGear == 0;
        foreach (var lamp in carLights.ReverseLights) lamp.SetActive(reversing);
    }

    private void UpdateEngineRPM(float rpmSum, int driven)
    {
        // A crashed car drops to gear 0 and idle sound, and the early return keeps the still
        // turning wheels from feeding RPM back in.
        if (crash)
        {
            motorRPM = 0f;
            currentGear = 0;
            Pitch = 0f;
            SetVolume(carSounds.IdleEngine, 1f);
            SetVolume(carSounds.LowEngine, 0f);
            SetVolume(carSounds.HighEngine, 0f);
            return;
        }
        // With one driven wheel the sum is already the mean, and with none this avoids dividing by
        // zero. The new reading counts for 5 % per step, which hides jumps when the gear ratio
        // changes.
        var average = driven >= 2 ? rpmSum / driven : rpmSum;
        motorRPM = motorRPM * 0.95f + MathF.Abs(average * carSetting.gears[currentGear]) * 0.05f;
        if (motorRPM > RPMLimit) motorRPM = RPMFallback;
    }

    /// <summary>Engine torque for this step: factor × gear ratio × efficiency at the current RPM.</summary>
    private float DriveTorque()
    {
        // Each table cell covers one step of RPM: with a step of 250, 3100 RPM reads cell 12. RPM
        // past the table's end uses the last cell.
        var cell = (int)(motorRPM / efficiencyTableStep);
        cell = Math.Clamp(cell, 0, efficiencyTable.Length - 1);
        return curTorque * carSetting.gears[currentGear] * efficiencyTable[cell];
    }

    private void ApplyTorqueAndSteering(float torque)
    {
        var inLimit = (speed < carSetting.LimitForwardSpeed && currentGear > 0) ||
                      (speed < carSetting.LimitBackwardSpeed && currentGear == 0);
        var idle = brake || accel == 0f || NeutralGear;
        // Steering lock shrinks with speed: with a maximum angle of 35, speed 70 halves it, while
        // up to speed 35 the full lock is available.
        var lockDivisor = Mathf.Clamp(speed / carSetting.maxSteerAngle, 1f, carSetting.maxSteerAngle);
        foreach (var w in wheels)
        {
            var c = w.collider;
            if (w.drive)
            {
                // A wheel already turning faster than the pedal asks for gets no torque, which
                // makes a half-pressed pedal hold a lower speed.
                if (MathF.Abs(c.Rpm) > MathF.Abs(wantedRPM) || idle)
                {
                    c.MotorTorque = 0f;
                }
                else if (inLimit)
                {
                    // Torque builds on the last step's value: a steady 100 gives 100, 190, 271 and
                    // tends to 1000, ten times the input.
                    c.MotorTorque = torque + 0.9f * c.MotorTorque;
                }
                else
                {
                    c.MotorTorque = 0f;
                    c.BrakeTorque = 2000f;
                }
            }
            var lockAngle = steer * w.maxSteer;
            // While braking or sliding the angle creeps 2 % of the gap per step toward the
            // undivided lock; otherwise it jumps straight to the speed-reduced one.
            c.SteerAngle = brake || slip2 > 2f
                ? Mathf.Lerp(c.SteerAngle, lockAngle, 0.02f)
                : lockAngle / lockDivisor;
        }
    }

    private void CheckMode()
    {
        if (isCityGamplay)
        {
            // Any one of these clears the flag: a wheel contact, movement, or a roll of 70° or
            // less. While none holds, the restart is requested again every step.
            if (grounded || speed >= 1f || MathF.Abs(SignedRoll()) <= RoofRoll)
            {
                carOnTheRoof = false;
                return;
            }
            carOnTheRoof = true;
            VehicleCamera.Instance?.RestartCar();
            return;
        }
        if (speed <= ScrapeSpeed && VehicleDamage.Instance is { isCollidingScratch: true } damage)
        {
            damage.StopScratchParticle();
            damage.StopScratchSound();
        }
    }

    /// <summary>The car's roll in degrees, −180 … 180.</summary>
    private float SignedRoll() => Mathf.DeltaAngle(0f, _transform.EulerAngles.Z);

    private void UpdateEngineSound()
    {
        var s = carSetting;
        // With idle at 1000 and shift-up at 5000 RPM, idling gives 1.2 and the shift point 2.2. A
        // stopped engine gives 0.95, which the clamp raises to exactly 1, so the equality test
        // below works.
        Pitch = Mathf.Clamp((motorRPM - s.idleRPM) / (s.shiftUpRPM - s.idleRPM) + 1.2f, 1f, 10f);
        shiftTime = Mathf.MoveTowards(shiftTime, 0f, 0.1f);
        var sounds = carSounds;
        if (Pitch == 1f)
        {
            FadeVolume(sounds.IdleEngine, 1f, 0.1f);
            FadeVolume(sounds.LowEngine, 0.5f, 0.1f);
            FadeVolume(sounds.HighEngine, 0f, 0.1f);
            return;
        }
        FadeVolume(sounds.IdleEngine, 1.8f - Pitch, 0.1f);
        // The high sound leads while revs rise or the pedal is down, but not until shiftTime has
        // run out, about 15 steps after a shift up. PitchDelay is the pitch stored at the end of
        // an earlier step.
        if ((Pitch > PitchDelay || accel > 0f) && shiftTime == 0f)
        {
            FadeVolume(sounds.LowEngine, 0f, 0.2f);
            FadeVolume(sounds.HighEngine, 1f, 0.1f);
        }
        else
        {
            FadeVolume(sounds.LowEngine, 0.5f, 0.1f);
            FadeVolume(sounds.HighEngine, 0.5f, 0.2f);
        }
        if (sounds.LowEngine is { } low) low.Pitch = Pitch;
        if (sounds.HighEngine is { } high) high.Pitch = Pitch;
        PitchDelay = Pitch;
    }
}
