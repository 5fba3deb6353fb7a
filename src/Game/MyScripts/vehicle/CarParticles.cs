using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;

namespace VoxelDash.Game.Vehicle;

/// <summary>The per-wheel skid template and the nitro flames (3 to 7 are optional).</summary>
public sealed class CarParticles
{
    /// <summary>Copied once per wheel on its first ground contact; must carry a particle emitter.</summary>
    public Prefab? brakeParticlePerfab;
    public ParticleEmitter? shiftParticle1;
    public ParticleEmitter? shiftParticle2;
    public ParticleEmitter? shiftParticle3;
    public ParticleEmitter? shiftParticle4;
    public ParticleEmitter? shiftParticle5;
    public ParticleEmitter? shiftParticle6;
    public ParticleEmitter? shiftParticle7;
}
