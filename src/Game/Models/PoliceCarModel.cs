using System.Numerics;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Game.Models;

/// <summary>
/// Car 3: a square full-size sedan in black and white (black body, white doors and roof) with a
/// light bar, a push bar, a door star and an A-pillar spotlight. It is never repainted.
/// </summary>
public static class PoliceCarModel
{
    public const string ObjectName = "PoliceCar";

    public static readonly Color32 Black = new(22, 24, 30);
    public static readonly Color32 White = new(248, 248, 248);
    private static readonly Color32 Star = new(226, 182, 48);
    private static readonly Color32 RedLens = new(168, 24, 24);
    private static readonly Color32 BlueLens = new(24, 48, 168);

    private const float WheelRadius = 0.35f;
    private static readonly Vector3 DriverHip = new(-0.4f, 0.58f, 0f);

    /// <summary>Window rows: height, rearmost and foremost cell.</summary>
    private static readonly (int Y, int Back, int Front)[] Greenhouse = [(9, 14, 35), (10, 15, 34), (11, 16, 33), (12, 17, 32), (13, 17, 31)];

    public static CarModelSet Build()
    {
        var b = new CarBodyBuilder("PoliceCar", 20, 17, 52, Black);
        Shell(b);
        Glasshouse(b);
        Cabin(b);
        Face(b);
        Tail(b);
        LightBar(b);
        b.Wheels(0.8f, 1.55f, -1.45f, WheelRadius, 0.3f)
            .FrontSeats(DriverHip)
            .ExhaustPair(3, 3, 1, 1, 0);
        return b.Build(3, ObjectName, defaultColor: null);
    }

    private static void Shell(CarBodyBuilder b) => b
        .Span(0, 1, 6, 2, 49)
        .Span(1, 1, 6, 50, 50)
        .Span(1, 1, 6, 1, 1)
        .Span(0, 7, 8, 3, 48)
        .Span(1, 7, 8, 49, 50)
        .Span(1, 7, 8, 1, 2)
        .Pair(0, 0, 2, 8, 16, 35, White)
        .Pair(0, 0, 6, 7, 29, 30, Star)
        .Pair(0, 0, 7, 7, 20, 20, CarColors.Chrome)
        .Pair(0, 0, 7, 7, 27, 27, CarColors.Chrome)
        .Pair(0, 0, 1, 1, 16, 35, CarColors.Trim)
        .Pair(0, 1, 9, 9, 33, 33, CarColors.Trim)
        .Pair(1, 1, 10, 10, 34, 34, CarColors.Chrome);

    private static void Glasshouse(CarBodyBuilder b)
    {
        b.Glasshouse(Greenhouse, 2);
        foreach (var (y, back, front) in Greenhouse)
            b.Pair(2, 2, y, y, front - 1, front, White)
                .Pair(2, 2, y, y, 24, 24, White)
                .Pair(2, 2, y, y, back, back + 2, White);
        b.Span(3, 14, 14, 18, 30, White);
    }

    private static void Cabin(CarBodyBuilder b) => b
        .CarveSpan(1, 2, 7, 17, 33)
        .CarveSpan(2, 8, 8, 17, 33)
        .CarveSpan(1, 2, 6, 34, 35)
        .Span(1, 7, 8, 31, 35, CarColors.Interior)
        .Span(2, 2, 4, 18, 20, CarColors.Seat)
        .Span(2, 2, 8, 17, 17, CarColors.Seat);

    /// <summary>Square lamps, a wide grille and a push bar standing off the nose.</summary>
    private static void Face(CarBodyBuilder b) => b
        .Span(5, 3, 6, 50, 50, CarColors.Grille)
        .Span(1, 1, 2, 50, 50, CarColors.Trim)
        .HeadLamps(1, 3, 5, 6)
        .Pair(6, 6, 2, 6, 51, 51, CarColors.Trim)
        .Span(5, 4, 4, 51, 51, CarColors.Trim);

    private static void Tail(CarBodyBuilder b) => b
        .Span(1, 1, 2, 1, 1, CarColors.Trim)
        .Span(8, 3, 4, 1, 1, CarColors.Plate)
        .BrakeLamps(1, 4, 6, 7)
        .ReverseLamps(5, 5, 6, 7);

    /// <summary>A black bar across the roof, red lamp on the left, blue on the right.</summary>
    private static void LightBar(CarBodyBuilder b) => b
        .Span(4, 15, 15, 23, 25, CarColors.Trim)
        .Span(9, 16, 16, 23, 25, CarColors.Chrome)
        .SirenLamp(4, 8, 16, 16, 23, 25, RedLens, CarColors.SirenRed)
        .SirenLamp(11, 15, 16, 16, 23, 25, BlueLens, CarColors.SirenBlue);
}
