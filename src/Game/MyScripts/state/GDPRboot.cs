using VoxelDash.Platform.Engine;

namespace VoxelDash.Game.State;

/// <summary>The consent holder that starts the platform services. Its behaviour arrives with the boot feature; for now it only answers the remote configuration's call.</summary>
public sealed class GDPRboot : Component
{
    public static GDPRboot? Instance;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>The remote advert switch was applied on: start the advert objects when consent and analytics allow.</summary>
    public void Check_toStartIronsource() { }
}
