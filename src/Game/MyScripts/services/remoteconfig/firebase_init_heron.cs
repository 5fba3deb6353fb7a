using VoxelDash.Platform.Engine;

#pragma warning disable IDE1006 // the component keeps the game's own lower-case name
namespace VoxelDash.Game.Services.RemoteConfig;

/// <summary>
/// Remote configuration on the platform-services holder: registers the defaults, fetches, and
/// copies every value the game uses into the settings store under an "RCONF_" key.
/// </summary>
public sealed class firebase_init_heron : Component
{
    /// <summary>Set once the readiness check has passed; stays set for the rest of the run. Every analytics log tests it.</summary>
    public static bool isFirebaseInit;

    static firebase_init_heron() => GameHost.RunStarting += () => isFirebaseInit = false;
}
