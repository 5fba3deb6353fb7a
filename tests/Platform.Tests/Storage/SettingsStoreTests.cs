/*
 * Checks how SettingsStore keeps int, float and string values by key: presence, defaults, change
 * of kind and removal. The store is static; the StoreTest base class opens it on a fresh folder
 * for each test, and Restart closes and reopens it to show what reached the file. EndFrame commits
 * the writes made so far, so its place in a test decides whether a later step meets a saved row or
 * a pending write.
 */
using VoxelDash.Platform.Storage;

namespace VoxelDash.Platform.Tests.Storage;

public sealed class SettingsStoreTests : StoreTest
{
    /// <summary>
    /// Lets one theory cover the three typed pairs of write and read methods; the helpers at the
    /// end map each kind to its pair.
    /// </summary>
    public enum Kind { Int, Float, String }

    [Theory]
    [InlineData(Kind.Int)]
    [InlineData(Kind.Float)]
    [InlineData(Kind.String)]
    public void A_key_written_with_a_zero_value_is_present_now_and_after_a_restart(Kind kind)
    {
        WriteZero(kind, "k");
        Assert.True(SettingsStore.Has("k"));

        // There is no EndFrame before this, so closing the store has to save the pending write.
        Restart();

        Assert.True(SettingsStore.Has("k"));
        AssertReadsZero(kind, "k");
    }

    [Fact]
    public void An_absent_key_reads_as_the_given_default_or_else_zero_and_empty()
    {
        // The store has to tell an absent key from a stored zero, so the default applies only when
        // nothing is there.
        Assert.False(SettingsStore.Has("missing"));
        Assert.Equal(0, SettingsStore.ReadInt("missing"));
        Assert.Equal(7, SettingsStore.ReadInt("missing", 7));
        Assert.Equal(0f, SettingsStore.ReadFloat("missing"));
        Assert.Equal(1f, SettingsStore.ReadFloat("missing", 1f));
        Assert.Equal("", SettingsStore.ReadString("missing"));
        Assert.Equal("x", SettingsStore.ReadString("missing", "x"));
    }

    [Theory]
    [InlineData(Kind.Int, Kind.Float)]
    [InlineData(Kind.Int, Kind.String)]
    [InlineData(Kind.Float, Kind.Int)]
    [InlineData(Kind.Float, Kind.String)]
    [InlineData(Kind.String, Kind.Int)]
    [InlineData(Kind.String, Kind.Float)]
    public void Writing_another_kind_replaces_the_value_and_reads_of_the_old_kind_give_their_default(Kind first, Kind second)
    {
        WriteSample(first, "k");
        // Commits the first kind, so the second write has to replace a row already in the file and
        // not merely a pending value.
        SettingsStore.EndFrame();
        WriteSample(second, "k");
        AssertHoldsOnly(second, "k");

        Restart();

        // Checked again after the restart because the file must have changed its kind too, not
        // only the values in memory.
        AssertHoldsOnly(second, "k");
    }

    [Fact]
    public void Remove_deletes_a_present_key_for_good_and_ignores_an_absent_one()
    {
        SettingsStore.WriteInt("gone", 1);
        SettingsStore.WriteInt("kept", 2);
        SettingsStore.EndFrame();

        SettingsStore.Remove("gone");
        // Removing a key that was never written must neither throw nor create it.
        SettingsStore.Remove("never-written");
        Assert.False(SettingsStore.Has("gone"));
        // The removal is still uncommitted here, so the restart also shows that closing saves
        // deletions.
        Restart();

        Assert.False(SettingsStore.Has("gone"));
        Assert.False(SettingsStore.Has("never-written"));
        Assert.Equal(2, SettingsStore.ReadInt("kept"));
    }

    [Fact]
    public void RemoveAll_deletes_every_key_in_the_file_and_keeps_what_the_same_frame_writes_after_it()
    {
        SettingsStore.WriteInt("a", 1);
        SettingsStore.WriteString("b", "bee");
        SettingsStore.EndFrame();
        // This row arrives over another connection after the store was opened. RemoveAll therefore
        // has to clear the table itself, not just the keys the store knows.
        using (var raw = OpenRaw())
            raw.Execute("INSERT INTO settings VALUES ('outside', 'int', 3)");

        SettingsStore.RemoveAll();
        // Written after RemoveAll in the same frame, so the commit must keep that order; deleting
        // last would lose the volume.
        SettingsStore.WriteFloat("volume", 0.5f);
        Assert.False(SettingsStore.Has("a"));
        Assert.False(SettingsStore.Has("b"));
        SettingsStore.EndFrame();

        using (var raw = OpenRaw())
            Assert.Equal(["volume"], raw.Rows().Keys);
        Restart();
        Assert.False(SettingsStore.Has("a"));
        Assert.False(SettingsStore.Has("outside"));
        Assert.Equal(0.5f, SettingsStore.ReadFloat("volume"));
    }

    [Fact]
    public void RemoveAllExcept_deletes_every_key_it_is_not_told_to_keep_and_keeps_the_others_with_their_values()
    {
        SettingsStore.WriteInt("progress", 1);
        SettingsStore.WriteString("keep.consent", "yes");
        SettingsStore.WriteFloat("keep.volume", 0.3f);
        SettingsStore.EndFrame();

        // The predicate returns true for keys to keep. The two kept keys have different kinds, and
        // their values must come through unchanged.
        SettingsStore.RemoveAllExcept(key => key.StartsWith("keep.", StringComparison.Ordinal));
        Assert.False(SettingsStore.Has("progress"));
        SettingsStore.EndFrame();
        Restart();

        Assert.False(SettingsStore.Has("progress"));
        Assert.Equal("yes", SettingsStore.ReadString("keep.consent"));
        Assert.Equal(0.3f, SettingsStore.ReadFloat("keep.volume"));
    }

    private static void WriteZero(Kind kind, string key)
    {
        switch (kind)
        {
            case Kind.Int: SettingsStore.WriteInt(key, 0); break;
            case Kind.Float: SettingsStore.WriteFloat(key, 0f); break;
            default: SettingsStore.WriteString(key, ""); break;
        }
    }

    /// <summary>
    /// The defaults passed here differ from zero and empty, so a lost key reads as -1 or "none" and
    /// fails instead of looking like a stored zero.
    /// </summary>
    private static void AssertReadsZero(Kind kind, string key)
    {
        switch (kind)
        {
            case Kind.Int: Assert.Equal(0, SettingsStore.ReadInt(key, -1)); break;
            case Kind.Float: Assert.Equal(0f, SettingsStore.ReadFloat(key, -1f)); break;
            default: Assert.Equal("", SettingsStore.ReadString(key, "none")); break;
        }
    }

    private static void WriteSample(Kind kind, string key)
    {
        switch (kind)
        {
            case Kind.Int: SettingsStore.WriteInt(key, 42); break;
            case Kind.Float: SettingsStore.WriteFloat(key, 2.5f); break;
            default: SettingsStore.WriteString(key, "forty-two"); break;
        }
    }

    /// <summary>
    /// Reads the key as all three kinds. For Float, for example, it expects -1 as an int, 2.5 as a
    /// float and "none" as a string, so a leftover of the earlier kind is caught.
    /// </summary>
    private static void AssertHoldsOnly(Kind kind, string key)
    {
        Assert.Equal(kind == Kind.Int ? 42 : -1, SettingsStore.ReadInt(key, -1));
        Assert.Equal(kind == Kind.Float ? 2.5f : -1f, SettingsStore.ReadFloat(key, -1f));
        Assert.Equal(kind == Kind.String ? "forty-two" : "none", SettingsStore.ReadString(key, "none"));
    }
}
