using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;

#pragma warning disable CS8981 // the component keeps the game's own lower-case name
namespace VoxelDash.Game.City;

/// <summary>A ramp's sensor: every pass of the player's car is reported, the bare sensor without a number.</summary>
public sealed class trigger_ramp : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(SceneContract.CarTag) || mapManager.Instance is not { } city) return;
        switch (StuntProps.Number(GameObject.Name, StuntProps.RampSensor, StuntProps.RampSensors))
        {
            case 1: city.zFirebase_Wyskocznia(); break;
            case { } number: city.zFirebase_Wyskocznia_nmb(number); break;
        }
    }
}
