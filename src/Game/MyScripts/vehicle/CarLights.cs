using VoxelDash.Platform.Engine;

namespace VoxelDash.Game.Vehicle;

/// <summary>Lamp objects switched on and off by the drive model.</summary>
public sealed class CarLights
{
    public GameObject[] ReverseLights = [];
    public GameObject[] BrakeLights = [];
}
