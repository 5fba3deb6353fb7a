using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;
using VoxelDash.Game.State;

namespace VoxelDash.Game.Models;

/// <summary>
/// Car 1: a big, square SUV on tall tyres under black flares, with an upright windshield, a
/// slotted grille and amber roof markers. The heavy bumpers come off; flames can be painted on.
/// </summary>
public static class HummerH2Model
{
    public const string ObjectName = "HummerH2";
    public const string FlamesPart = "Hummer_Flames";
    public const string BumpersPart = "Hummer_Bumpers";

    private const float WheelRadius = 0.45f;
    private static readonly Vector3 DriverHip = new(-0.4f, 0.78f, 0.1f);

    /// <summary>The flames stay below this height (metres): on the doors and the hood, not the glass or roof.</summary>
    private const float FlameTop = 1.2f;
    private const float SideBandHeight = 0.85f;
    private const float BandHalfWidth = 0.32f;

    private static readonly Color32 FlameYellow = new(255, 214, 40);
    private static readonly Color32 FlameOrange = new(250, 128, 20);
    private static readonly Color32 FlameRed = new(214, 36, 24);

    public static CarModelSet Build()
    {
        var b = new CarBodyBuilder("HummerH2", 20, 19, 48, CarPaint.Dark);
        Shell(b);
        Greenhouse(b);
        Cabin(b);
        Face(b);
        Tail(b);
        b.Wheels(0.85f, 1.55f, -1.55f, WheelRadius, 0.35f)
            .FrontSeats(DriverHip)
            .Pair(4, 4, 2, 2, 1, 5, CarColors.Exhaust)
            .ExhaustPair(4, 4, 2, 2, 0);
        b.Part(BumpersPart, Bumpers(b), shownByDefault: true)
            .Part(FlamesPart, Flames(b), shownByDefault: false);
        return b.Build(1, ObjectName, BodyColor.Dark);
    }

    private static void Shell(CarBodyBuilder b) => b
        .Span(1, 3, 10, 1, 46)
        .Span(1, 11, 11, 1, 34)
        .Pair(0, 0, 4, 9, 4, 16, CarColors.Trim)
        .Pair(0, 0, 4, 9, 35, 45, CarColors.Trim)
        .Pair(0, 0, 3, 3, 18, 32, CarColors.Trim)
        .Pair(0, 1, 12, 13, 31, 31, CarColors.Trim)
        .Pair(1, 1, 9, 9, 27, 28, CarColors.Chrome)
        .Pair(1, 1, 9, 9, 18, 19, CarColors.Chrome);

    /// <summary>Nearly upright glass all round under a flat roof with marker lamps at its front edge.</summary>
    private static void Greenhouse(CarBodyBuilder b) => b
        .Span(1, 12, 16, 2, 33, CarColors.Glass)
        .Span(1, 12, 13, 34, 34, CarColors.Glass)
        .Span(1, 17, 17, 2, 33)
        .Span(2, 18, 18, 3, 32)
        .Span(7, 18, 18, 33, 33, CarColors.Indicator)
        .Pair(1, 1, 12, 17, 32, 34)
        .Pair(1, 1, 12, 16, 22, 22)
        .Pair(1, 1, 12, 16, 12, 13)
        .Pair(1, 1, 12, 16, 2, 4)
        .Span(2, 12, 12, 1, 1, CarColors.Glass)
        .Span(2, 13, 16, 1, 1)
        .Span(4, 13, 15, 1, 1, CarColors.Glass);

    private static void Cabin(CarBodyBuilder b) => b
        .CarveSpan(2, 4, 16, 5, 31)
        .CarveSpan(4, 4, 9, 32, 33)
        .Pair(2, 4, 4, 10, 3, 14, CarColors.Interior)
        .Span(2, 10, 11, 30, 33, CarColors.Interior)
        .Span(2, 4, 6, 14, 17, CarColors.Seat)
        .Span(2, 4, 12, 12, 13, CarColors.Seat);

    /// <summary>The seven-slot grille between square lamps.</summary>
    private static void Face(CarBodyBuilder b)
    {
        b.Span(4, 6, 9, 46, 46, CarColors.Grille);
        for (var x = 5; x <= 9; x += 2) b.Pair(x, x, 6, 9, 46, 46, CarColors.Chrome);
        b.HeadLamps(1, 3, 8, 9).Span(1, 6, 6, 46, 46, CarColors.Trim);
    }

    private static void Tail(CarBodyBuilder b) => b
        .Span(8, 7, 8, 1, 1, CarColors.Plate)
        .Span(8, 9, 9, 1, 1, CarColors.Chrome)
        .BrakeLamps(1, 2, 8, 10)
        .ReverseLamps(1, 2, 7, 7);

    /// <summary>Square steel bumpers front and rear with tow hooks; the body ends just inside them.</summary>
    private static VoxelModel Bumpers(CarBodyBuilder b)
    {
        var bumpers = b.NewPartModel(BumpersPart);
        var last = bumpers.SizeX - 1;
        return bumpers
            .Box(1, 3, 47, last - 1, 5, 47, CarColors.Chrome)
            .BoxMirrorX(4, 2, 47, 5, 2, 47, CarColors.Trim)
            .Box(1, 3, 0, last - 1, 5, 0, CarColors.Chrome)
            .Box(8, 3, 0, last - 8, 3, 0, CarColors.Trim);
    }

    /// <summary>Flames licking back from the nose along both sides and over the hood.</summary>
    private static VoxelModel Flames(CarBodyBuilder b)
    {
        var noseFace = b.Metres(0, 0, b.Model.SizeZ - 1).Z;
        return SurfaceDecal.Build(FlamesPart, b.Model, b.Paint, 2, (p, normal) =>
        {
            if (normal.Y < 0 || normal.Z != 0 || p.Y > FlameTop) return null;
            var across = normal.Y > 0 ? p.X : p.Y - SideBandHeight;
            return FlameColor(noseFace - p.Z, across);
        });
    }

    /// <summary>Tongues of flame: length varies across the band, colour cools toward the tips.</summary>
    private static Color32? FlameColor(float fromNose, float across)
    {
        if (MathF.Abs(across) > BandHalfWidth || fromNose < 0) return null;
        var tongue = MathF.Abs(MathF.Sin(across * 15f));
        var length = 1.3f + 1.6f * tongue * (1 - MathF.Abs(across) / BandHalfWidth);
        var t = fromNose / length;
        return t switch { > 1 => null, < 0.45f => FlameYellow, < 0.75f => FlameOrange, _ => FlameRed };
    }
}
