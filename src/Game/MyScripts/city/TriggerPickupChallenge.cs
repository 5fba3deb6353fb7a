using System.Numerics;
using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;

namespace VoxelDash.Game.City;

/// <summary>A challenge pick-up: it spins, and the player's car driving through it starts a challenge unless one is under way.</summary>
public sealed class TriggerPickupChallenge : Component
{
    public const float TurnDegreesPerSecond = 75f;

    public bool doOnce;
    /// <summary>The whole pick-up, removed once taken.</summary>
    public GameObject? objDestroy;

    protected override void Update() => Transform.Rotate(new Vector3(0f, TurnDegreesPerSecond * Time.DeltaTime, 0f), inWorldSpace: true);

    protected override void OnTriggerEnter(Collider other)
    {
        if (doOnce || !other.CompareTag(SceneContract.CarTag) || ChallengeManager.Instance is not { } challenges || challenges.stopOtherChallenges) return;
        // With no target left the pick-up stays for later instead of starting a challenge with nowhere to go.
        if (!challenges.Choose_Challenge_Target_Location()) return;
        doOnce = true;
        var from = objDestroy ?? GameObject;
        challenges.Calculate_Distance_to_Target(from.Transform.Position);
        challenges.StartNewChallenge();
        Destroy(from);
    }
}
