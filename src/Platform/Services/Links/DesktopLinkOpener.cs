namespace VoxelDash.Platform.Services.Links;

/// <summary>Hands web links to the desktop's opener (the player's browser).</summary>
public sealed class DesktopLinkOpener(DesktopOpener? opener = null) : ILinkOpener
{
    private readonly DesktopOpener _opener = opener ?? new DesktopOpener();

    public bool Open(string address) =>
        WebAddress.TryParse(address, out var uri) && _opener.Start(uri.AbsoluteUri, "links");
}
