using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;
using VoxelDash.Game.State;

namespace VoxelDash.Game.Models;

/// <summary>
/// Body paint: every car builds its paintable voxels in one marker colour
/// (<see cref="CarModelSet.PaintColor"/>); painting swaps that colour for another.
/// </summary>
public static class CarPaint
{
    public static readonly Color32 Green = new(44, 150, 64);
    public static readonly Color32 Red = new(192, 26, 32);
    public static readonly Color32 Yellow = new(246, 200, 32);
    public static readonly Color32 Pink = new(236, 112, 172);
    public static readonly Color32 Dark = new(54, 56, 62);
    public static readonly Color32 DarkBlue = new(26, 46, 122);
    public static readonly Color32 LightBlue = new(92, 172, 226);
    public static readonly Color32 White = new(240, 240, 236);

    /// <summary>The colours in the order in which the stored colour keys are tested.</summary>
    public static IReadOnlyList<BodyColor> Order { get; } = Enum.GetValues<BodyColor>();

    public static Color32 ColorOf(BodyColor color) => color switch
    {
        BodyColor.Green => Green,
        BodyColor.Red => Red,
        BodyColor.Yellow => Yellow,
        BodyColor.Pink => Pink,
        BodyColor.Dark => Dark,
        BodyColor.DarkBlue => DarkBlue,
        BodyColor.LightBlue => LightBlue,
        BodyColor.White => White,
        _ => throw new ArgumentOutOfRangeException(nameof(color), color, null),
    };

    /// <summary>A copy of one of the car's models with its paint in another colour.</summary>
    public static VoxelModel Repaint(CarModelSet car, VoxelModel model, Color32 paint) =>
        VoxelRecolor.Replace(model, car.PaintColor, paint);

    /// <summary>One of the car's models in a body colour, the same copy every time it is asked for.</summary>
    public static VoxelModel Painted(CarModelSet car, VoxelModel model, BodyColor color) =>
        RecoloredModels.Get(model, car.PaintColor, ColorOf(color));

    /// <summary>
    /// The car with its body and every painted part in the colour. Wheels, glass and unpainted
    /// parts stay the very same models, so their meshes can stay shared.
    /// </summary>
    public static CarModelSet Paint(CarModelSet car, Color32 paint) => car with
    {
        Body = Repaint(car, car.Body, paint),
        Parts = car.Parts.Select(part => part with { Model = Repaint(car, part.Model, paint) }).ToArray(),
        PaintColor = paint,
    };

    public static CarModelSet Paint(CarModelSet car, BodyColor color) => Paint(car, ColorOf(color));
}
