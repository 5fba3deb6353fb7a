using System.Numerics;
using VoxelDash.Game.Models;
using VoxelDash.Game.Models.Roadside;
using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;

namespace VoxelDash.Game.Scenes;

// The townspeople: figures standing and strolling on the sidewalks of the middle street (where
// the drive starts), downtown, the parks and the seafront, couples on the plazas and in the
// parks, and people on the beach. Where each one
// stands, what it wears and whether it walks looks random but is fixed by its block and side.
public static partial class MainMapScene
{
    public const string PedestriansName = "Pedestrians";
    /// <summary>Pedestrians are drawn this near the camera; a figure farther off is a few pixels tall.</summary>
    public const float PedestrianDistance = 100f;
    public const string PedestrianFloorName = "SidewalkFloor";

    /// <summary>Keep this far from the rails and the billboards' poles, and farther from a loose barrel than its blast reaches.</summary>
    private const float RailBerth = 6f, BillboardBerth = 7f, BarrelBerth = 6.5f;
    /// <summary>Nobody stands or walks through another within this, metres.</summary>
    private const float PersonalSpace = 1f;
    /// <summary>People stand this far from a side's middle at most; the corners are left to the crossings.</summary>
    private const float SideReach = 30f, StrollReach = 34f;

    /// <summary>The skins seen about town, and the ones on the beach.</summary>
    private static readonly int[] TownSkins = [1, 6, 8, 9, 12, 14, 17, 19, 21, 22, 23, 27, 28, 30, 34];
    private static readonly int[] BeachSkins = [1, 18, 20, 26, 28, 30, 33];

    /// <summary>Places the townspeople; returns how many there are.</summary>
    private static int Pedestrians(Transform city, Transform solids)
    {
        var people = Holder(PedestriansName, city);
        var paths = Holder(PedestriansName + " paths", city);
        var room = new StandingRoom(LooseBarrelName, BarrelBerth, city, solids);
        foreach (var (at, _) in Billboards) room.Avoid(at, BillboardBerth);
        for (var i = 0; i < CityGrid.Blocks; i++)
            for (var j = 0; j < CityGrid.Blocks; j++)
                if (HasPeople(i, j) && SidewalkPeople(people.Transform, paths.Transform, room, i, j) + SquarePeople(people.Transform, room, i, j) > 0)
                    SidewalkFloor(solids, i, j);
        BeachPeople(people.Transform, paths.Transform, room);
        KeepPedestriansOffWheels();
        return people.Transform.ChildCount;
    }

    private static GameObject Holder(string name, Transform parent)
    {
        var holder = new GameObject(name);
        holder.Transform.SetParent(parent, false);
        return holder;
    }

    private static bool HasPeople(int i, int j)
    {
        var district = CityGrid.DistrictOf(i, j);
        if (district == CityDistrict.Airport) return false;
        return district is CityDistrict.Downtown or CityDistrict.Park || i is 9 or 10 || j <= 1 && i is >= 6 and <= 13;
    }

    /// <summary>The sides of a block, as the way out to the street: south, north, west, east.</summary>
    private static readonly Vector3[] BlockSides = [-Vector3.UnitZ, Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitX];

    /// <summary>The people on a block's sidewalk ring: two to four on the sides along the middle street, every other downtown side one, now and then one on the others.</summary>
    private static int SidewalkPeople(Transform people, Transform paths, StandingRoom room, int i, int j)
    {
        var center = CityGrid.BlockCenter(i, j);
        var downtown = CityGrid.DistrictOf(i, j) == CityDistrict.Downtown;
        var placed = 0;
        for (var s = 0; s < BlockSides.Length; s++)
        {
            var outward = BlockSides[s];
            var along = Perpendicular(outward);
            var onMiddleStreet = i == 9 && s == 3 || i == 10 && s == 2;
            var pick = RoadsideKit.Pick(i * 41 + j, s, 7);
            var count = onMiddleStreet ? 2 + (int)(pick % 3) : downtown ? (int)(pick % 2) : pick % 20 < 7 ? 1 : 0;
            for (var k = 0; k < count; k++)
            {
                var h = RoadsideKit.Pick(i * 41 + j, s, k);
                var u = ((h % 1000) / 999f * 2f - 1f) * SideReach;
                var inset = 1.2f + (h >> 10) % 100 / 99f * 1.6f;
                var at = center + outward * (CityGrid.BlockSize / 2f - inset) + along * u;
                at.Y = CityGrid.SidewalkHeight;
                var skin = Skin(TownSkins, h >> 17);
                if (!OffTheRails(at)) continue;
                if (Place(people, paths, room, skin, at, along * MathF.Min(StrollReach - MathF.Abs(u), StrollHalf(h)), outward, h)) placed++;
            }
        }
        return placed;
    }

    /// <summary>On a downtown plaza or in a park, a couple standing together somewhere between the buildings.</summary>
    private static int SquarePeople(Transform people, StandingRoom room, int i, int j)
    {
        if (CityGrid.DistrictOf(i, j) is not (CityDistrict.Downtown or CityDistrict.Park)) return 0;
        var h = RoadsideKit.Pick(i * 43 + j, 17, 3);
        var angle = h % 360 * Mathf.Deg2Rad;
        var at = CityGrid.BlockCenter(i, j) + new Vector3((h >> 9) % 50 - 25f, CityGrid.SidewalkHeight + 0.02f, (h >> 15) % 50 - 25f);
        var apart = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * 0.6f;
        if (!room.Free(at - apart) || !room.Free(at + apart)) return 0;
        PedestrianFigure.Standing(people, Skin(TownSkins, h >> 20), at - apart, angle * Mathf.Rad2Deg);
        PedestrianFigure.Standing(people, Skin(TownSkins, h >> 24), at + apart, angle * Mathf.Rad2Deg + 180f);
        room.Avoid(at, PersonalSpace + 0.6f);
        return 2;
    }

    /// <summary>Half the length of a stroll, 5 to 10.5 metres.</summary>
    private static float StrollHalf(uint h) => (10f + (h >> 21) % 12) / 2f;

    /// <summary>Half the people stroll along <paramref name="halfWay"/> either side of where they stand; the others stand, turned about toward <paramref name="facing"/>.</summary>
    private static bool Place(Transform people, Transform paths, StandingRoom room, DriverSkin skin, Vector3 at, Vector3 halfWay, Vector3 facing, uint h)
    {
        if ((h >> 20) % 2 == 0 && room.Free(at - halfWay, at + halfWay))
        {
            PedestrianFigure.Strolling(people, paths, skin, at - halfWay, at + halfWay, 1.1f + (h >> 24) % 5 * 0.1f, 1f + (h >> 27) % 3);
            room.Avoid(at - halfWay, at + halfWay, PersonalSpace);
            return true;
        }
        if (!room.Free(at)) return false;
        var yaw = MathF.Atan2(facing.X, facing.Z) * Mathf.Rad2Deg + (h >> 21) % 90 - 45f;
        PedestrianFigure.Standing(people, skin, at, yaw);
        room.Avoid(at, PersonalSpace);
        return true;
    }

    private static DriverSkin Skin(int[] skins, uint pick) => DriverSkins.ByNumber(skins[pick % (uint)skins.Length])!;

    private static bool OffTheRails(Vector3 at)
    {
        var r = RailLoop + RailBerth;
        bool Near(float a, float b) => MathF.Abs(MathF.Abs(a) - RailLoop) < RailBerth && MathF.Abs(b) < r;
        return !Near(at.X, at.Z) && !Near(at.Z, at.X);
    }

    /// <summary>Groups standing on the sand between the beach tower and the rising building, and strollers along the water.</summary>
    private static void BeachPeople(Transform people, Transform paths, StandingRoom room)
    {
        const float west = -220f, east = 220f;
        for (var g = 0; g < 10; g++)
        {
            var h = RoadsideKit.Pick(g, 11, 5);
            var middle = new Vector3(west + (east - west) * (g + 0.5f) / 10f + (h % 20) - 10f, 0f, CityGrid.BeachFromZ - 30f - (h >> 8) % 50);
            var size = 2 + (int)((h >> 16) % 3);
            for (var k = 0; k < size; k++)
            {
                // Round the group's middle, each facing it.
                var angle = 2f * MathF.PI * k / size + g;
                var at = middle + new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * 1.1f;
                if (!room.Free(at)) continue;
                PedestrianFigure.Standing(people, Skin(BeachSkins, h >> (k + 3)), at, angle * Mathf.Rad2Deg + 180f);
                room.Avoid(at, PersonalSpace / 2f);
            }
        }
        for (var w = 0; w < 6; w++)
        {
            var h = RoadsideKit.Pick(w, 13, 3);
            var from = new Vector3(west + (east - west) * w / 6f + (h % 30), 0f, CityGrid.WaterLineZ + 14f + (h >> 8) % 20);
            var to = from + Vector3.UnitX * (20f + (h >> 16) % 15);
            if (!room.Free(from, to)) continue;
            PedestrianFigure.Strolling(people, paths, Skin(BeachSkins, h >> 20), from, to, 1f + (h >> 24) % 4 * 0.1f, 2f);
            room.Avoid(from, to, PersonalSpace);
        }
    }

    /// <summary>The block's raised sidewalk as the pedestrians feel it, so a knocked figure lies on the paving, not in it.</summary>
    private static void SidewalkFloor(Transform solids, int i, int j)
    {
        var floor = new GameObject(PedestrianFloorName) { Layer = SceneContract.PedestrianFloorLayer };
        floor.Transform.SetParent(solids, false);
        floor.Transform.Position = CityGrid.BlockCenter(i, j) + new Vector3(0f, CityGrid.SidewalkHeight / 2f, 0f);
        floor.AddComponent<BoxCollider>(c => c.Size = new Vector3(CityGrid.BlockSize, CityGrid.SidewalkHeight, CityGrid.BlockSize));
    }

    /// <summary>The wheels never stand on a figure, and the sidewalks' floor is felt by the figures alone.</summary>
    private static void KeepPedestriansOffWheels()
    {
        Physics.IgnoreLayerCollision(SceneContract.PedestrianLayer, SceneContract.WheelLayer);
        for (var layer = 0; layer < 32; layer++)
            if (layer != SceneContract.PedestrianLayer) Physics.IgnoreLayerCollision(SceneContract.PedestrianFloorLayer, layer);
    }
}
