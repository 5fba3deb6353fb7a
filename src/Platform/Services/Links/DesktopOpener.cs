using System.ComponentModel;
using System.Diagnostics;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Services.Links;

/// <summary>Runs the desktop's opener program with one plain argument, never through a shell.</summary>
public sealed class DesktopOpener(string program = DesktopOpener.DefaultProgram)
{
    public const string DefaultProgram = "xdg-open";

    public string Program { get; } = program;

    /// <summary>The program's full path, looked up on PATH unless it is a path already; null when it isn't there.</summary>
    public string? Resolve()
    {
        if (Program.Contains('/')) return File.Exists(Program) ? Program : null;
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, Program);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    /// <summary>Starts the opener on <paramref name="argument"/> without waiting for it; false, with a log line, when it cannot run.</summary>
    public bool Start(string argument, string purpose)
    {
        var path = Resolve();
        if (path is null)
        {
            Log.Info($"{purpose}: {Program} is not available; not opening {argument}");
            return false;
        }
        var start = new ProcessStartInfo(path) { UseShellExecute = false };
        start.ArgumentList.Add(argument);
        try
        {
            using var process = Process.Start(start);
            return process != null;
        }
        catch (Win32Exception e)
        {
            Log.Warn($"{purpose}: could not run {path}: {e.Message}");
            return false;
        }
    }
}
