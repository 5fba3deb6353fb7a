/*
 * Starts voxeldash.dll through the dotnet host and returns its exit code with its standard output
 * followed by its errors, and hands out fresh data folders for such runs.
 */
using System.Diagnostics;

namespace VoxelDash.Game.Tests.Window;

/// <summary>Runs the built game as a child process, as a player would start it.</summary>
internal static class GameProcess
{
    public static (int ExitCode, string Output) Run(TimeSpan timeout, params string[] args)
    {
        var game = Path.Combine(AppContext.BaseDirectory, "voxeldash.dll");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(game);
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        // Both streams are drained while the game runs; a full pipe would otherwise block it until
        // the timeout.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            // The whole tree is killed so that no child process outlives the test.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"voxeldash {string.Join(' ', args)} did not finish in {timeout}");
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    public static string TempDir()
    {
        // The GUID keeps runs apart; callers delete the folder themselves.
        var dir = Path.Combine(Path.GetTempPath(), "voxeldash-game-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }
}
