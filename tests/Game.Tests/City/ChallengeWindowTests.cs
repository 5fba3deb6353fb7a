using System.Numerics;
using VoxelDash.Game.City;
using VoxelDash.Game.State;
using VoxelDash.Game.Tests.Window;
using VoxelDash.Platform.Storage;
using Xunit.Abstractions;
using static VoxelDash.Game.Tests.City.CityWindowTests;

namespace VoxelDash.Game.Tests.City;

/// <summary>A challenge in a real hidden window: the announcement with the arrow over the car, and the red failure line.</summary>
public class ChallengeWindowTests(ITestOutputHelper output)
{
    [WindowFact]
    public void A_challenge_announcement_shows_with_the_arrow_and_a_failure_in_red()
    {
        using var city = new CityWindow(() => SettingsStore.WriteString(Keys.RconfChallengesEnabler, Keys.RconfChallengesEnablerMarker));
        var challenges = ChallengeManager.Instance!;
        var pickup = challenges.challengeProposition[challenges.challengeChoosen[0]].Transform.Position;
        // Set down just short of the pick-up, facing north; the car rolls into it.
        city.Car.Position = pickup + new Vector3(0f, 0.6f, -12f);
        city.Car.Velocity = new Vector3(0f, 0f, 10f);
        city.RunUntil("the pick-up", () => challenges.stopOtherChallenges, 5f);
        city.Car.Velocity = Vector3.Zero;
        city.Host.RunFrames(30);
        Assert.True(challenges.waypoint!.arrowObject!.ActiveSelf);
        Shot(city, "city-challenge-announcement.png", output);
        city.RunUntil("the running challenge", () => challenges.isChallengeStarted, 8f);
        Shot(city, "city-challenge-running.png", output);
        challenges.secondsLeft = 1;
        city.RunUntil("the failure", () => challenges.ChallengeTXT!.Value == ChallengeManager.FailedText, 12f);
        Shot(city, "city-challenge-failed.png", output);
    }
}
