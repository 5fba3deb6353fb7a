using VoxelDash.Game.State;
using VoxelDash.Game.Tests.Road;
using VoxelDash.Game.Tests.Window;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Storage;
using Xunit.Abstractions;

namespace VoxelDash.Game.Tests.Vehicle;

/// <summary>The views that ride with the car, in a real window in the desert.</summary>
public sealed class CameraViewWindowTests(ITestOutputHelper output)
{
    [WindowTheory]
    // The hood leaves the road clear down to the bottom quarter, the dash down to just above the middle.
    [InlineData(VehicleCamera.HoodView, CarIndex.DodgeCharger, 0.75f)]
    [InlineData(VehicleCamera.CockpitView, CarIndex.DodgeCharger, 0.45f)]
    [InlineData(VehicleCamera.HoodView, CarIndex.HummerH2, 0.75f)]
    [InlineData(VehicleCamera.CockpitView, CarIndex.HummerH2, 0.45f)]
    [InlineData(VehicleCamera.CockpitView, CarIndex.Jeep, 0.45f)]
    public void A_view_on_or_in_the_car_sees_the_road_ahead(int view, int carIndex, float clearTo)
    {
        using var race = new RaceWindow(output, () =>
        {
            SettingsStore.WriteInt(Keys.SelectedCar, carIndex);
            Keys.CameraView.Choose(view);
        });
        Assert.Equal(view, VehicleCamera.Instance!.Switch);
        race.Host.RunFrames(5);
        var shot = $"view-{view}-car-{carIndex}.png";
        race.Shot(shot);

        var pixels = ShotPixels.Load(Path.Combine(RaceWindow.ShotFolder, shot));
        // From the horizon down: the road and the roadside, never the car's inside or a part in front of the eye.
        var top = pixels.Height / 4;
        var dark = pixels.DarkShare(pixels.Width / 4, top, pixels.Width / 2, (int)(pixels.Height * clearTo) - top, 48);
        Assert.True(dark < 0.01f, $"{dark:P1} of the view ahead in {shot} is black");
    }
}
