using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Services.RemoteConfig;

/// <summary>
/// Where the document comes from, as given by --remote-config or the game's config: an http(s)
/// address, a file:// address or a plain file path. Any other scheme is refused.
/// </summary>
public sealed class RemoteConfigSource
{
    private RemoteConfigSource(RemoteConfigSourceKind kind, string? filePath, Uri? url)
    {
        Kind = kind;
        FilePath = filePath;
        Url = url;
    }

    public RemoteConfigSourceKind Kind { get; }
    public string? FilePath { get; }
    public Uri? Url { get; }

    public static RemoteConfigSource None { get; } = new(RemoteConfigSourceKind.None, null, null);

    /// <summary>The source named by <paramref name="text"/>; <see cref="None"/>, with a warning, for an address it will not use.</summary>
    public static RemoteConfigSource Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return None;
        if (!text.Contains("://", StringComparison.Ordinal)) return new(RemoteConfigSourceKind.File, Path.GetFullPath(text), null);
        if (!Uri.TryCreate(text, UriKind.Absolute, out var uri))
        {
            Log.Warn("remote config: the source is not a valid address; fetches fail as offline");
            return None;
        }
        if (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) return new(RemoteConfigSourceKind.Http, null, uri);
        if (uri.IsFile) return new(RemoteConfigSourceKind.File, uri.LocalPath, null);
        Log.Warn($"remote config: \"{uri.Scheme}\" sources are not used, only http, https and files; fetches fail as offline");
        return None;
    }

    /// <summary>Names the source for the log without its path, query or credentials.</summary>
    public override string ToString() => Kind switch
    {
        RemoteConfigSourceKind.Http => $"{Url!.Scheme}://{Url.Authority}",
        RemoteConfigSourceKind.File => $"file {Path.GetFileName(FilePath)}",
        _ => "no source",
    };
}
