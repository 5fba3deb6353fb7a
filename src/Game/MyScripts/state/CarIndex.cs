namespace VoxelDash.Game.State;

/// <summary>The seven cars by index: the value of "selectedCar" and the order of every per-car table.</summary>
public static class CarIndex
{
    public const int DodgeCharger = 0;
    public const int HummerH2 = 1;
    public const int FordShelby = 2;
    public const int PoliceCar = 3;
    public const int Challenger = 4;
    public const int Jeep = 5;
    public const int Ram = 6;
    public const int Count = 7;

    private static readonly CarIndexEntry[] Entries =
    [
        new(DodgeCharger, Keys.CarFlagDodgeCharger, Keys.TokenDodge, "DodgeChargerPrefab"),
        new(HummerH2, Keys.CarFlagHummerH2, Keys.TokenHummer, "HummerH2"),
        new(FordShelby, Keys.CarFlagFordShelby, Keys.TokenShelby, "FordShelbyPrefab"),
        new(PoliceCar, Keys.CarFlagPoliceCar, null, "PoliceCar"),
        new(Challenger, Keys.CarFlagChallenger, Keys.TokenNewCar1, "Challenger"),
        new(Jeep, Keys.CarFlagJeep, Keys.TokenNewCar2, "Jeep"),
        new(Ram, Keys.CarFlagRam, Keys.TokenNewCar3, "Ram"),
    ];

    public static IReadOnlyList<CarIndexEntry> All => Entries;

    public static bool IsValid(int index) => (uint)index < Count;

    public static CarIndexEntry Get(int index) => Entries[index];

    /// <summary>The index of the car whose keys use this token, or -1.</summary>
    public static int IndexOfToken(string token)
    {
        foreach (var car in Entries)
            if (car.Token == token) return car.Index;
        return -1;
    }
}
