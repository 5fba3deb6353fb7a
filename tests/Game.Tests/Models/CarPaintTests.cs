/*
 * Checks that CarPaint swaps a car's paint colour for another and leaves its shape and other
 * colours alone. Paint voxels are recognised by colour alone, with the car's PaintColor as the
 * marker, so that value has to stay in step with the voxels and may not occur among the fixed
 * colours. Cells lists the filled voxels with their colours, and AssertRepainted compares two
 * models through it.
 */
using VoxelDash.Game.Models;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;
using VoxelDash.Game.State;

namespace VoxelDash.Game.Tests.Models;

public class CarPaintTests
{
    public static TheoryData<int> Cars => CarCases.Indices;

    [Fact]
    public void The_eight_colours_are_distinct_and_in_the_order_the_keys_are_tested()
    {
        Assert.Equal(["Green", "Red", "Yellow", "Pink", "Dark", "DarkBlue", "LightBlue", "White"], CarPaint.Order.Select(c => c.ToString()));
        Assert.Equal(8, CarPaint.Order.Select(CarPaint.ColorOf).Distinct().Count());
    }

    public static TheoryData<int, BodyColor> CarsAndColours
    {
        get
        {
            var data = new TheoryData<int, BodyColor>();
            // Gives each car a different colour: car 5 gets the colour of value 5. The remainder
            // keeps the value below eight should the table grow.
            foreach (var index in Enumerable.Range(0, CarModels.All.Count))
                data.Add(index, (BodyColor)(index % 8));
            data.Add(0, BodyColor.Red);
            data.Add(2, BodyColor.White);
            return data;
        }
    }

    [Theory, MemberData(nameof(CarsAndColours))]
    public void Painting_changes_exactly_the_paint_voxels(int index, BodyColor color)
    {
        var car = CarModels.All[index];
        var paint = CarPaint.ColorOf(color);
        var painted = CarPaint.Paint(car, color);
        AssertRepainted(car.Body, painted.Body, car.PaintColor, paint);
        foreach (var (before, after) in car.Parts.Zip(painted.Parts))
        {
            Assert.Equal(before.Name, after.Name);
            AssertRepainted(before.Model, after.Model, car.PaintColor, paint);
        }
        // Wheels and steering wheel carry no paint, so the painted car shares the same model
        // instances.
        Assert.Same(car.Wheel, painted.Wheel);
        Assert.Same(car.SteeringWheel, painted.SteeringWheel);
        // The marker must move with the paint, or the next repaint would look for a colour that is
        // gone.
        Assert.Equal(paint, painted.PaintColor);
    }

    [Theory, MemberData(nameof(Cars))]
    public void Repainting_a_painted_car_matches_painting_it_fresh(int index)
    {
        var car = CarModels.All[index];
        // The second coat has to find the pink voxels that the first one made.
        var twice = CarPaint.Paint(CarPaint.Paint(car, BodyColor.Pink), BodyColor.Green);
        var once = CarPaint.Paint(car, BodyColor.Green);
        Assert.Equal(Cells(once.Body), Cells(twice.Body));
    }

    [Theory, MemberData(nameof(Cars))]
    public void The_body_is_mostly_paint_and_no_fixed_colour_is_a_paint_colour(int index)
    {
        var car = CarModels.All[index];
        var cells = Cells(car.Body);
        // More than a fifth is enough, with whole-number division: of 1004 filled cells at least
        // 201 must be paint.
        Assert.True(cells.Count(c => c.Color == car.PaintColor) > cells.Count / 5, "Too little of the body takes the paint.");
        // A fixed colour equal to a paint colour would become indistinguishable once the car wore
        // it, and the next repaint would change it too. Palette entry 0 is left out of the check.
        var fixedColours = car.Parts.Select(p => p.Model).Prepend(car.Body)
            .SelectMany(m => m.Palette.Skip(1)).Where(c => c != car.PaintColor);
        Assert.DoesNotContain(fixedColours, c => CarPaint.Order.Select(CarPaint.ColorOf).Contains(c));
    }

    [Theory, MemberData(nameof(Cars))]
    public void A_car_is_built_in_its_default_colour(int index)
    {
        var car = CarModels.All[index];
        // Car 3 has no default colour, so it is also missing from the rows of the next test.
        if (index == 3) Assert.Null(car.DefaultColor);
        else Assert.Equal(CarPaint.ColorOf(car.DefaultColor!.Value), car.PaintColor);
    }

    [Theory]
    [InlineData(0, BodyColor.Dark)]
    [InlineData(1, BodyColor.Dark)]
    [InlineData(2, BodyColor.LightBlue)]
    [InlineData(4, BodyColor.Dark)]
    [InlineData(5, BodyColor.White)]
    [InlineData(6, BodyColor.Yellow)]
    public void Default_colours_are_those_of_a_fresh_install(int index, BodyColor color) =>
        Assert.Equal(color, CarModels.All[index].DefaultColor);

    private static void AssertRepainted(VoxelModel before, VoxelModel after, Color32 marker, Color32 paint)
    {
        Assert.Equal((before.SizeX, before.SizeY, before.SizeZ, before.Pivot, before.VoxelSize), (after.SizeX, after.SizeY, after.SizeZ, after.Pivot, after.VoxelSize));
        foreach (var (cell, color) in Cells(before))
            Assert.Equal(color == marker ? paint : color, VoxelProbe.ColorOf(after, cell));
        // The loop visits only cells filled before, so a voxel added by painting shows up in this
        // count alone.
        Assert.Equal(Cells(before).Count, Cells(after).Count);
        // A model without the marker must come back as the same instance, not as an equal copy.
        if (!before.Palette.Contains(marker)) Assert.Same(before, after);
    }

    private static List<((int X, int Y, int Z) Cell, Color32 Color)> Cells(VoxelModel model) =>
        VoxelProbe.SolidCells(model).Select(c => (c, VoxelProbe.ColorOf(model, c))).ToList();
}
