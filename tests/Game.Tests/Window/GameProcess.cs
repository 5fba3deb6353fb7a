using System.Diagnostics;
using System.Text.RegularExpressions;
using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.Consent;
using VoxelDash.Platform.Storage;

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

    /// <summary>
    /// A fresh data folder of a player who has answered the consent form (all accepted), with what
    /// <paramref name="store"/> writes besides.
    /// </summary>
    public static string ConsentedDir(Action? store = null)
    {
        var dir = TempDir();
        new ConsentFile(dir).Write(ConsentChoices.All, DateTimeOffset.UtcNow);
        using (new GameHost(new HostOptions { Headless = true, DataDir = dir }, [new SceneDefinition("Seed", _ => { })]))
        {
            SettingsStore.WriteString(Keys.GdprAccept, Keys.GdprAcceptMarker);
            store?.Invoke();
            SettingsStore.Flush();
        }
        return dir;
    }

    /// <summary>A figure of the "bench" summary line in a run's output.</summary>
    public static string BenchFigure(string output, string key)
    {
        var match = Regex.Match(output, $@"\b{key}=(-?[0-9.]+)");
        Assert.True(match.Success, $"no {key} in: {output}");
        return match.Groups[1].Value;
    }

    public static string TempDir()
    {
        // The GUID keeps runs apart; callers delete the folder themselves.
        var dir = Path.Combine(Path.GetTempPath(), "voxeldash-game-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }
}
