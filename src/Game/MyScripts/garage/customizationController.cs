using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Storage;

#pragma warning disable CS8981 // the component keeps the game's own lower-case name
namespace VoxelDash.Game.Garage;

/// <summary>
/// Dresses the scene's car models from the stored choices when the scene starts (every
/// customisable car, whichever is selected), and in the garage changes them at once when the
/// panel's buttons store a new choice.
/// </summary>
public sealed class customizationController : SceneSingleton<customizationController>
{
    /// <summary>The scene's car models by car index, found when the scene starts; a car the scene has not built stays empty.</summary>
    public readonly CarLook?[] cars = new CarLook?[CarIndex.Count];

    protected override void Start()
    {
        FindCars();
        foreach (var part in CustomParts.All) Part_Start(part);
        for (var car = 0; car < CarIndex.Count; car++) Color_Checker(car);
    }

    /// <summary>
    /// Every car model of this scene, shown or not; the first of each customisable car counts
    /// (the road's parked police cars have no customisation).
    /// </summary>
    private void FindCars()
    {
        foreach (var go in GameObject.World.Objects)
        {
            if (go.IsDestroyed || go.Scene != GameObject.Scene || go.GetComponent<CarLook>() is not { } look) continue;
            if (CarIndex.IsValid(look.CarIndex) && CarIndex.Get(look.CarIndex).IsCustomisable) cars[look.CarIndex] ??= look;
        }
    }

    /// <summary>The scene's model of the car, while it still stands in the scene.</summary>
    public CarLook? Car(int car) => CarIndex.IsValid(car) && cars[car] is { IsDestroyed: false } look ? look : null;

    public void Part_On(CustomPart part) => Show(part, true);

    public void Part_Off(CustomPart part) => Show(part, false);

    /// <summary>The part as its deciding key says.</summary>
    public void Part_Start(CustomPart part) => Show(part, part.Pair.IsOn);

    private void Show(CustomPart part, bool on)
    {
        if (Car(part.Car) is not { } look) return;
        switch (part.Effect)
        {
            case PartEffect.Shown when part.ObjectName is { } name:
                look.Part(name)?.SetActive(on);
                break;
            case PartEffect.GoldRims:
                look.SetGoldRims(on);
                break;
            case PartEffect.WhiteStripes:
                look.SetStripesWhite(on);
                break;
        }
    }

    /// <summary>The colour button: paints the selected car and stores the choice; the police car, or no valid car, changes nothing.</summary>
    public void Color_Custom(BodyColor color)
    {
        var car = SettingsStore.ReadInt(Keys.SelectedCar);
        if (Keys.BodyColorsOf(car) == null) return;
        Color_Start(car, color);
        Color_Setup(car, color);
    }

    /// <summary>Stores the car's colour: its key for the colour, and none of its seven others.</summary>
    public static void Color_Setup(int car, BodyColor color) => Keys.BodyColorsOf(car)?.Choose((int)color);

    /// <summary>Paints the car's model without storing anything.</summary>
    public void Color_Start(int car, BodyColor color) => Car(car)?.PaintWith(color);

    /// <summary>Paints the car from its stored colour: the first key present in colour order, else its own colour.</summary>
    public void Color_Checker(int car)
    {
        if (Keys.BodyColorsOf(car) is not { } colors || Car(car) is not { model.DefaultColor: { } standard }) return;
        var stored = colors.FirstPresent();
        Color_Start(car, stored >= 0 ? (BodyColor)stored : standard);
    }
}
