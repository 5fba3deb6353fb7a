using System.Diagnostics;

namespace VoxelDash.Platform.Tests.Services.Gif;

/// <summary>A program from the machine's PATH (ffmpeg, ImageMagick), run with plain arguments.</summary>
internal static class ExternalTool
{
    public static string? Find(string name)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    /// <summary>Runs the tool to the end (at most a minute) and returns its standard output; throws on failure.</summary>
    public static string Run(string name, params string[] arguments)
    {
        var start = new ProcessStartInfo(Find(name) ?? throw new InvalidOperationException($"{name} is not installed"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(60_000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{name} did not finish within a minute");
        }
        if (process.ExitCode != 0) throw new InvalidOperationException($"{name} failed ({process.ExitCode}): {errors.Result}");
        return output.Result;
    }
}
