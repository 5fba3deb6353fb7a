using System.Collections;
using System.Numerics;
using VoxelDash.Game.State;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Road;

/// <summary>
/// Keeps traffic coming on the road's four lanes: a copy of a random template in a random lane,
/// a fixed distance ahead of the player, at intervals that shrink as he drives faster. The cars
/// drive and remove themselves; the spawner keeps no list of them.
/// </summary>
public sealed class CarSpawner : SceneSingleton<CarSpawner>
{
    /// <summary>The interval is never longer than this, however slow the player.</summary>
    public const float MaxSpawnWait = 8f;
    /// <summary>Interval = a base draw × this ÷ the player's speed in km/h.</summary>
    public const float SpawnWaitSpeedScale = 10f;
    /// <summary>Demolition's base range of the interval and of the wave pause.</summary>
    public const float DemolitionMinWait = 5f, DemolitionMaxWait = 10f;
    /// <summary>Lanes below this z are the road's left half, above <see cref="RightHalfAbove"/> its right half.</summary>
    public const float LeftHalfBelow = -2f, RightHalfAbove = 0f;
    /// <summary>Two spawn points closer than this are the same point.</summary>
    private const float SamePointDistance = 0.00001f;

    /// <summary>Whether the traffic on the left lanes and on the right lanes drives the player's way.</summary>
    public bool leftSameDirection, rightSameDirection = true;
    public float startSpawnWait;
    /// <summary>Range of the wave size; the upper bound is not drawn.</summary>
    public int minCarsPerWave = 1, maxCarsPerWave = 2;
    /// <summary>Base range of the interval between two cars, seconds.</summary>
    public float minCarSpawnWait = 5f, maxCarSpawnWait = 10f;
    /// <summary>Range of the pause drawn with each wave; spawning goes on without it.</summary>
    public float minCarWaveWait, maxCarWaveWait;
    /// <summary>The lane spawn points: x is an offset from the player's car along the road, y and z are where the car stands.</summary>
    public Vector3 carSpawnPos1, carSpawnPos2, carSpawnPos3, carSpawnPos4;
    public List<Prefab> cars = new();
    public int carsPerWave;
    /// <summary>The last interval and the last wave pause drawn.</summary>
    public float carSpawnWait, carWaveWait;
    /// <summary>The chosen spawn point and the one before it.</summary>
    public Vector3 randomPos, lastSpawnPos;
    public GameObject? playerObj;

    protected override void Start()
    {
        if (SettingsStore.Has(Keys.DemolishionGameplay))
        {
            minCarSpawnWait = minCarWaveWait = DemolitionMinWait;
            maxCarSpawnWait = maxCarWaveWait = DemolitionMaxWait;
        }
        StartCoroutine(SpawnTraffic());
    }

    /// <summary>The interval for a base draw at the player's speed: 10 × r ÷ v, at most <see cref="MaxSpawnWait"/> (standing still too).</summary>
    public static float SpawnWait(float draw, float speed)
    {
        var wait = draw * (1f / speed) * SpawnWaitSpeedScale;
        return wait < MaxSpawnWait ? wait : MaxSpawnWait;
    }

    private IEnumerator SpawnTraffic()
    {
        yield return new WaitForSeconds(startSpawnWait);
        var placed = 0;
        while (true)
        {
            if (placed >= carsPerWave)
            {
                NewWave();
                placed = 0;
            }
            SpawnCar();
            carSpawnWait = SpawnWait(GameRandom.Range(minCarSpawnWait, maxCarSpawnWait), ScrollTexture.bikeSpeedScroll);
            // Waited frame by frame: a wait object per car would be garbage in steady play.
            var until = Time.Elapsed + carSpawnWait;
            while (Time.Elapsed < until) yield return null;
            placed++;
        }
    }

    /// <summary>
    /// Draws the wave size again until it is positive; a range that holds no positive size gives
    /// waves of one car rather than drawing for ever.
    /// </summary>
    private void NewWave()
    {
        if (Math.Max(minCarsPerWave, maxCarsPerWave - 1) < 1) carsPerWave = 1;
        else
            do carsPerWave = GameRandom.Range(minCarsPerWave, maxCarsPerWave);
            while (carsPerWave < 1);
        carWaveWait = GameRandom.Range(minCarWaveWait, maxCarWaveWait);
    }

    private void SpawnCar()
    {
        if (cars.Count == 0) return;
        var playerX = VehicleControl.Instance?.playerPosXstatic ?? 0f;
        Prefab template;
        do
        {
            template = cars[GameRandom.Range(0, cars.Count)];
            var lane = Lane(GameRandom.Range(0, 4));
            randomPos = lane with { X = lane.X + playerX };
        }
        while (Vector3.Distance(randomPos, lastSpawnPos) < SamePointDistance);
        var copy = template.Instantiate(randomPos, Quaternion.Identity);
        lastSpawnPos = randomPos;
        if (IsOncoming(randomPos.Z) && copy.GetComponent<MoveObject>() is { } traffic) traffic.sameDirection = false;
    }

    /// <summary>A lane in the middle strip, −2 ≤ z ≤ 0, keeps its template's direction.</summary>
    private bool IsOncoming(float z) => (z < LeftHalfBelow && !leftSameDirection) || (z > RightHalfAbove && !rightSameDirection);

    private Vector3 Lane(int index) => index switch
    {
        0 => carSpawnPos1,
        1 => carSpawnPos2,
        2 => carSpawnPos3,
        _ => carSpawnPos4,
    };
}
