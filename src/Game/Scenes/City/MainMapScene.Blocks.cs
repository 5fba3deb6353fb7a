/*
 * Fills the blocks between the streets according to their district. Blocks walks the whole grid,
 * skips the airport and reserved blocks, lays kerb and ground, and hands the block to its
 * district's method. Buildings go through CityLots, which adds a collider to each, while trees and
 * ground go straight to CityChunks and are only drawn. Choices come from RoadsideKit.Pick, seeded
 * with block and lot numbers, so the city comes out the same on each build. Landmarks must be
 * reserved before Blocks runs, or ordinary lots would be built over them.
 */
using System.Numerics;
using VoxelDash.Game.Models.City;
using VoxelDash.Game.Models.Roadside;
using VoxelDash.Game.Road;
using VoxelDash.Platform.Engine;
using static VoxelDash.Game.Models.Roadside.RoadsideColors;

namespace VoxelDash.Game.Scenes;

// The blocks between the streets: each district fills its lots with its own kind of building.
public static partial class MainMapScene
{
    private static readonly Color32 Pavement = new(178, 176, 170);
    private static readonly Color32 Plaza = new(196, 188, 170);
    private static readonly Color32 Lawn = new(104, 160, 72);
    private static readonly Color32 ParkPlan = new(96, 170, 80);
    private static readonly Color32 TowerPlan = new(120, 130, 160);

    /// <summary>The roadside buildings that fit a lot, by the district that shows them.</summary>
    private static readonly string[] MidtownKinds =
    [
        RoadsideNames.Shop1A, RoadsideNames.Shop1B, RoadsideNames.Shop2C, RoadsideNames.Shop2D, RoadsideNames.Bank, RoadsideNames.Cafe,
        RoadsideNames.NewFlatLarge, RoadsideNames.OldLarge, RoadsideNames.NewLarge, RoadsideNames.SkyscraperA, RoadsideNames.SkyscraperB,
    ];
    /// <summary>
    /// The order and length of these lists matter: a pick is reduced by the length and used as an
    /// index, so adding or moving one name changes buildings throughout the district.
    /// </summary>
    private static readonly string[] SuburbKinds =
    [
        RoadsideNames.NewHouseA, RoadsideNames.NewHouseB, RoadsideNames.OldSmall, RoadsideNames.Motel, RoadsideNames.GasStation,
        RoadsideNames.Shop1C, RoadsideNames.Shop1D, RoadsideNames.Cafe, RoadsideNames.AutoRepair,
    ];
    private static readonly string[] SeafrontKinds = [RoadsideNames.Motel, RoadsideNames.Cafe, RoadsideNames.Shop1B, RoadsideNames.Shop1D, RoadsideNames.NewFlatLarge];
    private static readonly string[] IndustrialKinds = [RoadsideNames.AutoRepair, RoadsideNames.NewLarge, RoadsideNames.OldLarge];

    private static void Blocks(CityChunks chunks, CityLots lots, CityLandmarks landmarks)
    {
        // Built once, ahead of the loops, so that the downtown blocks share six models instead of
        // making new ones per block.
        var towers = Towers();
        for (var i = 0; i < CityGrid.Blocks; i++)
            for (var j = 0; j < CityGrid.Blocks; j++)
            {
                var district = CityGrid.DistrictOf(i, j);
                // A skipped block gets no kerb or ground from here either.
                if (district == CityDistrict.Airport || landmarks.Reserved(i, j)) continue;
                var center = CityGrid.BlockCenter(i, j);
                Sidewalk(chunks, center, district);
                switch (district)
                {
                    case CityDistrict.Downtown: Downtown(lots, center, towers, i, j); break;
                    case CityDistrict.Midtown: Lots(lots, center, MidtownKinds, i, j); break;
                    case CityDistrict.Suburb: Lots(lots, center, SuburbKinds, i, j); break;
                    case CityDistrict.Seafront: Lots(lots, center, SeafrontKinds, i, j); break;
                    case CityDistrict.Industrial: Industrial(lots, center, i, j); break;
                    case CityDistrict.Park: Park(chunks, lots, center, i, j); break;
                    case CityDistrict.Railway: RailBelt(chunks, center, i, j); break;
                }
            }
    }

    /// <summary>The block's raised kerb ring and its inner ground.</summary>
    private static void Sidewalk(CityChunks chunks, Vector3 center, CityDistrict district)
    {
        const float half = CityGrid.BlockSize / 2f;
        var inner = district switch
        {
            CityDistrict.Park or CityDistrict.Railway => Lawn,
            CityDistrict.Downtown => Plaza,
            _ => Pavement,
        };
        // The map shows one colour per block, carried by the kerb box below; the inner ground
        // passes none. Downtown's plaza therefore appears as pavement on the map.
        var plan = district is CityDistrict.Park or CityDistrict.Railway ? ParkPlan : Pavement;
        // The kerb box covers the whole block, 0.12 m high. The inner ground lies 2 cm above it
        // and 4 m in from each side, so what stays visible of the box is the sidewalk ring.
        chunks.AddBox(center + new Vector3(-half, 0f, -half), center + new Vector3(half, CityGrid.SidewalkHeight, half), Pavement, plan: plan);
        const float ring = CityGrid.SidewalkWidth;
        chunks.AddBox(center + new Vector3(-half + ring, CityGrid.SidewalkHeight, -half + ring), center + new Vector3(half - ring, CityGrid.SidewalkHeight + 0.02f, half - ring),
            inner, Platform.Rendering.MeshBatch.BoxFaces.Top);
    }

    /// <summary>Four lots, each turned to one of the two streets at its corner; which building stands where looks random but is fixed.</summary>
    private static void Lots(CityLots lots, Vector3 center, string[] kinds, int i, int j)
    {
        for (var a = 0; a < 2; a++)
            for (var b = 0; b < 2; b++)
            {
                // Since j stays below 20, i * 31 + j is different for every block, and a and b
                // separate its four lots.
                var model = Roadside(kinds[RoadsideKit.Pick(i * 31 + j, a, b) % (uint)kinds.Length]);
                // A second pick, with i and j swapped, chooses the street, so it does not simply
                // follow from the building. The term a + 2 * b numbers the quadrants 0 to 3.
                Quadrant(lots, model, center, a, b, (RoadsideKit.Pick(j, i, a + 2 * b) & 1) == 0);
            }
    }

    /// <summary>A building on quadrant (a, b) of a block facing the street along z (or along x).</summary>
    private static void Quadrant(CityLots lots, RoadsideModel model, Vector3 center, int a, int b, bool toZStreet)
    {
        // The edge point lies on the block's border in front of the quadrant's middle. For a = 1,
        // b = 0 and toZStreet it is a quarter block east and half a block south of the center,
        // with the front turned south. The setback of one sidewalk width puts the front on the
        // ring's inner edge.
        const float half = CityGrid.BlockSize / 2f, quarter = CityGrid.BlockSize / 4f;
        var sx = a == 0 ? -1f : 1f;
        var sz = b == 0 ? -1f : 1f;
        var edge = toZStreet ? center + new Vector3(sx * quarter, 0f, sz * half) : center + new Vector3(sx * half, 0f, sz * quarter);
        var outward = toZStreet ? new Vector3(0f, 0f, sz) : new Vector3(sx, 0f, 0f);
        lots.Facing(model, edge, outward, CityGrid.SidewalkWidth);
    }

    /// <summary>
    /// Sets a tower on the middle of each quadrant, a quarter block from the center both ways, with
    /// no front turned to a street.
    /// </summary>
    private static void Downtown(CityLots lots, Vector3 center, RoadsideModel[] towers, int i, int j)
    {
        const float quarter = CityGrid.BlockSize / 4f;
        for (var a = 0; a < 2; a++)
            for (var b = 0; b < 2; b++)
            {
                // Downtown's i and j span only six values, so a factor of 7 is enough to keep the
                // blocks' seeds apart.
                var pick = RoadsideKit.Pick(i * 7 + j, a, b);
                var tower = towers[pick % (uint)towers.Length];
                // One pick gives both tower and quarter turn, which ties them together: with six
                // towers, those at even places stand at 0 or 180 degrees, the others at 90 or 270.
                lots.At(tower, center + new Vector3((a - 0.5f) * 2f * quarter, 0f, (b - 0.5f) * 2f * quarter), 90f * (pick % 4), TowerPlan);
            }
    }

    /// <summary>A factory across the south half, two workshops on the north lots.</summary>
    private static void Industrial(CityLots lots, Vector3 center, int i, int j)
    {
        lots.Facing(Roadside(RoadsideNames.Factory), center + new Vector3(0f, 0f, -CityGrid.BlockSize / 2f), -Vector3.UnitZ, CityGrid.SidewalkWidth);
        // Here b is fixed at 1, the north half, because the factory takes the south; a runs over
        // west and east.
        for (var a = 0; a < 2; a++)
            Quadrant(lots, Roadside(IndustrialKinds[RoadsideKit.Pick(i, j, a) % (uint)IndustrialKinds.Length]), center, a, 1, true);
    }

    /// <summary>Lawn, two small parks with their trees and benches, and rows of trees along the kerb.</summary>
    private static void Park(CityChunks chunks, CityLots lots, Vector3 center, int i, int j)
    {
        var park = Roadside(RoadsideNames.Park);
        lots.At(park, center + new Vector3(-18f, 0f, 12f), 0f, ParkPlan);
        // The second park mirrors the first through the block's center. ParkPlan replaces the
        // default roof colour, so the map shows green there.
        lots.At(park, center + new Vector3(18f, 0f, -12f), 180f, ParkPlan);
        TreeRow(chunks, center, i + j);
    }

    /// <summary>The railway runs through the block on its own green belt; trees stand well clear of the rails.</summary>
    private static void RailBelt(CityChunks chunks, Vector3 center, int i, int j) => TreeRow(chunks, center, i * 3 + j);

    private static void TreeRow(CityChunks chunks, Vector3 center, int seed)
    {
        // Trees stand 7 m inside the block's edge, 3 m past the sidewalk ring.
        const float inset = CityGrid.BlockSize / 2f - 7f;
        var tree = Tree();
        for (var k = -2; k <= 2; k++)
        {
            // Five places per side, at -28, -14, 0, 14 and 28 m, so 20 in all.
            var u = k * 14f;
            // A place stays empty when its pick divides by three. The south and north rows share
            // the same dx and so have the same gaps; blocks with equal seeds get equal rows.
            // AddModel only draws, so the car meets no collider at a tree.
            foreach (var (dx, dz) in (ReadOnlySpan<(float, float)>)[(u, -inset), (u, inset), (-inset, u), (inset, u)])
                if (RoadsideKit.Pick(seed, k, (int)dx) % 3 != 0) chunks.AddModel(tree, center + new Vector3(dx, 0f, dz), 0f, Leaves);
        }
    }

    /// <summary>
    /// The order decides which tower a pick selects, and each name is also given to the collider
    /// objects of its towers.
    /// </summary>
    private static RoadsideModel[] Towers() =>
    [
        CityTowerModel.Build("Tower_A", 14f, 96f, Navy, WindowDark, NeonBlue),
        CityTowerModel.Build("Tower_B", 12f, 140f, Teal, WindowDark, WindowLit),
        CityTowerModel.Build("Tower_C", 15f, 72f, Concrete, WindowDark, NeonYellow),
        CityTowerModel.Build("Tower_D", 13f, 168f, SteelDark, Sky, LampRed),
        CityTowerModel.Build("Tower_E", 16f, 60f, Brick, WindowDark, WindowLit),
        CityTowerModel.Build("Tower_F", 11f, 118f, Cream, Navy, NeonPink),
    ];

    /// <summary>
    /// Kept in a static field, so it outlives one scene build and the next one uses it again.
    /// </summary>
    private static RoadsideModel? _tree;

    /// <summary>A lone street tree, shared by every row.</summary>
    private static RoadsideModel Tree() => _tree ??= new RoadsideKit().Tree(0f, 0f, 7f, LeavesLight).Build("CityTree");

    private static RoadsideModel Roadside(string name)
    {
        foreach (var model in RoadsideBuildings.All)
            if (model.Name == name) return model;
        // An unknown name stops the scene's build here instead of leaving a lot quietly empty.
        throw new InvalidOperationException($"no roadside building \"{name}\"");
    }
}
