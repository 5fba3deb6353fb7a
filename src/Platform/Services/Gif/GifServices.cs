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
    private static GifRecorder? _recorder;

    /// <summary>How long a quit waits for a GIF still being written; a save takes well under a second.</summary>
    public static readonly TimeSpan QuitWait = TimeSpan.FromSeconds(10);

    static GifServices()
    {
        GameHost.RunStarting += () =>
        {
            _frames = null;
            _framesChosen = false;
            _share = null;
            _recorder = null;
        };
        GameHost.RunEnding += FinishSaving;
    }

    // A quit just after a crash keeps its GIF, and leaves no half-written file in the data folder.
    private static void FinishSaving()
    {
        if (_recorder is { } recorder && !recorder.WaitForEncoding(QuitWait))
            Log.Warn($"GIF recorder: a save still running after {QuitWait.TotalSeconds:0} s is left unfinished at quit");
    }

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

    /// <summary>
    /// The run's recorder for this camera shape and the frame source, restarted. Its frame rings and
    /// encoder tables take some 22 MB, so the scenes of a run share one rather than each load
    /// allocating them anew; another shape or source gets a new one.
    /// </summary>
    public static GifRecorder RestartedRecorder(float aspect)
    {
        var source = FrameSource;
        if (_recorder is not { } kept || kept.Source != source || kept.Height != GifRecorder.HeightFor(aspect))
            return _recorder = new GifRecorder(source, aspect);
        kept.Restart();
        return kept;
    }
}
