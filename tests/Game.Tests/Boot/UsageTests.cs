/*
 * Checks the command line from both ends: the help text as Program.Main prints it, and the options
 * that CommandLine.Parse accepts or refuses. The help tests go through Help, which captures the
 * console output; the others call the parser directly with the autopilot flag.
 */
using VoxelDash.Platform.Engine;

namespace VoxelDash.Game.Tests.Boot;

public sealed class UsageTests
{
    /// <summary>
    /// Console.Out belongs to the whole process, so the old writer is restored in a finally block
    /// even if Main throws. Line endings are made "\n" so the expected lines match on any system.
    /// </summary>
    private static string Help()
    {
        var text = new StringWriter();
        var output = Console.Out;
        int exit;
        try
        {
            Console.SetOut(text);
            exit = Program.Main(["--help"]);
        }
        finally
        {
            Console.SetOut(output);
        }
        Assert.Equal(0, exit);
        return text.ToString().ReplaceLineEndings("\n");
    }

    [Fact]
    public void Help_names_the_game_s_scenes_in_build_order()
    {
        Assert.Contains("--scene NAME           start in this scene (Garage, Desert, A_MainMap)\n", Help());
    }

    [Fact]
    public void Help_lists_the_autopilot_and_its_mode()
    {
        var help = Help();
        // The leading line break and two spaces tie the match to the start of a help line, so a
        // mention inside another line does not count.
        Assert.Contains("\n  --autopilot            the game plays itself: races, crashes, continues, restarts\n", help);
        Assert.Contains("\n  --mode NAME            with --autopilot: the mode it picks in the game's menu\n", help);
    }

    /// <summary>
    /// The first value of a row is the expected message and the rest become the argument array. A
    /// refused line yields null options and the reason in the out parameter.
    /// </summary>
    [Theory]
    [InlineData("--mode needs --autopilot", "--mode", "race")]
    [InlineData("--script and --autopilot both work the controls; use one", "--autopilot", "--script", "walk.txt")]
    [InlineData("--monkey works the controls itself; it cannot be combined with --autopilot or --script", "--monkey", "1", "--autopilot")]
    public void The_autopilot_works_the_controls_alone(string message, params string[] args)
    {
        Assert.Null(CommandLine.Parse(args, Program.AutopilotFlag, out var error));
        Assert.Equal(message, error);
    }

    [Fact]
    public void The_autopilot_flag_hands_the_controls_to_the_game()
    {
        var o = CommandLine.Parse(["--autopilot", "--mode", "race"], Program.AutopilotFlag, out var error);
        Assert.Null(error);
        Assert.True(o!.SelfPlay);
        Assert.Equal("race", o.Mode);
    }
}
