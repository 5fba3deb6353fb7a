using System.Numerics;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Game.Models.Traffic;

/// <summary>
/// A patrol car: the saloon in white with a dark light bar across the roof, its red and blue
/// beacons left out of the body so they can spin.
/// </summary>
public static class PoliceTrafficModel
{
    public const string Name = "TrafficPolice";
    private static readonly Color32 Bar = new(40, 40, 46);
    private static readonly Color32 Red = new(255, 40, 30);
    private static readonly Color32 Blue = new(40, 110, 255);

    public static TrafficModel Build()
    {
        var b = SedanModel.Shape(new TrafficBodyBuilder(Name, 18, 15, 46, TrafficColors.White));
        b.Shape.Span(4, SedanModel.RoofY + 1, SedanModel.RoofY + 1, 20, 23, Bar);
        // Each beacon sits on the bar, a little in from its end: the bar is 1.4 m long, the beacons 0.3 m cubes.
        var barTop = b.Shape.Metres(9f, SedanModel.RoofY + 2, 22f);
        var model = b.Build();
        return model with
        {
            Beacons =
            [
                new LightBox(barTop + new Vector3(-0.4f, 0.12f, 0f), new Vector3(0.3f, 0.24f, 0.3f), Red),
                new LightBox(barTop + new Vector3(0.4f, 0.12f, 0f), new Vector3(0.3f, 0.24f, 0.3f), Blue),
            ],
        };
    }
}
