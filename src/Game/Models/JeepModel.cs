using System.Numerics;
using VoxelDash.Game.State;

namespace VoxelDash.Game.Models;

/// <summary>
/// Car 5: a short open off-roader: a tub without doors or roof, an upright windshield frame, a
/// roll cage, black flares over tall tyres, a slotted grille between round lamps, and a spare
/// wheel on the tailgate.
/// </summary>
public static class JeepModel
{
    public const string ObjectName = "Jeep";

    private const float WheelRadius = 0.4f;
    private const float TyreWidth = 0.3f;
    private static readonly Vector3 DriverHip = new(-0.4f, 0.78f, -0.1f);

    public static CarModelSet Build()
    {
        var b = new CarBodyBuilder("Jeep", 20, 18, 42, CarPaint.White);
        Tub(b);
        Windshield(b);
        Cabin(b);
        RollCage(b);
        Face(b);
        Tail(b);
        b.Wheels(0.8f, 1.3f, -1.15f, WheelRadius, TyreWidth)
            .FrontSeats(DriverHip)
            .Pair(3, 3, 2, 2, 0, 3, CarColors.Exhaust)
            .ExhaustPair(3, 3, 2, 2, 0);
        var tailgate = b.Metres(0, 0, 1).Z;
        b.SpareWheel(new LocalPose(new Vector3(0, 0.95f, tailgate - TyreWidth / 2 - 0.01f), new Vector3(0, 90, 0)));
        return b.Build(5, ObjectName, BodyColor.White);
    }

    private static void Tub(CarBodyBuilder b) => b
        .Span(1, 3, 8, 1, 40)
        .Span(1, 9, 9, 27, 40)
        .Pair(0, 0, 6, 9, 28, 40, CarColors.Trim)
        .Pair(0, 0, 6, 9, 2, 17, CarColors.Trim)
        .Pair(0, 0, 3, 3, 18, 27, CarColors.Trim);

    private static void Windshield(CarBodyBuilder b) => b
        .Span(1, 10, 14, 27, 27)
        .Span(2, 10, 13, 27, 27, CarColors.Glass)
        .Pair(0, 0, 11, 11, 27, 27, CarColors.Trim);

    /// <summary>An open tub with the door openings cut out, seats front and back over the wheel housings.</summary>
    private static void Cabin(CarBodyBuilder b) => b
        .CarveSpan(2, 4, 8, 3, 26)
        .CarvePair(1, 1, 6, 8, 17, 25)
        .CarveSpan(4, 4, 8, 27, 29)
        .Span(2, 9, 9, 25, 26, CarColors.Interior)
        .Span(2, 8, 8, 26, 26, CarColors.Interior)
        .Pair(2, 4, 4, 9, 4, 15, CarColors.Interior)
        .Span(5, 4, 6, 9, 11, CarColors.Seat)
        .Span(5, 4, 10, 7, 8, CarColors.Seat);

    /// <summary>A hoop behind the front seats, side bars forward to the windshield frame and back to the tail.</summary>
    private static void RollCage(CarBodyBuilder b) => b
        .Pair(1, 1, 9, 16, 14, 14, CarColors.Trim)
        .Span(1, 17, 17, 14, 14, CarColors.Trim)
        .Pair(1, 1, 16, 16, 3, 13, CarColors.Trim)
        .Pair(1, 1, 9, 15, 3, 3, CarColors.Trim)
        .Pair(1, 1, 15, 15, 15, 27, CarColors.Trim);

    /// <summary>Five slots between lamps in black bezels, a steel bumper with hooks.</summary>
    private static void Face(CarBodyBuilder b)
    {
        foreach (var x in (ReadOnlySpan<int>)[5, 7, 9]) b.Pair(x, x, 5, 8, 40, 40, CarColors.Grille);
        b.Pair(1, 4, 6, 9, 40, 40, CarColors.Grille)
            .HeadLamps(2, 3, 7, 8)
            .Span(0, 3, 4, 41, 41, CarColors.Trim)
            .Pair(4, 4, 5, 5, 41, 41, CarColors.Chrome);
    }

    private static void Tail(CarBodyBuilder b) => b
        .Span(1, 3, 4, 0, 0, CarColors.Trim)
        .BrakeLamps(1, 2, 6, 7)
        .ReverseLamps(1, 2, 5, 5);
}
