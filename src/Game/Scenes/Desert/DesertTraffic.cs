using VoxelDash.Game.State;
using System.Numerics;
using VoxelDash.Game.Road;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;

namespace VoxelDash.Game.Scenes;

/// <summary>
/// The road's traffic: the spawner with its lanes, intervals and templates. Traffic on the left
/// half of the road comes the other way and on the right half drives with the player, as on a
/// two-way highway. Cars appear <see cref="SpawnAhead"/> units ahead, inside the fog and short
/// of the distance at which they remove themselves. The templates have their own file.
/// </summary>
public static partial class DesertTraffic
{
    public const string SpawnerName = "CarSpawner";
    /// <summary>How far ahead of the player a car appears; a car more than <see cref="MoveObject.AheadLimit"/> ahead removes itself.</summary>
    public const float SpawnAhead = 300f;
    public const float StartSpawnWait = 1f;
    /// <summary>The race's base range of the interval; demolition sets its own, denser one.</summary>
    public const float RaceMinSpawnWait = 7f, RaceMaxSpawnWait = 14f;
    public const int MinCarsPerWave = 2, MaxCarsPerWave = 8;
    public const float MinWaveWait = 5f, MaxWaveWait = 10f;

    /// <summary>
    /// The ground ends a little past the point where the world is shifted back, but cars are
    /// placed up to <see cref="SpawnAhead"/> beyond it and drive on to the removal distance;
    /// this strip carries them there.
    /// </summary>
    /// <summary>Copies of each car made while the scene loads, so the first traffic of a race builds nothing.</summary>
    public const int PrewarmedCopies = 6;
    private const float FarGroundFromX = DesertScene.RoadStartX - DesertScene.RoadLength, FarGroundToX = -3950f, FarGroundWidth = 60f;

    public static CarSpawner AddTo(GameObject player)
    {
        FarGround();
        foreach (var template in Templates) template.Prewarm(PrewarmedCopies);
        return new GameObject(SpawnerName).AddComponent<CarSpawner>(s =>
        {
            s.leftSameDirection = false;
            s.rightSameDirection = true;
            s.startSpawnWait = StartSpawnWait;
            s.minCarsPerWave = MinCarsPerWave;
            s.maxCarsPerWave = MaxCarsPerWave;
            s.minCarSpawnWait = RaceMinSpawnWait;
            s.maxCarSpawnWait = RaceMaxSpawnWait;
            s.minCarWaveWait = MinWaveWait;
            s.maxCarWaveWait = MaxWaveWait;
            s.carSpawnPos1 = Lane(0);
            s.carSpawnPos2 = Lane(1);
            s.carSpawnPos3 = Lane(2);
            s.carSpawnPos4 = Lane(3);
            s.cars.AddRange(Templates);
            s.playerObj = player;
        });
    }

    private static Vector3 Lane(int index) => new(-SpawnAhead, 0f, SceneContract.LaneZ[index]);

    private static void FarGround()
    {
        var ground = new GameObject("TrafficGround") { Tag = SceneContract.RoadTag };
        ground.Transform.Position = new Vector3((FarGroundFromX + FarGroundToX) / 2f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>(c => c.Size = new Vector3(FarGroundFromX - FarGroundToX, 1f, FarGroundWidth));
    }
}
