using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Services.Consent;

/// <summary>
/// Where the game finds its consent service: the game's own consent form, remembered in the data
/// folder (in memory when it cannot be written), unless a test put a scripted one here after
/// creating the host. A run without a window cannot show the form. Reset for every run.
/// </summary>
public static class ConsentServices
{
    private static IConsentService? _current;

    static ConsentServices() => GameHost.RunStarting += () => _current = null;

    public static IConsentService Current
    {
        get => _current ??= CreateLocal();
        set => _current = value;
    }

    private static LocalConsent CreateLocal()
    {
        var host = GameHost.Current;
        var windowed = host is { Graphics.IsWindowed: true };
        if (!windowed) Log.Info("consent: no window in this run, so no consent form can be shown");
        return new LocalConsent(host is { DataFolderWritable: true } ? host.DataFolder : null, windowed);
    }
}
