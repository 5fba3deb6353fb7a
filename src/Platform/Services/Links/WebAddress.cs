using System.Diagnostics.CodeAnalysis;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Services.Links;

/// <summary>Only absolute http and https addresses leave the game; anything else could start a local program.</summary>
public static class WebAddress
{
    /// <summary>The address as a web URI, or false with a log line saying why it was refused.</summary>
    public static bool TryParse(string? address, [NotNullWhen(true)] out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(address) || !Uri.TryCreate(address.Trim(), UriKind.Absolute, out var parsed))
        {
            Log.Warn($"links: \"{address}\" is not an absolute address; not opened");
            return false;
        }
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps)
        {
            Log.Warn($"links: only http and https links are opened, not {parsed.Scheme}: \"{address}\"");
            return false;
        }
        uri = parsed;
        return true;
    }
}
