using VoxelDash.Platform.Services.Links;

namespace VoxelDash.Platform.Services.Gif;

/// <summary>
/// "Share" on the desktop: opens the folder holding a file with the desktop's opener, passed as a
/// plain argument (no shell). Nothing is uploaded anywhere.
/// </summary>
public sealed class ShareOpener(string opener = DesktopOpener.DefaultProgram)
{
    private readonly DesktopOpener _opener = new(opener);

    /// <summary>Opens the folder of <paramref name="filePath"/>; false, with a log line, when no opener can be run.</summary>
    public bool OpenFolderOf(string filePath)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(filePath)) ?? "/";
        return _opener.Start(folder, "share");
    }
}
