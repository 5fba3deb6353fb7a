/*
 * Pins down when the store touches the file and what a frame costs. Writes and removals gather in
 * memory until EndFrame commits them together, which a second connection from OpenRaw observes
 * from outside. Two tests measure allocations around the frame helpers, and the last one blocks
 * the file to see how a failed save is kept and retried.
 */
using System.Diagnostics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Platform.Tests.Storage;

public sealed class FrameBatchingTests : StoreTest
{
    [Fact]
    public void A_frames_writes_and_removals_reach_the_file_together_at_the_end_of_the_frame()
    {
        SettingsStore.WriteInt("old", 1);
        SettingsStore.EndFrame();
        using var raw = OpenRaw();

        SettingsStore.Remove("old");
        SettingsStore.WriteInt("a", 1);
        SettingsStore.WriteFloat("b", 2f);
        SettingsStore.WriteString("c", "3");
        // The other connection still sees the previous frame: neither the removal nor the three
        // writes have reached the file.
        Assert.Equal(["old"], raw.Rows().Keys);

        SettingsStore.EndFrame();

        Assert.Equal(["a", "b", "c"], raw.Rows().Keys.Order());
    }

    [Fact]
    public void Reads_unchanged_writes_and_an_idle_end_of_frame_allocate_nothing()
    {
        SettingsStore.WriteFloat("volume", 1f);
        SettingsStore.WriteString("MPH", "mp");
        SettingsStore.EndFrame();
        // The warm-up lets one-time costs of first calls happen before the measurement.
        PlayIdleFrames(10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        PlayIdleFrames(1000);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Writing_new_values_to_known_keys_allocates_nothing_before_the_commit()
    {
        SettingsStore.WriteInt("count", 0);
        SettingsStore.WriteString("Switch_0", "sw0");
        SettingsStore.EndFrame();
        // The commit after the warm-up stays outside the measured part, which contains no EndFrame
        // at all.
        WriteFrames(10);
        SettingsStore.EndFrame();

        var before = GC.GetAllocatedBytesForCurrentThread();
        WriteFrames(1000);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_failed_save_keeps_the_values_logs_once_waits_before_retrying_and_saves_later()
    {
        SettingsStore.WriteInt("a", 1);
        SettingsStore.EndFrame();
        using var locker = OpenRaw();
        // Holds the write lock, so the store's commits fail until the ROLLBACK below.
        locker.Execute("BEGIN EXCLUSIVE");

        SettingsStore.WriteInt("b", 2);
        SettingsStore.EndFrame();
        var retry = Stopwatch.StartNew();
        // With the lock still held, another attempt here would wait for it; the time limit shows
        // that the frame did not.
        SettingsStore.EndFrame();
        retry.Stop();
        SettingsStore.Flush();

        Assert.Equal(2, SettingsStore.ReadInt("b"));
        Assert.Single(Log.Tail(), line => line.Contains("cannot save settings"));
        Assert.True(retry.ElapsedMilliseconds < 500, $"the retry came at once and stalled the frame {retry.ElapsedMilliseconds} ms");

        locker.Execute("ROLLBACK");
        SettingsStore.Flush();

        Assert.True(Log.Contains("saved to"));
        Restart();
        Assert.Equal(1, SettingsStore.ReadInt("a"));
        Assert.Equal(2, SettingsStore.ReadInt("b"));
    }

    /// <summary>
    /// Needs volume and MPH set beforehand. It writes the value MPH already has, so there is
    /// nothing to commit, and reads a missing key as well.
    /// </summary>
    private static void PlayIdleFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            SettingsStore.WriteString("MPH", "mp");
            if (SettingsStore.Has("MPH") && SettingsStore.ReadFloat("volume") > 0f)
                SettingsStore.ReadString("MPH");
            SettingsStore.ReadInt("absent");
            SettingsStore.EndFrame();
        }
    }

    /// <summary>
    /// Changes count, and removes and rewrites Switch_0 within the same frame. Committing is left
    /// to the caller.
    /// </summary>
    private static void WriteFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            SettingsStore.WriteInt("count", i);
            SettingsStore.Remove("Switch_0");
            SettingsStore.WriteString("Switch_0", "sw0");
        }
    }
}
