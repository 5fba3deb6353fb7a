using VoxelDash.Platform.Rendering;
using System.Diagnostics;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Services.Gif;

/// <summary>
/// Records the last seconds of play and saves them as a looping GIF. While recording, a frame is
/// taken from the source 15 times a second of game time into a ring of the last 45. A save first
/// copies the ring, oldest first and one frame per tick, into the preview list (pre-processing), then
/// encodes that list on a worker thread into "&lt;path&gt;.tmp" and renames it over the path, so the
/// file is never seen half written. Everything but the encoding runs on the main thread.
/// </summary>
public sealed class GifRecorder
{
    public const string FileName = "GifCaptureTarnel.gif";
    public const int Width = 256;
    public const int FramesPerSecond = 15;
    public const int BufferSeconds = 3;
    public const int MaxFrames = BufferSeconds * FramesPerSecond;
    /// <summary>1000 ÷ 15, to the nearest millisecond.</summary>
    public const int FrameDelayMilliseconds = 67;

    private const double CaptureInterval = 1.0 / FramesPerSecond;
    // Game time adds up in floats: a capture due within this much counts as due, so 60 Hz frames give exactly every fourth.
    private const double CaptureTolerance = 1e-4;

    private readonly IFrameCapture? _source;
    private readonly GifFrameRing _ring;
    private readonly GifFrameRing _preview;
    private readonly GifEncoder? _encoder;
    private readonly byte[] _capture;
    private double _nextCapture;
    private string _savePath = "";
    private Thread? _worker;
    private volatile bool _encoding;
    private volatile bool _fileDone;

    public GifRecorder(IFrameCapture? source, float aspect)
    {
        _source = source;
        Height = HeightFor(aspect);
        // Without a source nothing is ever captured or saved, so a headless run keeps no frames and no encoder tables (some 22 MB).
        var frames = source is null ? 0 : MaxFrames;
        _ring = new GifFrameRing(Width, Height, frames);
        _preview = new GifFrameRing(Width, Height, frames);
        _encoder = source is null ? null : new GifEncoder(Width, Height, GifPaletteMode.Shared, FrameDelayMilliseconds);
        _capture = source is null ? [] : new byte[_ring.FrameBytes];
    }

    public int Height { get; }
    /// <summary>Where frames come from; null when nothing is drawn.</summary>
    public IFrameCapture? Source => _source;
    public GifRecorderState State { get; private set; } = GifRecorderState.Paused;
    public int CapturedFrames => _ring.Count;
    /// <summary>A worker is encoding the last save.</summary>
    public bool IsEncoding => _encoding;
    /// <summary>The last save's file is complete on disk.</summary>
    public bool IsFileDone => _fileDone;
    /// <summary>Frames of the last save, for the looping preview; they fill up during pre-processing.</summary>
    public int PreviewFrameCount => _preview.Count;

    /// <summary>A save has ended, successfully or not; raised on the main thread.</summary>
    public event Action<GifSaveResult>? SaveFinished;

    /// <summary>256 ÷ aspect, to the nearest pixel with halves to even (16:9 gives 144, 4:3 gives 192).</summary>
    public static int HeightFor(float aspect)
    {
        if (!(aspect > 0) || float.IsInfinity(aspect)) throw new ArgumentOutOfRangeException(nameof(aspect), aspect, "aspect must be positive");
        return Math.Max(1, (int)Math.Round(Width / (double)aspect, MidpointRounding.ToEven));
    }

    public ReadOnlySpan<byte> PreviewFrame(int index) => _preview.Frame(index);

    /// <summary>Paused → recording, recording → paused; refused while pre-processing.</summary>
    public void ToggleRecording()
    {
        switch (State)
        {
            case GifRecorderState.Paused:
                State = GifRecorderState.Recording;
                _nextCapture = double.NegativeInfinity;
                break;
            case GifRecorderState.Recording:
                State = GifRecorderState.Paused;
                break;
            default:
                Log.Warn("GIF recorder: cannot pause or resume while pre-processing");
                break;
        }
    }

    /// <summary>Back to a new recording for the next scene: paused, no frame kept. A save still being encoded finishes on its own.</summary>
    public void Restart()
    {
        State = GifRecorderState.Paused;
        _ring.Clear();
    }

    /// <summary>Starts saving the buffered frames to <paramref name="path"/>; false, with a warning, when it cannot.</summary>
    public bool Save(string path)
    {
        var refusal = SaveRefusal();
        if (refusal != null)
        {
            Log.Warn($"GIF recorder: save refused, {refusal}");
            return false;
        }
        State = GifRecorderState.PreProcessing;
        _savePath = path;
        _preview.Clear();
        _fileDone = false;
        return true;
    }

    /// <summary>Once per frame, with the game clock in seconds (it stands still while the game is paused).</summary>
    public void Tick(double now)
    {
        if (State == GifRecorderState.Recording) CaptureWhenDue(now);
        else if (State == GifRecorderState.PreProcessing) PreProcessNextFrame();
    }

    /// <summary>Waits for the worker of the last save; false when it is still running at the timeout.</summary>
    public bool WaitForEncoding(TimeSpan timeout) => _worker?.Join(timeout) ?? true;

    private string? SaveRefusal()
    {
        if (State == GifRecorderState.PreProcessing) return "frames are being pre-processed";
        if (_ring.Count == 0) return _source is null ? "there are no frames to capture in a headless run" : "no frame has been captured yet";
        return _encoding ? "the previous GIF is still being encoded" : null;
    }

    private void CaptureWhenDue(double now)
    {
        if (now < _nextCapture - CaptureTolerance) return;
        _nextCapture = now - _nextCapture > CaptureInterval ? now + CaptureInterval : _nextCapture + CaptureInterval;
        // Captured into a scratch frame first, so a failed read-back never leaves a torn frame in the ring.
        if (_source != null && _source.TryCapture(_capture, Width, Height)) _ring.Add(_capture);
    }

    private void PreProcessNextFrame()
    {
        _preview.Add(_ring.Frame(_preview.Count));
        if (_preview.Count < _ring.Count) return;
        State = GifRecorderState.Paused;
        StartEncoding(_savePath);
    }

    private void StartEncoding(string path)
    {
        _encoding = true;
        // Below normal, so the encoder never takes time from the frame.
        _worker = new Thread(() => Encode(path)) { IsBackground = true, Name = "gif-encoder", Priority = ThreadPriority.BelowNormal };
        _worker.Start();
    }

    private void Encode(string path)
    {
        var temporary = path + ".tmp";
        var watch = Stopwatch.StartNew();
        GifSaveResult result;
        try
        {
            long bytes;
            using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, 1 << 16))
            {
                // A save needs a captured frame, and only a recorder with a source has an encoder and captures.
                _encoder!.Encode(_preview, file);
                file.Flush(flushToDisk: true);
                bytes = file.Length;
            }
            File.Move(temporary, path, overwrite: true);
            result = new GifSaveResult(path, true, _preview.Count, bytes, watch.Elapsed.TotalMilliseconds);
            Log.Info($"GIF recorder: {result.Frames} frames of {Width}×{Height} encoded in {result.EncodeMilliseconds:F0} ms, {bytes} bytes, {path}");
            _fileDone = true;
        }
        catch (Exception e)
        {
            // The worker must not take the game down with it: a failed save is logged and reported.
            Log.Error($"GIF recorder: could not write {path}: {e.Message}");
            TryDelete(temporary);
            result = new GifSaveResult(path, false, _preview.Count, 0, watch.Elapsed.TotalMilliseconds);
        }
        finally
        {
            _encoding = false;
        }
        MainThreadQueue.Post(() => SaveFinished?.Invoke(result));
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"GIF recorder: could not remove {path}: {e.Message}");
        }
    }
}
