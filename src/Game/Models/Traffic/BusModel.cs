namespace VoxelDash.Game.Models.Traffic;

/// <summary>A city bus: a long orange body with a cream band, a row of windows between pillars, two doors on the kerb side.</summary>
public static class BusModel
{
    private const int Length = 110;

    public static TrafficModel Build()
    {
        var b = new TrafficBodyBuilder("TrafficBus", 24, 30, Length, TrafficColors.BusOrange);
        b.Shape
            .Span(0, 3, 28, 0, Length - 1)
            .Span(0, 3, 4, 0, Length - 1, CarColors.Trim)
            .Span(1, 29, 29, 2, Length - 3, TrafficColors.RoofGrey)
            .Pair(0, 0, 10, 11, 0, Length - 1, TrafficColors.Cream)
            .Pair(0, 0, 14, 24, 4, Length - 6, CarColors.Glass)
            .Span(1, 12, 26, Length - 1, Length - 1, CarColors.Glass)
            .Span(2, 17, 25, 0, 0, CarColors.Glass);
        for (var z = 10; z < Length - 6; z += 12) b.Shape.Pair(0, 0, 14, 24, z, z);
        // The doors are on the right, the kerb side.
        b.Shape.Model
            .Box(23, 5, 96, 23, 26, 104, CarColors.Glass)
            .Box(23, 5, 50, 23, 26, 57, CarColors.Glass);
        return b
            .HeadLamps(1, 3, 6, 7)
            .TailLamps(1, 3, 6, 8)
            .Indicators(1, 2, 9, 10)
            .Wheels(5f, 3, 22.5f, 90.5f)
            .Build();
    }
}
