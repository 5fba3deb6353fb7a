/*
 * Measures in a real window whether the edge light makes the default car brighter on screen. The
 * test takes one shot with the light on and one with the paint's RimLight at 0, then compares the
 * mean brightness inside the car's screen box. CarScreenBox supplies that box once, before both
 * shots, so the two means cover the same pixels.
 */
using VoxelDash.Game.Garage;
using VoxelDash.Game.Scenes;
using VoxelDash.Game.Tests.Road;
using VoxelDash.Game.Tests.Window;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Rendering;
using Xunit.Abstractions;

namespace VoxelDash.Game.Tests.Vehicle;

public sealed class CarEdgeLightWindowTests(ITestOutputHelper output)
{
    [WindowFact]
    public void The_charcoal_default_car_has_its_edges_lit_so_it_stands_out_from_the_asphalt()
    {
        using var race = new RaceWindow(output);
        var car = VehicleControl.Instance!;
        var paint = car.GetComponent<CarLook>()!.body!.Material!;
        Assert.Equal(CarFactory.EdgeLight, paint.RimLight);
        var box = CarScreenBox.Of(car, Camera.Main!);

        race.Shot("car-edge-lit.png");
        paint.RimLight = 0f;
        // Frames have to run after the change so that the second shot is drawn with the light off.
        race.Host.RunFrames(2);
        race.Shot("car-edge-unlit.png");
        paint.RimLight = CarFactory.EdgeLight;

        var lit = Brightness(ShotPixels.Load(Path.Combine(RaceWindow.ShotFolder, "car-edge-lit.png")), box);
        var unlit = Brightness(ShotPixels.Load(Path.Combine(RaceWindow.ShotFolder, "car-edge-unlit.png")), box);
        output.WriteLine($"the car's box averages {lit:0.0} lit at its edges, {unlit:0.0} without");
        Assert.True(lit > unlit + 6f, $"the edge light adds only {lit - unlit:0.0} of 255 to the car");
    }

    /// <summary>Mean of the brightest channel over the box.</summary>
    private static float Brightness(ShotPixels pixels, VoxelDash.Platform.UI.CanvasRect box)
    {
        double sum = 0;
        var n = 0;
        // The box is cut to the picture, since a car partly out of view would index outside it.
        for (var y = (int)MathF.Max(0, box.Y); y < (int)MathF.Min(pixels.Height, box.Bottom); y++)
            for (var x = (int)MathF.Max(0, box.X); x < (int)MathF.Min(pixels.Width, box.Right); x++)
            {
                var c = pixels[x, y];
                // A pixel of (200, 90, 40) counts as 200.
                sum += Math.Max(c.R, Math.Max(c.G, c.B));
                n++;
            }
        // A box wholly off the picture leaves no pixels and gives 0 instead of a division by zero.
        return n == 0 ? 0f : (float)(sum / n);
    }
}
