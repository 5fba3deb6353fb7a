using VoxelDash.Game.State;
using VoxelDash.Game.Scenes;
using VoxelDash.Game.SelfPlay;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Game;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = CommandLine.Parse(args, out var error);
        if (options == null)
        {
            if (error == "") { Console.WriteLine(CommandLine.Usage); return 0; }
            Console.Error.WriteLine($"voxeldash: {error}");
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }
        try
        {
            return Run(options);
        }
        catch (WindowUnavailableException e)
        {
            Console.Error.WriteLine($"voxeldash: cannot open the game window: {e.Message}");
            Console.Error.WriteLine("voxeldash: run it on a desktop with a display, or use --headless");
            return 1;
        }
    }

    private static int Run(HostOptions options)
    {
        using var host = new GameHost(options, GameScenes.BuildOrder);
        DesktopPreferences.Apply();
        var start = GameScenes.StartScene(options.SceneName);
        if (options.Autopilot)
        {
            Autopilot.Engage(start == SceneContract.Garage ? AutopilotHabits.Attract : AutopilotHabits.Race);
            start = SceneContract.Garage;
        }
        host.Bench?.WatchMaximum("car_abs_x_max", () => VehicleControl.Instance is { } car ? MathF.Abs(car.Transform.Position.X) : 0);
        host.LoadFirstScene(start);
        host.Run();
        if (host.Bench != null) Console.WriteLine(host.Bench.Summary());
        return 0;
    }
}
