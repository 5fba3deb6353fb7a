using VoxelDash.Platform.Engine;

namespace VoxelDash.Game.Road;

/// <summary>Finds the objects a world shift moves. Its behaviour arrives with the world-shift feature; for now it only answers the car.</summary>
public sealed class instantFinder : Component
{
    public static instantFinder? Instance;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Moves every roadside building back with the car.</summary>
    public void StartFind() { }

    /// <summary>Moves every traffic car back with the car.</summary>
    public void StartFind_Cars() { }

    /// <summary>Moves every fading roadside building back with the car.</summary>
    public void StartFind_Buildings_Alpha() { }
}
