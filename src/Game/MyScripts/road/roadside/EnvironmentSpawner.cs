using VoxelDash.Platform.Engine;

namespace VoxelDash.Game.Road;

/// <summary>The roadside spawner. Its behaviour arrives with the environment feature; for now it only answers the world shift.</summary>
public sealed class EnvironmentSpawner : Component
{
    public static EnvironmentSpawner? Instance;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Forgets the spawn positions after the world was shifted back.</summary>
    public void CleanSpawnerFor_FloatPrecision() { }
}
