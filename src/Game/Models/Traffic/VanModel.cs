/*
 * Layers a van's body from spans in which later colours replace earlier ones, then sets the lamps,
 * cuts in the wheels and returns the finished model.
 */
namespace VoxelDash.Game.Models.Traffic;

/// <summary>A white panel van: a tall box, a short nose under a stepped windshield, cab windows, a sliding-door seam and split rear doors.</summary>
public static class VanModel
{
    public static TrafficModel Build()
    {
        var b = new TrafficBodyBuilder("TrafficVan", 20, 21, 50, TrafficColors.White);
        // The windshield steps back as it rises: the body ends at z 44, 43 and 42, and a glass
        // span covers that last cell of each step. The glass has to follow the white spans, or
        // they would paint over it.
        b.Shape
            .Span(0, 2, 18, 0, 40)
            .Span(1, 19, 19, 2, 38, TrafficColors.RoofGrey)
            .Span(0, 2, 9, 41, 49)
            .Span(0, 2, 3, 49, 49, CarColors.Trim)
            .Span(5, 4, 7, 49, 49, CarColors.Grille)
            .Span(0, 2, 3, 0, 0, CarColors.Trim)
            .Span(0, 10, 12, 41, 44)
            .Span(0, 13, 15, 41, 43)
            .Span(0, 16, 17, 41, 42)
            .Span(1, 10, 12, 44, 44, CarColors.Glass)
            .Span(1, 13, 15, 43, 43, CarColors.Glass)
            .Span(1, 16, 17, 42, 42, CarColors.Glass)
            .Pair(0, 0, 11, 16, 33, 40, CarColors.Glass)
            .Pair(0, 0, 3, 17, 24, 24, CarColors.Trim)
            .Span(2, 11, 16, 0, 0, CarColors.Glass)
            .Span(9, 2, 17, 0, 0, CarColors.Trim);
        // The front arch runs from z 37.2 to 45.8 but tops out at 7.8, so it stays under the cab
        // windows, which start at row 11.
        return b
            .HeadLamps(2, 4, 7, 8)
            .TailLamps(2, 3, 4, 9)
            .Indicators(0, 1, 7, 8)
            .Wheels(3.5f, 2, 9.5f, 41.5f)
            .Build();
    }
}
