using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;
using VoxelDash.Game.State;

namespace VoxelDash.Game.Models;

/// <summary>
/// Car 2: a sporty two-door fastback with a long hood, a hood scoop, raised front fenders, side
/// scoops, tri-bar tail lamps and a ducktail. Twin racing stripes run over the top; they can be
/// taken off, and shown in white or not.
/// </summary>
public static class FordShelbyModel
{
    public const string ObjectName = "FordShelbyPrefab";
    public const string StripesPart = "Shelby_Stripes";

    /// <summary>The stripes' colour as built, and the colour they take when not white.</summary>
    public static readonly Color32 StripeWhite = new(250, 250, 250);
    public static readonly Color32 StripeNotWhite = new(24, 24, 28);

    private const float WheelRadius = 0.35f;
    private const float StripeInner = 0.15f;
    private const float StripeOuter = 0.35f;
    private static readonly Vector3 DriverHip = new(-0.4f, 0.58f, -0.1f);

    /// <summary>Window rows: height, rearmost and foremost cell; the rear rows slope all the way to the ducktail.</summary>
    private static readonly (int Y, int Back, int Front)[] Greenhouse = [(8, 4, 31), (9, 7, 30), (10, 10, 29), (11, 12, 28), (12, 14, 27), (13, 16, 26)];

    public static CarModelSet Build()
    {
        var b = new CarBodyBuilder("FordShelby", 20, 15, 48, CarPaint.LightBlue);
        Shell(b);
        Glasshouse(b);
        Cabin(b);
        Face(b);
        Tail(b);
        b.Wheels(0.8f, 1.4f, -1.3f, WheelRadius, 0.3f)
            .FrontSeats(DriverHip)
            .ExhaustPair(4, 5, 1, 1, 0);
        b.Part(StripesPart, Stripes(b), shownByDefault: true);
        return b.Build(2, ObjectName, BodyColor.LightBlue);
    }

    private static void Shell(CarBodyBuilder b) => b
        .Span(0, 1, 6, 1, 46)
        .Span(1, 1, 6, 47, 47)
        .Span(1, 1, 6, 0, 0)
        .Span(0, 7, 7, 1, 46)
        .Pair(0, 2, 8, 8, 33, 45)
        .Span(7, 8, 8, 31, 38)
        .Span(8, 8, 8, 38, 38, CarColors.Trim)
        .Span(2, 8, 8, 1, 3)
        .Pair(0, 0, 4, 5, 12, 13, CarColors.Trim)
        .Pair(0, 0, 6, 6, 21, 21, CarColors.Chrome)
        .Pair(0, 0, 1, 1, 12, 36, CarColors.Trim)
        .Pair(1, 1, 8, 8, 28, 28, CarColors.Trim);

    private static void Glasshouse(CarBodyBuilder b)
    {
        b.Glasshouse(Greenhouse, 2);
        foreach (var (y, back, front) in Greenhouse)
            b.Pair(2, 2, y, y, front - 1, front)
                .Pair(2, 2, y, y, back, back + 3);
        b.Span(3, 14, 14, 17, 25);
    }

    private static void Cabin(CarBodyBuilder b) => b
        .CarveSpan(1, 2, 6, 17, 27)
        .CarveSpan(2, 7, 7, 17, 27)
        .CarveSpan(1, 2, 6, 28, 31)
        .Span(1, 7, 7, 28, 31, CarColors.Interior)
        .Span(1, 6, 6, 30, 31, CarColors.Interior)
        .Span(2, 2, 7, 17, 17, CarColors.Seat)
        .Pair(0, 2, 8, 8, 5, 16)
        .Pair(3, 3, 8, 8, 8, 16, CarColors.Interior);

    private static void Face(CarBodyBuilder b) => b
        .Span(4, 3, 5, 47, 47, CarColors.Grille)
        .Span(3, 1, 1, 47, 47, CarColors.Trim)
        .HeadLamps(1, 3, 5, 6);

    private static void Tail(CarBodyBuilder b) => b
        .Span(2, 1, 1, 0, 0, CarColors.Trim)
        .Span(8, 3, 4, 0, 0, CarColors.Plate)
        .BrakeLamps(1, 1, 5, 6)
        .BrakeLamps(3, 3, 5, 6)
        .BrakeLamps(5, 5, 5, 6)
        .ReverseLamps(7, 7, 3, 4);

    /// <summary>Two bands either side of the centre line over hood, roof and deck, down the nose and the tail.</summary>
    private static VoxelModel Stripes(CarBodyBuilder b) =>
        SurfaceDecal.Build(StripesPart, b.Model, b.Paint, 2, (p, normal) =>
        {
            var across = MathF.Abs(p.X);
            var onBand = across > StripeInner && across < StripeOuter;
            return onBand && normal.X == 0 && normal.Y >= 0 ? StripeWhite : null;
        });
}
