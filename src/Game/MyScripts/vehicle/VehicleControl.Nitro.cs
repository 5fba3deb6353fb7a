using VoxelDash.Platform.Audio;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;

namespace VoxelDash.Game.Vehicle;

// Nitro runs once per wheel, so four times per physics step: with four wheels the tank empties
// at 40 and refills at 20 per second.
public sealed partial class VehicleControl
{
    /// <summary>Tank drain and refill per evaluation, per second of step time.</summary>
    private const float NitroDrain = 10f, NitroRefill = 5f;
    /// <summary>After running dry, nitro is armed again only once the tank is above this.</summary>
    private const float NitroArmLevel = 90f;
    private const float FullTank = 100f;
    /// <summary>Emission rate of a nitro flame at full boost.</summary>
    private const float FlameRate = 50f;

    /// <summary>Nitro is boosting: button held, above gear 1, fast, armed and steering nearly straight.</summary>
    private bool Boosting => shift && currentGear > 1 && speed > NitroSpeed && shifmotor && MathF.Abs(steer) < 0.2f;

    private void StepNitro(float dt)
    {
        var ease = Mathf.Clamp(10f * dt, 0f, 1f);
        if (Boosting)
        {
            if (powerShift == 0f) shifmotor = false;
            powerShift = Mathf.MoveTowards(powerShift, 0f, NitroDrain * dt);
            if (carSounds.nitro is { } hiss)
            {
                hiss.Volume = Mathf.Lerp(hiss.Volume, 1f, ease);
                if (!hiss.IsPlaying) hiss.Play();
            }
            carSetting.LimitForwardSpeed = PowerEngineSpeedLimit;
            var tankLeft = powerShift > 0f;
            curTorque = tankLeft ? carSetting.shiftPower : carSetting.carPower;
            SetFlames(tankLeft ? FlameRate : 0f, ease, !particle_hood_off);
            return;
        }
        if (powerShift > NitroArmLevel) shifmotor = true;
        carSetting.LimitForwardSpeed = LimitForwardSpeed_onStart;
        if (carSounds.nitro is { } sound)
        {
            sound.Volume = Mathf.MoveTowards(sound.Volume, 0f, 2f * dt);
            if (sound.Volume == 0f) sound.Stop();
        }
        powerShift = Mathf.MoveTowards(powerShift, FullTank, NitroRefill * dt);
        curTorque = carSetting.carPower;
        SetFlames(0f, ease, true);
    }

    /// <summary>
    /// Eases the flame rates toward the target. The first flame always follows; the second and the
    /// optional third to seventh (which copy the second) only when <paramref name="allFlames"/>.
    /// </summary>
    private void SetFlames(float target, float ease, bool allFlames)
    {
        var p = carParticles;
        Ease(p.shiftParticle1, target, ease);
        if (!allFlames) return;
        Ease(p.shiftParticle2, target, ease);
        if (p.shiftParticle3 == null) return;
        var rate = p.shiftParticle2?.Rate ?? target;
        CopyRate(p.shiftParticle3, rate);
        CopyRate(p.shiftParticle4, rate);
        CopyRate(p.shiftParticle5, rate);
        CopyRate(p.shiftParticle6, rate);
        CopyRate(p.shiftParticle7, rate);
    }

    private static void Ease(ParticleEmitter? emitter, float target, float ease)
    {
        if (emitter != null) emitter.Rate = Mathf.Lerp(emitter.Rate, target, ease);
    }

    private static void CopyRate(ParticleEmitter? emitter, float rate)
    {
        if (emitter != null) emitter.Rate = rate;
    }

    private static void SetVolume(AudioSource? source, float volume)
    {
        if (source != null) source.Volume = volume;
    }

    /// <summary>Moves a source's volume toward the target by a fraction of the gap.</summary>
    private static void FadeVolume(AudioSource? source, float target, float fraction)
    {
        if (source != null) source.Volume = Mathf.Lerp(source.Volume, target, fraction);
    }
}
