using VoxelDash.Platform.Engine;

namespace VoxelDash.Game.Vehicle;

// The speed and gear texts. Every label comes from a kept table, so a changing speed builds no
// strings; a text given the string it already shows does nothing.
public sealed partial class VehicleCamera
{
    private static readonly NumberLabels GearLabels = new("");

    private NumberLabels _speedLabels = new(" KM/H");
    private NumberLabels _speedometerLabels = new("\nKM/H");

    /// <summary>The speed in the chosen unit, rounded down, on the label and the speedometer; the gear on the speedometer.</summary>
    public void ShowCarUI()
    {
        if (carScript is not { } car) return;
        var shown = Mathf.FloorToInt(car.speed * speedUnit);
        if (CarUI.speedText is { } label) label.Value = _speedLabels.Of(shown);
        if (speedometerTxt != null) speedometerTxt.Value = _speedometerLabels.Of(shown);
        if (!car.carSetting.automaticGear) return;
        gearst = car.currentGear;
        if (gearTxt != null) gearTxt.Value = GearText(car);
    }

    /// <summary>An automatic box shows N at rest, R in reverse, else the gear's number.</summary>
    private static string GearText(VehicleControl car) =>
        car.speed <= 1f ? "N" : car.currentGear == 0 ? "R" : GearLabels.Of(car.currentGear);

    private void UseUnitLabels()
    {
        if (_speedLabels.Suffix != speedUnitStringNoEnter) _speedLabels = new NumberLabels(speedUnitStringNoEnter);
        if (_speedometerLabels.Suffix != speedUnitString) _speedometerLabels = new NumberLabels(speedUnitString);
    }
}
