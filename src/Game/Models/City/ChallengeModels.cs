using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;

namespace VoxelDash.Game.Models.City;

/// <summary>
/// The challenges' shapes: the pick-up (a stopwatch standing on its edge), the navigation arrow
/// (a flat arrow pointing along +z, big enough to read from the chase camera on a desktop
/// screen) and the target marker (a hovering diamond over a beam of light). All drawn unlit.
/// </summary>
public static class ChallengeModels
{
    private static readonly Color32 Face = new(255, 255, 255);
    private static readonly Color32 Rim = new(40, 210, 255);
    private static readonly Color32 Hand = new(20, 30, 60);
    private static readonly Color32 ArrowFill = new(255, 214, 0);
    private static readonly Color32 ArrowEdge = new(230, 60, 20);
    private static readonly Color32 Beam = new(60, 255, 120);

    /// <summary>A stopwatch 2 units across, standing on the origin, 1 unit above the street.</summary>
    public static VoxelModel Pickup()
    {
        var m = new VoxelModel("ChallengePickup", 16, 26, 3, 1f / 8f);
        m.Box(2, 8, 0, 13, 23, 2, Rim).Box(4, 10, 1, 11, 21, 1, Face)
            .Box(7, 15, 0, 8, 20, 0, Hand).Box(7, 15, 0, 11, 16, 0, Hand).Box(7, 15, 2, 8, 20, 2, Hand).Box(7, 15, 2, 11, 16, 2, Hand)
            .Box(6, 24, 0, 9, 25, 2, Rim).Box(7, 0, 1, 8, 7, 1, Rim);
        return m;
    }

    /// <summary>An arrow 2.7 units long lying flat, its point toward +z and its middle on the origin; yellow on its top face, rimmed in red.</summary>
    public static VoxelModel Arrow()
    {
        const int length = 32, width = 20;
        var m = new VoxelModel("NavArrow", width, 3, length, 1f / 12f) { Pivot = new Vector3(width / 2f, 1f, length / 2f) };
        m.Box(7, 0, 0, 12, 2, 17, ArrowEdge).Box(8, 2, 1, 11, 2, 17, ArrowFill);
        // The head: rows narrowing toward the point.
        for (var row = 0; row < 14; row++)
        {
            var half = 9 - row * 9 / 14;
            m.Box(10 - half, 0, 18 + row, 9 + half, 2, 18 + row, ArrowEdge);
            if (half > 1 && row < 12) m.Box(11 - half, 2, 18 + row, 8 + half, 2, 18 + row, ArrowFill);
        }
        return m;
    }

    /// <summary>A diamond 3 units high on a thin beam reaching 5 units down to the street; its origin is the diamond's middle.</summary>
    public static VoxelModel Marker()
    {
        var m = new VoxelModel("ChallengeMarker", 24, 64, 24, 1f / 8f) { Pivot = new Vector3(12f, 40f, 12f) };
        for (var y = 0; y < 24; y++)
        {
            var half = y < 12 ? y + 1 : 24 - y;
            m.Box(12 - half, 28 + y, 12 - half, 11 + half, 28 + y, 11 + half, y % 6 < 3 ? ArrowFill : ArrowEdge);
        }
        m.Box(11, 0, 11, 12, 27, 12, Beam);
        return m;
    }
}
