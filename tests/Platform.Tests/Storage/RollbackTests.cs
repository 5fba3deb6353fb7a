using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Platform.Tests.Storage;

/// <summary>A statement that fails in the middle of a commit: nothing of that frame is half saved, and the store goes on saving.</summary>
public sealed class RollbackTests : StoreTest
{
    [Fact]
    public void A_failing_statement_rolls_the_whole_frame_back_and_later_commits_still_land()
    {
        SettingsStore.WriteInt("kept", 1);
        SettingsStore.EndFrame();
        using (var raw = OpenRaw())
            raw.Execute("CREATE TRIGGER refuse_poison BEFORE INSERT ON settings WHEN NEW.key = 'poison' BEGIN SELECT RAISE(ABORT, 'refused'); END");

        // One frame: an update saved before the refused row, and a new key after it.
        SettingsStore.WriteInt("kept", 2);
        SettingsStore.WriteInt("poison", 3);
        SettingsStore.WriteInt("after", 4);
        SettingsStore.Flush();
        using (var raw = OpenRaw())
        {
            Assert.Equal(1L, raw.Rows()["kept"].Value);
            Assert.False(raw.Rows().ContainsKey("after"));
        }
        Assert.True(Log.Contains("refused"), string.Join("\n", Log.Tail()));
        // The game reads what it wrote, whatever the file holds.
        Assert.Equal(2, SettingsStore.ReadInt("kept"));

        // Without the refused key the same frame's writes go through, on the same connection.
        SettingsStore.Remove("poison");
        SettingsStore.Flush();
        using (var raw = OpenRaw())
        {
            var rows = raw.Rows();
            Assert.Equal((2L, 4L), ((long)rows["kept"].Value, (long)rows["after"].Value));
            Assert.False(rows.ContainsKey("poison"));
        }
        Restart();
        Assert.Equal((2, 4, false), (SettingsStore.ReadInt("kept"), SettingsStore.ReadInt("after"), SettingsStore.Has("poison")));
    }
}
