/*
 * Describes one fetch result as a status with only the details that belong to it. A test builds it
 * with a factory method and queues it; ScriptedRemoteConfig later turns it into the outcome it
 * posts.
 */
namespace VoxelDash.Platform.Services.RemoteConfig;

/// <summary>The answer a <see cref="ScriptedRemoteConfig"/> gives to one fetch.</summary>
public sealed class ScriptedFetch
{
    /// <summary>
    /// Private, so the factories alone decide which details go with which status: values with
    /// Success, a time with Throttled, a text with Failure.
    /// </summary>
    private ScriptedFetch(RemoteFetchStatus status, IReadOnlyDictionary<string, object>? values, DateTimeOffset? throttledUntil, string? failure)
    {
        Status = status;
        Values = values;
        ThrottledUntil = throttledUntil;
        Failure = failure;
    }

    public RemoteFetchStatus Status { get; }
    public IReadOnlyDictionary<string, object>? Values { get; }
    public DateTimeOffset? ThrottledUntil { get; }
    public string? Failure { get; }

    public static ScriptedFetch Success(IReadOnlyDictionary<string, object> values) => new(RemoteFetchStatus.Success, values, null, null);
    public static ScriptedFetch Pending() => new(RemoteFetchStatus.Pending, null, null, null);
    public static ScriptedFetch Throttled(DateTimeOffset until) => new(RemoteFetchStatus.Throttled, null, until, null);
    public static ScriptedFetch Error(string failure) => new(RemoteFetchStatus.Failure, null, null, failure);
}
