/*
 * Checks the voxel models of the traffic vehicles as plain data, without a road or a running game.
 * Most theories take an index into TrafficModels.All, and VoxelProbe reads cells, colours and
 * triangles out of a model's body. In model space Z is the length with the front at positive Z, X
 * is the width with the left side negative, and the wheels stand on Y = 0.
 */
using System.Numerics;
using VoxelDash.Game.Models;
using VoxelDash.Game.Models.Traffic;
using VoxelDash.Game.Tests.Models;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Game.Tests.Traffic;

public class TrafficModelsTests
{
    private const float Epsilon = 1e-4f;

    /// <summary>
    /// The rows are built from the list's own length, so a model added to it is tested without a
    /// change here.
    /// </summary>
    public static TheoryData<int> Models => new(Enumerable.Range(0, TrafficModels.All.Count));

    [Fact]
    public void The_road_has_saloons_in_several_colours_a_taxi_a_van_a_truck_and_a_bus()
    {
        var names = TrafficModels.All.Select(m => m.Name).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.True(names.Count(n => n.StartsWith("TrafficSedan")) >= 3);
        Assert.Contains("TrafficTaxi", names);
        Assert.Contains("TrafficVan", names);
        Assert.Contains("TrafficTruck", names);
        Assert.Contains("TrafficBus", names);
        // Two reads must give the very same object: the list holds finished models and does not
        // build them anew on each access.
        Assert.Same(TrafficModels.All[0], TrafficModels.All[0]);
    }

    [Theory]
    [InlineData("TrafficSedanRed", 4.2f, 5f, 1.7f, 1.9f, 1.2f, 1.6f)]
    [InlineData("TrafficHatchbackGreen", 3.5f, 4.2f, 1.7f, 1.9f, 1.3f, 1.6f)]
    [InlineData("TrafficVan", 4.8f, 5.5f, 1.9f, 2.1f, 1.9f, 2.2f)]
    [InlineData("TrafficTruck", 7.5f, 9f, 2.3f, 2.5f, 2.8f, 3.2f)]
    [InlineData("TrafficBus", 10.5f, 12f, 2.3f, 2.5f, 2.9f, 3.2f)]
    public void Each_vehicle_has_the_size_of_its_kind(string name, float minLength, float maxLength, float minWidth, float maxWidth,
        float minHeight, float maxHeight)
    {
        // Single throws when the name is missing or occurs twice, so this relies on the distinct
        // names checked above. Max.Y serves as the height because the box starts at Y = 0.
        var box = TrafficModels.All.Single(m => m.Name == name).Collider;
        Assert.InRange(box.Size.Z, minLength, maxLength);
        Assert.InRange(box.Size.X, minWidth, maxWidth);
        Assert.InRange(box.Max.Y, minHeight, maxHeight);
    }

    [Theory, MemberData(nameof(Models))]
    public void A_vehicle_stands_on_its_wheels_centred_on_its_origin_within_the_triangle_budget(int index)
    {
        var model = TrafficModels.All[index];
        var box = model.Collider;
        Assert.Equal(0f, box.Min.Y, Epsilon);
        Assert.Equal(0f, box.Center.X, Epsilon);
        Assert.Equal(0f, box.Center.Z, Epsilon);
        Assert.InRange(VoxelProbe.Triangles(model.Body), 100, 2000);
        // Only tyres touch the ground.
        var ground = VoxelProbe.SolidCells(model.Body).Where(c => c.Y == 0).Select(c => VoxelProbe.ColorOf(model.Body, c)).Distinct();
        Assert.Equal([CarColors.Tyre], ground);
    }

    [Theory, MemberData(nameof(Models))]
    public void The_body_is_the_same_on_both_sides_but_for_the_doors_of_a_bus(int index)
    {
        var body = TrafficModels.All[index].Body;
        // Each solid cell is compared with the one at SizeX - 1 - X, so in a body 20 cells wide
        // column 3 meets column 16. A pair of solid cells that differ counts twice, a solid cell
        // facing an empty one once. The bus may have up to 2 * 22 * 17 = 748 such cells, the
        // others none.
        var unlike = VoxelProbe.SolidCells(body).Count(c => body.IndexAt(c.X, c.Y, c.Z) != body.IndexAt(body.SizeX - 1 - c.X, c.Y, c.Z));
        Assert.True(unlike <= (body.Name == "TrafficBus" ? 2 * 22 * 17 : 0), $"{body.Name}: {unlike} cells differ from their mirror");
    }

    [Theory, MemberData(nameof(Models))]
    public void Head_lamps_glow_white_on_the_front_rear_lamps_red_on_the_back_indicators_amber_at_the_corners_of_their_side(int index)
    {
        var model = TrafficModels.All[index];
        var box = model.Collider;
        AssertLamps(model.FrontLights, CarColors.HeadLightGlow, box.Max.Z, 2);
        AssertLamps(model.BackLights, CarColors.BrakeLightGlow, box.Min.Z, 2);
        AssertLamps(model.LeftIndicators, TrafficColors.IndicatorGlow, null, 2);
        AssertLamps(model.RightIndicators, TrafficColors.IndicatorGlow, null, 2);
        // An indicator's centre must lie in the outer quarter of its side: beyond 0.45 from the
        // middle on a body 1.8 wide.
        Assert.All(model.LeftIndicators, l => Assert.True(l.Center.X < -box.Size.X / 4f));
        Assert.All(model.RightIndicators, l => Assert.True(l.Center.X > box.Size.X / 4f));
        Assert.Contains(model.LeftIndicators, l => l.Center.Z > box.Max.Z - 0.05f);
        Assert.Contains(model.LeftIndicators, l => l.Center.Z < box.Min.Z + 0.05f);
        return;

        // A null face skips the check against the front or rear plane, since the indicators of one
        // side sit at both ends.
        void AssertLamps(IReadOnlyList<LightBox> lamps, Color32 glow, float? face, int count)
        {
            Assert.Equal(count, lamps.Count);
            foreach (var lamp in lamps)
            {
                Assert.Equal(glow, lamp.Color);
                // Laid on a lens from outside: the cell just inside the glow box is solid.
                var inward = lamp.Center.Z > 0f ? -0.05f : 0.05f;
                // The probe lands 0.05 minus the lamp's thickness behind its inner face. A lamp
                // 0.04 thick at Z = 2 has that face at 1.98 and is probed at 1.97.
                Assert.NotNull(VoxelProbe.ColorAt(model.Body, lamp.Center with { Z = lamp.Center.Z + inward - MathF.Sign(inward) * lamp.Size.Z / 2f }));
                if (face is { } z) Assert.Equal(z, lamp.Center.Z, 0.02f);
            }
        }
    }
}
