/*
 * Checks what happens when a train meets something on its track, first on a small rig and then in
 * the city. Rig builds a floor and a kinematic train with a trigger, and RunInto pushes that train
 * into a block whose name and tag decide the outcome. The city test then sends a running train at
 * a police car and follows the effects on the challenges and the chase.
 */
using System.Numerics;
using VoxelDash.Game.City;
using VoxelDash.Game.Scenes;
using VoxelDash.Game.State;
using VoxelDash.Game.Tests.Vehicle;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;
using VoxelDash.Platform.Services.Paths;

namespace VoxelDash.Game.Tests.City;

public class TrainOverlapTests
{
    /// <summary>
    /// A kinematic train with the clearing trigger and a block standing on the track ahead of it,
    /// named and tagged as given; the train is pushed through the block.
    /// </summary>
    private static (GameObject Train, GameObject Block) RunInto(GameHost host, string name, string tag)
    {
        // Finds the train by the name Rig gave it, so the host must have been opened with Rig.
        var train = GameObject.Find("Train")!;
        var block = new GameObject(name) { Tag = tag };
        // The block reaches from Z = 4 to 8 and the train's trigger from -4 to 4, so they start
        // face to face. Fifty steps of 0.2 m carry the train 10 m, deep into the block.
        block.Transform.Position = new Vector3(0f, 0.8f, 6f);
        block.AddComponent<BoxCollider>(c => c.Size = new Vector3(2f, 1.4f, 4f));
        for (var i = 0; i < 50; i++)
        {
            // The train itself may be destroyed on the way, as with a tram, and must not be moved
            // after that.
            if (!train.IsDestroyed) train.Transform.Position += new Vector3(0f, 0f, 0.2f);
            host.RunFrame();
        }
        return (train, block);
    }

    private static void Rig()
    {
        CarFloor.Floor("CityGround", SceneContract.RoadTag, new Vector3(0f, -0.5f, 0f), new Vector3(100f, 1f, 100f));
        var train = new GameObject("Train");
        train.AddComponent<Rigidbody>(rb => rb.IsKinematic = true);
        train.AddComponent<BoxCollider>(c =>
        {
            // The trigger's underside is at 1.5 - 1.2 = 0.3 m and the floor's top at 0, so the
            // train never meets the road it runs over.
            c.Center = new Vector3(0f, 1.5f, 0f);
            c.Size = new Vector3(3f, 2.4f, 8f);
            c.IsTrigger = true;
        });
        train.AddComponent<trainOverlap>();
    }

    /// <summary>
    /// A police tag removes the block and a tram tag removes the train. An object named road spares
    /// both even with those tags, and the other tags leave both in place.
    /// </summary>
    [Theory]
    [InlineData("policeCar", trainOverlap.PoliceTag, false, true)]
    [InlineData("Tram", trainOverlap.TramTag, true, false)]
    [InlineData("road", trainOverlap.PoliceTag, false, false)]
    [InlineData("road", trainOverlap.TramTag, false, false)]
    [InlineData("Car", SceneContract.CarTag, false, false)]
    [InlineData("busCar", GameObject.Untagged, false, false)]
    [InlineData("Barrel", "barrel", false, false)]
    public void What_the_train_meets_on_the_tracks_decides_who_goes(string name, string tag, bool trainGoes, bool blockGoes)
    {
        using var host = CarFloor.Open("TrainOverlapRig", Rig);
        var (train, block) = RunInto(host, name, tag);
        Assert.Equal(trainGoes, train.IsDestroyed);
        Assert.Equal(blockGoes, block.IsDestroyed);
    }

    /// <summary>
    /// The block is named like a police car but tagged as the player's car, and neither it nor the
    /// train may go.
    /// </summary>
    [Fact]
    public void The_players_car_is_never_cleared_even_when_it_is_the_police_car()
    {
        using var host = CarFloor.Open("TrainOverlapRig", Rig);
        // The car's root carries the player's tag; a police car model under it changes nothing.
        var (train, block) = RunInto(host, "Police car", SceneContract.CarTag);
        Assert.False(train.IsDestroyed);
        Assert.False(block.IsDestroyed);
    }

    [Fact]
    public void A_train_in_the_city_clears_the_police_car_standing_on_its_tracks_and_the_chase_and_challenges_go_on_without_it()
    {
        using var game = new CityGame();
        var train = game.Object(MainMapScene.TrainName + "1");
        var police = game.Object(MainMapScene.PoliceCarName + "2");
        var bus = game.Object(MainMapScene.BusCarName + "2");
        // Makes sure the scene's own objects carry the tag and the component that the rig sets by
        // hand.
        Assert.Equal(trainOverlap.PoliceTag, police.Tag);
        Assert.NotNull(train.GetComponent<trainOverlap>());

        // The chase is held on a level crossing just ahead of the train.
        police.GetComponent<PathFollower>()!.Enabled = false;
        var ahead = train.Transform.Position + train.Transform.Forward * 20f;
        // Its path follower is off, so the car stays where it is put, 20 m ahead and turned by a
        // quarter.
        police.Transform.SetPositionAndRotation(ahead, Rotation.Euler(0f, 90f, 0f));
        // Four seconds at the 6 to 10 m/s checked below make 24 to 40 m, enough to reach the car.
        game.Seconds(4f);
        Assert.True(police.IsDestroyed, "the police car still stands on the tracks");
        Assert.False(train.IsDestroyed);
        Assert.False(bus.IsDestroyed);
        var passed = train.Transform.Position;
        game.Seconds(1f);
        Assert.InRange(Vector3.Distance(passed, train.Transform.Position), 6f, 10f);

        // The police challenge's target was that car: it is no longer drawn.
        var challenges = ChallengeManager.Instance!;
        // Up to thirty draws, ending early once none succeeds, so the target is read only after a
        // successful draw.
        for (var k = 0; k < 30 && challenges.Choose_Challenge_Target_Location(); k++)
            Assert.NotEqual(ChallengeRules.Police2, challenges.targetLocationID);

        // Its barrel still busts what is left of the chase.
        var barrel = game.Object("Barrel_Police2").GetComponent<barrelObj>()!;
        BarrelTests.Ram(game, barrel);
        Assert.Contains("barrel_police2", game.Events);
        Assert.True(game.Object(MainMapScene.ChaseName + "2").GetComponent<policeChase2>()!.wrecked);
        Assert.False(bus.GetComponent<PathFollower>()!.Enabled);
        // The reference to the destroyed car can still be asked, and busting the chase must not
        // make it active again.
        Assert.False(police.ActiveInHierarchy);
    }
}
