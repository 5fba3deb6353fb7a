/*
 * Picks the data directory and tests that it can be written. Resolve only computes a path;
 * TryPrepare touches the disk.
 */
namespace VoxelDash.Platform.Engine;

/// <summary>Where the game keeps its files: --data-dir, then VOXELDASH_DATA_DIR, then XDG.</summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "VOXELDASH_DATA_DIR";

    /// <summary>
    /// Blank values count as unset. The first two sources name the folder itself, with relative
    /// paths taken from the working directory, while the XDG base gets a subfolder: /data becomes
    /// /data/voxeldash.
    /// </summary>
    public static string Resolve(string? commandLineDir)
    {
        if (!string.IsNullOrWhiteSpace(commandLineDir)) return Path.GetFullPath(commandLineDir);
        var env = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(env)) return Path.GetFullPath(env);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrWhiteSpace(xdg))
            xdg = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(xdg, "voxeldash");
    }

    /// <summary>Creates the folder; false (and one log line) when it cannot be written.</summary>
    public static bool TryPrepare(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
            // CreateDirectory also succeeds on an existing read-only folder, so only writing a
            // real file proves access.
            var probe = Path.Combine(path, ".write-probe");
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"data folder {path} is not writable ({e.Message}); progress will not be saved this run");
            return false;
        }
    }
}
