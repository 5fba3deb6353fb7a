using System.Numerics;

namespace VoxelDash.Platform.Monkey;

/// <summary>What the game tells the monkey's watch about itself: the screens that must go away in time, and whether play moves on.</summary>
public interface IMonkeyProbe
{
    /// <summary>The start-up splash covers the game.</summary>
    bool SplashUp { get; }

    /// <summary>A loading screen covers the game.</summary>
    bool LoadingUp { get; }

    /// <summary>Which panel is open, as any number that changes when the panel does.</summary>
    int PanelState { get; }

    /// <summary>The player's car, when there is one.</summary>
    bool TryGetCarPosition(out Vector3 position);
}
