using VoxelDash.Platform.Engine;

namespace VoxelDash.Game.Models.Traffic;

/// <summary>A four-door family saloon: a low bonnet and boot, a rounded glasshouse with a B-pillar, a plate and a grille.</summary>
public static class SedanModel
{
    /// <summary>The roof is this high (voxels); the grid leaves room above it for a taxi's sign.</summary>
    public const int RoofY = 12;

    /// <summary>Window rows of the glasshouse: height, rearmost and foremost cell.</summary>
    private static readonly (int Y, int Back, int Front)[] Greenhouse = [(8, 11, 35), (9, 12, 33), (10, 13, 31), (11, 14, 29)];

    public static TrafficModel Build(string name, Color32 paint) => Shape(new TrafficBodyBuilder(name, 18, 15, 46, paint)).Build();

    /// <summary>The saloon's shape, lamps and wheels; a taxi adds its livery on top.</summary>
    internal static TrafficBodyBuilder Shape(TrafficBodyBuilder b)
    {
        b.Shape
            .Span(0, 2, 6, 0, 45)
            .Span(0, 2, 3, 0, 0, CarColors.Trim)
            .Span(0, 2, 3, 45, 45, CarColors.Trim)
            .Span(5, 3, 5, 45, 45, CarColors.Grille)
            .Span(7, 3, 4, 0, 0, CarColors.Plate)
            .Span(1, 7, 7, 1, 44)
            .Glasshouse(Greenhouse, 2)
            .Span(2, RoofY, RoofY, 14, 29)
            .Pair(2, 2, 8, 11, 23, 23)
            .Pair(0, 0, 3, 6, 23, 23, CarColors.Trim);
        return b
            .HeadLamps(2, 4, 5, 6)
            .TailLamps(2, 4, 5, 6)
            .Indicators(0, 1, 5, 6)
            .Wheels(3.5f, 2, 10.5f, 36.5f);
    }
}
