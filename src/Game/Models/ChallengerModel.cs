using System.Numerics;
using VoxelDash.Game.State;

namespace VoxelDash.Game.Models;

/// <summary>
/// Car 4: a classic muscle coupe: a full-width black grille with four round lamps over a chrome
/// bumper, twin hood nostrils, a black vinyl roof, a long rear quarter and a full-width tail panel.
/// </summary>
public static class ChallengerModel
{
    public const string ObjectName = "Challenger";

    private const float WheelRadius = 0.375f;
    private static readonly Vector3 DriverHip = new(-0.4f, 0.58f, -0.1f);

    /// <summary>Window rows: height, rearmost and foremost cell.</summary>
    private static readonly (int Y, int Back, int Front)[] Greenhouse = [(9, 14, 33), (10, 15, 32), (11, 16, 31), (12, 17, 30), (13, 18, 29)];

    public static CarModelSet Build()
    {
        var b = new CarBodyBuilder("Challenger", 20, 15, 50, CarPaint.Dark);
        Shell(b);
        Glasshouse(b);
        Cabin(b);
        Face(b);
        Tail(b);
        b.Wheels(0.8f, 1.5f, -1.45f, WheelRadius, 0.3f)
            .FrontSeats(DriverHip)
            .ExhaustPair(3, 4, 1, 1, 0);
        return b.Build(4, ObjectName, BodyColor.Dark);
    }

    private static void Shell(CarBodyBuilder b) => b
        .Span(0, 1, 6, 1, 48)
        .Span(1, 1, 7, 49, 49)
        .Span(1, 1, 7, 0, 0)
        .Span(0, 7, 8, 1, 47)
        .Span(1, 8, 8, 48, 48)
        .Pair(6, 7, 9, 9, 38, 41)
        .Pair(6, 7, 9, 9, 42, 42, CarColors.Trim)
        .Span(2, 9, 9, 0, 1)
        .Pair(0, 0, 7, 7, 24, 24, CarColors.Chrome)
        .Pair(0, 0, 6, 6, 46, 46, CarColors.Indicator)
        .Pair(0, 0, 1, 1, 15, 35, CarColors.Trim)
        .Pair(0, 1, 9, 9, 31, 31, CarColors.Chrome);

    /// <summary>One long side window behind a slim A-pillar, then a wide C-pillar under the vinyl top.</summary>
    private static void Glasshouse(CarBodyBuilder b)
    {
        b.Glasshouse(Greenhouse, 2);
        foreach (var (y, back, front) in Greenhouse)
            b.Pair(2, 2, y, y, front - 1, front)
                .Pair(2, 2, y, y, back, back + 3);
        b.Span(3, 14, 14, 19, 28, CarColors.Trim)
            .Pair(2, 2, 13, 13, 18, 22, CarColors.Trim);
    }

    private static void Cabin(CarBodyBuilder b) => b
        .CarveSpan(1, 2, 7, 16, 31)
        .CarveSpan(2, 8, 8, 16, 31)
        .CarveSpan(1, 2, 6, 32, 33)
        .Span(1, 7, 8, 29, 33, CarColors.Interior)
        .Span(2, 2, 4, 17, 19, CarColors.Seat)
        .Span(2, 2, 8, 16, 16, CarColors.Seat);

    /// <summary>Quad round lamps set in a full-width black grille above a chrome blade bumper.</summary>
    private static void Face(CarBodyBuilder b) => b
        .Span(1, 4, 7, 49, 49, CarColors.Grille)
        .Span(1, 2, 3, 49, 49, CarColors.Chrome)
        .Span(2, 1, 1, 49, 49, CarColors.Trim)
        .HeadLamps(1, 2, 5, 6)
        .HeadLamps(4, 5, 5, 6);

    /// <summary>A black tail panel with one red band across, reverse lamps in its middle, a chrome bumper below.</summary>
    private static void Tail(CarBodyBuilder b) => b
        .Span(1, 5, 7, 0, 0, CarColors.Trim)
        .Span(1, 2, 3, 0, 0, CarColors.Chrome)
        .Span(7, 4, 4, 0, 0, CarColors.Plate)
        .BrakeLamps(1, 8, 6, 6)
        .ReverseLamps(9, 9, 6, 6);
}
