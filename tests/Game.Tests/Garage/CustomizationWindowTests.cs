/*
 * Dresses a car in a rendered window and checks what the player would see. The red Hummer is
 * judged by counting car-red pixels in chosen regions of the screenshots. The roofless Dodge is
 * judged by its part's active state, with the screenshots left as a record. Settings are written
 * before the window's game starts.
 */
using VoxelDash.Game.Garage;
using VoxelDash.Game.Models;
using VoxelDash.Game.State;
using VoxelDash.Game.Tests.Window;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Storage;
using Xunit.Abstractions;

namespace VoxelDash.Game.Tests.Garage;

/// <summary>The customisation panel and a dressed car, in a real window.</summary>
public sealed class CustomizationWindowTests(ITestOutputHelper output)
{
    [WindowFact]
    public void The_Hummer_painted_red_with_bumpers_shows_red_in_the_garage_and_on_the_road()
    {
        using var window = new DressupWindow(output, () =>
        {
            SettingsStore.WriteInt(Keys.SelectedCar, CarIndex.HummerH2);
            // Stored as unlocked so the garage treats the Hummer as a car the player may use.
            SettingsStore.WriteInt(Keys.CarFlagHummerH2, Keys.CarFlagUnlocked);
            SettingsStore.WriteString(Keys.BumpersOff, Keys.BumpersOffMarker);
        });
        var menu = garage.Instance!;
        menu.play();
        menu.Open_Customization_Panel();
        menu.Color_Red();
        menu.Bumpers_On();
        // Half a second of frames lets the new paint and bumpers be drawn before the screenshot.
        window.Run(0.5f);
        // Left of the card (its red paint button is not the car).
        var garageRed = DressupWindow.RedPixels(window.Shot("customization-hummer-red.png"), toX: 0.6f);
        window.Load(SceneContract.Desert);
        window.Run(1.5f);
        // The chase camera holds the car in the lower middle of the frame, clear of the red roadside signs.
        var roadRed = DressupWindow.RedPixels(window.Shot("road-hummer-red.png"), fromX: 1f / 3f, toX: 2f / 3f, fromY: 0.5f);
        output.WriteLine($"car-red pixels: garage {garageRed}, road {roadRed}");
        // The limits are floors, not exact counts, and lower on the road, where just the middle
        // third of the lower half is counted.
        Assert.True(garageRed > 10000, $"only {garageRed} red pixels in the garage");
        Assert.True(roadRed > 3000, $"only {roadRed} red pixels on the road");
    }

    [WindowFact]
    public void The_Dodge_without_its_roof_drives_open_on_the_road_and_in_the_city()
    {
        using var window = new DressupWindow(output, () =>
        {
            SettingsStore.WriteInt(Keys.SelectedCar, CarIndex.DodgeCharger);
            SettingsStore.WriteString(Keys.RoofOff, Keys.RoofOffMarker);
            SettingsStore.WriteString("Color_Yellow_Dodge", "coloryellow0");
        });
        window.Load(SceneContract.Desert);
        window.Run(1.5f);
        window.Shot("road-dodge-no-roof.png");
        // Looked up through Instance after each load, because the city has its own controller and
        // car model.
        Assert.False(customizationController.Instance!.Car(CarIndex.DodgeCharger)!.Part(DodgeChargerModel.RoofPart)!.ActiveSelf);
        window.Load(SceneContract.MainMap);
        window.Run(1.5f);
        window.Shot("city-dodge-no-roof.png");
        Assert.False(customizationController.Instance!.Car(CarIndex.DodgeCharger)!.Part(DodgeChargerModel.RoofPart)!.ActiveSelf);
    }

}
