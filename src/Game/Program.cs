/*
 * Starts the game from the command line and turns the outcome into an exit code. Main checks the
 * options, play mode and input script before Run creates the host, so a mistake in them ends with
 * code 2. Run then sets up the optional monkey, self-play and script drivers, loads the first
 * scene and enters the host's loop. A window that cannot open reaches Main as an exception and
 * gives code 1.
 */
using VoxelDash.Game.Audio;
using VoxelDash.Game.Scenes;
using VoxelDash.Game.State;
using VoxelDash.Game.SelfPlay;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Scripting;

namespace VoxelDash.Game;

public static class Program
{
    /// <summary>The game plays itself (benchmarks, long runs, attract mode).</summary>
    public static readonly SelfPlayFlag AutopilotFlag = new("--autopilot", "the game plays itself: races, crashes, continues, restarts");

    public static int Main(string[] args)
    {
        var options = CommandLine.Parse(args, AutopilotFlag, out var error);
        if (options == null)
        {
            // An empty error marks a null result that is no mistake, so usage goes to standard
            // output.
            if (error == "") { Console.WriteLine(CommandLine.Usage(GameScenes.BuildOrder, AutopilotFlag)); return 0; }
            return BadCommandLine(error!, usage: true);
        }
        var mode = PlayMode.Race;
        // Enum.TryParse also takes numbers, so "7" would pass as an undefined mode without the
        // leading-letter test. With no mode given, Race stands.
        if (options.Mode is { } named && (named.Length == 0 || !char.IsLetter(named[0]) || !Enum.TryParse(named, ignoreCase: true, out mode)))
            return BadCommandLine($"--mode is race, demolition or city, not \"{options.Mode}\"", usage: false);
        InputScript? script = null;
        if (options.ScriptPath != null && (script = InputScript.Load(options.ScriptPath, out var scriptError)) == null)
            return BadCommandLine(scriptError!, usage: false);
        try
        {
            return Run(options, mode, script);
        }
        catch (WindowUnavailableException e)
        {
            Console.Error.WriteLine($"voxeldash: cannot open the game window: {e.Message}");
            Console.Error.WriteLine("voxeldash: run it on a desktop with a display, or use --headless");
            return 1;
        }
    }

    private static int BadCommandLine(string error, bool usage)
    {
        Console.Error.WriteLine($"voxeldash: {error}");
        if (usage) Console.Error.WriteLine(CommandLine.Usage(GameScenes.BuildOrder, AutopilotFlag));
        return 2;
    }

    private static int Run(HostOptions options, PlayMode mode, InputScript? script)
    {
        MonkeyRun.Prepare(options);
        using var host = new GameHost(options, GameScenes.BuildOrder);
        var monkey = options.MonkeySeed is { } monkeySeed ? MonkeyRun.Begin(host, monkeySeed) : null;
        DesktopPreferences.Apply();
        var start = GameScenes.StartScene(options.SceneName);
        if (options.SelfPlay)
        {
            // The requested scene picks the habits, so this must run before start is overwritten.
            Autopilot.Engage(start == SceneContract.Garage ? AutopilotHabits.Attract : AutopilotHabits.Race, mode);
            start = SceneContract.Garage;
        }
        if (script != null) ScriptRunner.Start(script);
        // Sampled through a lambda because the car may not exist yet; x = -4 counts as 4.
        host.Bench?.WatchMaximum("car_abs_x_max", () => VehicleControl.Instance is { } car ? MathF.Abs(car.Transform.Position.X) : 0);
        ClipSynth.WarmUp(SynthClip.MusicMenu, SynthClip.MusicDrive, SynthClip.MusicSibling);
        host.LoadFirstScene(start);
        host.Run();
        if (host.Bench != null) Console.WriteLine(host.Bench.Summary());
        return monkey != null ? MonkeyRun.Finish(monkey, host) : host.ExitCode;
    }
}
