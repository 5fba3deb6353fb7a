/*
 * Builds the fixed table that ties each switchable part to its stored on/off pair, its effect on
 * the model and its two panel button names. Parts that show or hide an object are written out in
 * full, while rims and engines go through the Rims and Engine helpers, which fill in the shared
 * label and effect. The fields are collected in All, and Of filters that list by car, keeping its
 * order.
 */
using VoxelDash.Game.Models;
using VoxelDash.Game.State;

namespace VoxelDash.Game.Garage;

/// <summary>Every switchable part of the six customisable cars, each car's in the order its panel lists them.</summary>
public static class CustomParts
{
    public static readonly CustomPart DodgeHoodEngine = new(CarIndex.DodgeCharger, Keys.HoodEngine, PartEffect.Shown, DodgeChargerModel.HoodEnginePart,
        "HOOD ENGINE", "button_hoodengine_on", "button_hoodengine_off");
    public static readonly CustomPart DodgeRoof = new(CarIndex.DodgeCharger, Keys.Roof, PartEffect.Shown, DodgeChargerModel.RoofPart,
        "ROOF", "button_roof_on", "button_roof_off");
    /// <summary>
    /// Passes its button names explicitly because they carry no car token, unlike the other cars'
    /// rims.
    /// </summary>
    public static readonly CustomPart DodgeGoldRims = Rims(CarIndex.DodgeCharger, Keys.GoldRims, "button_goldrims_on", "button_goldrims_off");
    /// <summary>
    /// Unlike this car's rims, its engine buttons do include the token.
    /// </summary>
    public static readonly CustomPart DodgePowerEngine = Engine(CarIndex.DodgeCharger, Keys.PeDodge);

    public static readonly CustomPart HummerFlames = new(CarIndex.HummerH2, Keys.Flames, PartEffect.Shown, HummerH2Model.FlamesPart,
        "FLAMES", "button_flames_on", "button_flames_off");
    public static readonly CustomPart HummerBumpers = new(CarIndex.HummerH2, Keys.Bumpers, PartEffect.Shown, HummerH2Model.BumpersPart,
        "BUMPERS", "button_bumpers_on", "button_bumpers_off");
    public static readonly CustomPart HummerGoldRims = Rims(CarIndex.HummerH2, Keys.GoldRimsHummer);
    public static readonly CustomPart HummerPowerEngine = Engine(CarIndex.HummerH2, Keys.PeHummer);

    public static readonly CustomPart ShelbyStripes = new(CarIndex.FordShelby, Keys.Stripes, PartEffect.Shown, FordShelbyModel.StripesPart,
        "STRIPES", "button_stripes_on", "button_stripes_off");
    /// <summary>
    /// Has no object name because the effect recolours the stripes instead of showing or hiding a
    /// part.
    /// </summary>
    public static readonly CustomPart ShelbyWhiteStripes = new(CarIndex.FordShelby, Keys.WhiteStripes, PartEffect.WhiteStripes, null,
        "WHITE STRIPES", "button_whiteStripes_on", "button_whiteStripes_off");
    public static readonly CustomPart ShelbyGoldRims = Rims(CarIndex.FordShelby, Keys.GoldRimsShelby);
    public static readonly CustomPart ShelbyPowerEngine = Engine(CarIndex.FordShelby, Keys.PeShelby);

    /// <summary>
    /// The NewCar1, NewCar2 and NewCar3 names stand for the Challenger, Jeep and Ram indexes, so
    /// keep each pair with its car.
    /// </summary>
    public static readonly CustomPart NewCar1GoldRims = Rims(CarIndex.Challenger, Keys.GoldRimsNewCar1);
    public static readonly CustomPart NewCar1PowerEngine = Engine(CarIndex.Challenger, Keys.PeNewCar1);
    public static readonly CustomPart NewCar2GoldRims = Rims(CarIndex.Jeep, Keys.GoldRimsNewCar2);
    public static readonly CustomPart NewCar2PowerEngine = Engine(CarIndex.Jeep, Keys.PeNewCar2);
    public static readonly CustomPart NewCar3GoldRims = Rims(CarIndex.Ram, Keys.GoldRimsNewCar3);
    public static readonly CustomPart NewCar3PowerEngine = Engine(CarIndex.Ram, Keys.PeNewCar3);

    /// <summary>
    /// Static initialisers run in textual order, so this list must stay below the fields it
    /// gathers; placed above them it would hold nulls. A new part has to be added here too, or Of
    /// will not return it, and its position within its car's group sets its place on the panel.
    /// </summary>
    public static IReadOnlyList<CustomPart> All { get; } =
    [
        DodgeHoodEngine, DodgeRoof, DodgeGoldRims, DodgePowerEngine,
        HummerFlames, HummerBumpers, HummerGoldRims, HummerPowerEngine,
        ShelbyStripes, ShelbyWhiteStripes, ShelbyGoldRims, ShelbyPowerEngine,
        NewCar1GoldRims, NewCar1PowerEngine, NewCar2GoldRims, NewCar2PowerEngine, NewCar3GoldRims, NewCar3PowerEngine,
    ];

    /// <summary>The car's parts in panel order; none for the police car or an index outside the car index.</summary>
    public static IEnumerable<CustomPart> Of(int car) => All.Where(p => p.Car == car);

    /// <summary>
    /// Expects a car that has a token: the null check is only suppressed, and a null would leave a
    /// gap in the name, as in button_goldrims__on.
    /// </summary>
    private static string Token(int car) => CarIndex.Get(car).Token!;

    /// <summary>
    /// Derives both names from the token; a token of "abc" gives button_goldrims_abc_on and
    /// button_goldrims_abc_off.
    /// </summary>
    private static CustomPart Rims(int car, OnOffPair pair) =>
        Rims(car, pair, $"button_goldrims_{Token(car)}_on", $"button_goldrims_{Token(car)}_off");

    private static CustomPart Rims(int car, OnOffPair pair, string onButton, string offButton) =>
        new(car, pair, PartEffect.GoldRims, null, "GOLD RIMS", onButton, offButton);

    /// <summary>
    /// Changing this pattern renames the engine buttons of all the cars at once, so the panel's
    /// button objects must match.
    /// </summary>
    private static CustomPart Engine(int car, OnOffPair pair) =>
        new(car, pair, PartEffect.PowerEngine, null, "POWER ENGINE", $"button_power_engine_{Token(car)}_on", $"button_power_engine_{Token(car)}_off");
}
