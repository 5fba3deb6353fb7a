/*
 * Checks LocalCrashReporter through the file it appends to in a temporary folder, one JSON object
 * per crash. Exceptions reach it in two ways: handed to Record, or left in a task nobody observed,
 * which the runtime reports only once the task has been finalised. Reporters are using variables,
 * so they are disposed before Dispose deletes the folder.
 */
using System.Text.Json;
using VoxelDash.Platform.Services.Analytics;

namespace VoxelDash.Platform.Tests.Services.Analytics;

public sealed class LocalCrashReporterTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("voxeldash-crash-").FullName;

    private string CrashPath => Path.Combine(_folder, LocalCrashReporter.FileName);

    [Fact]
    public void A_crash_is_appended_with_its_type_message_and_stack()
    {
        using var reporter = new LocalCrashReporter(_folder, CollectionSwitches.Load(_folder), new ManualClock());

        reporter.Record(Thrown(), fatal: true);

        using var line = JsonDocument.Parse(File.ReadAllLines(CrashPath).Single());
        var root = line.RootElement;
        Assert.Equal("2025-03-01T12:00:00.000Z", root.GetProperty("time").GetString());
        Assert.True(root.GetProperty("fatal").GetBoolean());
        Assert.Equal("System.InvalidOperationException", root.GetProperty("type").GetString());
        Assert.Equal("the wheel came off", root.GetProperty("message").GetString());
        Assert.Contains(nameof(Thrown), root.GetProperty("stack").GetString());
    }

    [Fact]
    public void While_crash_collection_is_off_nothing_is_written_in_this_run_or_the_next()
    {
        // The first reporter is gone before the next run starts, so only the stored switch can
        // keep the second one silent.
        using (var reporter = new LocalCrashReporter(_folder, CollectionSwitches.Load(_folder)))
        {
            reporter.SetCollectionEnabled(false);
            reporter.Record(Thrown(), fatal: false);
        }
        using var nextRun = new LocalCrashReporter(_folder, CollectionSwitches.Load(_folder));
        nextRun.Record(Thrown(), fatal: false);

        Assert.False(File.Exists(CrashPath));
    }

    [Fact]
    public void An_exception_no_task_observed_is_reported()
    {
        using var reporter = new LocalCrashReporter(_folder, CollectionSwitches.Load(_folder));

        LeaveFaultedTask();
        var deadline = DateTime.UtcNow.AddSeconds(10);
        // The runtime raises the unobserved exception from a finaliser, so collections are forced
        // until the file appears. After ten seconds the loop gives up and reading the missing file
        // fails the test.
        while (!File.Exists(CrashPath) && DateTime.UtcNow < deadline)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        Assert.Contains("the wheel came off", File.ReadAllText(CrashPath));
    }

    /// <summary>
    /// Only the continuation is waited for and it ignores the exception; waiting for the faulted
    /// task itself would count as observing it. NoInlining keeps the task reference in this
    /// method's own frame, so that nothing in the test still holds the task when collection starts.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static void LeaveFaultedTask() => _ = Task.Run(() => throw Thrown()).ContinueWith(_ => { }, TaskScheduler.Default).Wait(TimeSpan.FromSeconds(5));

    /// <summary>
    /// The exception is really thrown and caught because one merely constructed has no stack trace,
    /// and a test looks for this method's name in the stack.
    /// </summary>
    private static InvalidOperationException Thrown()
    {
        try
        {
            throw new InvalidOperationException("the wheel came off");
        }
        catch (InvalidOperationException e)
        {
            return e;
        }
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
