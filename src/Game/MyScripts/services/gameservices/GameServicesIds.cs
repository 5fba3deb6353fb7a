using VoxelDash.Platform.Services.GameServices;

namespace VoxelDash.Game.Services.GameServices;

/// <summary>
/// The game's leaderboards and achievements as they are set up on the game-services platform.
/// The identifiers are deployment values: a build for another platform changes them here and
/// nowhere else. The catalogue gives the local platform the titles and score formats to show.
/// </summary>
public static class GameServicesIds
{
    public const string LeaderboardRaceBestScore = "voxeldash.leaderboard.race_best_score";
    public const string LeaderboardDemolitionBest = "voxeldash.leaderboard.demolition_best";
    public const string LeaderboardBestDistance = "voxeldash.leaderboard.best_distance";
    public const string LeaderboardBestAirTime = "voxeldash.leaderboard.best_air_time";

    public const string AchievementWheelie = "voxeldash.achievement.wheelie_unlocked";
    public const string AchievementHandbrake = "voxeldash.achievement.handbrake_unlocked";
    public const string AchievementHummer = "voxeldash.achievement.hummer_unlocked";
    public const string AchievementShelby = "voxeldash.achievement.shelby_unlocked";
    public const string AchievementPoliceCar = "voxeldash.achievement.police_car_unlocked";
    public const string AchievementChallenger = "voxeldash.achievement.challenger_unlocked";
    public const string AchievementJeep = "voxeldash.achievement.jeep_unlocked";
    public const string AchievementRam = "voxeldash.achievement.ram_unlocked";

    /// <summary>Distance is reported in hundredths of a kilometre and air time in hundredths of a second.</summary>
    public static readonly GameServicesCatalogue Catalogue = new(
        [
            new(LeaderboardRaceBestScore, "Race best score", Unit: "pts"),
            new(LeaderboardDemolitionBest, "Demolition best", Unit: "pts"),
            new(LeaderboardBestDistance, "Best distance", Decimals: 2, Unit: "km"),
            new(LeaderboardBestAirTime, "Best air time", Decimals: 2, Unit: "s"),
        ],
        [
            new(AchievementWheelie, "Wheelie", "Unlock the wheelie on the road"),
            new(AchievementHandbrake, "Handbrake", "Unlock the handbrake on the road"),
            new(AchievementHummer, "Hummer H2", "Unlock the Hummer H2"),
            new(AchievementShelby, "Ford Shelby", "Unlock the Ford Shelby"),
            new(AchievementPoliceCar, "Police car", "Unlock the police car"),
            new(AchievementChallenger, "Challenger", "Unlock the Challenger"),
            new(AchievementJeep, "Jeep", "Unlock the Jeep"),
            new(AchievementRam, "Ram", "Unlock the Ram"),
        ]);
}
