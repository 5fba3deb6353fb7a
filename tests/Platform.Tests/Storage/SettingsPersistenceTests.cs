/*
 * Checks what reaches the database file and what comes back from it. Most tests write through
 * SettingsStore, then either call Restart, so that reads must come from the file, or look at the
 * file through a RawDatabase. Together they cover exact round trips, the table's layout, rows made
 * by other programs, changes of folder and the calls that sync. The store reads the file when it
 * opens and afterwards answers from memory, which is why a restart or a second connection is
 * needed to prove that something was saved.
 */
using Microsoft.Data.Sqlite;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Platform.Tests.Storage;

public sealed class SettingsPersistenceTests : StoreTest
{
    [Theory]
    [InlineData(0x3DCCCCCD)] // 0.1
    [InlineData(0x3EAAAAAB)] // 1/3
    [InlineData(0x7F7FFFFF)] // largest float
    [InlineData(0x00000001)] // smallest subnormal
    [InlineData(unchecked((int)0x80000000))] // -0
    [InlineData(0x7F800000)] // +infinity
    [InlineData(unchecked((int)0xC7F1203F))] // -123456.49
    public void Floats_come_back_bit_for_bit(int bits)
    {
        SettingsStore.WriteFloat("f", BitConverter.Int32BitsToSingle(bits));

        Restart();

        // Compares bits because 0 and -0 are equal as floats. The NaN default makes a lost key
        // fail, since its bits match none of the cases.
        Assert.Equal(bits, BitConverter.SingleToInt32Bits(SettingsStore.ReadFloat("f", float.NaN)));
    }

    [Fact]
    public void Ints_and_strings_come_back_unchanged()
    {
        // Holds quotes that would break SQL joined from strings, a newline, and characters that
        // take two, three and four bytes in UTF-8.
        const string text = "it's \"quoted\"\n\u00e9\u4e2d\ud83d\ude97";
        SettingsStore.WriteInt("min", int.MinValue);
        SettingsStore.WriteInt("max", int.MaxValue);
        SettingsStore.WriteString("text", text);
        SettingsStore.WriteString("empty", "");

        Restart();

        Assert.Equal(int.MinValue, SettingsStore.ReadInt("min"));
        Assert.Equal(int.MaxValue, SettingsStore.ReadInt("max"));
        Assert.Equal(text, SettingsStore.ReadString("text"));
        Assert.Equal("", SettingsStore.ReadString("empty", "absent"));
    }

    [Fact]
    public void The_file_holds_one_settings_table_with_typed_values()
    {
        SettingsStore.WriteInt("i", 5);
        SettingsStore.WriteFloat("f", 0.25f);
        SettingsStore.WriteString("s", "5");
        SettingsStore.EndFrame();

        using var raw = OpenRaw();
        // The names are joined with commas, so any further table would change the result.
        Assert.Equal("settings", raw.Scalar("SELECT group_concat(name) FROM sqlite_master WHERE type = 'table'"));
        // Each column reads as name, type, not-null flag and primary key flag. The value column
        // has no declared type, hence its two spaces, so SQLite keeps the storage class it is
        // given.
        Assert.Equal("key TEXT 1 1|kind TEXT 1 0|value  1 0", raw.Scalar(
            "SELECT group_concat(name || ' ' || type || ' ' || \"notnull\" || ' ' || pk, '|') FROM pragma_table_info('settings')"));
        var rows = raw.Rows();
        Assert.Equal(("int", "integer", (object)5L), rows["i"]);
        // 0.25 is exact in binary, so the stored double equals the literal; 0.1f would come back
        // as roughly 0.100000001.
        Assert.Equal(("float", "real", (object)0.25), rows["f"]);
        Assert.Equal(("string", "text", (object)"5"), rows["s"]);
        // The table itself refuses an unknown kind and a missing value, whichever program writes
        // them.
        Assert.Throws<SqliteException>(() => raw.Execute("INSERT INTO settings VALUES ('b', 'bool', 1)"));
        Assert.Throws<SqliteException>(() => raw.Execute("INSERT INTO settings VALUES ('n', 'int', NULL)"));
    }

    [Fact]
    public void What_another_program_writes_while_the_game_runs_is_read_at_the_next_start_only()
    {
        using (var raw = OpenRaw())
            raw.Execute("INSERT INTO settings VALUES ('selectedCar', 'int', 4)");
        Assert.False(SettingsStore.Has("selectedCar"));

        // This commit must touch only its own key; rewriting the whole table from memory would
        // lose the row added from outside.
        SettingsStore.WriteInt("TimesLaunched", 2);
        SettingsStore.EndFrame();
        Restart();

        Assert.Equal(4, SettingsStore.ReadInt("selectedCar"));
        Assert.Equal(2, SettingsStore.ReadInt("TimesLaunched"));
    }

    [Fact]
    public void Opening_another_folder_starts_clean_and_the_first_folder_keeps_its_uncommitted_writes()
    {
        var other = Directory.CreateTempSubdirectory("voxeldash-store-").FullName;
        try
        {
            SettingsStore.WriteInt("a", 1);

            // No EndFrame came before this, so Open has to save the pending write to the first
            // folder before it switches.
            SettingsStore.Open(other);
            Assert.False(SettingsStore.Has("a"));
            SettingsStore.WriteInt("b", 2);

            SettingsStore.Open(Folder);
            Assert.Equal(1, SettingsStore.ReadInt("a"));
            Assert.False(SettingsStore.Has("b"));
        }
        finally
        {
            // Even after a failed assertion the store must leave the other folder before that is
            // deleted.
            SettingsStore.Open(Folder);
            Directory.Delete(other, recursive: true);
        }
    }

    public static TheoryData<string> Syncs => ["Flush", "OnApplicationPause", "Close"];

    [Theory]
    [MemberData(nameof(Syncs))]
    public void Syncing_puts_every_committed_value_into_the_database_file_itself(string sync)
    {
        SettingsStore.WriteInt("early", 1);
        SettingsStore.EndFrame();
        // Still pending when the sync is called, so the sync has to commit it as well as bring the
        // earlier commit over from the log.
        SettingsStore.WriteInt("late", 2);

        switch (sync)
        {
            case "Flush": SettingsStore.Flush(); break;
            case "OnApplicationPause": SettingsStore.OnApplicationPause(); break;
            default: SettingsStore.Close(); break;
        }

        // The main file alone, without its write-ahead log, must hold both.
        var copy = Directory.CreateTempSubdirectory("voxeldash-copy-").FullName;
        try
        {
            File.Copy(DatabasePath, Path.Combine(copy, SettingsDatabase.FileName));
            using var raw = new RawDatabase(Path.Combine(copy, SettingsDatabase.FileName));
            Assert.Equal(["early", "late"], raw.Rows().Keys.Order());
        }
        finally
        {
            Directory.Delete(copy, recursive: true);
        }
    }

    [Fact]
    public void A_float_that_is_not_a_number_is_kept_for_the_run_but_neither_saved_nor_allowed_to_block_other_writes()
    {
        SettingsStore.WriteFloat("bestScore", 10f);
        SettingsStore.EndFrame();

        // SQLite cannot keep NaN in a column that refuses NULL, so trying to save it would put the
        // whole commit at risk, including the int written next.
        SettingsStore.WriteFloat("bestScore", float.NaN);
        SettingsStore.WriteInt("TimesLaunched", 3);
        SettingsStore.EndFrame();

        Assert.True(float.IsNaN(SettingsStore.ReadFloat("bestScore")));
        Assert.True(Log.Contains("bestScore is not a number"));
        Restart();
        // The earlier 10 must be gone too, or the next run would bring back a value that had been
        // overwritten.
        Assert.False(SettingsStore.Has("bestScore"));
        Assert.Equal(3, SettingsStore.ReadInt("TimesLaunched"));
    }

    [Fact]
    public void A_settings_table_made_elsewhere_is_used_and_its_rows_that_fit_no_kind_are_ignored()
    {
        SettingsStore.Close();
        File.Delete(DatabasePath);
        // This table has the expected column names but none of the store's constraints, so it can
        // hold rows the store would never write. It must still be used and not moved aside as
        // damaged.
        using (var raw = OpenRaw())
            raw.Execute("CREATE TABLE settings(key TEXT PRIMARY KEY, kind TEXT, value); INSERT INTO settings VALUES " +
                        "('good', 'int', 1), ('whole_float', 'float', 3), ('text_as_int', 'int', 'abc'), " +
                        "('too_big', 'int', 4294967296), ('blob_as_string', 'string', x'00'), ('no_kind', NULL, 1), " +
                        "('no_value', 'string', NULL), ('bool', 'bool', 1)");

        SettingsStore.Open(Folder);

        Assert.True(SettingsStore.IsPersistent);
        Assert.Equal(1, SettingsStore.ReadInt("good"));
        // The file holds the integer 3 here, which is accepted because the row's kind is float.
        Assert.Equal(3f, SettingsStore.ReadFloat("whole_float"));
        // 4294967296 is 2 to the power of 32, beyond an int, and a plain cast would turn it into
        // 0. The others have a value that does not suit their kind, or no valid kind.
        foreach (var ignored in new[] { "text_as_int", "too_big", "blob_as_string", "no_kind", "no_value", "bool" })
            Assert.False(SettingsStore.Has(ignored), ignored);
        Assert.True(Log.Contains("ignored 6 rows"));
        Assert.Empty(Directory.GetFiles(Folder, "*damaged*"));
        // The ignored row is still in the file under this key, so saving has to replace it and not
        // fail on the primary key.
        SettingsStore.WriteString("no_value", "now");
        Restart();
        Assert.Equal("now", SettingsStore.ReadString("no_value"));
    }

    [Fact]
    public void A_data_folder_that_does_not_exist_yet_is_created()
    {
        var nested = Path.Combine(Folder, "new", "deeper");
        SettingsStore.Open(nested);
        SettingsStore.WriteInt("k", 9);
        // Opening the same folder again must first save the pending write and then load it back.
        SettingsStore.Open(nested);

        Assert.True(SettingsStore.IsPersistent);
        Assert.Equal(9, SettingsStore.ReadInt("k"));
    }
}
