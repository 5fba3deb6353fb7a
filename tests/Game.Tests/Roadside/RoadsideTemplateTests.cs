/*
 * Checks the data the desert gives its spawner, and where placed parts end up in the world. The
 * first tests read the template array, the start points and the rows straight from the spawner.
 * The others set `spawnPos` or the car's x, call `PlaceObstacle` or `PlaceLargeStructure`, take
 * the newest copy and run two frames before they read colliders and positions. The template array
 * has a fixed layout, buildings first and obstacles after them, and several checks depend on an
 * index falling on the right side of `BuildingCount`.
 */
using VoxelDash.Game.State;
using System.Numerics;
using VoxelDash.Game.Road;
using VoxelDash.Game.Scenes;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;
using VoxelDash.Platform.Services.Paths;
using static VoxelDash.Game.Road.RoadsideNames;

namespace VoxelDash.Game.Tests.Roadside;

/// <summary>The desert's spawner data: its templates by name and kind, its start points, and where the obstacles' parts land.</summary>
public sealed class RoadsideTemplateTests
{
    /// <summary>Every template name the placement and rotation rules key on (the rules also know "Shop_A", which the desert does without).</summary>
    private static readonly string[] NamedByRules =
    [
        Stadium, SkyscraperA, SkyscraperB, Factory, Park, Motel, GasStation, Cafe, Bank, OldSmall, Shop1A, Shop1B, Shop1C, Shop1D, Shop2C, Shop2D,
        NewHouseA, NewHouseB, NewFlatLarge, NewLarge, OldLarge, AutoRepair,
    ];

    /// <summary>
    /// Four of the six obstacle templates; the test therefore asks for a subset here, where the
    /// buildings must match exactly.
    /// </summary>
    private static readonly string[] ObstaclesNamedByRules = [RoadRepair, Firetruck, Police, Coin];

    [Fact]
    public void The_spawner_has_22_buildings_then_6_obstacles_and_every_name_the_rules_use()
    {
        using var road = RoadsideHost.OpenIdle();
        var names = road.Spawner.objects.Select(t => t!.Name).ToArray();
        Assert.Equal(EnvironmentSpawner.BuildingCount + EnvironmentSpawner.ObstacleCount, names.Length);
        // Names have to be unique because templates are looked up by name and the first match
        // wins.
        Assert.Equal(names.Length, names.Distinct().Count());
        // Sorted on both sides, so the order within the building part is free, but a building
        // placed among the obstacles fails.
        Assert.Equal(NamedByRules.Order(), names[..EnvironmentSpawner.BuildingCount].Order());
        Assert.Subset(names[EnvironmentSpawner.BuildingCount..].ToHashSet(), ObstaclesNamedByRules.ToHashSet());
        // One exclusion slot for each building; obstacles have none.
        Assert.Equal(EnvironmentSpawner.BuildingCount, road.Spawner.objectsExcluder.Length);
    }

    [Fact]
    public void Buildings_fade_in_and_obstacles_stand_as_placed_and_every_copy_takes_part_in_the_shift()
    {
        using var road = RoadsideHost.OpenIdle();
        for (var i = 0; i < road.Spawner.objects.Length; i++)
        {
            var copy = road.Spawner.objects[i]!.Instantiate();
            // The index alone decides: below `BuildingCount` a copy must carry the fading
            // component and not the plain one, and from there on the reverse.
            Assert.Equal(i < EnvironmentSpawner.BuildingCount, copy.GetComponent<destroyBuildingsAlpha>() != null);
            Assert.Equal(i >= EnvironmentSpawner.BuildingCount, copy.GetComponent<destroyBuildings>() != null);
        }
        // The four large structures are held in fields of their own, outside the array, so they
        // are checked separately.
        foreach (var structure in new[] { road.Spawner.bridge, road.Spawner.tramWay, road.Spawner.roadAddon, road.Spawner.bridgeDoubleNew })
            Assert.NotNull(structure!.Instantiate().GetComponent<destroyBuildings>());
        Assert.Equal(Tram, road.Spawner.tramWay!.Name);
        Assert.Equal(DoubleBridge, road.Spawner.bridgeDoubleNew!.Name);
    }

    [Fact]
    public void There_is_a_start_point_on_a_row_for_every_template_near_the_start_and_the_rows_lie_ahead()
    {
        using var road = RoadsideHost.OpenIdle();
        var points = road.Spawner.spawnStartPos;
        // At least 28 points, 22 buildings and 6 obstacles, so each template can have one.
        Assert.True(points.Length >= road.Spawner.objects.Length);
        Assert.All(points, p => Assert.Contains(p.Z, new[] { RoadsideRules.Row1Z, RoadsideRules.Row2Z }));
        // The lower bound keeps opening buildings from fading in. The upper bound is the car's
        // starting x of −30 plus the limit behind it; a copy beyond that would be removed at once.
        Assert.All(points, p => Assert.InRange(p.X, destroyBuildingsAlpha.NearStartX, RoadsideHost.StartX + RoadsideObject.BehindLimit));
        Assert.Equal(RoadsideRules.Row1Z, road.Spawner.spawnPos1.Z);
        Assert.Equal(RoadsideRules.Row2Z, road.Spawner.spawnPos2.Z);
        // New buildings must appear beyond the near-start stretch, so that they fade in, but not
        // past the limit ahead, where they would be removed.
        Assert.InRange(road.Spawner.spawnPos1.X, RoadsideObject.AheadLimit, destroyBuildingsAlpha.NearStartX);
    }

    /// <summary>The road works close a lane; the vehicles stand on the road; all are felt on the obstacle layer.</summary>
    [Theory]
    [InlineData(RoadRepair, RoadsideRules.Row1Z, 2.4f)]
    [InlineData(RoadRepair, RoadsideRules.Row2Z, -2.4f)]
    [InlineData(Firetruck, RoadsideRules.Row1Z, -2.4f)]
    [InlineData(Firetruck, RoadsideRules.Row2Z, -5.6f)]
    [InlineData(Police, RoadsideRules.Row1Z, 2.4f)]
    [InlineData(Police, RoadsideRules.Row2Z, -9.4f)]
    public void An_obstacle_is_felt_on_the_road_by_the_crash_sensor(string template, float rowZ, float laneZ)
    {
        using var road = RoadsideHost.OpenIdle();
        // `PlaceObstacle` takes its point from `spawnPos`, so this has to be set first.
        road.Spawner.spawnPos = new Vector3(-200f, DesertRoadside.RowY, rowZ);
        road.Spawner.PlaceObstacle(Array.FindIndex(road.Spawner.objects, t => t?.Name == template));
        var copy = RoadsideHost.Copies.Last();
        road.Run(2);
        // `Single` also requires that an obstacle has exactly one solid box; its other boxes must
        // be triggers.
        var solid = copy.GetComponentsInChildren<BoxCollider>().Single(c => !c.IsTrigger);
        Assert.Equal(DriverFigure.ObstacleLayer, solid.GameObject.Layer);
        var box = solid.Bounds;
        Assert.InRange(laneZ, box.Min.Z, box.Max.Z);
        // The lane must lie inside the box, and the box's middle may be at most 0.6 away from it,
        // so a wide box that only grazes the lane fails.
        Assert.Equal(laneZ, box.Center.Z, 0.6f);
        // The box has to cover at least the heights from 0.5 to 1.2.
        Assert.True(box.Min.Y < 0.5f && box.Max.Y > 1.2f, $"felt from {box.Min.Y} to {box.Max.Y}");
        // Allows 6 either way around the requested x of −200.
        Assert.InRange(box.Center.X, -206f, -194f);
    }

    [Theory]
    [InlineData(RoadsideRules.Row1Z)]
    [InlineData(RoadsideRules.Row2Z)]
    public void Every_coin_hangs_over_a_lane_at_a_height_a_car_drives_through(float rowZ)
    {
        using var road = RoadsideHost.OpenIdle();
        var coin = Array.FindIndex(road.Spawner.objects, t => t?.Name == Coin);
        // Twelve coins, 3 apart from x = −200 to −233, so that the check rests on more than one
        // placement per row.
        for (var i = 0; i < 12; i++)
        {
            road.Spawner.spawnPos = new Vector3(-200f - 3f * i, DesertRoadside.RowY, rowZ);
            road.Spawner.PlaceObstacle(coin);
        }
        road.Run(2);
        var triggers = RoadsideHost.Copies.Where(c => c.Name == CoinCopy).Select(c => c.GetComponentInChildren<BoxCollider>()!).ToList();
        Assert.All(triggers, t => Assert.True(t.IsTrigger));
        // The coin's trigger is measured, not its root, because the root stands to the side of the
        // coin. The range reaches two lane spacings either side of the centre line.
        Assert.All(triggers, t => Assert.InRange(t.Bounds.Center.Z, -SceneContract.LaneSpacing * 2f, SceneContract.LaneSpacing * 2f));
        Assert.All(triggers, t => Assert.True(t.Bounds.Min.Y < 0.5f && t.Bounds.Max.Y > 1.5f));
    }

    [Fact]
    public void The_tram_line_stops_the_traffic_coming_toward_its_rails_and_its_tram_is_felt_and_shuttles()
    {
        using var road = RoadsideHost.OpenIdle();
        road.Car.playerPosXstatic = -100f;
        // Structure 1 is the tram line; its rails are taken to be at the x of the copy's root.
        road.Spawner.PlaceLargeStructure(1, 0f);
        var line = RoadsideHost.Copies.Last();
        road.Run(2);
        var railsX = line.Transform.Position.X;
        var stops = Named(line, MoveObject.CarStopperName);
        Assert.Equal(2, stops.Count);
        Assert.All(stops, s => Assert.Equal(MoveObject.CarStopTag, s.Tag));
        Assert.All(stops, s => Assert.True(s.GetComponent<BoxCollider>()!.IsTrigger));
        // Same-direction lanes (z > 0) meet theirs before the rails (+x), oncoming lanes (z < 0) after them.
        Assert.Contains(stops, s => s.Transform.Position.Z > 0f && s.Transform.Position.X > railsX);
        Assert.Contains(stops, s => s.Transform.Position.Z < 0f && s.Transform.Position.X < railsX);
        var rails = Assert.Single(Named(line, MoveObject.CarDestroyerName));
        // The zone that clears cars must lie across the rails themselves, while the two stoppers
        // stand on either side.
        Assert.InRange(railsX, rails.GetComponent<BoxCollider>()!.Bounds.Min.X, rails.GetComponent<BoxCollider>()!.Bounds.Max.X);

        var tram = line.GetComponentInChildren<PathFollower>()!;
        Assert.Equal(objectsOverlapDestroy.TramTag, tram.Tag);
        Assert.Equal(DriverFigure.ObstacleLayer, tram.GameObject.Layer);
        var crossedAt = (float?)null;
        // Waits up to 20 s, or 1,000 frames, for the tram to come within 1 of the road's centre
        // line; if it never does, `crossedAt` stays null and the next assertion fails.
        for (var i = 0; i < 20 * RoadsideHost.FramesPerSecond && crossedAt == null; i++)
        {
            road.Run();
            if (MathF.Abs(tram.Transform.Position.Z) < 1f) crossedAt = Time.Elapsed;
        }
        Assert.NotNull(crossedAt);
        // The tram shuttles across the road along z, so its x must still match the rails to three
        // decimals.
        Assert.Equal(railsX, tram.Transform.Position.X, 3);
    }

    [Fact]
    public void The_road_addon_warns_before_its_ramp_and_gives_the_jump_bonus_past_its_top()
    {
        using var road = RoadsideHost.OpenIdle();
        road.Car.playerPosXstatic = -100f;
        // Structure 2 is the road addon with the ramp.
        road.Spawner.PlaceLargeStructure(2, 0f);
        var addon = RoadsideHost.Copies.Last();
        road.Run(2);
        var slowDown = addon.GetComponentInChildren<showDialog_SlowDown>()!;
        var jump = addon.GetComponentInChildren<showDialog_JumpBonus>()!;
        var slope = addon.Transform.FindDeep(DesertRoadside.RampSlopeName)!;
        Assert.Equal(SceneContract.RoadTag, slope.GameObject.Tag);
        // Driving toward −x: the warning, then the ramp rising, then the bonus zone.
        Assert.True(slowDown.Transform.Position.X > slope.Position.X + 30f);
        Assert.True(jump.Transform.Position.X < slope.Position.X);
        Assert.True(slowDown.GetComponent<BoxCollider>()!.IsTrigger && jump.GetComponent<BoxCollider>()!.IsTrigger);
        // Each ray falls from 5 above the slope's centre and reaches 10 down, one 4 before the
        // centre and one 4 after it in driving direction.
        var low = Physics.Raycast(slope.Position + new Vector3(4f, 5f, 0f), -Vector3.UnitY, out var front, 10f);
        var high = Physics.Raycast(slope.Position + new Vector3(-4f, 5f, 0f), -Vector3.UnitY, out var back, 10f);
        Assert.True(low && high);
        // The car meets the +x side first, so the far hit must be higher: more than 0.8 of rise
        // over a run of 8.
        Assert.True(back.Point.Y > front.Point.Y + 0.8f, $"the ramp rises from {front.Point.Y} to {back.Point.Y}");
        // The foot of the ramp must be close to road level, or the car would meet a step instead
        // of a slope.
        Assert.InRange(front.Point.Y, 0f, 0.5f);
    }

    /// <summary>
    /// Searches the transforms, since each object has one, and so finds named parts at any depth
    /// below the root.
    /// </summary>
    private static List<GameObject> Named(GameObject root, string name) =>
        root.GetComponentsInChildren<Transform>().Where(t => t.Name == name).Select(t => t.GameObject).ToList();
}
