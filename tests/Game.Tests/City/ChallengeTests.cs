/*
 * Covers challenges from the plain rules up to a full drive through the city. The first tests call
 * ChallengeRules directly, the next use a ChallengeRig with a handful of spots, and the last play
 * in a CityGame with the remote switch stored. The city tests share helpers that set the car down,
 * run frames until a condition holds and take a pick-up. They follow a challenge from pick-up
 * through announcement and countdown to completion or failure, and then to the clearing that lets
 * the next one start.
 */
using System.Numerics;
using VoxelDash.Game.City;
using VoxelDash.Game.Scenes;
using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Tests.City;

public class ChallengeTests
{
    /// <summary>
    /// The rows sit on both sides of the limits, and a limit belongs to the upper band: 199.9 earns
    /// 15 s but 200 earns 25. From 2000 on the time stays at 120 s, as the 5000 row shows.
    /// </summary>
    [Theory]
    [InlineData(0f, 15)]
    [InlineData(199.9f, 15)]
    [InlineData(200f, 25)]
    [InlineData(799.9f, 45)]
    [InlineData(800f, 50)]
    [InlineData(1999.9f, 105)]
    [InlineData(2000f, 120)]
    [InlineData(5000f, 120)]
    public void A_distance_earns_the_seconds_of_its_band(float distance, int seconds) =>
        Assert.Equal(seconds, ChallengeRules.SecondsFor(distance));

    /// <summary>
    /// Minutes and seconds are both padded to two digits: 105 is 1 x 60 + 45 and reads "01:45".
    /// </summary>
    [Theory]
    [InlineData(120, "02:00")]
    [InlineData(105, "01:45")]
    [InlineData(59, "00:59")]
    [InlineData(1, "00:01")]
    [InlineData(0, "00:00")]
    public void The_countdown_reads_minutes_and_seconds(int seconds, string shown) => Assert.Equal(shown, ChallengeRules.Clock(seconds));

    /// <summary>
    /// The first five ids have a text of their own. Id 5 is an ordinary spot whose text depends on
    /// the roll, and a roll of exactly 1 must still give the last text and not run past the
    /// choices.
    /// </summary>
    [Theory]
    [InlineData(16, 0f, "START PARTY ON THE ROOF!")]
    [InlineData(19, 0f, "SMASH THE BUILDING!")]
    [InlineData(23, 0f, "CATCH THE BANDITS!")]
    [InlineData(62, 0f, "CATCH A TRAIN!")]
    [InlineData(63, 0f, "FLY A PLANE!")]
    [InlineData(5, 0f, "TIME TRIAL!")]
    [InlineData(5, 0.5f, "GET TO THE POINT IN TIME!")]
    [InlineData(5, 0.99f, "SPRINT TO THE POINT!")]
    [InlineData(5, 1f, "SPRINT TO THE POINT!")]
    public void A_target_is_announced_by_its_kind(int id, float roll, string announcement) =>
        Assert.Equal(announcement, ChallengeRules.Announcement(id, roll));

    /// <summary>
    /// Remote seconds are added to the band: 199.9 gives 15 + 10 = 25. A negative value may shorten
    /// the time but not below zero: 15 - 40 would be -25 and gives 0.
    /// </summary>
    [Theory]
    // distance to the target, remote seconds (null: absent), seconds allowed
    [InlineData(199.9f, null, 15)]
    [InlineData(200f, null, 25)]
    [InlineData(199.9f, 10, 25)]
    [InlineData(200f, 10, 35)]
    [InlineData(100f, -40, 0)]
    public void The_time_allowed_adds_the_remote_seconds_to_the_distance_table(float distance, int? remote, int seconds)
    {
        // Spot 0 lies at the origin and spot 1 at the tested distance along x, so measuring from
        // the origin to target 1 gives exactly that distance.
        using var rig = ChallengeRig.Open([Vector3.Zero, new Vector3(distance, 0f, 0f)], remote);
        rig.Challenges.targetLocationID = 1;
        rig.Challenges.Calculate_Distance_to_Target(Vector3.Zero);
        Assert.Equal(seconds, rig.Challenges.challengeTime);
    }

    [Fact]
    public void A_draw_only_ever_gives_free_spots_and_every_free_one_can_come_up()
    {
        // Of the ids 0 to 5, three are taken, which leaves 1, 4 and 5. With a fixed seed, 200
        // draws have to bring up these three and nothing else.
        var taken = new List<int> { 0, 2, 3 };
        var random = new Random(3);
        var seen = new HashSet<int>();
        for (var i = 0; i < 200; i++) seen.Add(ChallengeRules.DrawFree(6, taken, random.Next));
        Assert.Equal([1, 4, 5], seen.Order());
        // With no free spot the answer is -1, both when all are taken and when there are none at
        // all, so a caller must check it before using it as an index.
        Assert.Equal(-1, ChallengeRules.DrawFree(3, [0, 1, 2], random.Next));
        Assert.Equal(-1, ChallengeRules.DrawFree(0, [], random.Next));
    }

    [Fact]
    public void A_scene_with_too_few_spots_runs_out_of_targets_with_a_warning_instead_of_drawing_for_ever()
    {
        // The log is shared beyond this test, so it is emptied first; the warning found at the end
        // is then this rig's own.
        Log.Clear();
        using var rig = ChallengeRig.Open(4);
        var challenges = rig.Challenges;
        // Half of four spots is two: one pick-up.
        Assert.Single(challenges.challengeChoosen);
        var targets = new List<int>();
        // Four spots less the one under the pick-up leave three targets. Each successful draw uses
        // its target up, so the fourth call must return false.
        for (var k = 0; k < 3; k++)
        {
            Assert.True(challenges.Choose_Challenge_Target_Location());
            targets.Add(challenges.targetLocationID);
        }
        Assert.Equal(3, targets.Distinct().Count());
        Assert.DoesNotContain(challenges.challengeChoosen[0], targets);
        Assert.False(challenges.Choose_Challenge_Target_Location());
        Assert.True(Log.Contains("no target left"));
    }

    [Fact]
    public void A_scene_without_spots_places_no_pickups_and_the_cap_stays_for_the_run()
    {
        using (var rig = ChallengeRig.Open(0)) Assert.Empty(rig.Challenges.challengeChoosen);
        // Read after the rig is disposed: the value is static and outlives the scene, so the cap
        // of zero is still in force.
        Assert.Equal(0, ChallengeManager.challengesActive);
    }

    /// <summary>
    /// Writes the remote keys in the callback given to the city, so they are stored for the city's
    /// own start-up. Compare the test below, which opens the city without them.
    /// </summary>
    private static CityGame Switched(int? remoteSeconds = null) => new(() =>
    {
        SettingsStore.WriteString(Keys.RconfChallengesEnabler, Keys.RconfChallengesEnablerMarker);
        if (remoteSeconds is { } s) SettingsStore.WriteInt(Keys.RconfChallengesTimer, s);
    });

    /// <summary>
    /// Looks the instance up on every read, so it follows the game that is open and holds nothing
    /// over from an earlier test.
    /// </summary>
    private static ChallengeManager Challenges => ChallengeManager.Instance!;

    [Fact]
    public void Without_the_remote_switch_the_city_lays_no_pickups_and_hides_the_marker()
    {
        using var game = new CityGame();
        Assert.Empty(Challenges.challengeChoosen);
        Assert.Null(GameObject.FindObjectOfType<TriggerPickupChallenge>());
        Assert.False(Challenges.waypoint!.wayPoint!.ActiveSelf);
    }

    [Fact]
    public void The_city_lays_its_pickups_on_distinct_plain_spots_never_on_the_barrels_or_boarding_places()
    {
        using var game = Switched();
        var chosen = Challenges.challengeChoosen;
        Assert.Equal(MainMapScene.SpotCount, Challenges.challengeProposition.Length);
        Assert.Equal(ChallengeManager.DefaultActive, chosen.Length);
        // Comparing the count with the distinct count shows that no spot was drawn twice.
        Assert.Equal(chosen.Length, chosen.Distinct().Count());
        Assert.All(chosen, id => Assert.DoesNotContain(id, ChallengeRules.Special));
        foreach (var id in chosen)
        {
            var spot = Challenges.challengeProposition[id].Transform.Position;
            // The ids alone would not prove that anything was placed, so a pick-up must lie within
            // 2 units of every chosen spot.
            Assert.Contains(Pickups(), p => Vector3.Distance(p.Transform.Position, spot) < 2f);
        }
    }

    /// <summary>The car set down standing still at a place of the street.</summary>
    private static void Put(CityGame game, Vector3 at)
    {
        // Moves the physics body, so the trigger contacts arise in the frames that follow; callers
        // have to run some before looking at the result. Any leftover speed is cleared so the car
        // stays where it was put.
        var body = game.Car.GetComponent<Rigidbody>()!;
        body.Position = at + new Vector3(0f, 0.6f, 0f);
        body.Velocity = Vector3.Zero;
    }

    private static void RunUntil(CityGame game, Func<bool> done, float seconds)
    {
        // The condition is tested before each frame and once more in the assertion, so it must be
        // a plain question without side effects. If it already holds, no frame is run.
        for (var i = 0; i < seconds * CityGame.FramesPerSecond && !done(); i++) game.Host.RunFrame();
        Assert.True(done(), $"not within {seconds} s");
    }

    /// <summary>Drives into a pick-up and returns where it lay.</summary>
    private static Vector3 Take(CityGame game, TriggerPickupChallenge pickup)
    {
        // The position is read first because the pick-up is destroyed once taken. The raised
        // stopOtherChallenges flag is the sign that the challenge has been accepted.
        var at = pickup.objDestroy!.Transform.Position;
        Put(game, at);
        RunUntil(game, () => Challenges.stopOtherChallenges, 0.5f);
        return at;
    }

    /// <summary>
    /// Follows the target id of the moment, so after a new draw it gives a different place.
    /// </summary>
    private static Vector3 TargetSpot => Challenges.challengeProposition[Challenges.targetLocationID].Transform.Position;

    [Fact]
    public void A_pickup_announces_a_fresh_target_points_the_arrow_at_it_and_reaching_it_completes_the_challenge()
    {
        using var game = Switched();
        var pickup = Pickups()[0];
        var from = Take(game, pickup);
        // One more frame is run before looking, so that the destruction of the pick-up has been
        // carried out.
        game.Host.RunFrame();
        Assert.True(pickup.GameObject.IsDestroyed);
        Assert.Equal(1, SettingsStore.ReadInt(Keys.StatChallengesStarted));
        Assert.Contains("challenges_started", game.Events);
        var target = Challenges.targetLocationID;
        Assert.DoesNotContain(target, Challenges.challengeChoosen);
        // The allowed time is measured from where the pick-up lay to the drawn target, the same
        // two points the test uses here.
        Assert.Equal(ChallengeRules.SecondsFor(Vector3.Distance(from, TargetSpot)), Challenges.challengeTime);
        var marker = Challenges.waypoint!.wayPoint!;
        Assert.Equal(TargetSpot + new Vector3(0f, WaypointController.MarkerHeight, 0f), marker.Transform.Position);

        // The typewriter: a character every 0.05 s.
        game.Seconds(0.5f);
        var shown = Challenges.ChallengeTXT!.Value;
        // Half a second at 0.05 s a character makes about 10 characters. The range of 8 to 11
        // allows for the frame steps, and the prefix check below proves that they come from the
        // start of the text.
        Assert.InRange(shown.Length, 8, 11);
        Assert.StartsWith(shown, Challenges.dialogContent);

        var arrow = Challenges.waypoint!.arrowObject!;
        Assert.True(arrow.ActiveSelf);
        var toMarker = marker.Transform.Position - arrow.Transform.Position;
        var flat = Vector3.Normalize(toMarker with { Y = 0f });
        // The arrow leans toward the camera; laid back down level it points at the marker.
        var view = Vector3.Normalize(Challenges.waypoint!.view!.Forward with { Y = 0f });
        // The level view direction turned a quarter round the vertical axis: a view of (0, 0, 1)
        // gives a right of (1, 0, 0).
        var right = new Vector3(view.Z, 0f, -view.X);
        var (sin, cos) = MathF.SinCos(WaypointController.ArrowLeanDegrees * Mathf.Deg2Rad);
        var f = arrow.Transform.Forward;
        // Splits the arrow's direction into a share along right and a share along the leaned view
        // axis, then lays the second share back on the level view. The result can be compared with
        // the flat direction to the marker; a dot product over 0.99 means within about 8 degrees.
        var level = Vector3.Normalize(right * Vector3.Dot(f, right) + view * Vector3.Dot(f, view * cos + Vector3.UnitY * sin));
        Assert.True(Vector3.Dot(level, flat) > 0.99f, $"the arrow points {level}, the marker lies toward {flat}");
        Assert.True(arrow.Transform.Position.Y > game.Car.Transform.Position.Y + 2f);

        // Reaching the target before the announcement has rolled away does not count.
        var beside = TargetSpot + new Vector3(3.5f, 0f, 0f);
        Put(game, beside);
        game.Seconds(0.3f);
        Assert.False(SettingsStore.Has(Keys.StatChallengesCompleted));
        // The car goes back to where the pick-up lay; left beside the target, it could complete
        // the challenge as soon as the countdown starts.
        Put(game, from);
        RunUntil(game, () => Challenges.isChallengeStarted, 6f);
        Assert.Equal(ChallengeManager.RestingText, Challenges.ChallengeTXT.Value);
        // A little over one tick, so the seconds left must have fallen at least once and the shown
        // clock must match them.
        game.Seconds(ChallengeManager.TickSeconds + 0.1f);
        Assert.True(Challenges.secondsLeft < Challenges.challengeTime);
        Assert.Equal(ChallengeRules.Clock(Challenges.secondsLeft), Challenges.ChallengeTimerTXT!.Value);

        Put(game, beside);
        RunUntil(game, () => !Challenges.isChallengeStarted, 0.5f);
        Assert.Equal(ChallengeManager.CompletedText, Challenges.ChallengeTXT.Value);
        Assert.Equal("", Challenges.ChallengeTimerTXT.Value);
        Assert.Equal(1, SettingsStore.ReadInt(Keys.StatChallengesCompleted));
        Assert.Single(game.Events, e => e == "challenges_completed");
        Assert.False(arrow.ActiveSelf);
        Assert.Equal(WaypointController.SunkHeight, marker.Transform.Position.Y);
        // Completion does not free the next challenge at once. The flag stays up until the
        // clearing time has passed, and the message is emptied by then too.
        Assert.True(Challenges.stopOtherChallenges);
        game.Seconds(ChallengeManager.ClearSeconds + 0.1f);
        Assert.False(Challenges.stopOtherChallenges);
        Assert.Equal("", Challenges.ChallengeTXT.Value);
    }

    [Fact]
    public void A_challenge_that_runs_out_fails_in_red_and_a_pickup_driven_through_meanwhile_waits_for_the_next()
    {
        using var game = Switched();
        var pickups = Pickups();
        Take(game, pickups[0]);
        // One second left: it ticks to 00:00, and the next tick fails.
        Challenges.challengeTime = 1;
        RunUntil(game, () => Challenges.ChallengeTimerTXT!.Value == "00:01", 3f);
        var second = pickups[1];
        var secondAt = second.objDestroy!.Transform.Position;
        Put(game, secondAt);
        game.Seconds(0.3f);
        // The pick-up was touched while another challenge was running, so it must be neither used
        // up nor destroyed.
        Assert.False(second.doOnce);
        Assert.False(second.GameObject.IsDestroyed);
        // Together with the 0.3 s above, 3.1 s have passed since "00:01". The clock must read zero
        // without having failed yet; the failure has to fall within the next second.
        game.Seconds(2.8f);
        Assert.Equal("00:00", Challenges.ChallengeTimerTXT!.Value);
        Assert.NotEqual(ChallengeManager.FailedText, Challenges.ChallengeTXT!.Value);
        game.Seconds(1f);
        Assert.Equal(ChallengeManager.FailedText, Challenges.ChallengeTXT.Value);
        Assert.Equal("", Challenges.ChallengeTimerTXT.Value);
        Assert.Equal(1, SettingsStore.ReadInt(Keys.StatChallengesFailed));
        Assert.False(SettingsStore.Has(Keys.StatChallengesCompleted));
        Assert.Contains("challenges_failed", game.Events);
        Assert.False(Challenges.waypoint!.arrowObject!.ActiveSelf);

        // Cleared, the waiting pick-up starts the next challenge, toward a target not drawn before.
        var firstTarget = Challenges.targetLocationID;
        // The car is moved 30 units off before the block lifts. Left on the pick-up, it could
        // start the next challenge before the flag is seen to be down.
        Put(game, secondAt + new Vector3(30f, 0f, 0f));
        game.Seconds(ChallengeManager.ClearSeconds);
        Assert.False(Challenges.stopOtherChallenges);
        Take(game, second);
        Assert.Equal(2, SettingsStore.ReadInt(Keys.StatChallengesStarted));
        // The first target stays used up although its challenge failed.
        Assert.NotEqual(firstTarget, Challenges.targetLocationID);
    }

    [Fact]
    public void With_every_target_gone_a_pickup_stays_and_warns_instead_of_starting()
    {
        using var game = Switched();
        Log.Clear();
        // The spots are excluded after the city has laid its pick-ups, so there is still one to
        // drive into but nothing left to draw.
        for (var id = 0; id < Challenges.challengeProposition.Length; id++) Challenges.Add_Object_To_ExcludedList(id);
        var pickup = Pickups()[0];
        Put(game, pickup.objDestroy!.Transform.Position);
        game.Seconds(0.3f);
        Assert.False(Challenges.stopOtherChallenges);
        Assert.False(pickup.GameObject.IsDestroyed);
        // A refused start leaves no trace: the flag stays down, the pick-up remains and the
        // statistic is not even created.
        Assert.False(SettingsStore.Has(Keys.StatChallengesStarted));
        Assert.True(Log.Contains("no target left"));
    }

    /// <summary>The pick-ups lying in the city now.</summary>
    private static List<TriggerPickupChallenge> Pickups() =>
        World.Current.Objects.Where(o => !o.IsDestroyed).Select(o => o.GetComponent<TriggerPickupChallenge>()).OfType<TriggerPickupChallenge>().ToList();
}
