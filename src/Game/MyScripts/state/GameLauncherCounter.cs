using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.State;

/// <summary>Counts launches of the game: one instance per run survives scene loads, so a return to the garage counts nothing.</summary>
public sealed class GameLauncherCounter : Component
{
    public static GameLauncherCounter? Instance;

    public int launchCount;

    static GameLauncherCounter() => GameHost.RunStarting += () => Instance = null;

    protected override void Awake() => SingleInstance.Claim(ref Instance, this);

    protected override void Start()
    {
        // A later copy has destroyed its own object, but the destruction lands at the end of the frame.
        if (Instance != this) return;
        launchCount = NextLaunch(SettingsStore.ReadInt(Keys.TimesLaunched));
        SettingsStore.WriteInt(Keys.TimesLaunched, launchCount);
    }

    /// <summary>The count after one more launch: it stops at the largest int instead of wrapping negative, and a damaged negative count starts again.</summary>
    public static int NextLaunch(int stored) => stored switch
    {
        < 0 => 1,
        int.MaxValue => int.MaxValue,
        _ => stored + 1,
    };
}
