using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;

namespace VoxelDash.Game.Garage;

/// <summary>Fires the object's particle burst afresh each time the object is shown.</summary>
public sealed class BurstOnShow : Component
{
    protected override void OnEnable()
    {
        if (GetComponent<ParticleEmitter>() is not { } emitter) return;
        emitter.Clear();
        emitter.Play();
    }
}
