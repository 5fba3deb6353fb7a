/*
 * Checks the list of driver skins and how their colours reach the voxel model. Skins are numbered
 * from 1 while the list is indexed from 0, so skin 1 is All[0]. DriverModel.Build turns a skin
 * into body parts whose joints and grid sizes must not depend on the skin, which lets one pose
 * serve them all.
 */
using VoxelDash.Game.Models;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;

namespace VoxelDash.Game.Tests.Models;

public class DriverSkinsTests
{
    [Fact]
    public void The_skins_are_numbered_one_to_thirty_four_in_panel_order()
    {
        string[] names =
        [
            "Rocker", "Policeman", "Swat", "Sheriff", "Mountie", "Doctor", "Robber", "Punk", "Wife", "Prostitute", "Pimp",
            "Businessman", "Roadworker", "Waitress", "Firefighter", "Trucker", "Hobo", "Beachbabe", "Streetman", "Cheerleader",
            "Grandma", "Grandpa", "Nerd", "Prisoner", "Racer", "Runner", "Shopkeeper", "Tourist", "Luchador", "Hippie", "Emo",
            "Clown", "Footballer", "Redneck",
        ];
        Assert.Equal(names, DriverSkins.All.Select(s => s.Name));
        Assert.Equal(Enumerable.Range(1, 34), DriverSkins.All.Select(s => s.Number));
        // The default is the first entry itself, not a copy.
        Assert.Same(DriverSkins.All[0], DriverSkins.Default);
    }

    [Fact]
    public void Every_skin_looks_different()
    {
        // Number and name are made equal first, so that value equality compares only what can be
        // seen.
        var looks = DriverSkins.All.Select(s => s with { Number = 0, Name = "" }).ToList();
        Assert.Equal(looks.Count, looks.Distinct().Count());
    }

    /// <summary>
    /// Numbers 0 and 35 lie just outside the range and must give null rather than throw.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(1, "Rocker")]
    [InlineData(7, "Robber")]
    [InlineData(34, "Redneck")]
    [InlineData(35, null)]
    public void Skins_are_found_by_number(int number, string? name) => Assert.Equal(name, DriverSkins.ByNumber(number)?.Name);

    [Fact]
    public void Every_skin_wears_the_same_skeleton()
    {
        var reference = DriverModel.Build(DriverSkins.Default);
        foreach (var skin in DriverSkins.All)
        {
            var parts = DriverModel.Build(skin);
            // Joints are compared in order, along with grid size and pivot. Skins may therefore
            // differ in colours and in which cells are filled, but not in proportions.
            Assert.Equal(reference.Select(p => p.Joint), parts.Select(p => p.Joint));
            Assert.Equal(reference.Select(p => (p.Model.SizeX, p.Model.SizeY, p.Model.SizeZ, p.Model.Pivot)),
                parts.Select(p => (p.Model.SizeX, p.Model.SizeY, p.Model.SizeZ, p.Model.Pivot)));
        }
    }

    /// <summary>
    /// These are skin numbers, not list indices: 2 is the Policeman.
    /// </summary>
    public static TheoryData<int> SkinNumbers => [2, 10, 12, 15, 16, 31];

    [Theory, MemberData(nameof(SkinNumbers))]
    public void The_skin_colours_reach_the_right_parts(int number)
    {
        var skin = DriverSkins.ByNumber(number)!;
        var parts = DriverModel.Build(skin).ToDictionary(p => p.Joint.Part, p => p.Model);
        Assert.Contains(skin.Skin, Colors(parts[DriverPart.Head]));
        Assert.Contains(skin.Hair, Colors(parts[DriverPart.Head]));
        // Without a hat both sides are false; with one, its colour must appear on the head.
        Assert.Equal(skin.Hat != null, skin.Hat is { } hat && Colors(parts[DriverPart.Head]).Contains(hat));
        Assert.Contains(skin.Shirt, Colors(parts[DriverPart.Torso]));
        Assert.Contains(skin.Accent, Colors(parts[DriverPart.Torso]));
        Assert.Contains(skin.Shirt, Colors(parts[DriverPart.UpperArmLeft]));
        Assert.Contains(skin.Trousers, Colors(parts[DriverPart.Pelvis]));
        Assert.Contains(skin.Trousers, Colors(parts[DriverPart.ThighRight]));
        Assert.Contains(skin.Shoes, Colors(parts[DriverPart.ShinLeft]));
        Assert.Contains(skin.Skin, Colors(parts[DriverPart.ForearmRight]));
        // The shirt colour shows on the forearm exactly when the sleeves are long. A short-sleeved
        // skin added to the rows needs a shirt that differs from its skin colour, or the hand
        // would count as sleeve.
        Assert.Equal(skin.LongSleeves, Colors(parts[DriverPart.ForearmRight]).Contains(skin.Shirt));
        // Bare shins are recognised in the same way, so without shorts neither the shoes nor the
        // trousers may match the skin colour.
        Assert.Equal(skin.Shorts, Colors(parts[DriverPart.ShinLeft]).Contains(skin.Skin));
    }

    /// <summary>
    /// Reads the filled cells rather than the palette, so a colour that is listed but not used does
    /// not count.
    /// </summary>
    private static IEnumerable<Color32> Colors(VoxelModel model) =>
        VoxelProbe.SolidCells(model).Select(c => VoxelProbe.ColorOf(model, c)).Distinct();
}
