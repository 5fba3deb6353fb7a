using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;

namespace VoxelDash.Game.Models;

/// <summary>
/// The steering wheel shared by all cars: a rim in the XY plane around its origin, the hub
/// toward -Z (the driver). It turns about its own Z axis with the steering.
/// </summary>
public static class SteeringWheelModel
{
    public const float VoxelSize = 0.02f;

    private const int Size = 20;
    private const float OuterRadius = 10f;
    private const float InnerRadius = 8f;

    /// <summary>Radius of the rim's centre line, where the hands hold it: 18 cm.</summary>
    public const float GripRadius = (OuterRadius + InnerRadius) / 2 * VoxelSize;

    /// <summary>
    /// The grips at nine and three o'clock in the wheel's own frame; pin targets parented to the
    /// wheel here turn with the steering.
    /// </summary>
    public static readonly Vector3 LeftGrip = new(-GripRadius, 0, 0);
    public static readonly Vector3 RightGrip = new(GripRadius, 0, 0);

    /// <summary>The one model every car shares, so its mesh is built and uploaded once.</summary>
    public static VoxelModel Model { get; } = Build();

    private static VoxelModel Build()
    {
        var model = new VoxelModel("SteeringWheel", Size, Size, 3, VoxelSize) { Pivot = new Vector3(Size / 2f, Size / 2f, 1.5f) };
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
            {
                var r = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(Size / 2f));
                if (r <= OuterRadius && r > InnerRadius) model.Box(x, y, 0, x, y, 1, CarColors.Trim);
            }
        return model
            .Box(2, 9, 1, 17, 10, 1, CarColors.Hub)
            .Box(9, 2, 1, 10, 9, 1, CarColors.Hub)
            .Box(8, 8, 0, 11, 11, 2, CarColors.Grille)
            .Box(9, 9, 0, 10, 10, 0, CarColors.Chrome);
    }
}
