/*
 * Launches the garage with made-up device facts and stored keys and checks what the start-up
 * decides from them. The memory and depth-of-field tests pass a ScriptedDeviceFacts to the launch,
 * run a frame or two, then compare quality level, camera effect and stored markers. The counter
 * test relaunches the same BootGame and moves between scenes, relying on the store to survive from
 * one launch to the next.
 */
using VoxelDash.Game.Scenes;
using VoxelDash.Game.State;
using VoxelDash.Platform.Rendering;
using VoxelDash.Platform.Services.Consent;
using VoxelDash.Platform.Services.Device;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Tests.Boot;

/// <summary>The start-up checks of the garage: memory, depth of field, and the launch and played-games counters.</summary>
public sealed class StartupChecksTests : IDisposable
{
    private readonly BootGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The rows show two thresholds. 1024 and 1100 MB drop the quality to 0 and store all three
    /// markers; 2048 MB keeps the default quality but still counts as low memory; 4096 MB changes
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(1024, 0, true, true)]
    [InlineData(1100, 0, true, true)]
    [InlineData(2048, QualitySettings.DefaultLevel, false, true)]
    [InlineData(4096, QualitySettings.DefaultLevel, false, false)]
    public void Little_memory_lowers_the_quality_and_marks_the_machine(int megabytes, int quality, bool anzuOff, bool lowMemory)
    {
        _game.Launch(new ScriptedConsent(), device: new ScriptedDeviceFacts(megabytes));
        _game.RunFrames(2);
        Assert.Equal(quality, QualitySettings.Level);
        Assert.Equal(anzuOff ? Keys.RconfAnzuDisablerMemMarker : null, Stored(Keys.RconfAnzuDisablerMem));
        Assert.Equal(lowMemory ? Keys.LowQualityMarker : null, Stored(Keys.LowQuality));
        Assert.Equal(lowMemory ? Keys.LowMemory2048Marker : null, Stored(Keys.LowMemory2048));
    }

    /// <summary>
    /// The last two rows use the same system text and differ in the stored switch alone, so the
    /// switch is what turns the effect off there. The Android rows turn it off at API 16 and 19 but
    /// not at 29.
    /// </summary>
    [Theory]
    [InlineData("Android OS 4.4.2 / API-19 (KOT49H)", false, true)]
    [InlineData("Android OS 4.1 / API-16", false, true)]
    [InlineData("Android OS 10 / API-29", false, false)]
    [InlineData("Ubuntu 24.04.1 LTS", false, false)]
    [InlineData("Ubuntu 24.04.1 LTS", true, true)]
    public void Depth_of_field_is_off_on_old_systems_and_when_the_remote_switch_is_stored(string system, bool noDofStored, bool off)
    {
        // 8192 MB lies well above the memory limits tested above, so low memory cannot be what
        // switches the effect off.
        _game.Launch(new ScriptedConsent(), device: new ScriptedDeviceFacts(8192, system),
            beforeStart: () => { if (noDofStored) SettingsStore.WriteString(Keys.RconfNoDof, "x"); });
        _game.RunFrames(1);
        var effect = _game.Object("Main Camera").GetComponent<DepthOfField>()!;
        Assert.Equal(!off, effect.Enabled);
        // The lookup by camera must agree with the flag: a disabled effect is reported as null,
        // although the component is still on the camera.
        Assert.Equal(off ? null : effect, DepthOfField.For(_game.Object("Main Camera").GetComponent<Camera>()!));
    }

    [Fact]
    public void The_tenth_launch_stores_ten_and_coming_back_from_levels_counts_no_launch_but_a_game_each_time()
    {
        // Every pass is a new launch on the same store, so the count has to grow by exactly one
        // from the value the last launch left.
        for (var launch = 1; launch <= 10; launch++)
        {
            _game.Launch(new ScriptedConsent());
            _game.RunFrames(2);
            Assert.Equal(launch, SettingsStore.ReadInt(Keys.TimesLaunched));
        }
        Assert.Equal(10, GameLauncherCounter.Instance!.launchCount);
        Assert.Equal(0, playedGamesCounter.played_games_count);

        // The game is counted on entering the desert: the number is checked before the garage
        // loads again. Two rounds end with 2 games and still 10 launches.
        for (var game = 1; game <= 2; game++)
        {
            _game.Load(SceneContract.Desert);
            Assert.Equal(game, playedGamesCounter.played_games_count);
            _game.Load(SceneContract.Garage);
        }
        Assert.Equal(10, SettingsStore.ReadInt(Keys.TimesLaunched));
        // Loading the garage again must not leave a second counter object beside the one that
        // lives on.
        Assert.Single(_game.All("GameLauncherCounter"));
        Assert.Equal(10, GameLauncherCounter.Instance.launchCount);
    }

    /// <summary>
    /// Turns an absent key into null, so that a test can tell "never stored" from a stored text.
    /// </summary>
    private static string? Stored(string key) => SettingsStore.Has(key) ? SettingsStore.ReadString(key) : null;
}
