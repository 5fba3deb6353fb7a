using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Services.Links;

/// <summary>
/// Opens nothing and remembers what it was asked to open; refuses the same addresses the desktop
/// opener refuses. Tests use it, and headless runs, which have no desktop to open links on.
/// </summary>
public sealed class RecordingLinkOpener : ILinkOpener
{
    private readonly List<string> _opened = [];

    /// <summary>The accepted links, normalised, oldest first.</summary>
    public IReadOnlyList<string> Opened => _opened;

    public bool Open(string address)
    {
        if (!WebAddress.TryParse(address, out var uri)) return false;
        _opened.Add(uri.AbsoluteUri);
        Log.Info($"links: {uri.AbsoluteUri} (not opened: no desktop)");
        return true;
    }
}
