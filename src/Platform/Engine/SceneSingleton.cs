namespace VoxelDash.Platform.Engine;

/// <summary>
/// A component the rest of the game reaches through <see cref="Instance"/>: the latest one to wake
/// is published there, and it is withdrawn when that one is destroyed (a scene unloading destroys
/// it) or a new run starts, so a caller never reaches a component of a world that is gone. A
/// subclass that overrides Awake or OnDestroy calls the base where it wants to publish or withdraw.
/// </summary>
public abstract class SceneSingleton<T> : Component where T : SceneSingleton<T>
{
    /// <summary>The live one, or null.</summary>
    public static T? Instance;

    static SceneSingleton() => GameHost.RunStarting += () => Instance = null;

    protected internal override void Awake() => Instance = (T)this;

    protected internal override void OnDestroy()
    {
        // A later one may have taken the slot; only its holder gives it up.
        if (Instance == this) Instance = null;
    }
}
