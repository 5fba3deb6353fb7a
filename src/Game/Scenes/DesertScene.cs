using VoxelDash.Platform.Engine;

namespace VoxelDash.Game.Scenes;

/// <summary>Builds the scene's objects by name.</summary>
public static class DesertScene
{
    public static void Build(Scene scene)
    {
        _ = new GameObject("Main Camera") { Tag = "MainCamera" };
    }
}
