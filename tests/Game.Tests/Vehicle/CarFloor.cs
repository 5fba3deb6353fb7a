using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Input;
using VoxelDash.Platform.Physics;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Tests.Vehicle;

/// <summary>
/// What the car rigs share: a headless host of one scene where a frame is one physics step, the
/// floor boxes the car stands on, and stored keys written before the scene wakes.
/// </summary>
internal static class CarFloor
{
    public const float Step = 0.02f;

    public static int StepsIn(float seconds) => (int)MathF.Round(seconds / Step);

    /// <summary>
    /// A host whose only scene is <paramref name="build"/>, loaded after <paramref name="keys"/> wrote
    /// the store (the host starts on an empty one).
    /// </summary>
    public static GameHost Open(string sceneName, Action build, ScriptedInput? input = null, Action? keys = null, int? seed = null)
    {
        var options = new HostOptions { Headless = true, NoStore = true, HeadlessFrameTime = Step };
        if (seed is { } s) options.Seed = s;
        var host = new GameHost(options, [new SceneDefinition(sceneName, _ => build())]);
        if (input != null) host.Input = input;
        keys?.Invoke();
        host.LoadFirstScene(sceneName);
        return host;
    }

    /// <summary>A static box with the ground tag the wheels read.</summary>
    public static GameObject Floor(string name, string tag, Vector3 center, Vector3 size)
    {
        var floor = new GameObject(name) { Tag = tag };
        floor.Transform.Position = center;
        floor.AddComponent<BoxCollider>(b => b.Size = size);
        return floor;
    }

    /// <summary>A presence flag as the game writes one; only its presence is read.</summary>
    public static void Store(string key) => SettingsStore.WriteString(key, "x");
}
