/*
 * Tests that committed frames survive a sudden kill of the writing process. RunProbeAndKill starts
 * the separate StoreProbe program on the test's folder, reads the frame numbers it prints and
 * kills it mid-write. The test then opens the store on what is left and checks each frame from 0
 * to the last one recorded.
 */
using System.Diagnostics;
using System.Globalization;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Platform.Tests.Storage;

public sealed class DurabilityTests : StoreTest
{
    /// <summary>
    /// On Unix, .NET reports a process ended by a signal as 128 plus the signal number, here 137.
    /// </summary>
    private const int SigkillExitCode = 128 + 9;

    [Theory]
    [InlineData(50)]
    [InlineData(200)]
    [InlineData(600)]
    public void A_process_killed_while_writing_loses_no_frame_it_reported_committed_and_no_frame_is_half_written(int killAfterMs)
    {
        // Leaves the probe as the only process using the database.
        SettingsStore.Close();

        var reported = RunProbeAndKill(TimeSpan.FromMilliseconds(killAfterMs));

        SettingsStore.Open(Folder);
        var last = SettingsStore.ReadInt("last", -1);
        // The file may be ahead of the output: if the kill lands after frame 41 is committed but
        // before it is printed, reported is 40 and last is 41.
        Assert.True(last >= reported, $"the probe reported frame {reported} committed, the file ends at frame {last}");
        for (var frame = 0; frame <= last; frame++)
        {
            Assert.Equal(frame, SettingsStore.ReadInt($"frame_{frame}_a", -1));
            Assert.Equal(2000, SettingsStore.ReadString($"frame_{frame}_b").Length);
        }
        // Either key of the next frame would be half of a frame whose commit never finished.
        Assert.False(SettingsStore.Has($"frame_{last + 1}_a"));
        Assert.False(SettingsStore.Has($"frame_{last + 1}_b"));
    }

    /// <summary>Runs the probe until it has been writing for the given time, kills it, returns the last frame it printed.</summary>
    private int RunProbeAndKill(TimeSpan writing)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(ProbePath());
        start.ArgumentList.Add(Folder);
        using var probe = Process.Start(start)!;
        // Read in the background, so that a full error pipe cannot block the probe while this
        // thread waits on its output.
        var stderr = probe.StandardError.ReadToEndAsync();
        // If the probe hangs, this ends it, and ReadLine then returns null instead of waiting
        // forever.
        using var guard = new Timer(_ => probe.Kill(), null, TimeSpan.FromSeconds(60), Timeout.InfiniteTimeSpan);

        var reported = -1;
        Stopwatch? sinceFirstFrame = null;
        while (probe.StandardOutput.ReadLine() is { } line)
        {
            reported = int.Parse(line, CultureInfo.InvariantCulture);
            // The clock starts at the first printed frame, so the start-up of the runtime does not
            // use up the writing time.
            sinceFirstFrame ??= Stopwatch.StartNew();
            if (sinceFirstFrame.Elapsed >= writing) break;
        }
        probe.Kill();
        // Frames printed before the kill landed were committed too.
        while (probe.StandardOutput.ReadLine() is { } line)
            reported = int.Parse(line, CultureInfo.InvariantCulture);
        probe.WaitForExit();

        Assert.True(probe.ExitCode == SigkillExitCode, $"probe exited with {probe.ExitCode}: {stderr.Result}");
        Assert.True(reported > 0, "the probe committed no frame");
        return reported;
    }

    // The probe is built next to this project (see Platform.Tests.csproj) with the same configuration.
    private static string ProbePath()
    {
        // Walks up from a path such as tests/Platform.Tests/bin/Debug/framework: the last name is
        // the framework, its parent the configuration, and three levels above that is tests.
        var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var framework = output.Name;
        var configuration = output.Parent!.Name;
        var tests = output.Parent.Parent!.Parent!.Parent!.FullName;
        var path = Path.Combine(tests, "StoreProbe", "bin", configuration, framework, "StoreProbe.dll");
        Assert.True(File.Exists(path), $"StoreProbe is not built at {path}");
        return path;
    }
}
