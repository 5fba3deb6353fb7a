/*
 * Gives tests a GameHost that steps by a fixed frame time and has its first scene loaded, so build
 * has already run when Create returns; the caller disposes the host.
 */
using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Tests.Engine;

/// <summary>A headless host with one scene built by the test.</summary>
internal static class TestHost
{
    public const string SceneName = "Test";

    public static GameHost Create(Action<Scene>? build = null, float frameTime = 1f / 60f, params SceneDefinition[] extraScenes)
    {
        // The test scene goes first, so extra scenes start at build index 1.
        var scenes = new List<SceneDefinition> { new(SceneName, build ?? (_ => { })) };
        scenes.AddRange(extraScenes);
        var host = new GameHost(new HostOptions { Headless = true, NoStore = true, HeadlessFrameTime = frameTime }, scenes);
        host.LoadFirstScene(SceneName);
        return host;
    }
}
