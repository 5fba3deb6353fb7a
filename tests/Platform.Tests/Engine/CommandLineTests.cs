using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Tests.Engine;

public class CommandLineTests
{
    [Fact]
    public void Reads_every_flag()
    {
        var o = CommandLine.Parse(["--headless", "--scene", "Desert", "--frames", "600", "--seed", "7", "--data-dir", "/tmp/x",
            "--bench", "--autopilot", "--seconds", "2.5", "--screenshot", "a.png", "--remote-config", "http://127.0.0.1/c.json"], out var error);
        Assert.Null(error);
        Assert.NotNull(o);
        Assert.True(o.Headless && o.Bench && o.Autopilot);
        Assert.Equal(("Desert", 600, 7, "/tmp/x", 2.5f, "a.png", "http://127.0.0.1/c.json"),
            (o.SceneName, o.Frames, o.Seed, o.DataDir, o.Seconds, o.ScreenshotPath, o.RemoteConfig));
    }

    [Fact]
    public void The_usage_names_the_scenes_it_is_given_in_their_order()
    {
        var usage = CommandLine.Usage([new SceneDefinition("Yard", _ => { }), new SceneDefinition("Track", _ => { })]);
        Assert.Contains("--scene NAME           start in this scene (Yard, Track)\n", usage.ReplaceLineEndings("\n"));
    }

    [Theory]
    [InlineData("25", 25.0)]
    [InlineData("-48", -48.0)]
    [InlineData("0.5", 0.5)]
    public void The_clock_offset_takes_hours_either_way(string text, double hours)
    {
        var o = CommandLine.Parse(["--clock-offset-hours", text], out var error);
        Assert.Null(error);
        Assert.Equal(hours, o!.ClockOffsetHours);
    }

    [Theory]
    [InlineData(new[] { "--monkey", "42" }, 42, 42)]
    [InlineData(new[] { "--monkey", "-3", "--seed", "9" }, -3, 9)]
    [InlineData(new[] { "--seed", "9", "--monkey", "5" }, 5, 9)]
    public void The_monkey_s_seed_seeds_the_game_too_unless_a_seed_is_given(string[] args, int monkey, int seed)
    {
        var o = CommandLine.Parse(args, out var error);
        Assert.Null(error);
        Assert.Equal((monkey, seed), (o!.MonkeySeed, o.Seed));
    }

    [Theory]
    [InlineData("--monkey")]
    [InlineData("--monkey", "banana")]
    [InlineData("--monkey", "1.5")]
    [InlineData("--monkey", "1", "--autopilot")]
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
        Assert.Null(CommandLine.Parse(args, out var error));
        Assert.False(string.IsNullOrEmpty(error));
    }
}
