using System.Numerics;
using VoxelDash.Platform.Rendering;
using VoxelDash.Game.State;

namespace VoxelDash.Game.Models;

/// <summary>
/// Car 0: a long, low four-door muscle sedan with a power bulge, a full-width tail lamp and a
/// trunk lip. Its roof comes off (a convertible underneath) and a blower with six stacks can sit
/// on the hood; the stacks carry nitro emitters 2 to 7.
/// </summary>
public static class DodgeChargerModel
{
    public const string ObjectName = "DodgeChargerPrefab";
    public const string RoofPart = "Dodge_Roof";
    public const string HoodEnginePart = "Dodge_HoodEngine";

    private const float WheelRadius = 0.375f;
    private static readonly Vector3 DriverHip = new(-0.4f, 0.58f, 0f);

    /// <summary>The blower's stacks, three a side at these cells along the hood.</summary>
    private static readonly int[] StackRows = [38, 40, 42];
    private const int StackColumn = 5;

    /// <summary>Window rows of the greenhouse: height, rearmost and foremost cell.</summary>
    private static readonly (int Y, int Back, int Front)[] Greenhouse = [(9, 12, 36), (10, 13, 35), (11, 14, 34), (12, 15, 32), (13, 16, 31)];

    public static CarModelSet Build()
    {
        var b = new CarBodyBuilder("DodgeCharger", 20, 15, 50, CarPaint.Dark);
        Shell(b);
        Windshield(b);
        Cabin(b);
        Face(b);
        Tail(b);
        b.Wheels(0.8f, 1.55f, -1.5f, WheelRadius, 0.3f)
            .FrontSeats(DriverHip)
            .ExhaustCentre(8, 1, 2, 0);
        StackFlames(b);
        b.Part(RoofPart, Roof(b), shownByDefault: true)
            .Part(HoodEnginePart, HoodEngine(b), shownByDefault: true);
        return b.Build(0, ObjectName, BodyColor.Dark);
    }

    private static void Shell(CarBodyBuilder b) => b
        .Span(0, 1, 6, 1, 48)
        .Span(1, 1, 6, 49, 49)
        .Span(1, 1, 6, 0, 0)
        .Span(0, 7, 8, 2, 47)
        .Span(1, 7, 7, 48, 49)
        .Span(1, 7, 8, 0, 1)
        .Span(7, 9, 9, 36, 46)
        .Span(2, 9, 9, 0, 1)
        .Pair(0, 0, 1, 1, 12, 38, CarColors.Trim)
        .Pair(0, 0, 7, 7, 27, 27, CarColors.Chrome)
        .Pair(0, 0, 7, 7, 19, 19, CarColors.Chrome)
        .Pair(0, 1, 9, 9, 30, 30, CarColors.Trim);

    /// <summary>The windshield stair: each row reaches back to where the row above takes over.</summary>
    private static void Windshield(CarBodyBuilder b)
    {
        for (var i = 0; i < Greenhouse.Length; i++)
        {
            var (y, _, front) = Greenhouse[i];
            var upFront = i + 1 < Greenhouse.Length ? Greenhouse[i + 1].Front : front - 1;
            b.Span(3, y, y, upFront + 1, front, CarColors.Glass).Pair(2, 2, y, y, front - 1, front);
        }
    }

    private static void Cabin(CarBodyBuilder b) => b
        .CarveSpan(1, 2, 7, 16, 29)
        .CarveSpan(2, 8, 8, 16, 29)
        .CarveSpan(1, 2, 6, 30, 33)
        .Span(1, 7, 8, 30, 33, CarColors.Interior)
        .Span(2, 2, 4, 17, 19, CarColors.Seat)
        .Span(2, 2, 8, 16, 16, CarColors.Seat);

    private static void Face(CarBodyBuilder b) => b
        .Span(5, 3, 5, 49, 49, CarColors.Grille)
        .Span(4, 1, 1, 49, 49, CarColors.Trim)
        .HeadLamps(1, 4, 6, 6);

    private static void Tail(CarBodyBuilder b) => b
        .Span(2, 1, 2, 0, 0, CarColors.Trim)
        .Span(8, 4, 5, 0, 0, CarColors.Plate)
        .BrakeLamps(1, 7, 7, 7)
        .ReverseLamps(8, 9, 7, 7);

    /// <summary>Side windows, pillars, roof panel and rear window: everything above the belt behind the windshield.</summary>
    private static VoxelModel Roof(CarBodyBuilder b)
    {
        var roof = b.NewPartModel(RoofPart);
        var last = roof.SizeX - 1;
        foreach (var (y, back, front) in Greenhouse)
        {
            roof.BoxMirrorX(2, y, back + 1, 2, y, front - 2, CarColors.Glass)
                .Box(3, y, back, last - 3, y, back, CarColors.Glass)
                .BoxMirrorX(2, y, back, 2, y, back + 2, b.Paint)
                .BoxMirrorX(2, y, 23, 2, y, 23, CarColors.Trim);
        }
        return roof.Box(3, 14, 17, last - 3, 14, 30, b.Paint);
    }

    /// <summary>A chrome blower through the hood with a black scoop and three stacks a side.</summary>
    private static VoxelModel HoodEngine(CarBodyBuilder b)
    {
        var engine = b.NewPartModel(HoodEnginePart);
        engine.Box(7, 10, 38, 12, 11, 44, CarColors.Chrome)
            .Box(8, 12, 39, 11, 12, 43, CarColors.Trim)
            .Box(8, 10, 45, 11, 10, 45, CarColors.Trim);
        foreach (var z in StackRows) engine.BoxMirrorX(StackColumn, 9, z, StackColumn, 11, z, CarColors.Chrome);
        return engine;
    }

    /// <summary>Nitro emitters 2 to 7 on the stack tops, blowing up and back.</summary>
    private static void StackFlames(CarBodyBuilder b)
    {
        var upAndBack = new Vector3(0, 1, -0.3f);
        foreach (var z in StackRows)
        {
            var top = b.Metres(StackColumn + 0.5f, 12, z + 0.5f);
            b.Nitro(top, upAndBack).Nitro(top with { X = -top.X }, upAndBack);
        }
    }
}
