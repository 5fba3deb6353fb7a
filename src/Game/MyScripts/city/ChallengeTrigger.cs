using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;

namespace VoxelDash.Game.City;

/// <summary>The target marker's trigger: the car inside it completes the running challenge once.</summary>
public sealed class ChallengeTrigger : Component
{
    protected override void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag(SceneContract.CarTag) || ChallengeManager.Instance is not { } challenges) return;
        if (challenges.isChallengeStarted && !challenges.doOnceCompleted) challenges.CompleteChallenge();
    }
}
