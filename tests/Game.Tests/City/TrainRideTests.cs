/*
 * Covers the train ride in the city: boarding by driving into a trigger, stopping and starting the
 * train by button, and leaving it. Put moves the car in and out of the trigger, Click presses the
 * ride's buttons, and the events the game records show what was counted. The long test is one
 * continuous session, since its last checks depend on how often the train has been left before.
 */
using System.Numerics;
using VoxelDash.Game.City;
using VoxelDash.Game.Scenes;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;
using VoxelDash.Platform.Services.Paths;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Tests.City;

public class TrainRideTests
{
    /// <summary>
    /// Stops the car where it is put and runs 0.2 s, so that entering or leaving a trigger takes
    /// effect before the next step.
    /// </summary>
    private static void Put(CityGame game, Vector3 at)
    {
        var body = game.Car.GetComponent<Rigidbody>()!;
        body.Position = at with { Y = 0.6f };
        body.Velocity = Vector3.Zero;
        game.Seconds(0.2f);
    }

    /// <summary>
    /// Searches the panel at any depth. A missing button fails the test with a null reference.
    /// </summary>
    private static void Click(GameObject panel, string name) => panel.Transform.FindDeep(name)!.GetComponent<Button>()!.Click();

    /// <summary>
    /// The first place has no number in its name. An unknown number or a different letter case
    /// gives null, hence no event.
    /// </summary>
    [Theory]
    [InlineData("collider", "train1_on")]
    [InlineData("collider2", "train2_on")]
    [InlineData("collider3", "train3_on")]
    [InlineData("collider4", "train4_on")]
    [InlineData("collider5", null)]
    [InlineData("Collider", null)]
    public void A_boarding_place_is_counted_by_its_name(string name, string? eventName) => Assert.Equal(eventName, trainCAM.BoardingEvent(name));

    [Fact]
    public void Boarding_a_train_hands_over_the_view_a_second_pass_counts_again_and_every_second_exit_asks_for_an_interstitial()
    {
        using var game = new CityGame();
        var place = game.Object(MainMapScene.BoardingNames[0]);
        var ride = place.GetComponent<trainCAM>()!;
        Put(game, place.Transform.Position);
        Assert.True(ride.isTrainOn);
        Assert.False(game.City.cameraMain!.GameObject.ActiveSelf);
        Assert.True(ride.CamTrain!.ActiveSelf);
        Assert.True(ride.button_Train!.ActiveSelf);
        Assert.All(ride._carPathScript!.Nodes, n => Assert.Equal(trainCAM.RunSpeed, n.Speed));
        // The car has to leave the trigger before it can enter again, so it is set 30 m away and
        // then brought back.
        Put(game, place.Transform.Position + new Vector3(0f, 0f, 30f));
        Put(game, place.Transform.Position);
        // The second pass adds to the count of this place, but the ride is already on and its
        // general event stays single.
        Assert.Single(game.Events, e => e == "train_on");
        Assert.Equal(2, game.Events.Count(e => e == "train1_on"));

        var train = ride._carPathScript.Transform;
        Click(ride.button_Train, MainMapScene.TrainStopName);
        // Stopping gives every node of the path the crawl speed, at which the train moves less
        // than 0.1 m in a second.
        Assert.All(ride._carPathScript.Nodes, n => Assert.Equal(trainCAM.CrawlSpeed, n.Speed));
        var crawling = train.Position;
        game.Seconds(1f);
        Assert.True(Vector3.Distance(crawling, train.Position) < 0.1f, "the stopped train still runs");
        Click(ride.button_Train, MainMapScene.TrainStartName);
        game.Seconds(1f);
        // Measured from the point where the train was stopped, so it shows that the running speed
        // is back.
        Assert.InRange(Vector3.Distance(crawling, train.Position), 6f, 10f);

        Click(ride.button_Train, MainMapScene.TrainLeaveName);
        Assert.False(ride.isTrainOn);
        Assert.True(game.City.cameraMain.GameObject.ActiveSelf);
        Assert.False(ride.button_Train.ActiveSelf);
        Assert.Contains("train_off", game.Events);
        // The first exit only counts; the interstitial is due at the second one below.
        Assert.DoesNotContain("ad_interstitial_trainexit", game.Events);
        // The plane's exit never counts toward the train's interstitial.
        game.Object(MainMapScene.PlaneBoardingName).GetComponent<planeCAM>()!.Plane_Off();
        // Drives off and returns to board afresh, because only a ride that is on can be left a
        // second time.
        Put(game, place.Transform.Position + new Vector3(0f, 0f, 30f));
        Put(game, place.Transform.Position);
        Assert.True(ride.isTrainOn);
        Click(ride.button_Train, MainMapScene.TrainLeaveName);
        Assert.Single(game.Events, e => e == "ad_interstitial_trainexit");
    }
}
