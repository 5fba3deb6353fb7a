using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Garage;

/// <summary>A level keeps only the selected car: that one is switched on and the other car objects are destroyed.</summary>
public sealed class AddCar : Component
{
    /// <summary>The level's car objects in car-index order; a car the scene did not build stays empty.</summary>
    public GameObject?[] bikeObj = new GameObject?[CarIndex.Count];

    protected override void Start()
    {
        var selected = SettingsStore.ReadInt(Keys.SelectedCar);
        if (selected < 0 || selected >= CarIndex.Count || selected >= bikeObj.Length) return;
        for (var i = 0; i < bikeObj.Length; i++)
        {
            if (bikeObj[i] is not { } car) continue;
            if (i == selected) car.SetActive(true);
            else GameObject.Destroy(car);
        }
    }
}
