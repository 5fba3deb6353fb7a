using VoxelDash.Platform.Engine;

namespace VoxelDash.Game.Road;

/// <summary>A one-off effect that removes itself a second after it starts.</summary>
public sealed class deleteParticles : Component
{
    public const float Lifetime = 1f;

    protected override void Start() => Destroy(GameObject, Lifetime);
}
