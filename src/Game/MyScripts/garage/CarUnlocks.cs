using VoxelDash.Game.Services.Analytics;
using VoxelDash.Game.State;

namespace VoxelDash.Game.Garage;

/// <summary>The five cars that unlock by play time (the police car has its 24-hour timer, car 0 is always unlocked).</summary>
public static class CarUnlocks
{
    public static readonly CarUnlock[] ByPlayTime =
    [
        new(CarIndex.HummerH2, Keys.SuperbikeUnlocked, Keys.SuperbikeUnlockedMarker, g => g.GP_Superbike_Unlocked(), EventNames.CarUnlockedHummer),
        new(CarIndex.FordShelby, Keys.PoliceUnlocked, Keys.PoliceUnlockedMarker, g => g.GP_Police_Unlocked(), EventNames.CarUnlockedShelby),
        new(CarIndex.Challenger, Keys.NewCar1Unlocked, Keys.NewCar1UnlockedMarker, g => g.GP_Challenger_Unlocked(), EventNames.CarUnlockedChallenger),
        new(CarIndex.Jeep, Keys.NewCar2Unlocked, Keys.NewCar2UnlockedMarker, g => g.GP_Jeep_Unlocked(), EventNames.CarUnlockedJeep),
        new(CarIndex.Ram, Keys.NewCar3Unlocked, Keys.NewCar3UnlockedMarker, g => g.GP_Ram_Unlocked(), EventNames.CarUnlockedRam),
    ];

    /// <summary>The play-time rule of a car, or null (car 0, the police car, an index off the roster).</summary>
    public static CarUnlock? Of(int carIndex)
    {
        foreach (var unlock in ByPlayTime)
            if (unlock.CarIndex == carIndex) return unlock;
        return null;
    }
}
