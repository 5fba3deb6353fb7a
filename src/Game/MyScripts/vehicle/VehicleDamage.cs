using VoxelDash.Platform.Engine;

namespace VoxelDash.Game.Vehicle;

/// <summary>The car's impact and scrape effects. Their behaviour arrives with the damage feature; for now only the scrape flag and the car's calls exist.</summary>
public sealed class VehicleDamage : Component
{
    public static VehicleDamage? Instance;

    /// <summary>Sparks are on: the car grinds along a barrier.</summary>
    public bool isCollidingScratch;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void StopScratchParticle() => isCollidingScratch = false;

    public void StopScratchSound() { }
}
