using VoxelDash.Platform.Engine;

namespace VoxelDash.Game.Scenes;

/// <summary>The scenes of the build, in build order.</summary>
public static class GameScenes
{
    public const string Garage = "Garage";
    public const string Desert = "Desert";
    public const string MainMap = "A_MainMap";

    public static readonly SceneDefinition[] BuildOrder =
    [
        new(Garage, GarageScene.Build),
        new(Desert, DesertScene.Build),
        new(MainMap, MainMapScene.Build),
    ];

    /// <summary>The scene to open first: the named one if it exists, else the garage.</summary>
    public static string StartScene(string? requested)
    {
        if (requested == null) return Garage;
        foreach (var s in BuildOrder)
            if (s.Name == requested) return requested;
        Log.Error($"scene \"{requested}\" is not in the build; opening {Garage}");
        return Garage;
    }
}
