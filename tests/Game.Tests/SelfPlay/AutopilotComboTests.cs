using VoxelDash.Game.Road;
using VoxelDash.Game.SelfPlay;
using VoxelDash.Game.State;
using VoxelDash.Game.Tests.Window;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Storage;
using VoxelDash.TestSupport.Http;
using Xunit.Abstractions;

namespace VoxelDash.Game.Tests.SelfPlay;

/// <summary>
/// The race autopilot with combos switched on remotely: it drives the line between the lanes that
/// go its way and brushes the cars it overtakes there, close passes that chain into combos.
/// </summary>
public sealed class AutopilotComboTests(ITestOutputHelper output)
{
    private const int FramesPerSecond = AutopilotGame.FramesPerSecond;
    private static readonly Dictionary<string, object> CombosOn = new() { ["rconf_demolition_combos"] = true };

    [Fact]
    public void The_game_started_with_combos_served_remotely_keeps_a_race_combo_of_two_or_more()
    {
        var dir = GameProcess.ConsentedDir();
        using var server = new LocalHttpServer(HttpAnswer.Json("""{ "rconf_demolition_combos": true }"""));

        // The statistic is kept at a crash, and on the line the autopilot may race a few minutes without one.
        var (code, log) = GameProcess.Run(TimeSpan.FromSeconds(240),
            "--headless", "--autopilot", "--mode", "race", "--seconds", "600", "--seed", "5", "--data-dir", dir, "--remote-config", server.Url);

        Assert.True(code == 0, log);
        Assert.Contains("autopilot: crash", log);
        using (new GameHost(new HostOptions { Headless = true, DataDir = dir }, [new SceneDefinition("Read", _ => { })]))
        {
            Assert.True(SettingsStore.Has(Keys.RconfDemolitionCombos), "the remote switch was never stored");
            var best = SettingsStore.ReadInt(Keys.StatBestRaceCombo);
            output.WriteLine($"STAT_BEST_RACE_COMBO = {best}");
            Assert.True(best >= 2, $"best race combo {best}");
            Assert.False(SettingsStore.Has(Keys.StatBestDemoCombo));
        }
        Directory.Delete(dir, true);
    }

    [Fact]
    public void Over_five_minutes_it_chains_brushes_of_different_cars_on_the_line_and_crashes_no_more_than_in_its_lanes()
    {
        using var game = new AutopilotGame(AutopilotHabits.Race, remote: CombosOn);
        var pilot = game.Pilot;
        var brushes = new BrushLog();
        int onLine = 0, driving = 0, chainedCars = 0;
        var fastest = 0f;
        for (var frame = 0; frame < 300 * FramesPerSecond; frame++)
        {
            game.Host.RunFrame();
            if (VehicleControl.Instance is not { crash: false } car || Manager.gameOver || Manager.Instance == null) continue;
            driving++;
            if (pilot.Driver.ClosePass.OnTheLine)
            {
                onLine++;
                fastest = MathF.Max(fastest, car.speed);
            }
            brushes.Look(Time.Elapsed);
            if (ComboHit.Instance is { hitCounter: >= 2 }) chainedCars = Math.Max(chainedCars, brushes.Within(ComboHit.Instance.maxTimeBetweenHits));
        }

        output.WriteLine($"on the line {100f * onLine / driving:0}% of driving, {brushes.Count} cars brushed, {pilot.Crashes} crashes, " +
                         $"best combo {SettingsStore.ReadInt(Keys.StatBestRaceCombo)}, fastest on the line {fastest:0}");
        Assert.True(onLine > driving / 3, $"on the line in {onLine} of {driving} frames");
        // The cruise past traffic: over the close-pass speed, never racing.
        Assert.InRange(fastest, MoveObject.ClosePassSpeed, 100f);
        Assert.True(brushes.Count >= 10, $"{brushes.Count} cars brushed in five minutes");
        Assert.True(chainedCars >= 2, "no combo was made of two different cars");
        Assert.True(SettingsStore.ReadInt(Keys.StatBestRaceCombo) >= 2, "no race combo was kept at a crash");
        // Its lanes crash about every two minutes (see the race tests); the line no more often.
        Assert.InRange(pilot.Crashes, 1, 7);
        AutopilotGame.AssertNoErrorLogged();
    }

    /// <summary>The cars answer the wheel at their own pace; each one's slant is learnt on the road.</summary>
    [Theory]
    [InlineData(CarIndex.DodgeCharger)]
    [InlineData(CarIndex.HummerH2)]
    [InlineData(CarIndex.FordShelby)]
    [InlineData(CarIndex.PoliceCar)]
    [InlineData(CarIndex.Challenger)]
    [InlineData(CarIndex.Jeep)]
    [InlineData(CarIndex.Ram)]
    public void Every_car_of_the_garage_chains_close_passes_within_ten_minutes(int carIndex)
    {
        using var server = new LocalHttpServer(HttpAnswer.Json("""{ "rconf_demolition_combos": true }"""));
        using var game = new AutopilotGame(AutopilotHabits.Race with { GarageSeconds = 3f }, PlayMode.Race, 7, server.Url, () =>
        {
            foreach (var car in CarIndex.All) SettingsStore.WriteInt(car.Name, Keys.CarFlagUnlocked);
            SettingsStore.WriteInt(Keys.SelectedCar, carIndex);
        });
        // The fetch runs on a worker in real time; the autopilot waits for it in the garage.
        game.RunUntil(() => SettingsStore.ReadInt(Keys.StatBestRaceCombo) >= 2, 600f);
        Assert.True(SettingsStore.Has(Keys.RconfDemolitionCombos), "the remote switch never arrived");

        output.WriteLine($"car {carIndex}: best combo {SettingsStore.ReadInt(Keys.StatBestRaceCombo)} after {Manager.distance:0.00} km of the last race, {game.Pilot.Crashes} crashes");
        Assert.Equal(CarIndex.Get(carIndex).ObjectName, VehicleControl.Instance!.GameObject.Name);
        Assert.True(SettingsStore.ReadInt(Keys.StatBestRaceCombo) >= 2, $"no combo kept in ten minutes with car {carIndex}");
        AutopilotGame.AssertNoErrorLogged();
    }

    [Fact]
    public void Looking_marking_and_slanting_in_on_the_line_allocate_nothing()
    {
        using var game = new AutopilotGame(AutopilotHabits.Race, remote: CombosOn);
        var driver = game.Pilot.Driver;
        // Onto the line, and every step met once: a car marked, slanted in on, brushed.
        var frames = 0;
        while (ComboHit.Instance is not { lastHitTime: > 0f } && frames++ < 120 * FramesPerSecond) game.Host.RunFrame();
        Assert.True(ComboHit.Instance!.lastHitTime > 0f, "no close pass in two minutes");
        // The scan's hit list has grown to the most the road puts in one box.
        game.Host.RunFrames(30 * FramesPerSecond);

        long allocated = 0;
        int decided = 0, marked = 0;
        for (var frame = 0; frame < 30 * FramesPerSecond; frame++)
        {
            game.Host.RunFrame();
            if (Manager.gameOver || VehicleControl.Instance is not { activeControl: true, crash: false } car || VehicleCamera.Instance is not { } controls) continue;
            var before = GC.GetAllocatedBytesForCurrentThread();
            driver.Drive(car, controls, lapsing: false);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            decided++;
            if (driver.ClosePass.Mark != null) marked++;
        }

        Assert.True(marked > 5 * FramesPerSecond, $"a car was marked in only {marked} of {decided} frames");
        Assert.Equal(0, allocated);
    }

    /// <summary>When each traffic car touched by the player burst into flames, from the frames it is seen burning.</summary>
    private sealed class BrushLog
    {
        private readonly HashSet<MoveObject> _seen = new();
        private readonly List<float> _times = new();

        public int Count => _times.Count;

        public void Look(float now)
        {
            var cars = MoveObject.Live;
            for (var i = 0; i < cars.Count; i++)
                if (cars[i] is { stopMultipleCrash: true } burnt && _seen.Add(burnt)) _times.Add(now);
        }

        /// <summary>Cars brushed within the last <paramref name="seconds"/> of the latest one.</summary>
        public int Within(float seconds) => _times.Count == 0 ? 0 : _times.Count(t => t >= _times[^1] - seconds);
    }
}
