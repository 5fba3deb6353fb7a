using System.Collections;
using System.Numerics;
using VoxelDash.Game.State;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Road;

/// <summary>
/// Lines the road: it fills fixed start points with buildings so the scene does not start empty,
/// then keeps placing buildings, now and then an obstacle, an emergency vehicle or a coin, and
/// rarely a large structure across the road, ahead of the car in waves whose pace follows the
/// car's speed. A tick places something only once both rows have been looked at again since the
/// last placement and the car has gone at least <see cref="GateDistance"/> further, so a car
/// standing still gets nothing new. It never removes what it places: the copies do that.
/// </summary>
public sealed class EnvironmentSpawner : SceneSingleton<EnvironmentSpawner>
{
    /// <summary>Templates 0 … 21 are buildings, 22 … 27 obstacles.</summary>
    public const int BuildingCount = 22, ObstacleCount = 6;
    /// <summary>One tick in this many places a large structure instead.</summary>
    public const int LargeStructureOdds = 300;
    /// <summary>A placement draws a number below this; one value of it means an obstacle.</summary>
    public const int ObstacleOdds = 20, ObstacleDraw = 18;
    /// <summary>An interval longer than this (a car barely moving, or standing) becomes <see cref="StandingSpawnWait"/>.</summary>
    public const float LongestSpawnWait = 8f, StandingSpawnWait = 3f;
    /// <summary>Scales the drawn interval by the speed: seconds × speed units.</summary>
    public const float SpawnWaitPerSpeed = 0.1f;
    /// <summary>A new point must lie this much further down the road than both points of the last placement.</summary>
    public const float GateDistance = 10f;
    /// <summary>Two points closer than this count as the same.</summary>
    private const float SamePointSquared = 1e-10f;
    /// <summary>The roadside draws from a stream of its own, so it never shifts the traffic's or anyone else's numbers.</summary>
    private const int RandomSalt = 0x524F;

    // Set in the scene.
    public int minObjectsPerWave, maxObjectsPerWave;
    public float minSpawnWait, maxSpawnWait;
    public float minWaveWait, maxWaveWait;
    /// <summary>The two roadside rows: x ahead of the car, y and z absolute.</summary>
    public Vector3 spawnPos1, spawnPos2;
    /// <summary>Absolute start points, one per template.</summary>
    public Vector3[] spawnStartPos = [];
    /// <summary>Half-range of the random height offset.</summary>
    public float randomSpawnRange;
    public Prefab?[] objects = [];
    public Prefab? bridge, roadAddon, tramWay, bridgeDoubleNew;

    /// <summary>The building indices; its length bounds the building drawn.</summary>
    public int[] objectsExcluder = [];

    // Working state.
    public Vector3 randomPos, spawnPos, lastSpawnPos1, lastSpawnPos2, spawnPos1New, spawnPos2New;
    public float spawnPos1x, spawnPos2x;
    public int objectsPerWave;
    public float spawnWait, waveWait;

    /// <summary>Only the race has obstacles: demolition never does, and without a mode the crash sensor is off, so they would be bare walls.</summary>
    private bool _placesObstacles;
    private float _resumeAt;
    private WaitUntil? _pause;
    private Random _random = null!;

    protected override void Awake()
    {
        base.Awake();
        objectsExcluder = new int[BuildingCount];
        for (var i = 0; i < BuildingCount; i++) objectsExcluder[i] = i;
        objectsPerWave = 0;
        CleanSpawnerFor_FloatPrecision();
        _placesObstacles = SettingsStore.Has(Keys.RaceGameplay);
        // Each visit of the scene lines its road differently, the same way again for the same seed.
        _random = GameRandom.Derive(RandomSalt + Time.FrameCount);
    }

    protected override void Start()
    {
        _pause = new WaitUntil(() => Time.Elapsed >= _resumeAt);
        StartCoroutine(Spawning());
    }

    /// <summary>The world was shifted back: the gate's points start again from zero.</summary>
    public void CleanSpawnerFor_FloatPrecision()
    {
        randomPos = spawnPos = lastSpawnPos1 = lastSpawnPos2 = spawnPos1New = spawnPos2New = Vector3.Zero;
    }

    private IEnumerator Spawning()
    {
        FillStartPositions();
        var i = 0;
        while (true)
        {
            if (i < objectsPerWave)
            {
                if (Draw(0, LargeStructureOdds) == 0) PlaceLargeStructure();
                else SpawnTick();
                spawnWait = NextSpawnWait();
                yield return Pause(spawnWait);
                i++;
            }
            else
            {
                objectsPerWave = Draw(minObjectsPerWave, maxObjectsPerWave);
                waveWait = Draw(minWaveWait, maxWaveWait);
                yield return Pause(waveWait);
                i = 0;
            }
        }
    }

    /// <summary>One reusable wait in game time, so the ticks allocate nothing.</summary>
    private WaitUntil Pause(float seconds)
    {
        _resumeAt = Time.Elapsed + seconds;
        return _pause!;
    }

    /// <summary>The drawn interval shrinks with the speed; a standing car gives an endless one, which becomes 3 s.</summary>
    private float NextSpawnWait()
    {
        var wait = Draw(minSpawnWait, maxSpawnWait) * (1f / ScrollTexture.bikeSpeedScroll) * SpawnWaitPerSpeed;
        return wait <= LongestSpawnWait ? wait : StandingSpawnWait;
    }

    private static float PlayerX => VehicleControl.Instance?.playerPosXstatic ?? 0f;

    /// <summary>A random building on each start point; start points beyond the templates' count, or missing, are skipped.</summary>
    private void FillStartPositions()
    {
        var count = Math.Min(objects.Length, spawnStartPos.Length);
        for (var k = 0; k < count; k++)
        {
            var p = spawnStartPos[k];
            var r = RandomOffset();
            if (Copy(Draw(0, objectsExcluder.Length)) is not { } copy) continue;
            var t = copy.Transform;
            t.Position = RoadsideRules.StartPosition(copy.Name, p, r);
            Turn(t, RoadsideRules.StartTurn(copy.Name, p.Z, t.Position.Z));
        }
    }

    /// <summary>Looks at one row again and, if the gate opens, places a building or, one time in twenty, an obstacle.</summary>
    public void SpawnTick()
    {
        var side = Draw(0, 2);
        var playerX = PlayerX;
        if (side == 0)
        {
            spawnPos1x = spawnPos1.X;
            spawnPos1New = spawnPos1 with { X = spawnPos1.X + playerX };
            randomPos = spawnPos1New;
        }
        else
        {
            spawnPos2x = spawnPos2.X;
            spawnPos2New = spawnPos2 with { X = spawnPos2.X + playerX };
            randomPos = spawnPos2New;
        }
        spawnPos = randomPos with { Y = randomPos.Y + RandomOffset() };
        var building = Draw(0, objectsExcluder.Length);
        var obstacle = Draw(BuildingCount, BuildingCount + ObstacleCount);
        if (!GateOpen()) return;
        lastSpawnPos1 = spawnPos1New;
        lastSpawnPos2 = spawnPos2New;
        if (Draw(0, ObstacleOdds) == ObstacleDraw) PlaceObstacle(obstacle);
        else PlaceBuilding(building, side);
    }

    /// <summary>Both rows were looked at since the last placement and the new point lies far enough past both of its points.</summary>
    private bool GateOpen() =>
        !Same(lastSpawnPos1, spawnPos1New)
        && randomPos.X < lastSpawnPos1.X - GateDistance
        && randomPos.X < lastSpawnPos2.X - GateDistance
        && !Same(lastSpawnPos2, spawnPos2New);

    private static bool Same(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < SamePointSquared;

    /// <summary>Obstacle template <paramref name="index"/> at <see cref="spawnPos"/>; in the race only.</summary>
    public void PlaceObstacle(int index)
    {
        if (!_placesObstacles || Copy(index) is not { } copy) return;
        var firstCoinOffset = RoadsideRules.IsCoin(copy.Name) && Draw(0, 2) != 0;
        if (RoadsideRules.ObstaclePosition(copy.Name, spawnPos, firstCoinOffset) is not { } placement) return;
        var t = copy.Transform;
        t.Position = placement.Position;
        if (!placement.Mirrored) return;
        t.LocalScale = t.LocalScale with { X = t.LocalScale.X - 2f };
        Turn(t, 180f);
    }

    /// <summary>Building template <paramref name="index"/> at <see cref="spawnPos"/>, turned for the side it was spawned on.</summary>
    public void PlaceBuilding(int index, int side)
    {
        if (Copy(index) is not { } copy) return;
        var t = copy.Transform;
        if (RoadsideRules.BuildingPosition(copy.Name, spawnPos) is { } position) t.Position = position;
        Turn(t, RoadsideRules.BuildingTurn(copy.Name, side));
    }

    /// <summary>One of the four large structures across the road ahead, or, one time in five, nothing.</summary>
    public void PlaceLargeStructure() => PlaceLargeStructure(Draw(0, 5), RandomOffset());

    /// <summary>Structure <paramref name="choice"/> (0 bridge, 1 tram line, 2 road add-on, 3 double bridge, else none) at its place ahead; r shifts the double bridge.</summary>
    public void PlaceLargeStructure(int choice, float r)
    {
        var x = PlayerX;
        var (template, position) = choice switch
        {
            0 => (bridge, new Vector3(x - 330f, 0f, -4f)),
            1 => (tramWay, new Vector3(x - 300f, 0f, -4.73f)),
            2 => (roadAddon, new Vector3(x - 300f, -0.56f, -4f)),
            3 => (bridgeDoubleNew, new Vector3(x - 350f, r, r - 4f)),
            _ => (null, Vector3.Zero),
        };
        template?.Instantiate(position, Quaternion.Identity);
    }

    private float RandomOffset() => Draw(-randomSpawnRange, randomSpawnRange);

    /// <summary>An int in [min, max); min when the range is empty.</summary>
    private int Draw(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <summary>A float in [min, max].</summary>
    private float Draw(float min, float max) => min + (max - min) * (float)_random.NextDouble();

    /// <summary>A copy of template <paramref name="index"/> where the template stands; null for a missing one.</summary>
    private GameObject? Copy(int index) => index < objects.Length && objects[index] is { } template ? template.Instantiate() : null;

    private static void Turn(Transform t, float degrees)
    {
        if (degrees != 0f) t.Rotate(new Vector3(0f, degrees, 0f));
    }
}
