using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Services.Ads;

/// <summary>
/// Where the game finds its advert service: the house adverts, unless a test put a scripted
/// service here after creating the host. A run without a window has nobody to look at or close a
/// card, so there every load finds no fill, unless a self-play program plays and closes the cards itself.
/// Reset for every run.
/// </summary>
public static class AdServices
{
    private static IAdService? _current;
    private static HouseAdSettings? _settings;

    static AdServices() => GameHost.RunStarting += () =>
    {
        _current = null;
        _settings = null;
    };

    /// <summary>The run's advert settings: the data folder's file and the environment (defaults for runs without a store).</summary>
    public static HouseAdSettings Settings
    {
        get => _settings ??= HouseAdSettings.Load(GameHost.Current is { Options.NoStore: false } host ? host.DataFolder : null);
        set => _settings = value;
    }

    public static IAdService Current
    {
        get => _current ??= CreateLocal();
        set => _current = value;
    }

    private static LocalHouseAds CreateLocal()
    {
        if (GameHost.Current is { Graphics.IsWindowed: true } or { Options.SelfPlay: true }) return new LocalHouseAds(Settings);
        Log.Info("adverts: no window in this run, so no house adverts can be shown; every load finds no fill");
        return new LocalHouseAds(Settings with { Failure = HouseAdFailure.NoFill });
    }
}
