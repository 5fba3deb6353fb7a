using System.Globalization;

namespace VoxelDash.Platform.Storage;

/// <summary>Moves a file that cannot be used out of the way, keeping every byte of it.</summary>
public static class DamagedFile
{
    private const string TimestampFormat = "yyyyMMdd'T'HHmmss'Z'";
    /// <summary>The files SQLite keeps beside a database; they move with it.</summary>
    public static readonly string[] DatabaseCompanions = ["-wal", "-shm"];

    /// <summary>The name a damaged file gets at the given moment, before any collision suffix.</summary>
    public static string NameFor(string path, DateTime utc) =>
        path + ".damaged-" + utc.ToString(TimestampFormat, CultureInfo.InvariantCulture);

    /// <summary>
    /// Renames the file and its companions (same name plus a suffix) to a name that nothing uses
    /// yet and returns it. Throws IOException when the rename fails; nothing is ever deleted or overwritten.
    /// </summary>
    public static string MoveAside(string path, IReadOnlyList<string>? companions = null)
    {
        companions ??= [];
        var target = FreeName(NameFor(path, DateTime.UtcNow), companions);
        MoveIfPresent(path, target);
        foreach (var suffix in companions)
            MoveIfPresent(path + suffix, target + suffix);
        return target;
    }

    private static string FreeName(string baseName, IReadOnlyList<string> companions)
    {
        var candidate = baseName;
        for (var n = 1; IsTaken(candidate, companions); n++)
            candidate = baseName + "-" + n.ToString(CultureInfo.InvariantCulture);
        return candidate;
    }

    private static bool IsTaken(string name, IReadOnlyList<string> companions)
    {
        if (Path.Exists(name)) return true;
        foreach (var suffix in companions)
            if (Path.Exists(name + suffix)) return true;
        return false;
    }

    private static void MoveIfPresent(string from, string to)
    {
        if (Directory.Exists(from)) Directory.Move(from, to);
        else if (File.Exists(from)) File.Move(from, to, overwrite: false);
    }
}
