using VoxelDash.Game.Road;
using VoxelDash.Game.SelfPlay;
using VoxelDash.Game.State;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;

namespace VoxelDash.Game.Tests.SelfPlay;

/// <summary>Hundreds of races continued after a rewarded video, each one driven on until it ends.</summary>
public sealed class AutopilotContinueSoakTests : IDisposable
{
    private const int FramesPerSecond = AutopilotGame.FramesPerSecond;
    private const int Continues = 300;
    /// <summary>A running race whose car stays this slow for this long has stalled: the autopilot never waits that long.</summary>
    private const float StallSpeed = 1f, StallSeconds = 15f;
    /// <summary>Generous: a continue comes every few seconds of play with a careless driver.</summary>
    private const int MostFrames = Continues * 60 * FramesPerSecond;

    private AutopilotGame? _game;

    public void Dispose() => _game?.Dispose();

    [Fact]
    public void Hundreds_of_continued_races_all_drive_on_and_none_stalls()
    {
        _game = new AutopilotGame(AutopilotHabits.Race with { MeanAttentiveSeconds = 4f });
        var host = _game.Host;
        int granted = 0, slowFrames = 0;
        for (var frame = 0; frame < MostFrames && granted < Continues; frame++)
        {
            var before = Manager.Instance?.countContinues ?? 0;
            host.RunFrame();
            if (Manager.Instance is not { } run) continue;
            if (run.countContinues > before) granted++;
            slowFrames = Racing(run) && VehicleControl.Instance!.speed < StallSpeed ? slowFrames + 1 : 0;
            if (slowFrames > StallSeconds * FramesPerSecond) Assert.Fail($"stalled after {granted} continues: {Describe(VehicleControl.Instance!)}");
        }
        Assert.Equal(Continues, granted);
        AutopilotGame.AssertNoErrorLogged();
    }

    private static bool Racing(Manager run) =>
        !Manager.gameOver && Time.TimeScale > 0f && run.optionsPanel is not { ActiveSelf: true } && VehicleControl.Instance is { crash: false };

    private static string Describe(VehicleControl car)
    {
        var found = new List<Collider>();
        Physics.OverlapBox(car.Transform.Position, new System.Numerics.Vector3(3f, 2f, 2f), found, System.Numerics.Quaternion.Identity);
        return $"car at {car.Transform.Position}, accel {car.accel}, gear {car.currentGear}, touching {string.Join(", ", found.Select(c => c.Transform.Root.Name))}";
    }
}
