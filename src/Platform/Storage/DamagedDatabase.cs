using System.Globalization;

namespace VoxelDash.Platform.Storage;

/// <summary>Moves a database that cannot be used out of the way, keeping every byte of it.</summary>
internal static class DamagedDatabase
{
    private const string TimestampFormat = "yyyyMMdd'T'HHmmss'Z'";
    private static readonly string[] Companions = ["-wal", "-shm"];

    /// <summary>The name a damaged file gets at the given moment, before any collision suffix.</summary>
    public static string NameFor(string databasePath, DateTime utc) =>
        databasePath + ".damaged-" + utc.ToString(TimestampFormat, CultureInfo.InvariantCulture);

    /// <summary>
    /// Renames the file and its -wal/-shm companions to a name that nothing uses yet and returns it.
    /// Throws IOException when the rename fails; nothing is ever deleted or overwritten.
    /// </summary>
    public static string MoveAside(string databasePath)
    {
        var target = FreeName(NameFor(databasePath, DateTime.UtcNow));
        MoveIfPresent(databasePath, target);
        foreach (var suffix in Companions)
            MoveIfPresent(databasePath + suffix, target + suffix);
        return target;
    }

    private static string FreeName(string baseName)
    {
        var candidate = baseName;
        for (var n = 1; IsTaken(candidate); n++)
            candidate = baseName + "-" + n.ToString(CultureInfo.InvariantCulture);
        return candidate;
    }

    private static bool IsTaken(string name)
    {
        if (Path.Exists(name)) return true;
        foreach (var suffix in Companions)
            if (Path.Exists(name + suffix)) return true;
        return false;
    }

    private static void MoveIfPresent(string from, string to)
    {
        if (Directory.Exists(from)) Directory.Move(from, to);
        else if (File.Exists(from)) File.Move(from, to, overwrite: false);
    }
}
