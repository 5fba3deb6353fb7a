using VoxelDash.Game.State;
using System.Numerics;
using VoxelDash.Game.Road;
using VoxelDash.Game.Scenes;
using VoxelDash.Game.Tests.Road;
using VoxelDash.Game.Tests.Window;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Input;
using Xunit.Abstractions;

namespace VoxelDash.Game.Tests.Traffic;

/// <summary>
/// Traffic in the real window, kept as screenshots: the player halted on the road with cars
/// ahead in every lane, shot when a car is halfway into its lane change with its indicator lit.
/// </summary>
public sealed class TrafficWindowTests(ITestOutputHelper output)
{
    [WindowFact]
    public void A_lane_change_blinks_among_dense_traffic_by_day() => Shoot(night: false, "traffic-day.png");

    [WindowFact]
    public void At_night_the_traffic_shows_its_lamps() => Shoot(night: true, "traffic-night.png");

    [WindowFact]
    public void A_car_knocked_off_the_road_explodes_in_flames_and_smoke()
    {
        using var race = new RaceWindow(output);
        var player = VehicleControl.Instance!;
        race.Input.Release(Key.Up);
        race.Input.Press(Key.Down);
        while (player.speed > 1f) race.Host.RunFrame();
        race.Input.Release(Key.Down);
        var car = Car(DesertTraffic.Templates[0], new Vector3(player.Transform.Position.X - 16f, 0f, SceneContract.LaneZ[3]), true);
        race.Host.RunFrames(20);
        // Lifted off the ground as a hit would lift it: past the height limit it blows up.
        car.Transform.Position = car.Transform.Position with { Y = MoveObject.HeightLimit + 0.1f };
        race.Host.RunFrames(18);

        Assert.True(car.collisionStopEverything && car.fireExplosions!.ActiveSelf, "the car did not explode");
        race.Shot("traffic-explosion.png");
    }

    private void Shoot(bool night, string name)
    {
        using var race = new RaceWindow(output);
        var player = VehicleControl.Instance!;
        race.Input.Release(Key.Up);
        race.Input.Press(Key.Down);
        while (player.speed > 1f) race.Host.RunFrame();
        race.Input.Release(Key.Down);
        if (night) Manager.Instance!.Weather_Night();
        var cars = Traffic(player.Transform.Position.X);

        for (var i = 0; i < 1000 && !Blinking(cars); i++) race.Host.RunFrame();

        Assert.True(Blinking(cars), "no car changed lane with its indicator lit");
        if (night) Assert.All(cars.Where(c => !c.IsDestroyed), c => Assert.True((c.sameDirection ? c.rearLights : c.frontLights)!.ActiveSelf || c.blinkFront));
        race.Shot(name);
    }

    /// <summary>
    /// Cars ahead in every lane as the spawner leaves them at speed: oncoming ones along the left
    /// half, and a column driving away on the right half close enough to watch a lane change.
    /// </summary>
    private static List<MoveObject> Traffic(float playerX)
    {
        var cars = new List<MoveObject>();
        var templates = DesertTraffic.Templates;
        for (var i = 0; i < 8; i++)
            cars.Add(Car(templates[(i * 5 + 3) % templates.Count], new Vector3(playerX - 60f - i * 28f, 0f, SceneContract.LaneZ[i % 2]), false));
        for (var i = 0; i < 14; i++)
            cars.Add(Car(templates[i % 5], new Vector3(playerX - 9f - i * 7f, 0f, SceneContract.LaneZ[2 + (i + 1) % 2]), true));
        return cars;
    }

    private static MoveObject Car(Prefab template, Vector3 at, bool sameDirection)
    {
        var car = template.Instantiate(at, Quaternion.Identity).GetComponent<MoveObject>()!;
        car.sameDirection = sameDirection;
        return car;
    }

    private static bool Blinking(List<MoveObject> cars) =>
        cars.Any(c => !c.IsDestroyed && c.isMovingLeft && c.lightLeft!.ActiveSelf && MathF.Abs(c.Transform.Position.Z - c.nextPos) > 1.5f);
}
