/*
 * Forwards scene requests to the current world's scene manager, looked up anew on each call, and
 * reads back its active scene.
 */
namespace VoxelDash.Platform.Engine;

/// <summary>The engine's static scene API over the current world.</summary>
public static class SceneLoader
{
    public static AsyncOperation LoadSceneAsync(string name) => World.Current.Scenes.LoadAsync(name);
    public static AsyncOperation LoadSceneAsync(int buildIndex) => World.Current.Scenes.LoadAsync(buildIndex);
    public static AsyncOperation ReloadActiveScene() => World.Current.Scenes.ReloadActive();
    public static string ActiveSceneName => World.Current.Scenes.ActiveScene?.Name ?? "";
    /// <summary>
    /// -1 while no scene is active, as real build indices start at 0.
    /// </summary>
    public static int ActiveSceneBuildIndex => World.Current.Scenes.ActiveScene?.BuildIndex ?? -1;
}
