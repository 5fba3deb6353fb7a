/*
 * Holds a fixed table, built once, that ties each lendable car to the stored key whose presence
 * ends its candidacy, and to its title and analytics event.
 */
using VoxelDash.Game.Services.Analytics;
using VoxelDash.Game.State;

namespace VoxelDash.Game.Garage;

/// <summary>The cars the test offer can lend for one run, in candidate order.</summary>
public static class TestOfferEntries
{
    /// <summary>
    /// Key names do not follow the cars: PoliceUnlocked goes with the Shelby, PoliceCarUnlocked
    /// with the police car. Four of an entry's five values are strings, so two swapped by mistake
    /// would still compile.
    /// </summary>
    public static IReadOnlyList<TestOfferEntry> All { get; } =
    [
        new("Hummer_offer", Keys.SuperbikeUnlocked, CarIndex.HummerH2, "TEST BUMMER", EventNames.TestOfferGenHummer),
        new("Shelby_offer", Keys.PoliceUnlocked, CarIndex.FordShelby, "TEST SPORT GT", EventNames.TestOfferGenShelby),
        new("PoliceCar_offer", Keys.PoliceCarUnlocked, CarIndex.PoliceCar, "TEST POLICE", EventNames.TestOfferGenPolice),
        new("Challenger_offer", Keys.NewCar1Unlocked, CarIndex.Challenger, "TEST CHANGER", EventNames.TestOfferGenChallenger),
        new("Jeep_offer", Keys.NewCar2Unlocked, CarIndex.Jeep, "TEST BEEP", EventNames.TestOfferGenJeep),
        new("Ram_offer", Keys.NewCar3Unlocked, CarIndex.Ram, "TEST PICKUP", EventNames.TestOfferGenRam),
    ];
}
