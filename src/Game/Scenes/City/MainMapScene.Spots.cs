using System.Numerics;
using VoxelDash.Game.Models.Roadside;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Game.Scenes;

// The challenge spots, in id order: the event barrels at 16 … 23, two station boarding places
// at 61 and 62, the plane's at 63, the others at street crossings spread over the whole map.
public static partial class MainMapScene
{
    public const string SpotsName = "challengeProposition", SpotName = "ChallengeSpot";
    public const int SpotCount = 72;
    /// <summary>The spot ids of the two stations' boarding places and of the plane's.</summary>
    public const int TrainSpotA = 61, TrainSpotB = 62, PlaneSpot = 63;

    private static void Spots(Transform parent)
    {
        var holder = new GameObject(SpotsName);
        holder.Transform.SetParent(parent, false);
        var crossings = Crossings();
        var next = 0;
        for (var id = 0; id < SpotCount; id++)
        {
            var at = id switch
            {
                TrainSpotA => BoardingPlaces[0],
                TrainSpotB => BoardingPlaces[2],
                PlaneSpot => PlaneBoarding,
                _ when BarrelSpots.TryGetValue(id, out var barrel) => barrel,
                _ => crossings[next++],
            };
            var spot = new GameObject($"{SpotName}_{id:00}");
            spot.Transform.SetParent(holder.Transform, false);
            spot.Transform.Position = at;
        }
    }

    /// <summary>Every second street crossing outside the airfield, in an order that looks random but is fixed, so consecutive ids lie far apart.</summary>
    private static List<Vector3> Crossings()
    {
        var crossings = new List<(uint Key, Vector3 At)>();
        for (var a = 0; a <= CityGrid.Blocks; a += 2)
            for (var b = 0; b <= CityGrid.Blocks; b += 2)
            {
                var at = new Vector3(CityGrid.StreetLine(a), 0f, CityGrid.StreetLine(b));
                if (at.X < AirportEastX && at.Z > AirportSouthZ) continue;
                crossings.Add((RoadsideKit.Pick(977, a, b), at));
            }
        crossings.Sort((p, q) => p.Key.CompareTo(q.Key));
        return crossings.ConvertAll(c => c.At);
    }
}
