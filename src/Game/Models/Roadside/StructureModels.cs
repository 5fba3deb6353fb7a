using VoxelDash.Game.Road;
using static VoxelDash.Game.Models.Roadside.RoadsideColors;

namespace VoxelDash.Game.Models.Roadside;

/// <summary>
/// The large structures that now and then cross the road, centred on it: an overpass with an exit
/// sign, two parallel viaducts (a railway and a road), a jump ramp over the right-hand lanes, and
/// the posts of a level crossing. x runs along the road, z across it; the bridges' pillars stand
/// clear of the barriers.
/// </summary>
public static class StructureModels
{
    public const string BridgeName = "Bridge", RoadAddonName = "RoadAddon";
    private const float BigVoxel = 1f, RampVoxel = 0.25f;

    /// <summary>Where the bridges' pillars stand, either side of the road.</summary>
    private static readonly float[] PillarZ = [14f, 36f, 58f];

    /// <summary>The railway deck of the viaducts: its middle along x, and the height the train runs at.</summary>
    public const float RailDeckX = 7f, RailDeckTop = 10f;
    /// <summary>How far the viaducts reach either side of the road.</summary>
    public const float ViaductHalfLength = 62f;

    /// <summary>The ramp: its length along the road, its top edge's height, and the lanes it spans (z).</summary>
    public const float RampLength = 10f, RampHeight = 1.5f, RampFromZ = 0.5f, RampToZ = 9.5f;

    public static RoadsideModel Bridge()
    {
        const float half = 5f, deck = 7f, reach = 64f;
        var kit = new RoadsideKit(BigVoxel)
            .Body(-half, deck, -reach, half, deck + 1f, reach, Concrete)
            .Body(-half, deck + 1f, -reach, -half + 1f, deck + 2f, reach, White)
            .Body(half - 1f, deck + 1f, -reach, half, deck + 2f, reach, White)
            .Band(Facade.Right, half, -reach, reach, deck + 0.5f, deck + 1f, NeonYellow)
            .Band(Facade.Left, -half, -reach, reach, deck + 0.5f, deck + 1f, NeonYellow)
            // The exit sign over the right-hand lanes, read by the coming traffic.
            .Body(half, deck - 2f, 1f, half + 1f, deck, 10f, Green)
            .Text(Facade.Right, half + 1f, 5.5f, deck - 1.75f, 0.25f, "EXIT 66", White)
            .Text(Facade.Right, half + 1f, 5.5f, deck - 0.75f, 0.25f, "LAS VOXEL", White);
        foreach (var z in PillarZ) Pillars(kit, -half + 1f, half - 1f, z, deck);
        for (var z = -reach + 8f; z < reach; z += 16f)
            kit.Body(-0.5f, deck + 1f, z, 0.5f, deck + 5f, z + 1f, SteelDark).Glow(-1.5f, deck + 5f, z - 0.5f, 1.5f, deck + 5.5f, z + 1.5f, LampWhite);
        return kit.Build(BridgeName);
    }

    public static RoadsideModel DoubleBridge()
    {
        var kit = new RoadsideKit(BigVoxel);
        foreach (var x in (ReadOnlySpan<float>)[-RailDeckX, RailDeckX])
        {
            kit.Body(x - 3f, RailDeckTop - 1.5f, -ViaductHalfLength, x + 3f, RailDeckTop, ViaductHalfLength, x > 0f ? Rust : Concrete)
                .Band(Facade.Right, x + 3f, -ViaductHalfLength, ViaductHalfLength, RailDeckTop - 1f, RailDeckTop - 0.5f, x > 0f ? LampRed : NeonBlue)
                .Band(Facade.Left, x - 3f, -ViaductHalfLength, ViaductHalfLength, RailDeckTop - 1f, RailDeckTop - 0.5f, x > 0f ? LampRed : NeonBlue);
            foreach (var z in PillarZ) Pillars(kit, x - 2f, x + 2f, z, RailDeckTop - 1.5f);
        }
        // Rails on the railway deck, a parapet on the road deck.
        kit.Body(RailDeckX - 1f, RailDeckTop, -ViaductHalfLength, RailDeckX - 0.5f, RailDeckTop + 0.5f, ViaductHalfLength, SteelDark)
            .Body(RailDeckX + 0.5f, RailDeckTop, -ViaductHalfLength, RailDeckX + 1f, RailDeckTop + 0.5f, ViaductHalfLength, SteelDark)
            .Body(-RailDeckX - 3f, RailDeckTop, -ViaductHalfLength, -RailDeckX - 2f, RailDeckTop + 1f, ViaductHalfLength, White)
            .Body(-RailDeckX + 2f, RailDeckTop, -ViaductHalfLength, -RailDeckX + 3f, RailDeckTop + 1f, ViaductHalfLength, White);
        return kit.Build(RoadsideNames.DoubleBridge);
    }

    /// <summary>A wedge rising toward −x in fine steps, striped in warning colours, chevrons on its slope.</summary>
    public static RoadsideModel Ramp()
    {
        var kit = new RoadsideKit(RampVoxel);
        var steps = (int)(RampHeight / RampVoxel);
        var run = RampLength / steps;
        for (var k = 0; k < steps; k++)
        {
            var x = RampLength / 2f - (k + 1) * run;
            kit.Body(-RampLength / 2f, k * RampVoxel, RampFromZ, x + run, (k + 1) * RampVoxel, RampToZ, k % 2 == 0 ? Yellow : Rubber);
        }
        kit.Body(-RampLength / 2f - 0.5f, 0f, RampFromZ, -RampLength / 2f, RampHeight, RampToZ, SteelDark);
        return kit.Build(RoadAddonName);
    }

    /// <summary>A level-crossing post: a white cross on a pole, two red lamps below it found by the blinker.</summary>
    public static RoadsideModel CrossingPost()
    {
        var kit = new RoadsideKit(RampVoxel)
            .Body(-0.25f, 0f, -0.25f, 0.25f, 4.5f, 0.25f, SteelDark)
            .Body(-0.25f, 3f, -0.75f, 0.25f, 3.75f, 0.75f, Rubber);
        // The cross: two arms stepping a voxel up and a voxel across at a time.
        for (var i = -4; i <= 4; i++)
        {
            var z = i * RampVoxel;
            kit.Body(-0.25f, 4.75f + z, z - 0.25f, 0.25f, 5f + z, z + 0.25f, White)
                .Body(-0.25f, 4.75f - z, z - 0.25f, 0.25f, 5f - z, z + 0.25f, White);
        }
        return kit
            .Lamp(blinkTrainCrossroads.LeftName, new(0f, 3.375f, -0.5f), new(0.75f, 0.5f, 0.5f), LampRed)
            .Lamp(blinkTrainCrossroads.RightName, new(0f, 3.375f, 0.5f), new(0.75f, 0.5f, 0.5f), LampRed)
            .Build("CrossingPost");
    }

    /// <summary>Two pillars under a deck at ±z, a cap beam across each pair.</summary>
    private static void Pillars(RoadsideKit kit, float x0, float x1, float z, float deck)
    {
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            kit.Body(x0, 0f, side * z - 1f, x0 + 2f, deck, side * z + 1f, Concrete)
                .Body(x1 - 2f, 0f, side * z - 1f, x1, deck, side * z + 1f, Concrete)
                .Body(x0, deck - 1f, side * z - 1f, x1, deck, side * z + 1f, ConcreteDark);
    }
}
