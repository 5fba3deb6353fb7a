using System.ComponentModel;
using System.Diagnostics;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Services.Gif;

/// <summary>
/// "Share" on the desktop: opens the folder holding a file with the desktop's opener, passed as a
/// plain argument (no shell). Nothing is uploaded anywhere.
/// </summary>
public sealed class ShareOpener(string opener = ShareOpener.DefaultOpener)
{
    public const string DefaultOpener = "xdg-open";

    /// <summary>Opens the folder of <paramref name="filePath"/>; false, with a log line, when no opener can be run.</summary>
    public bool OpenFolderOf(string filePath)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(filePath)) ?? "/";
        var program = Resolve(opener);
        if (program is null)
        {
            Log.Info($"share: {opener} is not available; the file is in {folder}");
            return false;
        }
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        start.ArgumentList.Add(folder);
        try
        {
            using var process = Process.Start(start);
            return process != null;
        }
        catch (Win32Exception e)
        {
            Log.Warn($"share: could not run {program}: {e.Message}");
            return false;
        }
    }

    private static string? Resolve(string program)
    {
        if (program.Contains('/')) return File.Exists(program) ? program : null;
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, program);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
