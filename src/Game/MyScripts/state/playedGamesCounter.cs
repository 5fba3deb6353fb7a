using VoxelDash.Platform.Engine;

#pragma warning disable CS8981 // the component keeps the game's own lower-case name
namespace VoxelDash.Game.State;

/// <summary>Counts the games started in this run: one of these starts with every play scene. Not stored.</summary>
public sealed class playedGamesCounter : Component
{
    public static int played_games_count;

    static playedGamesCounter() => GameHost.RunStarting += () => played_games_count = 0;

    protected override void Start() => played_games_count++;
}
