using System.Numerics;
using VoxelDash.Game.Garage;
using VoxelDash.Game.Road;
using VoxelDash.Game.State;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Input;
using VoxelDash.Platform.Monkey;

namespace VoxelDash.Game.SelfPlay;

/// <summary>The game as the monkey's watch sees it: the splash, the loading screens, the open panel and the player's car.</summary>
public sealed class MonkeyProbe : IMonkeyProbe
{
    /// <summary>The keys that do something in the game (the back key has its own turn); the monkey also taps any other key now and then.</summary>
    public static readonly Key[] GameKeys =
    [
        Key.Up, Key.Down, Key.Left, Key.Right, Key.W, Key.A, Key.S, Key.D, Key.Space, Key.LeftShift,
        Key.C, Key.H, Key.M, Key.N, Key.Enter, Key.Tab,
    ];

    public bool SplashUp => splash_screen.Instance?.fakeSplash is { ActiveInHierarchy: true };

    // Every scene's loading screen goes by the same name.
    public bool LoadingUp => GameObject.Find(RunPanels.LoadingName) != null;

    public int PanelState => returnButton.Instance is not { } b ? -1
        : (b.inSkins ? 1 : 0) | (b.inVideoAds ? 2 : 0) | (b.inSettings ? 4 : 0) | (b.inPP ? 8 : 0) | (b.inMainMenu ? 16 : 0)
          | (b.inMotoChoose ? 32 : 0) | (b.inCustomization ? 64 : 0) | (b.inGamePlay ? 128 : 0) | (b.inPaused ? 256 : 0)
          | (Manager.gameOver ? 512 : 0);

    public bool TryGetCarPosition(out Vector3 position)
    {
        var car = VehicleControl.Instance;
        position = car?.Transform.Position ?? default;
        return car != null;
    }
}
