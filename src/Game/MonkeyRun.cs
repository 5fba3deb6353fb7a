using VoxelDash.Game.SelfPlay;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Monkey;

namespace VoxelDash.Game;

/// <summary>A <c>--monkey SEED</c> run: its own fresh folder, the monkey in place of the devices, and its verdict as the exit code.</summary>
public static class MonkeyRun
{
    /// <summary>The exit code of a run in which the monkey found a fault.</summary>
    public const int FaultExitCode = 4;
    public const string JournalFile = "monkey.log";

    /// <summary>Without a folder of its own the monkey would play with the player's progress; a fresh one also makes the run repeat.</summary>
    public static void Prepare(HostOptions options)
    {
        if (options.MonkeySeed is not { } seed || options.DataDir != null) return;
        options.DataDir = Directory.CreateTempSubdirectory($"voxeldash-monkey-{seed}-").FullName;
    }

    public static MonkeyInput Begin(GameHost host, int seed)
    {
        var monkey = new MonkeyInput(seed, new MonkeyProbe(), MonkeyProbe.GameKeys, Path.Combine(host.DataFolder, JournalFile), host.Graphics.IsWindowed);
        host.Input = monkey;
        host.RefuseQuit = true;
        Log.Info($"monkey: seed {seed}, folder {host.DataFolder}, every action in {JournalFile} there");
        return monkey;
    }

    /// <summary>Tells what the run found; the exit code.</summary>
    public static int Finish(MonkeyInput monkey, GameHost host)
    {
        monkey.Dispose();
        var frames = Time.FrameCount;
        var seconds = Time.RealtimeSinceStartup;
        if (monkey.Watch.Failure is not { } failure)
        {
            Log.Info($"monkey: seed {monkey.Seed}: {monkey.Journal.Count} actions over {seconds:0.#} s, no fault found");
            return 0;
        }
        var report = Console.Error;
        report.WriteLine($"monkey: seed {monkey.Seed} found a fault after {frames} frames ({seconds:0.###} s): {failure}");
        report.WriteLine($"monkey: the last {monkey.Journal.Last.Count} actions:");
        foreach (var line in monkey.Journal.Last) report.WriteLine("  " + line);
        report.WriteLine($"monkey: every action is in {Path.Combine(host.DataFolder, JournalFile)}; replay with --monkey {monkey.Seed} from a fresh folder");
        return FaultExitCode;
    }
}
