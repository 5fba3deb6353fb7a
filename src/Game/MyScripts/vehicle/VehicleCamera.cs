using VoxelDash.Platform.Engine;

namespace VoxelDash.Game.Vehicle;

/// <summary>The player's camera. Its behaviour arrives with the camera feature; for now it only answers the car's calls.</summary>
public sealed class VehicleCamera : Component
{
    public static VehicleCamera? Instance;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>The car lies on its roof: it is put back on its wheels a little later.</summary>
    public void RestartCar() { }
}
