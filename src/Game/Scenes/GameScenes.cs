using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Game.Scenes;

/// <summary>The scenes of the build, in build order.</summary>
public static class GameScenes
{
    public static readonly SceneDefinition[] BuildOrder =
    [
        new(SceneContract.Garage, GarageScene.Build),
        new(SceneContract.Desert, DesertScene.Build),
        new(SceneContract.MainMap, MainMapScene.Build),
    ];

    /// <summary>The scene to open first: the named one if it exists, else the garage.</summary>
    public static string StartScene(string? requested)
    {
        if (requested == null) return SceneContract.Garage;
        foreach (var s in BuildOrder)
            if (s.Name == requested) return requested;
        Log.Error($"scene \"{requested}\" is not in the build; opening {SceneContract.Garage}");
        return SceneContract.Garage;
    }
}
