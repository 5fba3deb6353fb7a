/*
 * Opens a small headless world in which challenge logic can be tested without the city. Open
 * passes the spot positions to the constructor, which creates the host, writes the remote keys,
 * loads the scene and runs one frame; Build runs as the scene is loaded. That order matters, since
 * the manager has to find its settings when it starts. Disposing the rig disposes the host.
 */
using System.Numerics;
using VoxelDash.Game.City;
using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Tests.City;

/// <summary>A headless scene holding only the challenges over spots at the given places, switched on remotely.</summary>
internal sealed class ChallengeRig : IDisposable
{
    private ChallengeRig(Vector3[] spots, int? remoteSeconds)
    {
        // A fixed seed and a fixed 0.02 s frame make the draws and the timing repeatable from run
        // to run.
        Host = new GameHost(new HostOptions { Headless = true, NoStore = true, Seed = 7, HeadlessFrameTime = 0.02f },
            [new SceneDefinition("ChallengeRig", _ => Build(spots))]);
        SettingsStore.WriteString(Keys.RconfChallengesEnabler, Keys.RconfChallengesEnablerMarker);
        // With no seconds given the key stays absent, which is a different case from a stored 0.
        if (remoteSeconds is { } seconds) SettingsStore.WriteInt(Keys.RconfChallengesTimer, seconds);
        Host.LoadFirstScene("ChallengeRig");
        Host.RunFrame();
        Challenges = ChallengeManager.Instance ?? throw new InvalidOperationException("no challenges");
    }

    public GameHost Host { get; }
    public ChallengeManager Challenges { get; }

    public static ChallengeRig Open(Vector3[] spots, int? remoteSeconds = null) => new(spots, remoteSeconds);

    /// <summary>Spots one apart along x.</summary>
    public static ChallengeRig Open(int spots) => new(Enumerable.Range(0, spots).Select(i => new Vector3(i, 0f, 0f)).ToArray(), null);

    private static void Build(Vector3[] at)
    {
        var spots = new GameObject[at.Length];
        // The place in the array is the spot's id: the manager's target and pick-up numbers index
        // this same order.
        for (var id = 0; id < at.Length; id++)
        {
            spots[id] = new GameObject($"Spot {id}");
            spots[id].Transform.Position = at[id];
        }
        // The spots are assigned in the set-up callback, so the manager has them before it chooses
        // its pick-ups.
        new GameObject("ChallengeManager").AddComponent<ChallengeManager>(m => m.challengeProposition = spots);
    }

    public void Dispose() => Host.Dispose();
}
