/*
 * Builds the traffic models once, at the first read of All, and hands the same list to later
 * callers.
 */
namespace VoxelDash.Game.Models.Traffic;

/// <summary>Every traffic vehicle of the road, built on first use and shared afterwards.</summary>
public static class TrafficModels
{
    /// <summary>
    /// This kind of Lazy lets one thread run BuildAll while others wait; if a build throws, the
    /// exception is kept and thrown again on later reads.
    /// </summary>
    private static readonly Lazy<IReadOnlyList<TrafficModel>> Table = new(BuildAll);

    public static IReadOnlyList<TrafficModel> All => Table.Value;

    private static IReadOnlyList<TrafficModel> BuildAll() =>
    [
        SedanModel.Build("TrafficSedanRed", TrafficColors.Red),
        SedanModel.Build("TrafficSedanBlue", TrafficColors.Blue),
        SedanModel.Build("TrafficSedanSilver", TrafficColors.Silver),
        HatchbackModel.Build("TrafficHatchbackGreen", TrafficColors.Green),
        HatchbackModel.Build("TrafficHatchbackWhite", TrafficColors.White),
        TaxiModel.Build(),
        VanModel.Build(),
        TruckModel.Build(),
        BusModel.Build(),
        PoliceTrafficModel.Build(),
    ];
}
