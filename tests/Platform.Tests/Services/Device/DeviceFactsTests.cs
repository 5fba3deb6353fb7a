/*
 * Checks how the device's memory size is found and how the device services are swapped for
 * scripted ones. Parsing is tested on plain strings first, then through files in a temporary
 * folder, where an unusable file makes the facts fall back to the runtime's figure. The last test
 * builds one host after another, because the services are static and constructing a host is what
 * puts the system ones back.
 */
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.Device;

namespace VoxelDash.Platform.Tests.Services.Device;

public sealed class DeviceFactsTests : IDisposable
{
    private const string Sample = """
        MemTotal:        2009112 kB
        MemFree:          148224 kB
        MemAvailable:    1210436 kB
        Buffers:           42312 kB
        """;

    private readonly string _folder = Directory.CreateTempSubdirectory("voxeldash-device-").FullName;

    /// <summary>
    /// The log is shared by the whole process, so it is emptied before each test; otherwise a
    /// message from an earlier test could satisfy Log.Contains.
    /// </summary>
    public DeviceFactsTests() => Log.Clear();

    /// <summary>
    /// Kilobytes are divided by 1024 and rounded down: 2009112 / 1024 is 1962.02, giving 1962, and
    /// 1023 kB gives 0. The last case has no unit and is still read as kilobytes.
    /// </summary>
    [Theory]
    [InlineData(Sample, 1962)]
    [InlineData("MemFree: 1 kB\nMemTotal:\t1048576 kB\n", 1024)]
    [InlineData("MemTotal: 1023 kB", 0)]
    [InlineData("MemTotal: 4194304", 4096)]
    public void The_total_is_read_from_the_MemTotal_line_in_whole_megabytes(string text, int megabytes) =>
        Assert.Equal(megabytes, MemInfo.ParseTotalMegabytes(text));

    /// <summary>
    /// Unknown is null rather than 0, because 0 is a valid result for a total below one megabyte.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("MemFree: 148224 kB")]
    [InlineData("MemTotal: lots kB")]
    [InlineData("MemTotal: -5 kB")]
    [InlineData("MemTotal: 2009112 MB")]
    public void A_missing_or_odd_total_reads_as_unknown(string text) =>
        Assert.Null(MemInfo.ParseTotalMegabytes(text));

    [Fact]
    public void The_system_facts_use_the_meminfo_file_and_fall_back_to_the_runtime_when_it_says_nothing()
    {
        var sample = Path.Combine(_folder, "meminfo");
        File.WriteAllText(sample, Sample);
        Assert.Equal(1962, new SystemDeviceFacts(sample).MemoryMegabytes);

        var broken = Path.Combine(_folder, "broken");
        File.WriteAllText(broken, "nothing useful");
        // The expected value uses whole mebibytes with integer division, so the facts must round
        // the same way to match.
        var runtime = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));
        Assert.Equal(runtime, new SystemDeviceFacts(broken).MemoryMegabytes);
        Assert.True(Log.Contains("no MemTotal line"));
        // An absent file takes the same fallback as an unreadable one instead of throwing.
        Assert.Equal(runtime, new SystemDeviceFacts(Path.Combine(_folder, "absent")).MemoryMegabytes);
    }

    [Fact]
    public void The_system_facts_describe_this_machine()
    {
        var facts = new SystemDeviceFacts();
        Assert.InRange(facts.MemoryMegabytes, 64, int.MaxValue);
        Assert.False(string.IsNullOrWhiteSpace(facts.OperatingSystem));
    }

    [Fact]
    public void The_services_are_the_system_ones_until_a_test_scripts_them_and_a_new_run_forgets_the_script()
    {
        using (new GameHost(new HostOptions { Headless = true, NoStore = true }, []))
        {
            Assert.IsType<SystemDeviceFacts>(DeviceServices.Facts);
            Assert.IsType<SystemClock>(DeviceServices.Clock);
            // The script has to be set after the host is built, since building one installs the
            // system services.
            DeviceServices.Facts = new ScriptedDeviceFacts(1024, "Android OS 4.4 / API-19");
            DeviceServices.Clock = new FixedClock(new DateTime(2025, 3, 1, 12, 0, 0, DateTimeKind.Utc));
            Assert.Equal(1024, DeviceServices.Facts.MemoryMegabytes);
        }
        using (new GameHost(new HostOptions { Headless = true, NoStore = true }, []))
        {
            Assert.IsType<SystemDeviceFacts>(DeviceServices.Facts);
            Assert.IsType<SystemClock>(DeviceServices.Clock);
        }
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
