using VoxelDash.Platform.Engine;

namespace VoxelDash.Game.Road;

/// <summary>The road scene's run manager. Its behaviour arrives with the run feature; for now it only answers the car's calls.</summary>
public sealed class Manager : Component
{
    public static Manager? Instance;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Nitro became available: the NOS button is shown at full strength.</summary>
    public void NOSEnabled() { }

    /// <summary>Nitro became unavailable: the NOS button is dimmed.</summary>
    public void NOSDisabled() { }

    /// <summary>The cool-driver bonus, granted by each world shift.</summary>
    public void CoolDriverFake() { }
}
