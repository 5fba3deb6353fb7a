namespace VoxelDash.Platform.Engine;

/// <summary>The clocks of the running game, advanced by <see cref="GameHost"/> once per frame.</summary>
public static class Time
{
    public const float DefaultFixedDeltaTime = 0.02f;
    /// <summary>A long hitch counts as at most this much game time, so physics never spirals.</summary>
    public const float MaximumDeltaTime = 1f / 3f;

    private static float _timeScale = 1f;
    private static float _frameDelta;

    /// <summary>Scaled seconds of this frame; inside FixedUpdate the fixed step.</summary>
    public static float DeltaTime => InFixedStep ? FixedDeltaTime : _frameDelta;
    public static float UnscaledDeltaTime { get; private set; }
    /// <summary>Scaled seconds since the run started.</summary>
    public static float Elapsed { get; private set; }
    public static float UnscaledElapsed { get; private set; }
    /// <summary>Wall-clock seconds since the run started (the host's clock in headless runs).</summary>
    public static double RealtimeSinceStartup { get; private set; }
    public static float TimeSinceLevelLoad => Elapsed - LevelLoadedAt;
    public static float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;
    /// <summary>Scaled time at the start of the fixed step being run.</summary>
    public static float FixedElapsed { get; private set; }
    public static int FrameCount { get; private set; }
    public static int TargetFrameRate { get; set; } = 60;
    public static bool InFixedStep { get; private set; }

    public static float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    private static float LevelLoadedAt { get; set; }

    internal static void Reset()
    {
        _timeScale = 1f;
        _frameDelta = 0f;
        UnscaledDeltaTime = 0f;
        Elapsed = 0f;
        UnscaledElapsed = 0f;
        RealtimeSinceStartup = 0;
        FixedDeltaTime = DefaultFixedDeltaTime;
        FixedElapsed = 0f;
        FrameCount = 0;
        TargetFrameRate = 60;
        InFixedStep = false;
        LevelLoadedAt = 0f;
    }

    internal static void BeginFrame(float unscaledDelta, double realtime)
    {
        UnscaledDeltaTime = MathF.Min(unscaledDelta, MaximumDeltaTime);
        _frameDelta = UnscaledDeltaTime * _timeScale;
        Elapsed += _frameDelta;
        UnscaledElapsed += UnscaledDeltaTime;
        RealtimeSinceStartup = realtime;
        FrameCount++;
    }

    /// <summary>Only the wall clock moves (the game is suspended behind a card).</summary>
    internal static void AdvanceRealtime(double realtime)
    {
        UnscaledDeltaTime = 0f;
        _frameDelta = 0f;
        RealtimeSinceStartup = realtime;
    }

    internal static void EnterFixedStep(float fixedElapsed)
    {
        FixedElapsed = fixedElapsed;
        InFixedStep = true;
    }

    internal static void ExitFixedStep() => InFixedStep = false;

    internal static void MarkLevelLoaded() => LevelLoadedAt = Elapsed;
}
