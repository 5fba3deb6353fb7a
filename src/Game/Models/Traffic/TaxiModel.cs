using VoxelDash.Platform.Engine;

namespace VoxelDash.Game.Models.Traffic;

/// <summary>The saloon in taxi yellow with a lit sign on the roof and a chequered band along both sides.</summary>
public static class TaxiModel
{
    private static readonly Color32 SignColor = new(252, 250, 236);

    public static TrafficModel Build()
    {
        var b = SedanModel.Shape(new TrafficBodyBuilder("TrafficTaxi", 18, 15, 46, TrafficColors.TaxiYellow));
        b.Shape
            .Span(6, SedanModel.RoofY + 1, SedanModel.RoofY + 2, 19, 24, SignColor)
            .Span(6, SedanModel.RoofY + 1, SedanModel.RoofY + 1, 19, 24, CarColors.Trim);
        for (var z = 8; z <= 38; z++)
        {
            b.Shape.Pair(0, 0, 4, 4, z, z, z / 2 % 2 == 0 ? CarColors.Trim : SignColor);
            b.Shape.Pair(0, 0, 5, 5, z, z, z / 2 % 2 == 0 ? SignColor : CarColors.Trim);
        }
        return b.Build();
    }
}
