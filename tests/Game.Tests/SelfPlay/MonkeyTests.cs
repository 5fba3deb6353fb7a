/*
 * Lets a seeded monkey play the game and judges the run by its journal and by the fault its watch
 * reports. Play is the shared path: it boots a game in a fresh folder, runs it for the given time,
 * and returns the journal text with a verdict that is empty when nothing was found. The menu, soak
 * and replay tests build on it, while the last two drive the command line and a planted error
 * directly. The log and the console's error stream belong to the whole process, so they are
 * cleared or restored around a run.
 */
using VoxelDash.Game.Scenes;
using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Monkey;
using VoxelDash.Platform.Services.RemoteConfig;
using Xunit.Abstractions;

namespace VoxelDash.Game.Tests.SelfPlay;

/// <summary>
/// The monkey over the shipped game as <c>--monkey SEED</c> starts it: headless, a fresh folder,
/// adverts switched on remotely, booted in the garage. A seed of the day finds new paths; two fixed
/// seeds keep old ones covered. A failure names the seed and the last actions.
/// </summary>
public sealed class MonkeyTests(ITestOutputHelper output)
{
    private const float GameSeconds = 300f;

    public static TheoryData<int> Seeds => new() { 1, 424242, SeedOfTheDay };

    /// <summary>The date as a number: every day's CI run plays a new game, and a failure can be replayed by it.</summary>
    private static int SeedOfTheDay => int.Parse(DateTime.UtcNow.ToString("yyyyMMdd", System.Globalization.CultureInfo.InvariantCulture), System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// The same seed goes to the game and to the monkey, so both the road and the actions can be
    /// replayed from one number.
    /// </summary>
    private static (string Journal, string Verdict) Play(int seed, float seconds)
    {
        var folder = Directory.CreateTempSubdirectory($"voxeldash-monkey-{seed}-").FullName;
        try
        {
            // The log is static, so lines left by an earlier game in this process are dropped
            // before the new one starts.
            Log.Clear();
            var options = new HostOptions { Headless = true, DataDir = folder, Seed = seed, MonkeySeed = seed, Seconds = seconds };
            using var host = new GameHost(options, GameScenes.BuildOrder);
            var remote = new ScriptedRemoteConfig();
            remote.AnswerNextFetch(ScriptedFetch.Success(new Dictionary<string, object> { ["ironsource_enabler"] = true }));
            RemoteConfigServices.Current = remote;
            var monkey = MonkeyRun.Begin(host, seed);
            host.LoadFirstScene(SceneContract.Garage);
            host.Run();
            // The fault and the last actions are taken while the monkey is still alive; it is then
            // disposed before its journal file is read back.
            var failure = monkey.Watch.Failure;
            var last = string.Join("\n", monkey.Journal.Last);
            monkey.Dispose();
            var verdict = failure == null ? "" : $"seed {seed}: {failure}\nlast actions:\n{last}";
            // The file is read before the finally block deletes the folder, and the host, declared
            // inside the try, is disposed before that deletion too.
            return (File.ReadAllText(Path.Combine(folder, MonkeyRun.JournalFile)), verdict);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Minutes_of_careless_play_from_the_garage_find_no_error_no_stuck_state_and_no_screen_left_up(int seed)
    {
        var (journal, verdict) = Play(seed, GameSeconds);
        // Actions are the journal lines that start with "frame"; a scene's name is the last word
        // of a line containing " scene ".
        output.WriteLine($"seed {seed}: {journal.Split('\n').Count(l => l.StartsWith("frame", StringComparison.Ordinal))} actions, scenes:"
            + string.Concat(journal.Split('\n').Where(l => l.Contains(" scene ", StringComparison.Ordinal)).Select(l => " " + l.Trim().Split(' ')[^1])));
        Assert.True(verdict == "", verdict);
    }

    [Fact]
    public void Careless_play_gets_from_the_garage_into_the_road_and_the_city_by_the_menus()
    {
        var seen = new HashSet<string>();
        // Stops as soon as both scenes have been seen, so later seeds are played only when needed,
        // up to eight runs of 300 seconds.
        for (var seed = 1; seed <= 8 && !(seen.Contains(SceneContract.Desert) && seen.Contains(SceneContract.MainMap)); seed++)
        {
            var (journal, verdict) = Play(seed, GameSeconds);
            Assert.True(verdict == "", verdict);
            foreach (var line in journal.Split('\n'))
                if (line.Contains(" scene ", StringComparison.Ordinal)) seen.Add(line.Trim().Split(' ')[^1]);
        }
        Assert.Contains(SceneContract.Desert, seen);
        Assert.Contains(SceneContract.MainMap, seen);
    }

    [Fact]
    public void A_seed_replays_the_same_run_action_for_action()
    {
        var first = Play(77, 90f).Journal;
        Assert.Equal(first, Play(77, 90f).Journal);
        // A neighbouring seed must give another journal; without this, a monkey that ignored its
        // seed would pass the equality check.
        Assert.NotEqual(first, Play(78, 90f).Journal);
    }

    [Fact]
    public void The_command_line_runs_the_monkey_in_a_folder_of_its_own_and_exits_0_when_nothing_is_found()
    {
        var folder = Directory.CreateTempSubdirectory("voxeldash-monkey-cli-").FullName;
        try
        {
            Assert.Equal(0, Program.Main(["--headless", "--monkey", "9", "--seconds", "30", "--data-dir", folder]));
            // The space after the 1 matters: without it "frame 10" would match as well.
            Assert.StartsWith("frame 1 ", File.ReadLines(Path.Combine(folder, MonkeyRun.JournalFile)).First(l => l.StartsWith("frame", StringComparison.Ordinal)));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_fault_ends_the_run_with_exit_code_4_the_seed_and_the_last_actions()
    {
        var folder = Directory.CreateTempSubdirectory("voxeldash-monkey-fault-").FullName;
        var report = new StringWriter();
        // Kept so that the finally block can put it back; the redirect below would otherwise
        // swallow the error output of later tests.
        var error = Console.Error;
        try
        {
            using var host = new GameHost(new HostOptions { Headless = true, DataDir = folder, MonkeySeed = 31, Seed = 31 }, GameScenes.BuildOrder);
            var monkey = MonkeyRun.Begin(host, 31);
            host.LoadFirstScene(SceneContract.Garage);
            // 120 frames pass before the error is planted, so there are actions to report; three
            // more give the watch time to notice it and request the quit.
            host.RunFrames(120);
            Log.Error("a component failed in Update");
            host.RunFrames(3);
            Assert.True(host.QuitRequested);
            Console.SetError(report);
            Assert.Equal(4, MonkeyRun.Finish(monkey, host));
        }
        finally
        {
            Console.SetError(error);
            Directory.Delete(folder, recursive: true);
        }
        // The report lives in memory, so it can still be read after the folder is gone and the
        // console restored.
        var text = report.ToString();
        Assert.Contains("seed 31 found a fault", text);
        Assert.Contains("a component failed in Update", text);
        Assert.Contains("  frame ", text);
        Assert.Contains("--monkey 31", text);
    }
}
