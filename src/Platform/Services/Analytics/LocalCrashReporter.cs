/*
 * Turns exceptions nobody handled into lines of a local crash log. The constructor subscribes to
 * two process-wide events, whose handlers pass what they receive to Record; other code may also
 * call Record directly. Record checks the shared collection switch each time, so a change applies
 * from the next exception on. The owner must call Dispose when replacing a reporter, or both would
 * log the same exceptions.
 */
using System.Text.Json;

namespace VoxelDash.Platform.Services.Analytics;

/// <summary>
/// Crash reports kept on this machine: unhandled exceptions, of any thread and of unobserved tasks,
/// are appended as JSON lines {"time", "fatal", "type", "message", "stack"} to "crashes.jsonl" in the
/// data folder while crash collection is on. Listens from construction until disposed.
/// </summary>
public sealed class LocalCrashReporter : ICrashReporter, IDisposable
{
    public const string FileName = "crashes.jsonl";

    private readonly CollectionSwitches _switches;
    private readonly JsonLinesFile _file;
    private readonly TimeProvider _clock;

    public LocalCrashReporter(string? dataFolder, CollectionSwitches switches, TimeProvider? clock = null)
    {
        _switches = switches;
        _file = new JsonLinesFile(dataFolder is null ? null : Path.Combine(dataFolder, FileName));
        _clock = clock ?? TimeProvider.System;
        // These events are static and hold a reference to this reporter, so it stays alive and
        // listening until Dispose removes the handlers.
        AppDomain.CurrentDomain.UnhandledException += OnUnhandledException;
        TaskScheduler.UnobservedTaskException += OnUnobservedTaskException;
    }

    public bool CollectionEnabled => _switches.IsEnabled(DataCollection.CrashReports);

    public void SetCollectionEnabled(bool enabled) => _switches.Set(DataCollection.CrashReports, enabled);

    public void Record(Exception exception, bool fatal)
    {
        if (!CollectionEnabled) return;
        // Taken before Append, so time spent waiting for the file's lock does not shift the
        // recorded moment.
        var time = _clock.GetUtcNow();
        // Append writes the line before it returns, which matters when the process is about to
        // end.
        _file.Append(json =>
        {
            json.WriteStartObject();
            json.WriteString("time", JsonLinesFile.FormatTime(time));
            json.WriteBoolean("fatal", fatal);
            json.WriteString("type", exception.GetType().FullName);
            json.WriteString("message", exception.Message);
            // ToString gives more than the stack trace: type, message and inner exceptions are
            // included too.
            json.WriteString("stack", exception.ToString());
            json.WriteEndObject();
        });
    }

    private void OnUnhandledException(object sender, UnhandledExceptionEventArgs e)
    {
        // ExceptionObject is typed as object because other languages can throw things that are not
        // exceptions; those are skipped.
        if (e.ExceptionObject is Exception exception) Record(exception, e.IsTerminating);
    }

    /// <summary>
    /// Raised when a faulted task is garbage collected, so the recorded time can be well after the
    /// failure. The type logged is AggregateException; the real cause appears in "stack".
    /// </summary>
    private void OnUnobservedTaskException(object? sender, UnobservedTaskExceptionEventArgs e) => Record(e.Exception, fatal: false);

    /// <summary>
    /// Calling this twice does no harm, as removing an absent handler does nothing. Direct calls to
    /// Record still work afterwards.
    /// </summary>
    public void Dispose()
    {
        AppDomain.CurrentDomain.UnhandledException -= OnUnhandledException;
        TaskScheduler.UnobservedTaskException -= OnUnobservedTaskException;
    }
}
