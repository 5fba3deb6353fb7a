using System.Numerics;
using VoxelDash.Game.State;

namespace VoxelDash.Game.Models;

/// <summary>
/// Car 6: a big pickup: a tall hood behind a chrome crosshair grille, a crew cab with tow
/// mirrors and roof markers, and an open bed with wheel housings, black rail caps and a tailgate.
/// </summary>
public static class RamModel
{
    public const string ObjectName = "Ram";

    private const float WheelRadius = 0.425f;
    private static readonly Vector3 DriverHip = new(-0.4f, 0.88f, 0.3f);

    /// <summary>Window rows: height, rearmost and foremost cell.</summary>
    private static readonly (int Y, int Back, int Front)[] Greenhouse = [(13, 19, 34), (14, 19, 34), (15, 19, 33), (16, 19, 32), (17, 19, 31)];

    public static CarModelSet Build()
    {
        var b = new CarBodyBuilder("Ram", 20, 19, 52, CarPaint.Yellow);
        Cab(b);
        Glasshouse(b);
        Bed(b);
        Face(b);
        Tail(b);
        b.Wheels(0.8f, 1.65f, -1.55f, WheelRadius, 0.3f)
            .FrontSeats(DriverHip)
            .Pair(4, 4, 3, 3, 0, 3, CarColors.Exhaust)
            .ExhaustPair(4, 4, 3, 3, 0);
        return b.Build(6, ObjectName, BodyColor.Yellow);
    }

    private static void Cab(CarBodyBuilder b) => b
        .Span(0, 4, 12, 19, 50)
        .Span(0, 4, 12, 51, 51)
        .CarveSpan(1, 5, 12, 20, 33)
        .CarveSpan(4, 5, 9, 34, 36)
        .CarveSpan(4, 7, 9, 37, 37)
        .Span(1, 10, 12, 34, 35, CarColors.Interior)
        .Span(2, 5, 7, 21, 23, CarColors.Seat)
        .Span(2, 5, 12, 20, 20, CarColors.Seat)
        .Pair(0, 0, 4, 4, 17, 37, CarColors.Trim)
        .Pair(0, 0, 10, 10, 30, 30, CarColors.Chrome)
        .Pair(0, 0, 10, 10, 22, 22, CarColors.Chrome)
        .Pair(0, 0, 13, 14, 33, 33, CarColors.Trim);

    private static void Glasshouse(CarBodyBuilder b)
    {
        b.Glasshouse(Greenhouse, 1);
        foreach (var (y, back, front) in Greenhouse)
            b.Pair(1, 1, y, y, front - 1, front)
                .Pair(1, 1, y, y, 26, 26)
                .Pair(1, 1, y, y, back, back + 1);
        b.Span(2, 18, 18, 20, 31).Span(7, 18, 18, 31, 31, CarColors.Indicator);
    }

    /// <summary>An open box behind the cab: lined floor, walls capped in black, housings over the rear wheels.</summary>
    private static void Bed(CarBodyBuilder b) => b
        .Span(0, 4, 5, 1, 18)
        .Span(2, 5, 5, 2, 18, CarColors.Trim)
        .Pair(0, 1, 6, 11, 1, 18)
        .Pair(0, 1, 11, 11, 1, 18, CarColors.Trim)
        .Span(2, 6, 11, 1, 1)
        .Span(7, 10, 10, 1, 1, CarColors.Trim)
        .Pair(2, 4, 6, 9, 5, 16);

    /// <summary>A chrome-framed crosshair grille between tall lamps, over a chrome bumper.</summary>
    private static void Face(CarBodyBuilder b) => b
        .Span(3, 6, 11, 51, 51, CarColors.Chrome)
        .Span(4, 7, 10, 51, 51, CarColors.Grille)
        .Pair(9, 9, 7, 10, 51, 51, CarColors.Chrome)
        .Span(4, 8, 8, 51, 51, CarColors.Chrome)
        .Span(0, 4, 5, 51, 51, CarColors.Chrome)
        .HeadLamps(0, 2, 9, 11);

    private static void Tail(CarBodyBuilder b) => b
        .Span(0, 4, 5, 0, 0, CarColors.Chrome)
        .Span(8, 6, 7, 1, 1, CarColors.Plate)
        .BrakeLamps(0, 1, 8, 10)
        .ReverseLamps(0, 1, 7, 7);
}
