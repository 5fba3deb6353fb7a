using System.Numerics;
using static VoxelDash.Game.Road.RoadsideNames;

namespace VoxelDash.Game.Road;

/// <summary>
/// Where the spawner puts each copy and how it turns it, keyed on the copy's name and on the
/// row's z. Every template is built for the near row; the big buildings stand further off the
/// road than the row, and the rows' exact z decide (a point off both rows leaves the big buildings
/// unshifted and every copy unturned). Turns are degrees about the vertical axis.
/// </summary>
public static class RoadsideRules
{
    /// <summary>The two roadside rows: the near one at z = 19 (index 0) and the far one at z = −25 (index 1).</summary>
    public const float Row1Z = 19f, Row2Z = -25f;

    /// <summary>Fronts along +z: the motel, the gas station and the café.</summary>
    private static readonly HashSet<string> FacingAlong =
    [
        Motel + Clone, GasStation + Clone, Cafe + Clone,
    ];

    /// <summary>Fronts toward the oncoming road: the small houses and shops.</summary>
    private static readonly HashSet<string> FacingDownRoad =
    [
        Bank + Clone, OldSmall + Clone, Shop1B + Clone, Shop1D + Clone, Shop1C + Clone, NewHouseB + Clone, Shop2D + Clone,
        NewHouseA + Clone, NewFlatLarge + Clone,
    ];

    /// <summary>Fronts along −z: the large shops and workshops.</summary>
    private static readonly HashSet<string> FacingAcross =
    [
        Shop1A + Clone, NewLarge + Clone, ShopA + Clone, OldLarge + Clone, AutoRepair + Clone, Shop2C + Clone,
    ];

    /// <summary>A start copy: at P raised by r, the big buildings moved off the row.</summary>
    public static Vector3 StartPosition(string name, Vector3 p, float r) => name switch
    {
        StadiumCopy => OffRow(p, r, 40f, -40f),
        SkyscraperACopy or SkyscraperBCopy or FactoryCopy => OffRow(p, r, 10f, -10f),
        ParkCopy => OffRow(p, r, 0f, 3f),
        _ => p with { Y = p.Y + r },
    };

    /// <summary>A start copy's turn: the factory turns round on the far row, then the copy turns by the row it stands on.</summary>
    public static float StartTurn(string name, float startZ, float placedZ) =>
        (name == FactoryCopy && startZ == Row2Z ? 180f : 0f) + TurnOnRow(name, placedZ);

    /// <summary>A spawned building: at S, the big five moved off the row and raised a little; null leaves it where the template stands.</summary>
    public static Vector3? BuildingPosition(string name, Vector3 s) => name switch
    {
        SkyscraperACopy => OnRow(s, 0.03f, 10f, -10f),
        SkyscraperBCopy => OnRow(s, 0.04f, 40f, -40f),
        ParkCopy => OnRow(s, 0.05f, 10f, -60f),
        StadiumCopy => OnRow(s, 0.06f, 50f, -50f),
        FactoryCopy => OnRow(s, 0.08f, 10f, -10f),
        _ => s,
    };

    /// <summary>A spawned building's turn, by the side it was spawned on (0 near, 1 far), not by its z.</summary>
    public static float BuildingTurn(string name, int side)
    {
        if (side == 0) return FacingAlong.Contains(name) ? 180f : FacingDownRoad.Contains(name) ? -90f : 0f;
        return FacingDownRoad.Contains(name) ? 90f : FacingAcross.Contains(name) || name == FactoryCopy ? 180f : 0f;
    }

    /// <summary>
    /// An obstacle from the row at S: moved into the road, the emergency vehicles mirrored and turned
    /// round on the far row, the coin on one of two offsets per row. Null leaves a named copy where
    /// the template stands (a row other than the two); a copy without a rule of its own stands at S.
    /// </summary>
    public static ObstaclePlacement? ObstaclePosition(string name, Vector3 s, bool firstCoinOffset) => name switch
    {
        RoadRepairCopy => IntoRoad(s, 1f, -22f, 17f, false),
        FiretruckCopy => IntoRoad(s, 1f, -21f, 19f, true),
        PoliceCopy => IntoRoad(s, 1f, -21f, 20f, true),
        CoinCopy => firstCoinOffset ? IntoRoad(s, 2.7f, -19.92f, 13.9f, false) : IntoRoad(s, 2.7f, -15.16f, 19.13f, false),
        _ => new ObstaclePlacement(s, false),
    };

    public static bool IsCoin(string name) => name == CoinCopy;

    private static float TurnOnRow(string name, float z)
    {
        if (z == Row1Z && FacingAlong.Contains(name)) return 180f;
        if (z == Row1Z && FacingDownRoad.Contains(name)) return -90f;
        if (z == Row2Z && FacingDownRoad.Contains(name)) return 90f;
        if (z == Row2Z && FacingAcross.Contains(name)) return 180f;
        return 0f;
    }

    /// <summary>P raised by <paramref name="rise"/> and moved along z by the row's amount; a point off both rows is kept as it is.</summary>
    private static Vector3 OffRow(Vector3 p, float rise, float nearZ, float farZ) =>
        OnRow(p, rise, nearZ, farZ) ?? p;

    private static Vector3? OnRow(Vector3 p, float rise, float nearZ, float farZ) => p.Z switch
    {
        Row1Z => new Vector3(p.X, p.Y + rise, p.Z + nearZ),
        Row2Z => new Vector3(p.X, p.Y + rise, p.Z + farZ),
        _ => null,
    };

    private static ObstaclePlacement? IntoRoad(Vector3 s, float rise, float nearZ, float farZ, bool mirrorFar) => s.Z switch
    {
        Row1Z => new ObstaclePlacement(new Vector3(s.X, s.Y + rise, s.Z + nearZ), false),
        Row2Z => new ObstaclePlacement(new Vector3(s.X, s.Y + rise, s.Z + farZ), mirrorFar),
        _ => null,
    };
}
