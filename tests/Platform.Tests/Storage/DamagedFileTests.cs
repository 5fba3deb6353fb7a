/*
 * Checks how SettingsStore.Open copes with a database it cannot use, or with no usable data
 * folder. The base class has already opened the store on a fresh folder, so each test closes it,
 * plants its own files and opens it again. WriteDamagedDatabase returns the exact bytes it left on
 * disk and DamagedFiles finds where they went, so a test can compare content before and after. The
 * log is part of the contract too: a problem must be reported in a single line.
 */
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Platform.Tests.Storage;

public sealed class DamagedFileTests : StoreTest
{
    /// <summary>
    /// The last two are valid SQLite files that only the store cannot use: one has no settings
    /// table, the other has one without the key, kind and value columns.
    /// </summary>
    public enum Damage { GarbageBytes, SqliteHeaderThenGarbage, TruncatedDatabase, ForeignDatabase, SettingsTableOfOtherColumns }

    [Theory]
    [InlineData(Damage.GarbageBytes)]
    [InlineData(Damage.SqliteHeaderThenGarbage)]
    [InlineData(Damage.TruncatedDatabase)]
    [InlineData(Damage.ForeignDatabase)]
    [InlineData(Damage.SettingsTableOfOtherColumns)]
    public void A_damaged_file_is_moved_aside_intact_and_the_game_starts_empty_on_a_fresh_one(Damage damage)
    {
        SettingsStore.Close();
        var damagedBytes = WriteDamagedDatabase(damage);
        // Building TruncatedDatabase opens the store itself, so whatever that logged is dropped
        // before the messages are counted.
        Log.Clear();

        SettingsStore.Open(Folder);

        var aside = Assert.Single(DamagedFiles());
        Assert.Equal(damagedBytes, File.ReadAllBytes(aside));
        Assert.Single(Log.Tail(), line => line.Contains("is damaged") && line.Contains(aside));
        Assert.True(SettingsStore.IsPersistent);
        // Three of the damaged files contain a k0, so anything salvaged from them would show here.
        Assert.False(SettingsStore.Has("k0"));
        SettingsStore.WriteInt("selectedCar", 2);
        Restart();
        Assert.Equal(2, SettingsStore.ReadInt("selectedCar"));
        // The restart must accept the fresh file as healthy; a second moved file would mean it was
        // rejected again.
        Assert.Single(DamagedFiles());
    }

    [Fact]
    public void Moving_aside_never_overwrites_an_earlier_damaged_file_and_takes_the_log_files_along()
    {
        SettingsStore.Close();
        var now = DateTime.UtcNow;
        var earlier = new Dictionary<string, string>();
        // Occupies the twelve names for one second before now up to ten seconds after, so the name
        // that Open derives from its own clock is likely to be taken already and it has to find
        // another.
        for (var second = -1; second <= 10; second++)
        {
            var name = DamagedFile.NameFor(DatabasePath, now.AddSeconds(second));
            earlier[name] = $"earlier damage {second}";
            File.WriteAllText(name, earlier[name]);
        }
        var garbage = Garbage(4096, seed: 1);
        var garbageLog = Garbage(1000, seed: 2);
        File.WriteAllBytes(DatabasePath, garbage);
        // SQLite pairs a log with its database by name, so a log left behind would sit next to the
        // fresh database.
        File.WriteAllBytes(DatabasePath + "-wal", garbageLog);

        SettingsStore.Open(Folder);

        foreach (var (name, text) in earlier)
            Assert.Equal(text, File.ReadAllText(name));
        var aside = Assert.Single(DamagedFiles(), name => !earlier.ContainsKey(name));
        Assert.Equal(garbage, File.ReadAllBytes(aside));
        Assert.Equal(garbageLog, File.ReadAllBytes(aside + "-wal"));
        Assert.True(SettingsStore.IsPersistent);
    }

    /// <summary>
    /// The second path runs through a-file, which the test creates as a plain file, so no directory
    /// can be made below it.
    /// </summary>
    public static TheoryData<string?> UnusableFolders => [null, Path.Combine("a-file", "data")];

    [Theory]
    [MemberData(nameof(UnusableFolders))]
    public void Without_a_usable_data_folder_the_store_works_in_memory_and_says_so_once(string? folder)
    {
        SettingsStore.Close();
        File.WriteAllText(Path.Combine(Folder, "a-file"), "");
        Log.Clear();

        SettingsStore.Open(folder is null ? null : Path.Combine(Folder, folder));
        // The write and the three calls after it each give the store a reason to save, yet the log
        // must still hold one line at the end.
        SettingsStore.WriteInt("selectedCar", 5);
        SettingsStore.EndFrame();
        SettingsStore.OnApplicationPause();
        SettingsStore.Flush();

        Assert.False(SettingsStore.IsPersistent);
        Assert.Equal(5, SettingsStore.ReadInt("selectedCar"));
        Assert.Single(Log.Tail());
        SettingsStore.Close();
        Assert.False(SettingsStore.Has("selectedCar"));
    }

    // The moved main files, without the -wal and -shm files that travel with them.
    private IEnumerable<string> DamagedFiles() =>
        Directory.GetFiles(Folder, "settings.db.damaged-*")
            .Where(name => !name.EndsWith("-wal", StringComparison.Ordinal) && !name.EndsWith("-shm", StringComparison.Ordinal));

    /// <summary>
    /// Call it with the store closed, because it replaces the database file and one case opens the
    /// store for its own use.
    /// </summary>
    private byte[] WriteDamagedDatabase(Damage damage)
    {
        File.Delete(DatabasePath);
        switch (damage)
        {
            case Damage.GarbageBytes:
                File.WriteAllBytes(DatabasePath, Garbage(8192, seed: 3));
                break;
            case Damage.SqliteHeaderThenGarbage:
                // The header is 16 bytes, so with 8176 bytes of garbage the file is 8192 long, as
                // in the case above.
                File.WriteAllBytes(DatabasePath, [.. "SQLite format 3\0"u8, .. Garbage(8176, seed: 4)]);
                break;
            case Damage.TruncatedDatabase:
                SettingsStore.Open(Folder);
                // 300 values of 200 characters make about 60,000 bytes, enough to spread over many
                // pages, so cutting the file in half loses real content. Closing first brings the
                // rows into the main file.
                for (var i = 0; i < 300; i++)
                    SettingsStore.WriteString($"k{i}", new string('v', 200));
                SettingsStore.Close();
                using (var file = File.OpenWrite(DatabasePath))
                    file.SetLength(file.Length / 2);
                break;
            case Damage.ForeignDatabase:
                using (var raw = new RawDatabase(DatabasePath))
                    raw.Execute("CREATE TABLE scores(name TEXT, points INTEGER); INSERT INTO scores VALUES ('k0', 1)");
                break;
            case Damage.SettingsTableOfOtherColumns:
                using (var raw = new RawDatabase(DatabasePath))
                    raw.Execute("CREATE TABLE settings(name TEXT PRIMARY KEY, data); INSERT INTO settings VALUES ('k0', 1)");
                break;
        }
        return File.ReadAllBytes(DatabasePath);
    }

    /// <summary>
    /// The fixed seed gives the same bytes on each run, so a failure can be repeated.
    /// </summary>
    private static byte[] Garbage(int length, int seed)
    {
        var bytes = new byte[length];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }
}
