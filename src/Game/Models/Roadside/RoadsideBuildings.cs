/*
 * Holds the finished building models in one list, so callers share the same instances instead of
 * building them again. A building's position is its identity here: inserting or moving an entry
 * shifts the index of those after it.
 */
namespace VoxelDash.Game.Models.Roadside;

/// <summary>The roadside buildings in template order, built on first use and shared afterwards.</summary>
public static class RoadsideBuildings
{
    /// <summary>
    /// The first read builds the whole list at once, and an exception in one builder is kept and
    /// thrown again on later reads.
    /// </summary>
    private static readonly Lazy<IReadOnlyList<RoadsideModel>> Table = new(() =>
    [
        StadiumModel.Build(),
        SkyscraperModels.SkyscraperA(),
        SkyscraperModels.SkyscraperB(),
        FactoryModel.Build(),
        ParkModel.Build(),
        MotelModel.Build(),
        GasStationModel.Build(),
        CafeModel.Build(),
        BankModel.Build(),
        OldSmallModel.Build(),
        StreetShopModels.Shop1A(),
        StreetShopModels.Shop1B(),
        StreetShopModels.Shop1C(),
        StreetShopModels.Shop1D(),
        StreetShopModels.Shop2C(),
        StreetShopModels.Shop2D(),
        HouseModels.NewHouseA(),
        HouseModels.NewHouseB(),
        FlatModels.NewFlatLarge(),
        StoreModels.NewLarge(),
        FlatModels.OldLarge(),
        StoreModels.AutoRepair(),
    ]);

    public static IReadOnlyList<RoadsideModel> All => Table.Value;
}
