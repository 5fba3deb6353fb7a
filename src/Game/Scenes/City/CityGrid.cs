using System.Numerics;
using VoxelDash.Game.State;

namespace VoxelDash.Game.Scenes;

/// <summary>
/// The city's street plan: 21 streets each way, <see cref="Pitch"/> metres apart, between them
/// 20 × 20 blocks of <see cref="BlockSize"/> metres; x runs west to east, z south to north, the
/// middle street crossing at the origin. The beach lies south of the last street, the sea beyond it.
/// </summary>
internal static class CityGrid
{
    public const float Pitch = SceneContract.CityPitch, StreetWidth = SceneContract.CityStreetWidth, BlockSize = Pitch - StreetWidth;
    public const int Blocks = SceneContract.CityBlocks;
    /// <summary>The outermost streets' middle lines, either side of the origin.</summary>
    public const float Edge = Blocks / 2 * Pitch;
    public const float SidewalkWidth = 4f, SidewalkHeight = 0.12f;
    /// <summary>The beach: from the southern street's edge to the water line; the sea goes on past it.</summary>
    public const float BeachFromZ = -Edge - StreetWidth / 2f, WaterLineZ = -Edge - 150f, SeaToZ = -Edge - 700f;

    /// <summary>The middle of block (i, j), i from west to east, j from south to north.</summary>
    public static Vector3 BlockCenter(int i, int j) => new(-Edge + Pitch / 2f + i * Pitch, 0f, -Edge + Pitch / 2f + j * Pitch);

    /// <summary>The middle line of street k (0 … 20) across x or z.</summary>
    public static float StreetLine(int k) => SceneContract.CityStreetLine(k);

    public static CityDistrict DistrictOf(int i, int j)
    {
        if (IsAirport(i, j)) return CityDistrict.Airport;
        if (i is RailLow or RailHigh && j is >= RailLow and <= RailHigh || j is RailLow or RailHigh && i is >= RailLow and <= RailHigh)
            return CityDistrict.Railway;
        if (i >= 15 && j >= 15) return CityDistrict.Industrial;
        if (IsPark(i, j)) return CityDistrict.Park;
        if (i is >= 7 and <= 12 && j is >= 7 and <= 12) return CityDistrict.Downtown;
        if (j <= 1) return CityDistrict.Seafront;
        return Math.Max(Math.Abs(i - 9.5f), Math.Abs(j - 9.5f)) < 6f ? CityDistrict.Midtown : CityDistrict.Suburb;
    }

    /// <summary>The railway loop runs through the middles of the blocks of these rows and columns.</summary>
    public const int RailLow = 3, RailHigh = 16;

    /// <summary>The airport takes the north-west corner: no streets cross it.</summary>
    public static bool IsAirport(int i, int j) => i <= SceneContract.AirfieldLastColumn && j >= SceneContract.AirfieldFirstRow;

    private static bool IsPark(int i, int j) =>
        (i, j) is (9, 13) or (10, 13) or (5, 9) or (14, 10) or (9, 5) or (1, 4) or (18, 6) or (12, 18) or (6, 1) or (1, 11);
}
