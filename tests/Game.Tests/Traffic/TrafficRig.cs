using System.Numerics;
using VoxelDash.Game.Road;
using VoxelDash.Game.Scenes;
using VoxelDash.Game.State;
using VoxelDash.Game.Tests.Road;
using VoxelDash.Game.Tests.Vehicle;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Tests.Traffic;

/// <summary>
/// The run manager's headless road (see <see cref="ManagerHost"/>) with a flat ground whose top is
/// y = 0 under the lanes, the desert's traffic templates to place cars from, and a stand-in for
/// the player's car: the bare drive model holds the player's x and speed, and a kinematic box
/// tagged "bike" does the touching. 50 frames are one second.
/// </summary>
internal sealed class TrafficRig : IDisposable
{
    public const int FramesPerSecond = ManagerHost.FramesPerSecond;
    /// <summary>Template 0 is a saloon, the last one the bus.</summary>
    public const int Saloon = 0;

    private readonly ManagerHost _host;

    private TrafficRig(string? mode, bool passThroughCars)
    {
        _host = ManagerHost.Open(store: () =>
        {
            if (mode != null) Keys.GameMode.Choose(mode);
            if (passThroughCars) SettingsStore.WriteString(Keys.RconfDemolitionCollider, Keys.RconfDemolitionColliderMarker);
        });
        CarFloor.Floor("Ground", SceneContract.RoadTag, new Vector3(-1000f, -0.5f, 0f), new Vector3(2400f, 1f, 60f));
    }

    /// <summary>A road in the race, or in the mode given; demolition may let the player drive through cars.</summary>
    public static TrafficRig Open(string? mode = null, bool passThroughCars = false) => new(mode, passThroughCars);

    public GameHost Host => _host.Host;
    public Manager Run => _host.Run;

    /// <summary>The player's speed in km/h as the game shows it, applied every frame.</summary>
    public float Speed { get; set; }

    /// <summary>How fast the player's published x moves, units per second (negative: down the road).</summary>
    public float PlayerVelocityX { get; set; }

    public float PlayerX
    {
        get => _host.Car.playerPosXstatic;
        set => _host.Car.playerPosXstatic = value;
    }

    /// <summary>A copy of a desert template at a point, started on the next frame.</summary>
    public MoveObject Place(Vector3 at, bool sameDirection = true, int template = Saloon)
    {
        var car = DesertTraffic.Templates[template].Instantiate(at, Quaternion.Identity).GetComponent<MoveObject>()!;
        car.sameDirection = sameDirection;
        return car;
    }

    /// <summary>A spawner with no templates: it places nothing and only tells the cars which half of the road drives which way.</summary>
    public CarSpawner Directions(bool leftSameDirection, bool rightSameDirection) =>
        new GameObject("CarSpawner").AddComponent<CarSpawner>(s =>
        {
            s.leftSameDirection = leftSameDirection;
            s.rightSameDirection = rightSameDirection;
        });

    /// <summary>A kinematic box tagged "bike": the player's car as far as a traffic car can tell.</summary>
    public Rigidbody Player(Vector3 at, Vector3 size, bool trigger = false) => Box("Player", at, size, SceneContract.CarTag, trigger);

    /// <summary>A kinematic box.</summary>
    public Rigidbody Box(string name, Vector3 at, Vector3 size, string tag = GameObject.Untagged, bool trigger = false)
    {
        var box = new GameObject(name) { Tag = tag };
        box.Transform.Position = at;
        box.AddComponent<BoxCollider>(c =>
        {
            c.Size = size;
            c.IsTrigger = trigger;
        });
        return box.AddComponent<Rigidbody>(rb => rb.IsKinematic = true);
    }

    /// <summary>Close passes paid so far: the score also grows with the speed, a close pass jumps it by 20 in one frame.</summary>
    public int ClosePasses { get; private set; }

    public void Frames(int count, Action? eachFrame = null)
    {
        for (var i = 0; i < count; i++)
        {
            _host.Car.speed = Speed;
            PlayerX += PlayerVelocityX / FramesPerSecond;
            var score = Manager.scorePoints;
            Host.RunFrame();
            ClosePasses += (int)MathF.Round((Manager.scorePoints - score) / Manager.ClosePassPoints);
            eachFrame?.Invoke();
        }
    }

    public void Seconds(float seconds, Action? eachFrame = null) => Frames((int)MathF.Round(seconds * FramesPerSecond), eachFrame);

    public void Dispose() => _host.Dispose();
}
