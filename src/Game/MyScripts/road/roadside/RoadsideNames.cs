namespace VoxelDash.Game.Road;

/// <summary>
/// The names of the roadside templates. The placement rules test a copy's name, which is the
/// template's followed by <see cref="Clone"/>; the copy names are given here beside the templates'.
/// </summary>
public static class RoadsideNames
{
    public const string Clone = "(Clone)";

    public const string Stadium = "Building_Stadium";
    public const string SkyscraperA = "Building_Skyscraper_A";
    public const string SkyscraperB = "Building_Skyscraper_B";
    public const string Factory = "Factory_B";
    public const string Park = "Park_Small_A_race";
    public const string Motel = "Building_Motel_A";
    public const string GasStation = "Building_GasStation_A";
    public const string Cafe = "Building_Cafe";
    public const string Bank = "Building_Bank";
    public const string OldSmall = "Building_OldSmall_A";
    public const string Shop1A = "Building_Shop_1_A";
    public const string Shop1B = "Building_Shop_1_B";
    public const string Shop1C = "Building_Shop_1_C";
    public const string Shop1D = "Building_Shop_1_D";
    public const string Shop2C = "Building_Shop_2_C";
    public const string Shop2D = "Building_Shop_2_D";
    public const string NewHouseA = "Building_NewHouse_A";
    public const string NewHouseB = "Building_NewHouse_B";
    public const string NewFlatLarge = "Building_NewFlat_Large";
    public const string NewLarge = "Building_NewLarge";
    public const string OldLarge = "Building_OldLarge_A";
    public const string AutoRepair = "Building_AutoRepair";
    /// <summary>A name the rotation rules know; the desert has no template of it.</summary>
    public const string ShopA = "Shop_A";

    public const string RoadRepair = "Obstacle_RoadRepair";
    public const string Firetruck = "FiretruckObj";
    public const string Police = "PoliceObj";
    public const string Coin = "coinPrefab";

    /// <summary>The tram line and the double bridge: the two structures whose path followers a world shift must tell.</summary>
    public const string Tram = "TramObject";
    public const string DoubleBridge = "BridgeDoubleObj";

    public const string StadiumCopy = Stadium + Clone;
    public const string SkyscraperACopy = SkyscraperA + Clone;
    public const string SkyscraperBCopy = SkyscraperB + Clone;
    public const string FactoryCopy = Factory + Clone;
    public const string ParkCopy = Park + Clone;
    public const string RoadRepairCopy = RoadRepair + Clone;
    public const string FiretruckCopy = Firetruck + Clone;
    public const string PoliceCopy = Police + Clone;
    public const string CoinCopy = Coin + Clone;
    public const string TramCopy = Tram + Clone;
    public const string DoubleBridgeCopy = DoubleBridge + Clone;
}
