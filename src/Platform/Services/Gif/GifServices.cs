using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;

namespace VoxelDash.Platform.Services.Gif;

/// <summary>
/// Where the game finds what the GIF recorder needs: the drawn frames (the window's; none in a
/// headless run) and the desktop's share, which opens the file's folder. Tests may put their own
/// here after creating the host. Reset for every run.
/// </summary>
public static class GifServices
{
    private static IFrameCapture? _frames;
    private static bool _framesChosen;
    private static ShareOpener? _share;

    static GifServices() => GameHost.RunStarting += () =>
    {
        _frames = null;
        _framesChosen = false;
        _share = null;
    };

    /// <summary>The frame source, or null when nothing is drawn.</summary>
    public static IFrameCapture? FrameSource
    {
        get => _framesChosen ? _frames : GameHost.Current?.Graphics.FrameCapture;
        set
        {
            _frames = value;
            _framesChosen = true;
        }
    }

    public static ShareOpener Share
    {
        get => _share ??= new ShareOpener();
        set => _share = value;
    }
}
