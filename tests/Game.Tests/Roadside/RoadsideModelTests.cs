/*
 * Checks the roadside models by reducing each to numbers: triangles per model, lit voxels per
 * building and the extent of its body. The theories carry just a model's name, taken from Budgets
 * or Buildings, and Named finds the model again from it. Parts then collects the body, glow and
 * detail that exist, and VoxelProbe measures them.
 */
using VoxelDash.Game.Models.Roadside;
using VoxelDash.Game.Tests.Models;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;

namespace VoxelDash.Game.Tests.Roadside;

/// <summary>The roadside's voxel models: cheap enough for the race's frame, and lit so they read at night.</summary>
public sealed class RoadsideModelTests
{
    /// <summary>Every model with the most triangles it may cost, body, glow and detail together.</summary>
    public static TheoryData<string, int> Budgets()
    {
        var data = new TheoryData<string, int>();
        foreach (var model in RoadsideBuildings.All) data.Add(model.Name, 1600);
        foreach (var model in Others.Value) data.Add(model.Name, 1600);
        return data;
    }

    /// <summary>
    /// Lazy, so these factories run once, on first use, and Budgets and Named share the result.
    /// </summary>
    private static readonly Lazy<RoadsideModel[]> Others = new(() =>
    [
        ObstacleModels.Firetruck(), ObstacleModels.SpeedCamera(), ObstacleModels.Billboard(), StructureModels.Bridge(),
        StructureModels.DoubleBridge(), StructureModels.Ramp(), StructureModels.CrossingPost(), RailVehicleModels.Tram(), RailVehicleModels.Train(),
    ]);

    /// <summary>
    /// Single throws on an unknown name and on a duplicate, so a name must be unique across the
    /// buildings and Others together.
    /// </summary>
    private static RoadsideModel Named(string name) => RoadsideBuildings.All.Concat(Others.Value).Single(m => m.Name == name);

    /// <summary>
    /// OfType drops null parts, so a model without a glow or a detail can still be summed.
    /// </summary>
    private static IEnumerable<VoxelModel> Parts(RoadsideModel model) => new[] { model.Body, model.Glow, model.Detail }.OfType<VoxelModel>();

    [Theory, MemberData(nameof(Budgets))]
    public void A_model_meshes_within_its_triangle_budget(string name, int budget)
    {
        var triangles = Parts(Named(name)).Sum(VoxelProbe.Triangles);
        // The floor of 20 catches a model that meshes to next to nothing, which a ceiling alone
        // would pass.
        Assert.InRange(triangles, 20, budget);
    }

    [Fact]
    public void The_buildings_together_average_under_a_thousand_triangles()
    {
        // Tighter than the budget for one model: a building of 1600 triangles passes there, but
        // needs a cheaper one, say of 300, to bring the pair to 950.
        var average = RoadsideBuildings.All.Average(m => Parts(m).Sum(VoxelProbe.Triangles));
        Assert.True(average < 1000, $"{average:f0} triangles a building");
    }

    [Fact]
    public void There_are_22_distinct_buildings()
    {
        Assert.Equal(22, RoadsideBuildings.All.Select(m => m.Name).Distinct().Count());
    }

    private static readonly Color32[] LitColours =
        [RoadsideColors.WindowLit, RoadsideColors.NeonRed, RoadsideColors.NeonPink, RoadsideColors.NeonBlue, RoadsideColors.NeonGreen, RoadsideColors.NeonYellow, RoadsideColors.LampWhite];

    public static TheoryData<string> Buildings() => [.. RoadsideBuildings.All.Select(m => m.Name)];

    [Theory, MemberData(nameof(Buildings))]
    public void A_building_has_lit_windows_or_signs_that_glow_in_the_dark(string name)
    {
        var glow = Named(name).Glow;
        Assert.NotNull(glow);
        // A cell counts if its colour equals one of LitColours, so other colours in the glow part
        // don't help a building reach eight.
        var lit = VoxelProbe.SolidCells(glow).Count(c => LitColours.Contains(VoxelProbe.ColorOf(glow, c)));
        Assert.True(lit >= 8, $"{name} has only {lit} lit voxels");
    }

    [Theory, MemberData(nameof(Buildings))]
    public void A_building_stands_on_a_footing_reaching_below_the_ground_and_its_front_faces_minus_z(string name)
    {
        var model = Named(name);
        var bounds = VoxelDash.Game.Models.VoxelBounds.Of(model.Body)!.Value;
        Assert.True(bounds.Min.Y < -0.2f, $"{name} starts at y = {bounds.Min.Y}");
        // Apart from the centred big buildings, each reaches back from its front toward +z.
        Assert.True(bounds.Max.Z > 5f, $"{name} reaches back only to z = {bounds.Max.Z}");
    }
}
