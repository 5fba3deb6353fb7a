using VoxelDash.Game.Services.Ads;
using VoxelDash.Game.Services.GameServices;
using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Game.Scenes;

/// <summary>What every play scene carries for the game's services: the play-time counter, the played-games counter and the game services that records are reported through.</summary>
public static class LevelServices
{
    public static void Place()
    {
        new GameObject("timeInGame").AddComponent<timeInGame>();
        new GameObject("playedGamesCounter").AddComponent<playedGamesCounter>();
        new GameObject("GPautentication").AddComponent<GPautentication>();
    }
}
