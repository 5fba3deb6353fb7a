using System.Numerics;
using VoxelDash.Game.Road;
using VoxelDash.Game.Scenes;
using VoxelDash.Game.State;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Input;
using VoxelDash.Platform.Physics;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Tests.Road;

/// <summary>
/// The desert's road works, headless with a stored game in a temporary folder and one physics step
/// per frame: a car held at full throttle in a closed lane ends the race there, one in an open lane
/// drives past.
/// </summary>
public sealed class ObstacleCrashTests : IDisposable
{
    private const float Step = 0.02f;
    private const int ObstacleMask = 1 << DriverFigure.ObstacleLayer;
    /// <summary>Where the road works are looked for: from the start to where the world is shifted back.</summary>
    private const float SearchFromX = 0f, SearchToX = -3600f;

    private readonly string _folder = Directory.CreateTempSubdirectory("voxeldash-obstacles-").FullName;
    private readonly ScriptedInput _input = new();
    private GameHost? _host;

    public void Dispose()
    {
        _host?.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    [InlineData(CarIndex.DodgeCharger, 2.4f, true)]
    [InlineData(CarIndex.HummerH2, 7.2f, true)]
    [InlineData(CarIndex.Jeep, -2.4f, false)]
    [InlineData(CarIndex.FordShelby, -7.2f, false)]
    public void Full_throttle_in_a_lane_ends_the_race_at_the_first_road_works_only_if_they_close_that_lane(int carIndex, float laneZ, bool closed)
    {
        Open(Keys.RaceGameplay, carIndex);
        var car = VehicleControl.Instance!;
        var driver = car.GetComponent<BikeAnimation>()!;
        _host!.RunFrame();
        // The first frame puts the car at the start of the road; from there it goes into the lane.
        var start = car.Transform.Position;
        car.Transform.SetPositionAndRotation(start with { Z = laneZ }, DesertScene.RoadHeading);
        var firstSite = FirstHits().Max();
        Assert.Equal(closed, FirstHitIn(laneZ) is { } face && face > firstSite - 1f);

        int throws = 0, handOffs = 0;
        bool seated = driver.updateStop, armed = car.stopCheckCrash;
        _input.Press(Key.Up);
        var frames = 0;
        for (; frames < (int)(60f / Step) && !Manager.gameOver && car.Transform.Position.X > firstSite - 30f; frames++) Frame();
        for (var i = 0; i < (int)(2f / Step); i++) Frame();

        var x = car.Transform.Position.X;
        if (closed)
        {
            Assert.True(Manager.gameOver, $"no crash; the car is at x = {x}");
            Assert.Equal(1, throws);
            Assert.Equal(1, handOffs);
            Assert.Null(driver.player!.Parent);
            Assert.InRange(x, firstSite, firstSite + 10f);
        }
        else
        {
            Assert.False(Manager.gameOver, $"crashed at x = {x}");
            Assert.Equal(0, throws);
            Assert.True(driver.updateStop && !car.crash, "the driver left his seat");
            Assert.True(x < firstSite - 30f, $"the car only got to x = {x} in {frames * Step} s");
            Assert.Equal(laneZ, car.Transform.Position.Z, 1f);
        }
        return;

        void Frame()
        {
            _host.RunFrame();
            if (seated && !driver.updateStop) throws++;
            if (armed && !car.stopCheckCrash) handOffs++;
            seated = driver.updateStop;
            armed = car.stopCheckCrash;
        }
    }

    [Fact]
    public void Road_works_come_every_250_to_400_m_and_each_closes_a_lane_and_leaves_one_open()
    {
        Open(Keys.RaceGameplay, CarIndex.DodgeCharger);
        var faces = new List<(float X, int Lane)>();
        var hits = new List<RaycastHit>();
        for (var lane = 0; lane < RoadObstacles.LaneZ.Length; lane++)
        {
            Physics.RaycastAll(RayStart(RoadObstacles.LaneZ[lane]), -Vector3.UnitX, hits, SearchFromX - SearchToX, ObstacleMask);
            faces.AddRange(hits.Select(h => (h.Point.X, lane)));
        }
        var sites = Sites(faces);

        Assert.True(sites.Count >= 8, $"only {sites.Count} road works on the road");
        Assert.True(sites[0].X < -250f, $"road works at x = {sites[0].X}, too close to the start");
        foreach (var (x, lanes) in sites) Assert.True(lanes.Count is > 0 and < 4, $"{lanes.Count} lanes closed at x = {x}");
        for (var i = 1; i < sites.Count; i++) Assert.InRange(sites[i - 1].X - sites[i].X, 250f, 400f);
    }

    /// <summary>Faces grouped into sites down the road: the pieces of one site stand side by side, centimetres apart.</summary>
    private static List<(float X, HashSet<int> Lanes)> Sites(IEnumerable<(float X, int Lane)> faces)
    {
        var sites = new List<(float X, HashSet<int> Lanes)>();
        foreach (var (x, lane) in faces.OrderByDescending(f => f.X))
        {
            if (sites.Count == 0 || sites[^1].X - x > 5f) sites.Add((x, []));
            sites[^1].Lanes.Add(lane);
        }
        return sites;
    }

    [Theory]
    [InlineData(Keys.RaceGameplay, true)]
    [InlineData(Keys.DemolishionGameplay, false)]
    [InlineData(null, false)]
    public void Only_the_race_has_road_works(string? mode, bool expected)
    {
        Open(mode, CarIndex.DodgeCharger);
        Assert.Equal(expected, FirstHits().Any());
    }

    private void Open(string? mode, int carIndex)
    {
        _host = new GameHost(new HostOptions { Headless = true, DataDir = _folder, Seed = 1234, HeadlessFrameTime = Step },
            GameScenes.BuildOrder) { Input = _input };
        if (mode != null) Keys.GameMode.Choose(mode);
        SettingsStore.WriteInt(Keys.SelectedCar, carIndex);
        _host.LoadFirstScene(GameScenes.Desert);
    }

    private static Vector3 RayStart(float laneZ) => new(SearchFromX, 0.5f, laneZ);

    /// <summary>The face of the first obstacle down the lane, null when the lane is open all the way.</summary>
    private static float? FirstHitIn(float laneZ) =>
        Physics.Raycast(RayStart(laneZ), -Vector3.UnitX, out var hit, SearchFromX - SearchToX, ObstacleMask) ? hit.Point.X : null;

    private static IEnumerable<float> FirstHits() => RoadObstacles.LaneZ.Select(FirstHitIn).OfType<float>();
}
