using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Services.InGameAds;

/// <summary>Where the game finds the in-game advert service: the house's own, unless a test put another here. Reset for every run.</summary>
public static class InGameAdServices
{
    private static IInGameAdService? _current;

    static InGameAdServices() => GameHost.RunStarting += () => _current = null;

    public static IInGameAdService Current
    {
        get => _current ??= new LocalInGameAds();
        set => _current = value;
    }
}
