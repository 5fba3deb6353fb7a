/*
 * Tests how CommandLine turns arguments into options and writes its usage text. Parse returns the
 * options with a null error, or null with a reason, and both outcomes are checked here. The game
 * supplies its own self-play flag, so the tests pass Robot to Parse and Usage alike. Several cases
 * concern flags that depend on or exclude one another.
 */
using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Tests.Engine;

public class CommandLineTests
{
    private static readonly SelfPlayFlag Robot = new("--robot", "a program plays");

    [Fact]
    public void Reads_every_flag()
    {
        // --monkey and --script are missing here because either is refused beside --robot.
        var o = CommandLine.Parse(["--headless", "--scene", "Desert", "--frames", "600", "--seed", "7", "--data-dir", "/tmp/x",
            "--bench", "--robot", "--seconds", "2.5", "--screenshot", "a.png", "--remote-config", "http://127.0.0.1/c.json"], Robot, out var error);
        Assert.Null(error);
        Assert.NotNull(o);
        Assert.True(o.Headless && o.Bench && o.SelfPlay);
        Assert.Equal(("Desert", 600, 7, "/tmp/x", 2.5f, "a.png", "http://127.0.0.1/c.json"),
            (o.SceneName, o.Frames, o.Seed, o.DataDir, o.Seconds, o.ScreenshotPath, o.RemoteConfig));
    }

    [Fact]
    public void The_usage_names_the_scenes_it_is_given_in_their_order()
    {
        var usage = CommandLine.Usage([new SceneDefinition("Yard", _ => { }), new SceneDefinition("Track", _ => { })], Robot);
        // Line endings are normalised so the expected text also matches on Windows.
        Assert.Contains("--scene NAME           start in this scene (Yard, Track)\n", usage.ReplaceLineEndings("\n"));
    }

    /// <summary>
    /// A value may begin with a minus sign, so -48 is read as a number and not mistaken for a flag.
    /// </summary>
    [Theory]
    [InlineData("25", 25.0)]
    [InlineData("-48", -48.0)]
    [InlineData("0.5", 0.5)]
    public void The_clock_offset_takes_hours_either_way(string text, double hours)
    {
        var o = CommandLine.Parse(["--clock-offset-hours", text], Robot, out var error);
        Assert.Null(error);
        Assert.Equal(hours, o!.ClockOffsetHours);
    }

    /// <summary>
    /// Without --seed the monkey's seed serves for both; an explicit --seed wins whether it comes
    /// before or after --monkey.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--monkey", "42" }, 42, 42)]
    [InlineData(new[] { "--monkey", "-3", "--seed", "9" }, -3, 9)]
    [InlineData(new[] { "--seed", "9", "--monkey", "5" }, 5, 9)]
    public void The_monkey_s_seed_seeds_the_game_too_unless_a_seed_is_given(string[] args, int monkey, int seed)
    {
        var o = CommandLine.Parse(args, Robot, out var error);
        Assert.Null(error);
        Assert.Equal((monkey, seed), (o!.MonkeySeed, o.Seed));
    }

    /// <summary>
    /// Covers missing values, text that is not a number, and values that do parse but are out of
    /// bounds: zero frames, negative or NaN seconds, and infinite or huge hours. "--scene
    /// --headless" is refused because a flag is not accepted as a scene name.
    /// </summary>
    [Theory]
    [InlineData("--monkey")]
    [InlineData("--monkey", "banana")]
    [InlineData("--monkey", "1.5")]
    [InlineData("--monkey", "1", "--robot")]
    [InlineData("--fly")]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "many")]
    [InlineData("--seconds", "-1")]
    [InlineData("--seconds", "NaN")]
    [InlineData("--scene", "--headless")]
    [InlineData("--clock-offset-hours")]
    [InlineData("--clock-offset-hours", "a day")]
    [InlineData("--clock-offset-hours", "Infinity")]
    [InlineData("--clock-offset-hours", "1e9")]
    public void Bad_flags_are_refused_with_a_reason(params string[] args)
    {
        Assert.Null(CommandLine.Parse(args, Robot, out var error));
        Assert.False(string.IsNullOrEmpty(error));
    }

    [Fact]
    public void The_usage_lists_the_game_s_self_play_flag_and_names_it_for_the_mode()
    {
        var usage = CommandLine.Usage([], Robot).ReplaceLineEndings("\n");
        // The expected text spans neighbouring lines, which fixes the place of the game's flag
        // between --bench and --monkey as well as its wording.
        Assert.Contains("\n  --bench                print frame time, allocation and physics figures at the end\n" +
            "  --robot                a program plays\n  --monkey SEED", usage);
        Assert.Contains("\n  --mode NAME            with --robot: the mode it picks in the game's menu\n", usage);
    }

    /// <summary>
    /// The message comes first because params gathers the remaining values as arguments.
    /// "--autopilot" shows that a self-play flag other than the supplied one is simply unknown.
    /// </summary>
    [Theory]
    [InlineData("--mode needs --robot", "--mode", "race")]
    [InlineData("--script and --robot both work the controls; use one", "--robot", "--script", "walk.txt")]
    [InlineData("--monkey works the controls itself; it cannot be combined with --robot or --script", "--robot", "--monkey", "3")]
    [InlineData("--monkey works the controls itself; it cannot be combined with --robot or --script", "--script", "walk.txt", "--monkey", "3")]
    [InlineData("unknown option \"--autopilot\"", "--autopilot")]
    public void Only_the_self_play_flag_it_is_given_works_the_controls_and_it_works_them_alone(string message, params string[] args)
    {
        Assert.Null(CommandLine.Parse(args, Robot, out var error));
        Assert.Equal(message, error);
    }

    [Fact]
    public void The_self_play_flag_takes_a_mode()
    {
        // --mode stands before the flag it needs, so that dependency can only be checked once all
        // arguments have been read.
        var o = CommandLine.Parse(["--mode", "city", "--robot"], Robot, out var error);
        Assert.Null(error);
        Assert.True(o!.SelfPlay);
        Assert.Equal("city", o.Mode);
    }
}
