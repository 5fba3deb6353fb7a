namespace VoxelDash.Game.Models;

/// <summary>The seven player cars in car-index order, built on first use and shared afterwards.</summary>
public static class CarModels
{
    private static readonly Lazy<IReadOnlyList<CarModelSet>> Table = new(BuildAll);

    /// <summary>How many player cars there are: car indices run from 0 to Count - 1.</summary>
    public const int Count = 7;

    public static IReadOnlyList<CarModelSet> All => Table.Value;

    private static IReadOnlyList<CarModelSet> BuildAll() =>
    [
        DodgeChargerModel.Build(),
        HummerH2Model.Build(),
        FordShelbyModel.Build(),
        PoliceCarModel.Build(),
        ChallengerModel.Build(),
        JeepModel.Build(),
        RamModel.Build(),
    ];
}
