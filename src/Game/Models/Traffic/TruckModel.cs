/*
 * Builds the truck in one pass: body spans first, then lamps in the end faces, then wheels, which
 * clear their arches out of filled cells and so must follow the body.
 */
namespace VoxelDash.Game.Models.Traffic;

/// <summary>A box truck: a red cab with a roof deflector over a white cargo box with a stripe, on two rear axles.</summary>
public static class TruckModel
{
    public static TrafficModel Build()
    {
        var b = new TrafficBodyBuilder("TrafficTruck", 24, 30, 80, TrafficColors.Red);
        b.Shape
            .Span(4, 5, 7, 0, 79, TrafficColors.Chassis)
            .Span(0, 11, 29, 0, 57, TrafficColors.White)
            .Span(0, 11, 11, 0, 57, CarColors.Trim)
            .Pair(0, 0, 20, 22, 1, 56, TrafficColors.Blue)
            .Span(1, 12, 28, 0, 0, TrafficColors.Silver)
            .Span(11, 12, 28, 0, 0, CarColors.Trim)
            .Span(2, 4, 5, 0, 0, CarColors.Trim)
            .Span(1, 5, 24, 60, 79)
            .Span(2, 25, 28, 62, 72)
            .Span(2, 15, 22, 79, 79, CarColors.Glass)
            .Pair(1, 1, 15, 22, 68, 77, CarColors.Glass)
            .Span(1, 4, 6, 79, 79, CarColors.Trim)
            .Span(6, 8, 13, 79, 79, CarColors.Grille);
        // With radius 5 an arch reaches 5.8 voxels: the two rear arches meet without merging, one
        // ending at z 18.3 and the next starting at 18.7, and their tops at 10.8 stay below the
        // cargo box, which starts at row 11.
        return b
            .HeadLamps(2, 4, 9, 10)
            .TailLamps(3, 5, 13, 14)
            .Indicators(1, 2, 13, 14)
            .Wheels(5f, 3, 12.5f, 24.5f, 70.5f)
            .Build();
    }
}
