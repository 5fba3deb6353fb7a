/*
 * Pins down the spawner's placement rules by calling it with a known point and comparing the
 * copy's position, yaw and scale with the expected numbers. Start copies come from the spawner's
 * own start points during the first frame, while buildings, obstacles and large structures are
 * placed by direct calls after spawnPos or the car's x is set. Row shifts apply only where z
 * equals a row's z exactly, which several tests probe from just beside a row. A new copy is found
 * as the last in RoadsideHost.Copies, or by its x when several were placed.
 */
using System.Numerics;
using VoxelDash.Game.Models.Roadside;
using VoxelDash.Game.Road;
using VoxelDash.Game.Scenes;
using VoxelDash.Platform.Engine;
using static VoxelDash.Game.Road.RoadsideNames;

namespace VoxelDash.Game.Tests.Roadside;

/// <summary>
/// Where the spawner puts each template's copy and how it turns it, by the copy's name and the
/// row's exact z, with the desert's own templates: at the start points, on a spawn tick, for the
/// obstacles and for the large structures.
/// </summary>
public sealed class RoadsidePlacementTests
{
    /// <summary>
    /// How far a start copy's height may stray from its point, up or down.
    /// </summary>
    private const float Range = DesertRoadside.RandomSpawnRange;

    /// <summary>
    /// The three points differ in x so that CopyAt can tell their copies apart.
    /// </summary>
    private static readonly Vector3 NearStart = new(-50f, DesertRoadside.RowY, RoadsideRules.Row1Z);
    private static readonly Vector3 FarStart = new(-70f, DesertRoadside.RowY, RoadsideRules.Row2Z);
    /// <summary>A start point a metre off the near row.</summary>
    private static readonly Vector3 OffStart = new(-90f, DesertRoadside.RowY, RoadsideRules.Row1Z + 1f);

    /// <summary>
    /// Rounding hides the small error of the quaternion conversion, and the remainder turns 360
    /// into 0 so both compare as equal.
    /// </summary>
    private static float Yaw(GameObject copy) => MathF.Round(Rotation.ToEuler(copy.Transform.Rotation).Y) % 360f;

    /// <summary>
    /// Single makes the test fail if no copy, or more than one, stands at this x.
    /// </summary>
    private static GameObject CopyAt(float x) => RoadsideHost.Copies.Single(c => MathF.Abs(c.Transform.Position.X - x) < 0.01f);

    /// <summary>
    /// The z values are shifts from the row, the yaws absolute degrees. Bank, for example, stands
    /// on both rows unshifted but is turned 270 on the near one and 90 on the far one, so it faces
    /// the opposite way.
    /// </summary>
    [Theory]
    [InlineData(Stadium, 40f, 0f, -40f, 0f, true)]
    [InlineData(SkyscraperA, 10f, 0f, -10f, 0f, true)]
    [InlineData(SkyscraperB, 10f, 0f, -10f, 0f, true)]
    [InlineData(Factory, 10f, 0f, -10f, 180f, true)]
    [InlineData(Park, 0f, 0f, 3f, 0f, true)]
    [InlineData(Motel, 0f, 180f, 0f, 0f, false)]
    [InlineData(Cafe, 0f, 180f, 0f, 0f, false)]
    [InlineData(Bank, 0f, 270f, 0f, 90f, false)]
    [InlineData(NewFlatLarge, 0f, 270f, 0f, 90f, false)]
    [InlineData(Shop1A, 0f, 0f, 0f, 180f, false)]
    [InlineData(AutoRepair, 0f, 0f, 0f, 180f, false)]
    public void A_start_copy_moves_and_turns_by_its_name_and_the_exact_row_it_stands_on(string template, float nearZ, float nearYaw, float farZ,
        float farYaw, bool bigFive)
    {
        using var road = RoadsideHost.OpenIdle(configure: s =>
        {
            var only = s.objects.First(t => t?.Name == template);
            // Every slot gets the same template, so whichever slot the spawner picks, the copy is
            // of the kind under test. The array keeps its length, which the spawner's indexing
            // relies on.
            s.objects = [.. Enumerable.Repeat(only, s.objects.Length)];
            s.spawnStartPos = [NearStart, FarStart, OffStart];
        });
        road.Run();
        Assert.Equal(3, RoadsideHost.Copies.Count);

        var near = CopyAt(NearStart.X);
        Assert.Equal(NearStart.Z + nearZ, near.Transform.Position.Z);
        Assert.InRange(near.Transform.Position.Y, NearStart.Y - Range, NearStart.Y + Range);
        Assert.Equal(nearYaw, Yaw(near));

        var far = CopyAt(FarStart.X);
        Assert.Equal(FarStart.Z + farZ, far.Transform.Position.Z);
        Assert.Equal(farYaw, Yaw(far));

        // Off both rows nothing turns, and the big buildings stay on the point itself.
        var off = CopyAt(OffStart.X);
        Assert.Equal(OffStart.Z, off.Transform.Position.Z);
        Assert.Equal(0f, Yaw(off));
        // The five big buildings get no height variation off the rows, while the others still vary
        // within Range.
        if (bigFive) Assert.Equal(OffStart.Y, off.Transform.Position.Y);
        else Assert.InRange(off.Transform.Position.Y, OffStart.Y - Range, OffStart.Y + Range);
    }

    /// <summary>
    /// These shifts are separate from those for start copies: SkyscraperB moves 10 at a start point
    /// but 40 here, and Park 0 there but 10 here. Each big building also has a small rise of its
    /// own, and ordinary buildings have none.
    /// </summary>
    [Theory]
    [InlineData(SkyscraperA, 0, 10f, 0.03f, 0f)]
    [InlineData(SkyscraperA, 1, -10f, 0.03f, 0f)]
    [InlineData(SkyscraperB, 0, 40f, 0.04f, 0f)]
    [InlineData(SkyscraperB, 1, -40f, 0.04f, 0f)]
    [InlineData(Park, 0, 10f, 0.05f, 0f)]
    [InlineData(Park, 1, -60f, 0.05f, 0f)]
    [InlineData(Stadium, 0, 50f, 0.06f, 0f)]
    [InlineData(Stadium, 1, -50f, 0.06f, 0f)]
    [InlineData(Factory, 0, 10f, 0.08f, 0f)]
    [InlineData(Factory, 1, -10f, 0.08f, 180f)]
    [InlineData(Motel, 0, 0f, 0f, 180f)]
    [InlineData(GasStation, 1, 0f, 0f, 0f)]
    [InlineData(Bank, 0, 0f, 0f, 270f)]
    [InlineData(Shop2D, 1, 0f, 0f, 90f)]
    [InlineData(Shop1A, 0, 0f, 0f, 0f)]
    [InlineData(OldLarge, 1, 0f, 0f, 180f)]
    public void A_spawned_building_moves_by_its_name_and_the_row_and_turns_by_the_side(string template, int side, float dz, float rise, float yaw)
    {
        using var road = RoadsideHost.OpenIdle();
        var s = (side == 0 ? DesertRoadside.Row1 : DesertRoadside.Row2) with { X = -200f, Y = -0.9f };
        road.Spawner.spawnPos = s;
        var copy = Spawn(road, template, side);
        // Compared exactly, as a building spawned this way has no random height.
        Assert.Equal(s with { Y = s.Y + rise, Z = s.Z + dz }, copy.Transform.Position);
        Assert.Equal(yaw, Yaw(copy));
    }

    [Fact]
    public void A_spawned_building_turns_by_the_side_it_was_spawned_on_not_by_its_z()
    {
        using var road = RoadsideHost.OpenIdle();
        // The point lies on the near row but the side passed is 1, so Bank must take 90, the far
        // side's yaw, and not 270.
        road.Spawner.spawnPos = DesertRoadside.Row1 with { X = -200f };
        Assert.Equal(90f, Yaw(Spawn(road, Bank, 1)));
    }

    [Theory]
    [InlineData(Stadium)]
    [InlineData(Park)]
    [InlineData(Factory)]
    public void A_big_building_spawned_off_both_rows_stays_where_its_template_stands(string template)
    {
        using var road = RoadsideHost.OpenIdle();
        // A thousandth off the row is enough to miss the exact comparison. No rule then moves the
        // copy, so it keeps the template's own position at the origin instead of going to
        // spawnPos.
        road.Spawner.spawnPos = new Vector3(-200f, DesertRoadside.RowY, RoadsideRules.Row1Z + 0.001f);
        Assert.Equal(Vector3.Zero, Spawn(road, template, 0).Transform.Position);
    }

    /// <summary>
    /// Looks the template up by name, because its index in the spawner's list is an arrangement the
    /// tests should not depend on, and returns the copy just added.
    /// </summary>
    private static GameObject Spawn(RoadsideHost road, string template, int side)
    {
        road.Spawner.PlaceBuilding(Array.FindIndex(road.Spawner.objects, t => t?.Name == template), side);
        return RoadsideHost.Copies.Last();
    }

    /// <summary>
    /// The near row's shifts are negative and the far row's positive, so both lead from the
    /// roadside toward the road. The speed camera and the billboard have no rule of their own and
    /// stay exactly on spawnPos.
    /// </summary>
    [Theory]
    [InlineData(RoadRepair, RoadsideRules.Row1Z, 1f, -22f, false)]
    [InlineData(RoadRepair, RoadsideRules.Row2Z, 1f, 17f, false)]
    [InlineData(Firetruck, RoadsideRules.Row1Z, 1f, -21f, false)]
    [InlineData(Firetruck, RoadsideRules.Row2Z, 1f, 19f, true)]
    [InlineData(Police, RoadsideRules.Row1Z, 1f, -21f, false)]
    [InlineData(Police, RoadsideRules.Row2Z, 1f, 20f, true)]
    [InlineData(ObstacleModels.SpeedCameraName, RoadsideRules.Row1Z, 0f, 0f, false)]
    [InlineData(ObstacleModels.BillboardName, RoadsideRules.Row2Z, 0f, 0f, false)]
    public void An_obstacle_moves_into_the_road_by_its_name_and_the_far_row_mirrors_and_turns_the_vehicles(string template, float rowZ, float rise,
        float dz, bool mirrored)
    {
        using var road = RoadsideHost.OpenIdle();
        var s = new Vector3(-200f, -0.9f, rowZ);
        road.Spawner.spawnPos = s;
        road.Spawner.PlaceObstacle(Array.FindIndex(road.Spawner.objects, t => t?.Name == template));
        var copy = RoadsideHost.Copies.Last();
        Assert.Equal(template + Clone, copy.Name);
        Assert.Equal(s with { Y = s.Y + rise, Z = s.Z + dz }, copy.Transform.Position);
        // Scaling x by −1 and then turning 180 degrees leaves x as it was and flips z. A far-row
        // vehicle therefore points the same way along the road, with its two sides swapped.
        Assert.Equal(mirrored ? -1f : 1f, copy.Transform.LocalScale.X);
        Assert.Equal(mirrored ? 180f : 0f, Yaw(copy));
    }

    [Theory]
    [InlineData(RoadRepair)]
    [InlineData(Firetruck)]
    [InlineData(Coin)]
    public void A_named_obstacle_off_both_rows_stays_where_its_template_stands(string template)
    {
        using var road = RoadsideHost.OpenIdle();
        // Just off the far row this time. The coin is included because it too is placed by a rule
        // tied to its name and the row.
        road.Spawner.spawnPos = new Vector3(-200f, DesertRoadside.RowY, RoadsideRules.Row2Z - 0.001f);
        road.Spawner.PlaceObstacle(Array.FindIndex(road.Spawner.objects, t => t?.Name == template));
        Assert.Equal(Vector3.Zero, RoadsideHost.Copies.Last().Transform.Position);
    }

    /// <summary>
    /// The x is counted from the car: with the car at −500, choice 0 lands at −830 and choice 3 at
    /// −850. Given a second argument of 0.15, the bridge and the tram line stay at height 0 while
    /// the double bridge stands at 0.15.
    /// </summary>
    [Theory]
    [InlineData(0, "Bridge", -330f, 0f, -4f)]
    [InlineData(1, Tram, -300f, 0f, -4.73f)]
    [InlineData(2, "RoadAddon", -300f, -0.56f, -4f)]
    [InlineData(3, DoubleBridge, -350f, 0.15f, -3.85f)]
    public void A_large_structure_goes_across_the_road_ahead_of_the_car(int choice, string name, float dx, float y, float z)
    {
        using var road = RoadsideHost.OpenIdle();
        road.Car.playerPosXstatic = -500f;
        road.Spawner.PlaceLargeStructure(choice, 0.15f);
        var copy = RoadsideHost.Copies.Last();
        Assert.Equal(name + Clone, copy.Name);
        Assert.Equal(new Vector3(-500f + dx, y, z), copy.Transform.Position);
        Assert.Equal(0f, Yaw(copy));
    }

    [Fact]
    public void The_fifth_large_structure_choice_places_nothing()
    {
        using var road = RoadsideHost.OpenIdle();
        // The start copies have to be out before the count is taken, so that the comparison covers
        // just the call below.
        road.Run();
        var before = RoadsideHost.Copies.Count;
        // Choices 0 to 3 each name a structure; 4 is accepted and leaves the road empty.
        road.Spawner.PlaceLargeStructure(4, 0f);
        Assert.Equal(before, RoadsideHost.Copies.Count);
    }
}
