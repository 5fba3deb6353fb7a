/*
 * Clicks through the menus as a new player, closes the how-to dialog, holds the throttle for a
 * while and compares the interface texts with the live car.
 */
using VoxelDash.Game.Tests.Garage;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Tests.Vehicle;

/// <summary>The first race of a new player starts under the how-to dialog, with the driving interface hidden.</summary>
public sealed class FirstRaceSpeedometerTests
{
    [Fact]
    public void After_the_how_to_the_speedometer_and_gear_follow_the_car()
    {
        using var game = new GarageGame();
        game.Play("click play\nclick race\nclick RaceModeButton\nuntil-scene Desert\nwait 1\nclick TurnOffRaceDialog\nhold Up 4");
        var car = VehicleControl.Instance!;
        Assert.True(car.speed > 30f, $"the car did not get going ({car.speed:0.0})");
        // Rounded down after conversion to the displayed unit, so 87.9 must read 87. The speed
        // assert above keeps a frozen 0 from passing.
        var shown = Mathf.FloorToInt(car.speed * VehicleCamera.Instance!.speedUnit);
        Assert.Equal($"{shown}\nKM/H", Text(VehicleCamera.SpeedometerName));
        Assert.NotEqual("N", Text(VehicleCamera.GearName));
        string Text(string name) => game.Object(name).GetComponent<Text>()!.Value;
    }
}
