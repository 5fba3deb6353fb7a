using VoxelDash.Platform.Engine;

namespace VoxelDash.Game.City;

/// <summary>The city scene's controller. Its behaviour arrives with the city feature; for now it only answers the car's calls.</summary>
public sealed class mapManager : Component
{
    public static mapManager? Instance;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Nitro became available: the nitro button is shown at full strength.</summary>
    public void WheelieEnabledMap() { }

    /// <summary>Nitro became unavailable: the nitro button is dimmed.</summary>
    public void WheelieDisabledMap() { }

    /// <summary>The car left the ground: the air timer starts.</summary>
    public void StartTimer() { }

    /// <summary>The ground is back under the car: the air timer stops.</summary>
    public void StopTimer() { }
}
