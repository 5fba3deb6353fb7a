/*
 * Checks the speed and gear texts by writing the car's fields and calling ShowCarUI directly. One
 * frame runs first so the scene has started, and none runs between the write and the call, because
 * a physics step would replace the values set by the test.
 */
using VoxelDash.Game.State;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Tests.Vehicle;

public class VehicleCameraTextTests
{
    /// <summary>
    /// Conversion comes before rounding: 99.9 km/h is 62.07 mph, shown as 62, while rounding to 99
    /// first would give 61.5 and show 61.
    /// </summary>
    [Theory]
    [InlineData(false, 99.9f, "99 KM/H", "99\nKM/H")]
    [InlineData(true, 99.9f, "62 MPH", "62\nMPH")]
    [InlineData(false, 0f, "0 KM/H", "0\nKM/H")]
    [InlineData(false, 250.99f, "250 KM/H", "250\nKM/H")]
    [InlineData(true, 250f, "155 MPH", "155\nMPH")]
    public void The_speed_is_shown_rounded_down_in_the_chosen_unit(bool mph, float speed, string label, string speedometer)
    {
        using var host = VehicleCameraHost.Open(keys: mph ? () => CarFloor.Store(Keys.Mph) : null);
        host.Run();
        host.Car.speed = speed;
        host.Camera.ShowCarUI();
        Assert.Equal(label, host.Camera.CarUI.speedText!.Value);
        Assert.Equal(speedometer, TextOf(VehicleCamera.SpeedometerName));
    }

    /// <summary>
    /// Rest is decided before the gear: speed 1 in gear 0 still shows N, and only a moving car in
    /// gear 0 shows R.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 3, "N")]
    [InlineData(1f, 0, "N")]
    [InlineData(5f, 0, "R")]
    [InlineData(30f, 1, "1")]
    [InlineData(120f, 4, "4")]
    public void An_automatic_box_shows_neutral_at_rest_reverse_in_gear_zero_else_the_gear(float speed, int gear, string shown)
    {
        using var host = VehicleCameraHost.Open();
        host.Run();
        host.Car.speed = speed;
        host.Car.currentGear = gear;
        host.Camera.ShowCarUI();
        Assert.Equal(shown, TextOf(VehicleCamera.GearName));
    }

    [Fact]
    public void Showing_changing_speeds_and_gears_builds_no_strings()
    {
        using var host = VehicleCameraHost.Open(keys: () => CarFloor.Store(Keys.Mph));
        host.Run();
        var camera = host.Camera;
        var car = host.Car;
        // A first call outside the count takes any one-time set-up cost.
        camera.ShowCarUI();
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Speeds run from 0 to 279.3 and gears from 0 to 5.
        for (var s = 0; s < 400; s++)
        {
            car.speed = s * 0.7f;
            car.currentGear = s % 6;
            camera.ShowCarUI();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static string TextOf(string name) => GameObject.Find(name)!.GetComponent<Text>()!.Value;
}
