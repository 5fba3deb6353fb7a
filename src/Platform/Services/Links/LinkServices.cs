using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Services.Links;

/// <summary>
/// Where the game finds its link opener: the desktop's in a window, a recording one in headless
/// runs (so a test never starts a browser), or whatever a test put here after creating the host.
/// </summary>
public static class LinkServices
{
    private static ILinkOpener? _current;

    static LinkServices() => GameHost.RunStarting += () => _current = null;

    public static ILinkOpener Current
    {
        get => _current ??= CreateLocal();
        set => _current = value;
    }

    private static ILinkOpener CreateLocal() =>
        GameHost.Current?.Options.Headless == false ? new DesktopLinkOpener() : new RecordingLinkOpener();
}
