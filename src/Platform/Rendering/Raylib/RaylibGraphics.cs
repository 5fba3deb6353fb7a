using Raylib_cs;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Input;
using VoxelDash.Platform.Services.Gif;
using VoxelDash.Platform.UI;

namespace VoxelDash.Platform.Rendering;

/// <summary>
/// The window backend: a resizable raylib window (OpenGL 3.3) in the <see cref="WindowMode"/> the
/// player wants (F11 or Alt+Enter flip borderless fullscreen), the windowed size kept in the data
/// folder between runs. MSAA stays off: on software GL it costs a third of the frame.
/// </summary>
public sealed class RaylibGraphics : IGraphicsBackend
{
    private readonly string? _sizeFile;
    private readonly SceneRenderer _scene;
    private readonly RaylibFrameCapture _capture = new();
    private int _windowedWidth;
    private int _windowedHeight;
    private bool _inFrame;
    private bool _unpresented;
    private bool _disposed;
    private bool _appliedFullscreen;
    private bool _appliedVSync = true;

    /// <exception cref="WindowUnavailableException">No display, or no OpenGL 3.3 window could be made.</exception>
    public RaylibGraphics(HostOptions options)
    {
        var why = DisplayProbe.WhyUnavailable();
        if (why != null) throw new WindowUnavailableException(why);

        _sizeFile = options.NoStore ? null : Path.Combine(Engine.DataFolder.Resolve(options.DataDir), WindowSizeFile.FileName);
        var remembered = _sizeFile == null ? null : WindowSizeFile.Read(_sizeFile);
        (_windowedWidth, _windowedHeight) = remembered ?? (options.WindowWidth, options.WindowHeight);

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;
        if (options.HiddenWindow) flags |= ConfigFlags.HiddenWindow;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(_windowedWidth, _windowedHeight, options.Title);
        if (!Raylib.IsWindowReady())
            throw new WindowUnavailableException("no OpenGL 3.3 window could be created on this display");
        ForgetEarlierFullscreen();
        // Esc is the game's back key, not a way out.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(WindowSizeFile.MinWidth, WindowSizeFile.MinHeight);
        UI.RaylibPainter.Shared.PrepareFont();
        try
        {
            _scene = new SceneRenderer();
        }
        catch (InvalidOperationException e)
        {
            Raylib.CloseWindow();
            throw new WindowUnavailableException(e.Message);
        }
        ViewportSize.Set(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        ReadDisplayRate();
    }

    public bool IsWindowed => true;

    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>The drawn world at GIF size, for the GIF recorder.</summary>
    public IFrameCapture FrameCapture => _capture;

    /// <summary>Meshes uploaded so far; a mesh shared by many objects counts once.</summary>
    public int MeshUploads => _scene.MeshUploads;

    /// <summary>Triangles drawn in the last frame, over all cameras.</summary>
    public int TrianglesDrawn => _scene.TrianglesDrawn;

    /// <summary>Meshes drawn in the last frame, over all cameras.</summary>
    public int DrawCalls => _scene.DrawCalls;

    private static readonly Func<int> NextQueuedKey = Raylib.GetKeyPressed;

    public void BeginFrame()
    {
        Present();
        if (FullscreenKeyPressed()) WindowMode.Toggle();
        ApplyWindowMode();
        if (!IsFullscreen)
        {
            _windowedWidth = Raylib.GetScreenWidth();
            _windowedHeight = Raylib.GetScreenHeight();
        }
        ViewportSize.Set(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.BeginDrawing();
        _inFrame = true;
    }

    /// <summary>Borderless fullscreen on the current monitor, or back to the window as it was.</summary>
    public void ToggleFullscreen() => Raylib.ToggleBorderlessWindowed();

    /// <summary>
    /// raylib keeps its window flags after a window closes, so a window opened after one closed in
    /// fullscreen (tests open many per process) would claim to be fullscreen: clear the flag, and
    /// keep the size asked for.
    /// </summary>
    private void ForgetEarlierFullscreen()
    {
        if (!IsFullscreen) return;
        Raylib.ClearWindowState(ConfigFlags.BorderlessWindowMode);
        Raylib.SetWindowSize(_windowedWidth, _windowedHeight);
    }

    /// <summary>Follows a changed wish only, so a window manager that refuses a mode is not asked every frame.</summary>
    private void ApplyWindowMode()
    {
        if (WindowMode.Fullscreen != _appliedFullscreen)
        {
            _appliedFullscreen = WindowMode.Fullscreen;
            if (IsFullscreen != _appliedFullscreen) ToggleFullscreen();
            ReadDisplayRate();
            Log.Info($"window: {(IsFullscreen ? "borderless fullscreen" : "windowed")}");
        }
        if (WindowMode.VSync != _appliedVSync)
        {
            _appliedVSync = WindowMode.VSync;
            if (_appliedVSync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
        ReadWindowState();
    }

    private void ReadWindowState()
    {
        WindowMode.IsFullscreen = IsFullscreen;
        WindowMode.IsVSync = Raylib.IsWindowState(ConfigFlags.VSyncHint);
    }

    /// <summary>The monitor the window is on may have changed with the mode.</summary>
    private static void ReadDisplayRate() => FramePacing.DisplayRate = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());

    public bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public void Render3D()
    {
        _scene.Render();
        _capture.CopyDrawnFrame(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        // The world rasterises while the interface is recorded.
        GlQueue.Flush();
    }

    public void RenderUI() => CanvasRenderer.Render();

    public void RenderOverlays() => Overlays.Render();

    /// <summary>
    /// Hands the recorded frame to the rasterisers and reads input, as raylib's EndDrawing does,
    /// but leaves the swap to the next frame: shown after the next update has run, the picture
    /// rasterises while the main thread works on the game instead of while it waits at the swap.
    /// </summary>
    public void EndFrame()
    {
        Rlgl.DrawRenderBatchActive();
        GlQueue.Flush();
        Raylib.PollInputEvents();
        RaylibKeyPresses.Take(Time.FrameCount, NextQueuedKey);
        _inFrame = false;
        _unpresented = true;
    }

    /// <summary>Shows the frame recorded last, if it is not on screen yet; the swap waits until it is rasterised.</summary>
    private void Present()
    {
        if (!_unpresented) return;
        _unpresented = false;
        Raylib.SwapScreenBuffer();
    }

    /// <summary>
    /// Writes the frame as PNG. Between frames the back buffer holds the last frame until it is
    /// shown; after the swap it holds nothing reliable, so the last frame is drawn once more.
    /// </summary>
    public bool SaveScreenshot(string path)
    {
        if (_inFrame || _unpresented) return Capture(path);
        BeginFrame();
        Render3D();
        RenderUI();
        RenderOverlays();
        var saved = Capture(path);
        EndFrame();
        return saved;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (_sizeFile != null) WindowSizeFile.Write(_sizeFile, _windowedWidth, _windowedHeight);
        _capture.Dispose();
        _scene.Dispose();
        CanvasRenderer.Unload();
        Raylib.CloseWindow();
    }

    /// <summary>F11, or Enter with Alt, pressed since the last poll, however short the tap.</summary>
    private static bool FullscreenKeyPressed()
    {
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt)
            || Pressed(KeyboardKey.LeftAlt) || Pressed(KeyboardKey.RightAlt);
        var enter = Pressed(KeyboardKey.Enter) || Pressed(KeyboardKey.KpEnter);
        return Pressed(KeyboardKey.F11) || (enter && alt);
    }

    private static bool Pressed(KeyboardKey key) => RaylibKeyPresses.WasPressed((int)key);

    private static bool Capture(string path)
    {
        // Shapes and text still waiting in raylib's batch are not on screen yet.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder != null) Directory.CreateDirectory(folder);
            return Raylib.ExportImage(image, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"screenshot {path} could not be written ({e.Message})");
            return false;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
