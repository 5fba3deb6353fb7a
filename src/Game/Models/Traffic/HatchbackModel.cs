/*
 * Fills a hatchback's body through the builder's Shape, then adds lamps and finally wheels, whose
 * arches are cut from cells already filled; the caller supplies only name and paint.
 */
using VoxelDash.Platform.Engine;

namespace VoxelDash.Game.Models.Traffic;

/// <summary>A short city hatchback: a stubby bonnet, a tall glasshouse that ends in an upright tailgate.</summary>
public static class HatchbackModel
{
    /// <summary>
    /// Front retreats from 28 to 20 over five rows while Back moves only from 2 to 4, so the
    /// windscreen slopes and the tailgate stays steep.
    /// </summary>
    private static readonly (int Y, int Back, int Front)[] Greenhouse = [(8, 2, 28), (9, 2, 26), (10, 3, 24), (11, 3, 22), (12, 4, 20)];

    public static TrafficModel Build(string name, Color32 paint)
    {
        var b = new TrafficBodyBuilder(name, 18, 14, 38, paint);
        b.Shape
            .Span(0, 2, 6, 0, 37)
            .Span(0, 2, 3, 0, 0, CarColors.Trim)
            .Span(0, 2, 3, 37, 37, CarColors.Trim)
            .Span(5, 3, 4, 37, 37, CarColors.Grille)
            .Span(7, 3, 4, 0, 0, CarColors.Plate)
            .Span(1, 7, 7, 1, 36)
            .Glasshouse(Greenhouse, 2)
            .Span(2, 13, 13, 4, 20)
            .Pair(2, 2, 8, 12, 17, 17)
            .Pair(0, 0, 3, 6, 18, 18, CarColors.Trim);
        return b
            .HeadLamps(2, 4, 5, 6)
            .TailLamps(2, 3, 5, 6)
            .Indicators(0, 1, 5, 6)
            .Wheels(3.5f, 2, 7.5f, 30.5f)
            .Build();
    }
}
