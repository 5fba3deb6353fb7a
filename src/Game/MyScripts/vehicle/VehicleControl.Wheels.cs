using System.Numerics;
using VoxelDash.Platform.Audio;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;
using VoxelDash.Platform.Rendering;

namespace VoxelDash.Game.Vehicle;

// One wheel's share of the physics step: RPM sample, braking and slip, tyre friction, nitro,
// the visual wheel, and the skid particles and sounds of the surface under it.
public sealed partial class VehicleControl
{
    /// <summary>Brake torque that holds a coasting or neutral wheel.</summary>
    private const float CoastBrakeTorque = 1000f;
    /// <summary>Down-force per airborne wheel, newtons.</summary>
    private const float AirborneDownForce = 5000f;
    /// <summary>Friction stiffness is divided by the slip sum; this floor keeps it finite on the first steps.</summary>
    private const float MinSlipSum = 0.01f;
    /// <summary>The name of every wheel's skid particle object.</summary>
    public const string WheelParticleName = "WheelParticle";
    private const float ParticleSoundVolume = 0.5f, SkidSoundVolume = 10f;
    /// <summary>Below this travel (m/s) a surface's drag fades, so it never pushes a car at rest.</summary>
    private const float RestingTravel = 1f;

    private static bool IsFrontWheel(int index) => index < 2;

    private void StepWheel(int index, float dt, ref float rpmSum, ref int driven)
    {
        var w = wheels[index];
        var c = w.collider;
        if (w.drive)
        {
            rpmSum += NeutralGear || (brake && currentGear < 2) ? accel * carSetting.idleRPM : c.Rpm;
            driven++;
        }
        BrakeAndSlip(w, IsFrontWheel(index));
        var onGround = c.GetGroundHit(out var hit);
        var surface = onGround ? SurfaceUnder(hit) : null;
        SetTyreFriction(c, surface?.grip ?? 1f);
        StepNitro(dt);
        SpinVisualWheel(w, dt);
        if (surface is { rollingDrag: > 0f }) HoldBack(surface.rollingDrag);
        var height = onGround ? OnGround(index, w, hit, dt) : InAir(index, w);
        var local = w.wheel.LocalPosition;
        w.wheel.LocalPosition = local with { Y = height };
    }

    /// <summary>
    /// A negative pedal locks the wheel, handbrake or not. Otherwise the handbrake locks only the
    /// rear, and the front wheels keep the brake torque they had.
    /// </summary>
    private void BrakeAndSlip(WheelComponent w, bool front)
    {
        if (brake)
        {
            if (front && accel >= 0f) return;
            if (!front && accel > 0f)
            {
                // Handbrake turn: the rear slides the harder the more throttle is held.
                slip += Mathf.Clamp(accel * 0.01f, 0f, 1f) * (5f - slip);
                LockWheel(w);
                return;
            }
        }
        else if (accel >= 0f)
        {
            w.collider.BrakeTorque = accel == 0f || NeutralGear ? CoastBrakeTorque : 0f;
            // Slip eases by 2% per wheel toward 1 to 2 above speed 100, 1.5 when slower, and 0.01
            // at rest, where the small divisor gives a very firm grip.
            var target = speed > 100f ? MathF.Abs(steer) + 1f : speed > 0f ? 1.5f : 0.01f;
            slip += (target - slip) * 0.02f;
            // Saved for LockWheel: the last rolling wheel handled sets the angle at which locked
            // wheels are held.
            w_rotate = w.rotation;
            return;
        }
        slip += (1f - slip) * (speed > 1f ? 0.002f : 0.02f);
        LockWheel(w);
    }

    /// <summary>
    /// Clearing wantedRPM affects the whole car: ApplyTorqueAndSteering then gives no motor torque
    /// to a wheel that still turns, and the throttle request builds up again from 0.
    /// </summary>
    private void LockWheel(WheelComponent w)
    {
        wantedRPM = 0f;
        w.collider.BrakeTorque = carSetting.brakePower;
        w.rotation = w_rotate;
    }

    /// <summary>The known surface under a wheel, by the touched collider's tag (a later entry wins); null on unknown ground.</summary>
    private HitGround? SurfaceUnder(in WheelHit hit)
    {
        var tag = hit.Collider.GameObject.Tag;
        HitGround? found = null;
        foreach (var surface in carSetting.hitGround)
            if (surface.tag == tag) found = surface;
        return found;
    }

    /// <summary>Loose ground drags at the wheel's share of the car, against its travel; fading out as it comes to rest.</summary>
    private void HoldBack(float deceleration)
    {
        var velocity = _body.Velocity with { Y = 0f };
        var travel = velocity.Length();
        if (travel < 1e-3f) return;
        var share = _body.Mass * deceleration / WheelCount * MathF.Min(1f, travel / RestingTravel);
        _body.AddForce(velocity / travel * -share);
    }

    private void SetTyreFriction(WheelCollider c, float grip)
    {
        var stiffness = grip * carSetting.stiffness / MathF.Max(slip + slip2, MinSlipSum);
        var forward = c.ForwardFriction;
        forward.AsymptoteValue = ForwardAsymptoteValue;
        forward.ExtremumSlip = ForwardExtremumSlip;
        forward.AsymptoteSlip = ForwardAsymptoteSlip;
        forward.Stiffness = stiffness;
        c.ForwardFriction = forward;
        var sideways = c.SidewaysFriction;
        sideways.Stiffness = stiffness;
        sideways.ExtremumSlip = MathF.Abs(steer) + 0.2f;
        c.SidewaysFriction = sideways;
    }

    private static void SpinVisualWheel(WheelComponent w, float dt)
    {
        var c = w.collider;
        // RPM times 6 is degrees per second: 100 RPM over 0.02 s turns the wheel 12 degrees, and
        // Repeat wraps the angle at 360.
        w.rotation = Mathf.Repeat(w.rotation + dt * c.Rpm * 360f / 60f, 360f);
        w.rotation2 += (c.SteerAngle - w.rotation2) * 0.1f;
        w.wheel.LocalRotation = Rotation.Euler(w.rotation, w.rotation2, 0f);
    }

    /// <summary>Skid effects on the touched surface; returns the visual wheel's local height.</summary>
    private float OnGround(int index, WheelComponent w, in WheelHit hit, float dt)
    {
        if (Particle[index] == null && carParticles.brakeParticlePerfab is { } template) MakeWheelParticle(index, template, w);
        var emitter = _particleEmitters[index];
        var sound = _particleSounds[index];
        var sideSlip = MathF.Abs(hit.SidewaysSlip);
        var surfaceRuns = false;
        var groundTag = hit.Collider.GameObject.Tag;
        foreach (var surface in carSetting.hitGround)
        {
            if (surface.tag != groundTag) continue;
            if (sound != null)
            {
                if ((brake || sideSlip > 0.5f) && speed > 1f) sound.Clip = surface.brakeSound;
                else if (sound.Clip != surface.groundSound && !sound.IsPlaying) sound.Clip = surface.groundSound;
            }
            if (emitter != null) emitter.StartColor = surface.brakeColor;
            surfaceRuns = surface.grounded;
        }
        if (emitter != null && sound != null) RunSkidEffects(emitter, sound, surfaceRuns, sideSlip, IsFrontWheel(index), dt);
        grounded = true;
        var up = _transform.Up;
        var drop = Vector3.Dot(w.wheel.Position - hit.Point, up) / _transform.LossyScale.X;
        // Places the wheel centre one radius above the contact, in local units: height 0.3, drop
        // 0.5 and radius 0.4 give 0.2. The cap is its start height.
        return Mathf.Clamp(w.wheel.LocalPosition.Y - drop + w.collider.Radius, -10f, w.pos_y);
    }

    private void RunSkidEffects(ParticleEmitter emitter, AudioSource sound, bool surfaceRuns, float sideSlip, bool front, float dt)
    {
        if (surfaceRuns && speed > 5f && !brake)
        {
            emitter.Emitting = true;
            sound.Volume = ParticleSoundVolume;
            if (!sound.IsPlaying) sound.Play();
            return;
        }
        var skidding = brake || sideSlip > 0.6f;
        var v = skidding ? speed : 0f;
        if (v > 1f)
        {
            // A v above 1 already means skidding, so front wheels pass only on a negative pedal;
            // otherwise their sound and particles stay as they are.
            if (accel >= 0f && !(skidding && !front)) return;
            if (!sound.IsPlaying) sound.Play();
            emitter.Emitting = true;
            sound.Volume = SkidSoundVolume;
            return;
        }
        emitter.Emitting = false;
        // Particles stop at once while the sound fades, by a fifth of its volume per 0.02 s step.
        sound.Volume = Mathf.Lerp(sound.Volume, 0f, Mathf.Clamp(10f * dt, 0f, 1f));
    }

    /// <summary>No ground: particles off, the wheel hangs at full travel and pulls the car down.</summary>
    private float InAir(int index, WheelComponent w)
    {
        grounded = false;
        if (_particleEmitters[index] is { } emitter) emitter.Emitting = false;
        _body.AddForce(-Vector3.UnitY * AirborneDownForce);
        return w.startPos.Y - carWheels.setting.Distance;
    }

    /// <summary>
    /// Fills the three arrays at the same index, so OnGround can read them right after the call.
    /// The object is parented to the car, not to the spinning wheel.
    /// </summary>
    private void MakeWheelParticle(int index, Prefab template, WheelComponent w)
    {
        var particle = template.Instantiate(w.wheel.Position, Quaternion.Identity, _transform);
        particle.Name = WheelParticleName;
        Particle[index] = particle;
        _particleEmitters[index] = particle.GetComponentInChildren<ParticleEmitter>();
        _particleSounds[index] = particle.AddComponent<AudioSource>();
    }
}
