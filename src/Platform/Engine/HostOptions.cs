namespace VoxelDash.Platform.Engine;

/// <summary>How a run is set up: window or headless, first scene, limits, seed and folders.</summary>
public sealed class HostOptions
{
    public const float DefaultHeadlessFrameTime = 1f / 60f;

    public bool Headless { get; set; }
    public string? SceneName { get; set; }
    public int? Frames { get; set; }
    public float? Seconds { get; set; }
    public int Seed { get; set; } = 1;
    public string? DataDir { get; set; }
    public string? RemoteConfig { get; set; }
    public string? ScreenshotPath { get; set; }
    public bool Bench { get; set; }
    /// <summary>Seeded random input in place of the devices (<c>--monkey SEED</c>); null for none.</summary>
    public int? MonkeySeed { get; set; }
    /// <summary>A program of the game's works the controls instead of a player, and closes the cards itself (the game's <see cref="SelfPlayFlag"/>).</summary>
    public bool SelfPlay { get; set; }
    /// <summary>The device clock of the run is moved by this many hours (a day can pass in a test).</summary>
    public double? ClockOffsetHours { get; set; }
    /// <summary>The way to play the self-play program picks (the game knows the names).</summary>
    public string? Mode { get; set; }
    /// <summary>A file of input to play (see <see cref="Scripting.InputScript"/>).</summary>
    public string? ScriptPath { get; set; }
    /// <summary>Seconds per frame in headless runs (fixed, so runs repeat exactly).</summary>
    public float HeadlessFrameTime { get; set; } = DefaultHeadlessFrameTime;
    /// <summary>A window run stepped by <see cref="HeadlessFrameTime"/> instead of real time, unpaced (window tests, so they repeat exactly).</summary>
    public bool FixedTimeInWindow { get; set; }
    public int WindowWidth { get; set; } = 1280;
    public int WindowHeight { get; set; } = 720;
    public string Title { get; set; } = "Voxel Dash";
    /// <summary>Keep the window off screen (screenshot tests).</summary>
    public bool HiddenWindow { get; set; }
    /// <summary>Don't open or use the settings database (pure engine tests).</summary>
    public bool NoStore { get; set; }
}
