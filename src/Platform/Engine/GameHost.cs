using System.Diagnostics;
using VoxelDash.Platform.Audio;
using VoxelDash.Platform.Input;
using VoxelDash.Platform.Physics;
using VoxelDash.Platform.Rendering;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Platform.Engine;

/// <summary>
/// Runs the game, windowed or headless, with the same code. A host owns one run: its world,
/// clocks, random source, data folder and backends; creating one resets every run-long static.
/// </summary>
public sealed class GameHost : IDisposable
{
    private readonly FrameClock _clock;
    private readonly Stopwatch _physicsWatch = new();
    private float _accumulator;
    private float _fixedElapsed;
    private int _framesRun;
    private bool _disposed;

    /// <summary>At most this many fixed steps per frame; a slower machine runs in slow motion instead.</summary>
    public const int MaxFixedStepsPerFrame = 8;

    public static GameHost? Current { get; private set; }

    public HostOptions Options { get; }
    public World World { get; }
    public string DataFolder { get; }
    public bool DataFolderWritable { get; }
    public IGraphicsBackend Graphics { get; }
    public IAudioBackend Audio { get; }
    public IInputBackend Input { get; set; }
    public IPhysicsSystem Physics { get; }
    public BenchRecorder? Bench { get; }
    public bool QuitRequested { get; private set; }
    /// <summary>What the process ends with: 0, or the code the quit asked for.</summary>
    public int ExitCode { get; private set; }
    public bool IsPaused { get; private set; }
    /// <summary>A full-screen card is up: the world stands still, only overlays run and draw.</summary>
    public bool IsSuspended { get; private set; }

    /// <summary>Resets for game statics that live for a run; run by every new host.</summary>
    public static event Action? RunStarting;

    /// <summary>Run by the host as it shuts down, before the store closes: workers finish what they write.</summary>
    public static event Action? RunEnding;

    public GameHost(HostOptions options, IEnumerable<SceneDefinition> scenes)
    {
        Current?.Dispose();
        Options = options;
        ResetRunStatics(options.Seed);
        World = new World();
        World.Current = World;
        foreach (var s in scenes) World.Scenes.Register(s);
        DataFolder = Engine.DataFolder.Resolve(options.DataDir);
        SettingsStore.Open(options.NoStore ? null : DataFolder);
        DataFolderWritable = SettingsStore.IsPersistent;
        _clock = new FrameClock(options.Headless || options.FixedTimeInWindow ? options.HeadlessFrameTime : null);
        Graphics = PlatformBackends.CreateGraphics(options);
        Audio = PlatformBackends.CreateAudio(options);
        Input = PlatformBackends.CreateInput(options);
        Physics = PlatformBackends.CreatePhysics(World);
        Bench = options.Bench ? new BenchRecorder(new MemoryTimeline(() => _clock.Now, MemoryReading.OfThisProcess)) : null;
        if (Bench != null)
        {
            Bench.WatchMaximum("objects_max", () => World.ObjectCount);
            if (Graphics is RaylibGraphics window)
            {
                Bench.WatchMaximum("triangles_max", () => window.TrianglesDrawn);
                Bench.WatchMaximum("draw_calls_max", () => window.DrawCalls);
            }
            World.Scenes.SceneLoaded += scene => Bench.SceneLoaded(scene.Name);
        }
        Current = this;
        RunStarting?.Invoke();
    }

    private static void ResetRunStatics(int seed)
    {
        Time.Reset();
        GameRandom.Reset(seed);
        MainThreadQueue.Reset();
    }

    public Scene LoadFirstScene(string name) => World.Scenes.LoadNow(name);

    /// <summary>Runs frames until the limit, the window closing or <see cref="Quit"/>.</summary>
    public void Run()
    {
        var maxFrames = Options.Frames;
        var maxSeconds = Options.Seconds;
        while (!QuitRequested && !Graphics.CloseRequested)
        {
            RunFrame();
            // A window shows a frame during the next one: after the second, the first is on screen.
            if (_framesRun == 2 && Graphics.IsWindowed) LogStartup();
            // Frames and seconds count while a card suspends the game too, so a limited run always ends.
            if (maxFrames.HasValue && _framesRun >= maxFrames.Value) break;
            if (maxSeconds.HasValue && _clock.Now >= maxSeconds.Value - 1e-4) break;
            _clock.WaitForFrameEnd(FramePacing.FramesPerSecond(Time.TargetFrameRate));
        }
        if (Options.ScreenshotPath != null) SaveScreenshot(Options.ScreenshotPath);
    }

    private static void LogStartup()
    {
        using var process = Process.GetCurrentProcess();
        Log.Info($"startup: the first frame was on screen {(DateTime.Now - process.StartTime).TotalMilliseconds:0} ms after launch");
    }

    /// <summary>Runs a number of frames (tests).</summary>
    public void RunFrames(int count)
    {
        for (var i = 0; i < count && !QuitRequested; i++) RunFrame();
    }

    /// <summary>Runs frames covering this much unscaled time (tests).</summary>
    public void RunSeconds(float seconds)
    {
        var end = _clock.Now + seconds - 1e-4;
        while (_clock.Now < end && !QuitRequested) RunFrame();
    }

    /// <summary>
    /// One frame, in the engine's fixed order. Input is sampled, new components start, then the
    /// interface handles the input (clicks, shortcut keys, focus), so a key's button acts on
    /// started components before this frame's physics. In each
    /// pass (FixedUpdate, Update, LateUpdate) components run in the order they were enabled: the
    /// order they were added in a scene's build, a component enabled later going last.
    /// </summary>
    public void RunFrame()
    {
        _framesRun++;
        if (IsSuspended)
        {
            RunSuspendedFrame();
            return;
        }
        Bench?.BeginFrame();
        Time.BeginFrame(_clock.NextFrame(), _clock.Now);
        Input.Poll();
        World.RunPendingStarts();
        UI.UiEventSystem.HandleFrame();
        RunFixedSteps();
        World.RunUpdates();
        World.Coroutines.Tick();
        World.TimedCalls.Tick();
        World.RunLateUpdates();
        MainThreadQueue.Drain();
        Audio.Update();
        Render();
        World.FlushDestroyQueue();
        World.Scenes.ProcessPending();
        SettingsStore.EndFrame();
        Bench?.EndFrame();
    }

    /// <summary>A frame behind a full-screen card: real time passes, game time does not.</summary>
    private void RunSuspendedFrame()
    {
        _clock.NextFrame();
        Time.AdvanceRealtime(_clock.Now);
        Input.Poll();
        UI.UiEventSystem.HandleOverlaysOnly();
        MainThreadQueue.Drain();
        Audio.Update();
        if (Graphics.IsWindowed)
        {
            Graphics.BeginFrame();
            Graphics.RenderOverlays();
            Graphics.EndFrame();
        }
        SettingsStore.EndFrame();
    }

    private void RunFixedSteps()
    {
        var step = Time.FixedDeltaTime;
        _accumulator += Time.DeltaTime;
        var steps = 0;
        while (_accumulator >= step - 1e-6f && steps < MaxFixedStepsPerFrame)
        {
            Time.EnterFixedStep(_fixedElapsed);
            World.RunFixedUpdates();
            _physicsWatch.Restart();
            Physics.Step(step);
            _physicsWatch.Stop();
            Bench?.AddPhysics(1, _physicsWatch.Elapsed.TotalSeconds);
            Time.ExitFixedStep();
            _accumulator -= step;
            _fixedElapsed += step;
            steps++;
            World.RunPendingStarts();
        }
        if (steps == MaxFixedStepsPerFrame) _accumulator = MathF.Min(_accumulator, step);
    }

    private void Render()
    {
        if (!Graphics.IsWindowed) return;
        Physics.ApplyRenderPoses(Math.Clamp(_accumulator / Time.FixedDeltaTime, 0f, 1f));
        Graphics.BeginFrame();
        Graphics.Render3D();
        Graphics.RenderUI();
        Graphics.RenderOverlays();
        Graphics.EndFrame();
        Physics.RestoreSimulationPoses();
    }

    /// <summary>Suspends the game as a phone app is suspended: components hear pause, then resume.</summary>
    public void SetPaused(bool paused)
    {
        if (paused == IsPaused) return;
        IsPaused = paused;
        World.BroadcastApplicationPause(paused);
        if (paused) SettingsStore.OnApplicationPause();
    }

    /// <summary>
    /// Suspends the game behind a full-screen card, as a phone suspends an app behind one:
    /// components hear the pause, and until <see cref="Resume"/> only overlays are updated and drawn.
    /// </summary>
    public void Suspend()
    {
        if (IsSuspended) return;
        IsSuspended = true;
        SetPaused(true);
    }

    public void Resume()
    {
        if (!IsSuspended) return;
        IsSuspended = false;
        SetPaused(false);
    }

    public bool SaveScreenshot(string path)
    {
        if (Graphics.SaveScreenshot(path)) { Log.Info($"screenshot saved to {path}"); return true; }
        Log.Warn($"no frame to save as {path} (headless run)");
        return false;
    }

    /// <summary>Ends the run after this frame with the exit code; the game's own quit is refused while <see cref="RefuseQuit"/> is set.</summary>
    public void Quit(int exitCode = 0)
    {
        if (RefuseQuit)
        {
            Log.Info("the game asked to quit; the run goes on");
            return;
        }
        if (!QuitRequested) ExitCode = exitCode;
        QuitRequested = true;
    }

    /// <summary>The game's own quit does nothing (a monkey run plays on through the quit button).</summary>
    public bool RefuseQuit { get; set; }

    /// <summary>Ends the run after this frame, whatever the game wants.</summary>
    public void Stop() => QuitRequested = true;

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        World.DestroyAll();
        RunEnding?.Invoke();
        SettingsStore.Close();
        Physics.Dispose();
        Audio.Dispose();
        Graphics.Dispose();
        if (Current == this) Current = null;
    }
}
