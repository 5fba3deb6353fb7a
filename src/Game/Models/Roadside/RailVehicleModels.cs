/*
 * Assembles the tram and the freight train from boxes through a RoadsideKit, each method making a
 * fresh kit and a new model per call. Solid parts go in the kit's body, windows and headlamps in
 * its glow. Both are laid out about z = 0 with equal end faces, so neither has a front that must
 * lead. The public sizes drive the geometry, but heights and insets are literals that have to be
 * adjusted by hand when a size changes.
 */
using VoxelDash.Game.Road;
using VoxelDash.Platform.Engine;
using static VoxelDash.Game.Models.Roadside.RoadsideColors;

namespace VoxelDash.Game.Models.Roadside;

/// <summary>
/// What runs across the road on rails: a two-section tram at street level and a freight train on
/// the viaduct. Both travel along z, are symmetric end to end (they shuttle back and forth) and
/// stand on their origin.
/// </summary>
public static class RailVehicleModels
{
    public const float TramLength = 18f, TramWidth = 2.5f, TramHeight = 3.5f;
    public const float TrainLength = 36f;
    /// <summary>
    /// The kit halves these for its glow, so windows stand 0.125 m proud on the tram and 0.25 m on
    /// the train.
    /// </summary>
    private const float Voxel = 0.25f, TrainVoxel = 0.5f;

    public static RoadsideModel Tram()
    {
        const float half = TramLength / 2f, side = TramWidth / 2f;
        var kit = new RoadsideKit(Voxel)
            .Body(-side, 0.25f, -half, side, TramHeight, half, Yellow)
            .Body(-side, 0.25f, -half, side, 1f, half, White)
            .Body(-side, TramHeight - 0.25f, -half, side, TramHeight, half, White)
            .Body(-side - 0.25f, 0f, -0.5f, side + 0.25f, TramHeight, 0.5f, Rubber)
            // The pantograph on the roof.
            .Body(-0.5f, TramHeight, -1.5f, 0.5f, TramHeight + 0.25f, 1.5f, SteelDark)
            .Body(-0.25f, TramHeight + 0.25f, -0.25f, 0.25f, TramHeight + 1.5f, 0.25f, SteelDark)
            .Body(-0.75f, TramHeight + 1.5f, -0.25f, 0.75f, TramHeight + 1.75f, 0.25f, SteelDark)
            .Band(Facade.Front, -half, -side + 0.25f, side - 0.25f, 1.5f, 2.75f, WindowLit)
            .Band(Facade.Back, half, -side + 0.25f, side - 0.25f, 1.5f, 2.75f, WindowLit)
            .Glow(-side + 0.25f, 0.5f, -half - 0.25f, -side + 0.75f, 0.75f, -half, LampWhite)
            .Glow(side - 0.75f, 0.5f, -half - 0.25f, side - 0.25f, 0.75f, -half, LampWhite)
            .Glow(-side + 0.25f, 0.5f, half, -side + 0.75f, 0.75f, half + 0.25f, LampWhite)
            .Glow(side - 0.75f, 0.5f, half, side - 0.25f, 0.75f, half + 0.25f, LampWhite);
        // The same seeds serve both sides, so a lit window on the left has a lit one straight
        // across on the right.
        foreach (var (facade, x) in new[] { (Facade.Left, -side), (Facade.Right, side) })
        {
            // The windows stop a metre short of the middle, clear of the rubber joint at ±0.5.
            // Four in 7.5 m give a pitch of 1.875 m, leaving 0.375 m between panes 1.5 m wide.
            kit.Windows(facade, x, -half + 0.5f, -1f, 1.5f, 1f, 1, 4, 1.5f, 1.25f, 151);
            kit.Windows(facade, x, 1f, half - 0.5f, 1.5f, 1f, 1, 4, 1.5f, 1.25f, 152);
        }
        return kit.Build(RoadsideNames.Tram);
    }

    public static RoadsideModel Train()
    {
        const float half = TrainLength / 2f, side = 1.5f, car = TrainLength / 3f;
        var kit = new RoadsideKit(TrainVoxel);
        for (var i = 0; i < 3; i++)
        {
            // Cars are 12 m apart, starting at z = −18, −6 and 6. Each body is inset by 0.5 m at
            // both ends, which leaves a 1 m gap between neighbours.
            var z0 = -half + i * car;
            var colour = i == 1 ? Rust : Navy;
            kit.Body(-side, 0.5f, z0 + 0.5f, side, 4f, z0 + car - 0.5f, colour)
                .Body(-side + 0.5f, 4f, z0 + 1f, side - 0.5f, 4.5f, z0 + car - 1f, Steel)
                .Body(-side + 0.5f, 0f, z0 + 1f, side - 0.5f, 0.5f, z0 + 3f, Rubber)
                .Body(-side + 0.5f, 0f, z0 + car - 3f, side - 0.5f, 0.5f, z0 + car - 1f, Rubber);
            // The middle car has no outer end, so it gets neither cab glass, headlamps nor side
            // stripes.
            if (i == 1) continue;
            var end = i == 0 ? Facade.Front : Facade.Back;
            // The end wall lies 0.5 m inside the train's length because of the inset, at z =
            // ±17.5. Without that correction the glass would hang in the air.
            var plane = i == 0 ? -half + 0.5f : half - 0.5f;
            kit.Band(end, plane, -side + 0.5f, side - 0.5f, 2.5f, 3.5f, WindowLit)
                .Band(end, plane, -side + 0.5f, -side + 1f, 1f, 1.5f, LampWhite)
                .Band(end, plane, side - 1f, side - 0.5f, 1f, 1.5f, LampWhite)
                .Band(Facade.Left, -side, z0 + 1f, z0 + car - 1f, 3f, 3.5f, NeonYellow)
                .Band(Facade.Right, side, z0 + 1f, z0 + car - 1f, 3f, 3.5f, NeonYellow);
        }
        return kit.Build("Train");
    }
}
