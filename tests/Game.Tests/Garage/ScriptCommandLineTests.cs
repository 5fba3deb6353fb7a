/*
 * Starts the game as a separate process and judges it by its exit code and printed output. One
 * test writes a script into a temporary data folder and lets it run; the other passes bad options,
 * which must be refused before the game starts. Code 0 means the script ran through to quitting, 2
 * that input was not understood, and 3 that a step gave up waiting.
 */
using VoxelDash.Game.Tests.Window;

namespace VoxelDash.Game.Tests.Garage;

/// <summary>The game started as a player starts it, headless, with --script and --mode: what it answers and the code it ends with.</summary>
public sealed class ScriptCommandLineTests
{
    public static TheoryData<string, string[], int, string> Runs => new()
    {
        { "a line that cannot be read", ["wait 1", "# fine", "clikc play"], 2, "line 3" },
        { "a button that never shows", ["wait 6", "click NoSuchButton"], 3, "line 2 \"click NoSuchButton\"" },
        { "a scene never reached", ["until-scene Desert 2"], 3, "line 1" },
        { "the quit question's confirm button", ["wait 6", "click Open_Quit_Panel", "click quit"], 0, "" },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_script_ends_the_run_with_the_code_its_outcome_asks_for(string _, string[] lines, int code, string named)
    {
        var dir = GameProcess.TempDir();
        var script = Path.Combine(dir, "walk.txt");
        File.WriteAllLines(script, lines);
        // The game gets 60 seconds through its own option and the process 120, which leaves room
        // for starting up and closing.
        var (exit, output) = GameProcess.Run(TimeSpan.FromSeconds(120), "--headless", "--seconds", "60", "--data-dir", dir, "--script", script);
        // The output serves as the failure message, so a wrong code comes with what the game
        // printed.
        Assert.True(exit == code, output);
        Assert.Contains(named, output);
        Directory.Delete(dir, true);
    }

    /// <summary>
    /// A number is refused like an unknown word, so 1 does not pass as a mode. The arguments are
    /// split at spaces, so a value here cannot contain one.
    /// </summary>
    [Theory]
    [InlineData("--mode race", "--mode needs --autopilot")]
    [InlineData("--autopilot --mode bus", "--mode is race, demolition or city")]
    [InlineData("--autopilot --mode 1", "--mode is race, demolition or city")]
    [InlineData("--script /nonexistent/walk.txt", "does not exist")]
    [InlineData("--autopilot --script walk.txt", "use one")]
    public void A_bad_mode_or_script_option_stops_before_the_game_starts_with_code_2(string args, string message)
    {
        var (exit, output) = GameProcess.Run(TimeSpan.FromSeconds(60), ["--headless", "--frames", "1", .. args.Split(' ')]);
        Assert.Equal(2, exit);
        Assert.Contains(message, output);
    }
}
