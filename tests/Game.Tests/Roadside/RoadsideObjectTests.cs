/*
 * Places single copies by hand beside a car whose x and crash flag the test sets, then runs a few
 * frames and looks at what became of them. `RoadsideHost.OpenIdle` keeps the spawner's waves at
 * rest, so the copies change only through their own components and the calls a test makes. Offsets
 * are the copy's x minus the car's x: positive is behind the car, negative ahead. The shift tests
 * add 3600 to the car's x themselves and then call `instantFinder`, in that order.
 */
using VoxelDash.Game.State;
using System.Numerics;
using VoxelDash.Game.Road;
using VoxelDash.Game.Scenes;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;
using VoxelDash.Platform.Services.Paths;
using static VoxelDash.Game.Road.RoadsideNames;

namespace VoxelDash.Game.Tests.Roadside;

/// <summary>How a placed copy lives: when it goes, how a building fades in, and how a world shift puts it back beside the car.</summary>
public sealed class RoadsideObjectTests
{
    private static readonly Vector3 Row = DesertRoadside.Row1;

    /// <summary>
    /// The pairs close in on both limits: a copy goes somewhere between 24.5 and 25.5 behind, and
    /// between 359 and 360.5 ahead. The crashed rows lie outside those limits and must stay.
    /// </summary>
    [Theory]
    [InlineData(Motel, 25.5f, false, true)]
    [InlineData(Motel, 24.5f, false, false)]
    [InlineData(Motel, -359f, false, false)]
    [InlineData(Motel, -360.5f, false, true)]
    [InlineData(Motel, 25.5f, true, false)]
    [InlineData(Motel, -400f, true, false)]
    [InlineData(RoadRepair, 25.5f, false, true)]
    [InlineData(RoadRepair, -359f, false, false)]
    [InlineData(RoadRepair, 30f, true, false)]
    public void A_copy_far_behind_or_far_ahead_of_the_car_is_removed_but_never_while_the_car_is_crashed(string template, float offset, bool crashed,
        bool removed)
    {
        using var road = RoadsideHost.OpenIdle();
        road.Car.playerPosXstatic = -1000f;
        road.Car.crash = crashed;
        // An offset of 25.5 gives x = −974.5, which is behind a car at −1000 that drives toward
        // −x.
        var copy = road.Place(road.Template(template), Row with { X = -1000f + offset });
        road.Run(3);
        Assert.Equal(removed, copy.IsDestroyed);
        // When the component can no longer be found, the fallback compares the offset with itself,
        // so the measured value is checked only on copies that still have it.
        Assert.Equal(offset, copy.GetComponent<RoadsideObject>()?.behindPlayer ?? offset, 3);
    }

    [Fact]
    public void Copies_left_behind_go_once_the_crashed_car_is_back_on_the_road()
    {
        using var road = RoadsideHost.OpenIdle();
        road.Car.crash = true;
        // With the car at −30 the copy stands at x = 10, well past the limit behind, so only the
        // crash flag keeps it there.
        var copy = road.Place(road.Template(Cafe), Row with { X = road.Car.playerPosXstatic + 40f });
        road.Run(10);
        Assert.False(copy.IsDestroyed);
        road.Car.crash = false;
        road.Run(2);
        Assert.True(copy.IsDestroyed);
    }

    [Fact]
    public void A_building_placed_far_down_the_road_starts_invisible_and_is_whole_and_opaque_after_a_second()
    {
        using var road = RoadsideHost.OpenIdle();
        // At −300 the building is beyond the near-start stretch, which still includes −295 in the
        // test below, so it has to fade in.
        var copy = road.Place(road.Template(Motel), Row with { X = -300f });
        var renderers = copy.GetComponentsInChildren<MeshRenderer>();
        Assert.True(renderers.Length >= 3, "the body, its glow and its detail");
        // It starts at nothing, and its first frame's fade comes in the same frame.
        road.Run();
        Assert.All(renderers, r => Assert.InRange(r.Material.Color.A, 0f, RoadsideHost.Step));
        road.Run(RoadsideHost.FramesPerSecond / 2);
        // Alpha grows by about the frame time each frame: 26 frames of 0.02 s make 0.52, and after
        // 51 frames it has reached 1 and stays there.
        Assert.All(renderers, r => Assert.InRange(r.Material.Color.A, 0.4f, 0.6f));
        Assert.All(renderers, r => Assert.True(r.Material.IsTransparent));
        road.Run(RoadsideHost.FramesPerSecond / 2);
        Assert.All(renderers, r => Assert.Equal(1f, r.Material.Color.A));
        // The material must leave transparent mode once the fade is over, not merely reach full
        // alpha.
        Assert.All(renderers, r => Assert.False(r.Material.IsTransparent));
        // Fading one building leaves the others of its kind alone.
        var other = road.Place(road.Template(Motel), Row with { X = -100f });
        road.Run();
        Assert.All(other.GetComponentsInChildren<MeshRenderer>(), r => Assert.Equal(1f, r.Material.Color.A));
    }

    [Theory]
    [InlineData(-290f)]
    [InlineData(-295f)]
    [InlineData(-10f)]
    public void A_building_placed_near_the_start_is_whole_at_once(float x)
    {
        using var road = RoadsideHost.OpenIdle();
        var copy = road.Place(road.Template(Bank), Row with { X = x });
        road.Run();
        var fade = copy.GetComponent<destroyBuildingsAlpha>()!;
        // The flag records that the building counted as near the start, which is why its alpha is
        // already 1 after a single frame.
        Assert.True(fade.isAlphaBuildingOnStart);
        Assert.All(copy.GetComponentsInChildren<MeshRenderer>(), r => Assert.Equal(1f, r.Material.Color.A));
    }

    [Fact]
    public void The_start_points_are_all_near_the_start_so_the_scene_opens_with_whole_buildings()
    {
        using var road = RoadsideHost.OpenIdle();
        road.Run();
        Assert.All(destroyBuildingsAlpha.Live, b => Assert.True(b.isAlphaBuildingOnStart, $"{b.Name} at x = {b.startPos.X} fades in"));
    }

    [Fact]
    public void After_a_shift_every_copy_stands_at_its_offset_from_x_0_with_its_height_and_side()
    {
        using var road = RoadsideHost.OpenIdle();
        road.Car.playerPosXstatic = -3590f;
        var building = road.Place(road.Template(Shop1C), new Vector3(-3700f, -1.1f, 19f));
        var coin = road.Place(road.Template(Coin), new Vector3(-3650f, 1.7f, -5.87f));
        // These frames let each copy measure its offset from the car: −3700 + 3590 = −110 for the
        // building and −3650 + 3590 = −60 for the coin.
        road.Run(2);
        // The car lands at x = 10, yet the copies are expected at −110 and −60, not −100 and −50,
        // because the offset is counted from 0 and not from the car's new x.
        road.Car.playerPosXstatic += 3600f;
        instantFinder.Instance!.StartFind();
        // Two calls are needed because the building carries `destroyBuildingsAlpha` and the coin
        // carries `destroyBuildings`.
        instantFinder.Instance.StartFind_Buildings_Alpha();
        Assert.Equal(new Vector3(-110f, -1.1f, 19f), building.Transform.Position);
        Assert.Equal(new Vector3(-60f, 1.7f, -5.87f), coin.Transform.Position);
        road.Run();
        Assert.False(building.IsDestroyed || coin.IsDestroyed);
    }

    [Theory]
    [InlineData(Tram, true)]
    [InlineData(DoubleBridge, true)]
    [InlineData("Bridge", false)]
    public void After_a_shift_the_tram_line_and_the_double_bridge_tell_their_riders_to_follow_the_moved_path(string name, bool riders)
    {
        using var road = RoadsideHost.OpenIdle();
        road.Car.playerPosXstatic = -3590f;
        // The structure is chosen by number: 1 is the tram line, 3 the double bridge, and 0 the
        // plain bridge, which has no riders.
        road.Spawner.PlaceLargeStructure(name switch { Tram => 1, DoubleBridge => 3, _ => 0 }, 0f);
        var structure = RoadsideHost.Copies.Last();
        // Three seconds of riding take the riders along their paths, so a rider sent back to its
        // starting point would show up as a jump.
        road.Run(3 * RoadsideHost.FramesPerSecond);
        var followers = structure.GetComponentsInChildren<PathFollower>();
        Assert.Equal(riders, followers.Length > 0);
        // Measured from the structure, so the shift itself cancels out and only a rider that lost
        // its path shows a difference.
        var before = followers.Select(f => f.Transform.Position - structure.Transform.Position).ToArray();
        road.Car.playerPosXstatic += 3600f;
        instantFinder.Instance!.StartFind();
        road.Run();
        for (var i = 0; i < followers.Length; i++)
        {
            var after = followers[i].Transform.Position - structure.Transform.Position;
            // Half a unit leaves room for the one frame of riding between the two measurements.
            Assert.True(Vector3.Distance(before[i], after) < 0.5f, $"a rider moved from {before[i]} to {after} off its structure");
        }
    }

    [Fact]
    public void In_the_city_a_roadside_copy_drops_its_roadside_part_and_stays()
    {
        using var road = RoadsideHost.Open(scene: SceneContract.MainMap);
        // Puts the car far from both copies, so a copy that still watched its distance would be at
        // risk of removal.
        road.Car.playerPosXstatic = 5000f;
        var building = road.Place(road.Template(Motel), Row);
        var obstacle = road.Place(road.Template(RoadRepair), Row);
        road.Run(3);
        Assert.False(building.IsDestroyed || obstacle.IsDestroyed);
        Assert.Null(building.GetComponent<RoadsideObject>());
        Assert.Null(obstacle.GetComponent<RoadsideObject>());
        // With the roadside parts gone, neither live list may keep an entry, or later walks over
        // those lists would still reach the copies.
        Assert.Empty(destroyBuildings.Live);
        Assert.Empty(destroyBuildingsAlpha.Live);
    }
}
