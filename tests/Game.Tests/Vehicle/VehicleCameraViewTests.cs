/*
 * Checks the camera views: cycling and storing them, the crash view, the placing of the chase view
 * and the guard that turns a car back to the road's direction. Tests choose a stored view before
 * the scene loads or switch it while running, then compare the camera's Switch, the settings keys
 * and the positions. The scene name matters, because the heading guard works on the road but not
 * in the city.
 */
using System.Numerics;
using VoxelDash.Game.State;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Tests.Vehicle;

public class VehicleCameraViewTests
{
    /// <summary>
    /// The index is the view number, so the order must match the values of Switch.
    /// </summary>
    private static readonly string[] ViewKeys = [Keys.Switch0, Keys.Switch1, Keys.Switch2, Keys.Switch3];

    [Fact]
    public void Switching_cycles_the_four_views_and_keeps_only_the_last_one_stored()
    {
        using var host = VehicleCameraHost.Open();
        host.Settle();
        var camera = host.Camera;
        Assert.Equal(VehicleCamera.ChaseView, camera.Switch);
        int[] expected = [1, 2, 3, 0, 1];
        foreach (var view in expected)
        {
            camera.CameraSwitch();
            Assert.Equal(view, camera.Switch);
            // Exactly one of the four keys may exist after a switch; a leftover one would make the
            // view at the next start ambiguous.
            foreach (var key in ViewKeys) Assert.Equal(key == ViewKeys[view], SettingsStore.Has(key));
            Assert.Equal("sw" + view, SettingsStore.ReadString(ViewKeys[view]));
            Assert.Equal(view != VehicleCamera.CockpitView, camera.SpeedometerGUI!.ActiveSelf);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_stored_view_is_taken_at_start_and_only_the_cockpit_hides_the_speedometer(int view)
    {
        using var host = VehicleCameraHost.Open(keys: () => Keys.CameraView.Choose(view));
        host.Run();
        Assert.Equal(view, host.Camera.Switch);
        Assert.Equal(view != VehicleCamera.CockpitView, host.Camera.SpeedometerGUI!.ActiveSelf);
    }

    [Fact]
    public void The_camera_key_cycles_the_view_as_the_button_does()
    {
        using var host = VehicleCameraHost.Open();
        host.Settle();
        host.Input.Press(Platform.Input.Key.C);
        // The key stays down for two frames yet the view advances only once, so it is the press
        // that counts and not the holding.
        host.Run(2);
        host.Input.Release(Platform.Input.Key.C);
        host.Run(2);
        Assert.Equal(1, host.Camera.Switch);
        Assert.True(SettingsStore.Has(Keys.Switch1));
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 1, 1)]
    [InlineData(2, VehicleCamera.CrashView, 2)]
    [InlineData(3, VehicleCamera.CrashView, 3)]
    public void A_crash_gives_the_riding_views_way_to_the_crash_view_until_the_run_goes_on(int view, int crashed, int after)
    {
        using var host = VehicleCameraHost.Open(keys: () => Keys.CameraView.Choose(view));
        host.Settle();
        var camera = host.Camera;
        // Views 0 and 1 stay as they are during a crash, while 2 and 3 give way to the crash view.
        // The body gets a drag of 5 in every case, and CameraAfterCrash undoes both.
        camera.CameraCrash();
        Assert.True(camera.isCrashedCar);
        Assert.Equal(crashed, camera.Switch);
        Assert.Equal(5f, host.Body.Drag);
        host.Run(10);
        if (crashed == VehicleCamera.CrashView)
            Assert.True(Vector3.Distance(camera.cameraSwitchView[3].Position, camera.Transform.Position) < 0.01f, "not at the crash view point");
        camera.CameraAfterCrash();
        Assert.False(camera.isCrashedCar);
        Assert.Equal(after, camera.Switch);
        Assert.Equal(0f, host.Body.Drag);
    }

    [Fact]
    public void Switching_from_the_crash_view_goes_to_the_chase_view_and_stores_it()
    {
        using var host = VehicleCameraHost.Open(keys: () => Keys.CameraView.Choose(2));
        host.Settle();
        host.Camera.CameraCrash();
        // Switching during a crash does not go on from the stored view 2, which would give 3; it
        // starts again at the chase view and replaces the stored key.
        host.Camera.CameraSwitch();
        Assert.Equal(VehicleCamera.ChaseView, host.Camera.Switch);
        Assert.True(SettingsStore.Has(Keys.Switch0));
        Assert.False(SettingsStore.Has(Keys.Switch2));
    }

    [Fact]
    public void The_chase_view_rides_behind_and_above_the_car_looking_at_it()
    {
        using var host = VehicleCameraHost.Open();
        host.Settle();
        var car = host.Car.Transform;
        var eye = host.Camera.Transform.Position;
        // The camera orbits and looks at a point this high above the car's origin, so distance is
        // measured from there and not from the car itself.
        var pivot = car.Position + Vector3.UnitY * host.Camera.height;
        Assert.Equal(host.Camera.distance, Vector3.Distance(eye, pivot), 2);
        // The eye must lie behind the car along its own forward direction. The cosine allows for a
        // camera raised by up to 20 degrees and the 0.9 for some further slack.
        Assert.True(Vector3.Dot(car.Position - eye, car.Forward) > 0.9f * host.Camera.distance * MathF.Cos(20f * Mathf.Deg2Rad));
        // 0.999 allows the view direction to be off the pivot by about 2.5 degrees.
        Assert.True(Vector3.Dot(host.Camera.Transform.Forward, Vector3.Normalize(pivot - eye)) > 0.999f);
    }

    [Theory]
    [InlineData(222f, false)]
    [InlineData(328f, false)]
    [InlineData(270f, false)]
    [InlineData(217f, true)]
    [InlineData(333f, true)]
    [InlineData(90f, true)]
    public void On_the_road_a_car_turned_beyond_220_to_330_degrees_is_put_back(float heading, bool putBack)
    {
        using var host = VehicleCameraHost.Open();
        host.Settle();
        // Differs from the start in both x and z, so the result shows that a put-back keeps the
        // distance along the road but returns the car to the starting z of 2.4.
        var moved = new Vector3(-40f, 0f, -5f);
        host.Body.Position = moved;
        host.Body.Rotation = Rotation.Euler(0f, heading, 0f);
        host.Run(60);
        var car = host.Car.Transform;
        if (putBack)
        {
            Assert.Equal(270f, car.EulerAngles.Y, 0.5f);
            Assert.Equal(moved.X, car.Position.X, 0.5f);
            Assert.Equal(VehicleCameraHost.Start.Z, car.Position.Z, 0.2f);
        }
        else
        {
            Assert.Equal(heading, car.EulerAngles.Y, 1f);
            Assert.Equal(moved.Z, car.Position.Z, 0.2f);
        }
    }

    [Fact]
    public void In_the_city_the_car_may_face_any_way()
    {
        using var host = VehicleCameraHost.Open(sceneName: VehicleCamera.CityScene);
        host.Settle();
        // The same heading of 90 degrees is put back in the road scene, so here it shows that the
        // guard is off.
        host.Body.Rotation = Rotation.Euler(0f, 90f, 0f);
        host.Run(60);
        Assert.Equal(90f, host.Car.Transform.EulerAngles.Y, 1f);
    }
}
