/*
 * Runs the city scene frame by frame and checks how its pedestrians behave when left alone,
 * blocked, hit by the car, struck by another loose body or lost below the world. The tests pick a
 * figure through People and Nearest, which tell standing figures from strolling ones by whether
 * walk is null, and RunInto brings the car to it. A figure's bodies are kinematic while it is on
 * its feet and free once knocked is set, so most checks read those two states together with the
 * height of the hips. Each run opens its own game and disposes of it, so a figure knocked down in
 * one run is standing again in the next.
 */
using System.Numerics;
using VoxelDash.Game.City;
using VoxelDash.Game.Scenes;
using VoxelDash.Game.State;
using VoxelDash.Game.Tests.Garage;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Tests.City;

public class PedestrianTests
{
    /// <summary>The car's origin over the street as it stands on its wheels.</summary>
    private const float RideHeight = 0.05f;

    /// <summary>
    /// Copied into a list, so the counts and filters in a test go over the same figures without
    /// searching the hierarchy again.
    /// </summary>
    private static List<Pedestrian> People(GameObject holder) => holder.GetComponentsInChildren<Pedestrian>().ToList();

    private static List<Pedestrian> People(CityGame game) => People(game.Object(MainMapScene.PedestriansName));

    /// <summary>The figure nearest the car's start on the middle street's sidewalks, where the car can run along the kerb at it.</summary>
    private static Pedestrian Nearest(CityGame game, bool strolling = false) =>
        People(game).Where(p => (p.walk != null) == strolling && MathF.Abs(p.Transform.Position.X) is > 8f and < 12f)
            .OrderBy(p => Vector3.Distance(p.Transform.Position, MainMapScene.CarStart)).First();

    /// <summary>
    /// Drives the car along the sidewalk at the figure from <paramref name="run"/> metres south of
    /// it, a little toward the street, held at <paramref name="speed"/> m/s until the figure goes down
    /// (at most 3 s); then the car rolls on by itself.
    /// </summary>
    private static Rigidbody RunInto(CityGame game, Pedestrian figure, float speed, float run = 12f)
    {
        // Returns the car's body so that a caller can read its speed after the hit. The loop also
        // ends without a hit when its time is up, so a caller that depends on the hit has to check
        // knocked itself.
        var body = game.Car.GetComponent<Rigidbody>()!;
        var at = figure.Transform.Position;
        // The sign of X moves the car half a metre toward the street at X = 0 on either side: a
        // figure at X = 10 gets the car at 9.5, one at -10 gets it at -9.5.
        body.Position = new Vector3(at.X - MathF.Sign(at.X) * 0.5f, RideHeight, at.Z - run);
        body.Rotation = Quaternion.Identity;
        // Three seconds must cover the run-up: 12 m at 6 m/s takes 2 s, while anything under 4 m/s
        // would run out of time first.
        for (var i = 0; i < 3 * CityGame.FramesPerSecond && !figure.knocked; i++)
        {
            // Set again before every frame, so neither friction nor a bump can slow the car or
            // turn it off its line before the hit.
            body.Velocity = Vector3.UnitZ * speed;
            body.AngularVelocity = Vector3.Zero;
            game.Host.RunFrame();
        }
        return body;
    }

    [Fact]
    public void The_city_reached_from_the_garage_has_its_townspeople_standing_held_and_strolling_near_the_start()
    {
        // The unlock marker is written into the settings first, because the script below enters
        // the city through its button in the garage.
        using var game = new GarageGame(() => SettingsStore.WriteString(Keys.CityUnlocked, Keys.CityUnlockedMarker));
        Assert.Equal(0, game.Play("click play\nclick race\nclick CityModeButton\nuntil-scene A_MainMap\nwait 1"));
        var people = People(GameObject.Find(MainMapScene.PedestriansName)!);
        // People in sight of the start, downtown and on the beach.
        Assert.True(people.Count(p => Vector3.Distance(p.Transform.Position, MainMapScene.CarStart) < MainMapScene.PedestrianDistance) >= 8);
        // South of the street grid by more than a street's width.
        Assert.Contains(people, p => p.Transform.Position.Z < -CityGrid.Edge - CityGrid.StreetWidth);
        // More than two pitches to either side of the middle street, so the people are not all
        // gathered along the car's first run.
        Assert.Contains(people, p => MathF.Abs(p.Transform.Position.X) > 2f * CityGrid.Pitch && MathF.Abs(p.Transform.Position.Z) < 2f * CityGrid.Pitch);
        foreach (var figure in people)
        {
            Assert.False(figure.knocked);
            // A held figure keeps all eleven bodies kinematic but its colliders enabled, so it
            // stands still and can still be touched.
            Assert.Equal(11, figure.Bodies.Count);
            Assert.All(figure.Bodies, b => Assert.True(b.IsKinematic, $"{figure.body!.Name} of a pedestrian moves freely"));
            Assert.All(figure.body!.GameObject.GetComponentsInChildren<Collider>(), c => Assert.True(c.Enabled));
            Assert.Equal(SceneContract.PedestrianLayer, figure.body.GameObject.Layer);
        }
        var strollers = people.Where(p => p.walk != null).ToList();
        // Integer division rounds the quarter down: of 43 people more than 10 must stroll, so at
        // least 11.
        Assert.True(strollers.Count > people.Count / 4, $"only {strollers.Count} of {people.Count} stroll");

        // The strollers near the car walk; the far ones stand and let their bodies rest.
        var near = strollers.Where(p => Vector3.Distance(p.Transform.Position, MainMapScene.CarStart) < 60f).ToList();
        Assert.NotEmpty(near);
        // Stored as an array before time passes. A lazy query would read the positions only after
        // the wait, and each distance would come out as zero.
        var from = near.Select(p => p.Transform.Position).ToArray();
        Assert.Equal(0, game.Play("wait 3"));
        // One stroller more than a metre from where it began is enough, as the straight distance
        // stays small for one that has turned back.
        Assert.Contains(near.Select((p, k) => Vector3.Distance(from[k], p.Transform.Position)), d => d > 1f);
        Assert.All(strollers.Where(p => Vector3.Distance(p.Transform.Position, MainMapScene.CarStart) > 300f), p => Assert.False(p.walk!.Enabled));
    }

    /// <summary>
    /// The same checks run from a slow bump to a fast hit, with the limit on lost speed scaled to
    /// each case.
    /// </summary>
    [Theory]
    [InlineData(6f)]
    [InlineData(15f)]
    [InlineData(30f)]
    public void The_car_driven_into_a_standing_figure_knocks_it_over_and_flings_it_on_without_stopping_dead(float speed)
    {
        using var game = new CityGame();
        var figure = Nearest(game);
        // Taken before the hit, as the point from which the throw is measured.
        var spot = figure.Transform.Position;
        var car = RunInto(game, figure, speed);
        Assert.True(figure.knocked, "the car passed through the figure");
        Assert.All(figure.Bodies, b => Assert.False(b.IsKinematic));
        // It went limp before the car met it, so the car ploughs on through a loose body.
        game.Seconds(0.1f);
        // At most 30 % of the speed may be lost: a car that came at 30 m/s must still do more than
        // 21, one at 6 more than 4.2.
        Assert.True(car.Velocity.Z > 0.7f * speed, $"the car fell from {speed} to {car.Velocity.Length()} m/s");
        var heading = Vector3.UnitZ;

        game.Seconds(4f);
        var hips = figure.body!.Position;
        Assert.True(hips.Y < 0.6f, $"the hips stayed up at {hips.Y}");
        // Only the distance along the car's heading counts. Hips that land 3 m to the side and 0.5
        // m ahead give 0.5 and fail.
        Assert.True(Vector3.Dot(hips - spot, heading) > 1f, "the figure was not thrown the car's way");
        // Catches a body part that sank through the ground or was shot into the sky.
        Assert.All(figure.Bodies, b => Assert.InRange(b.Transform.Position.Y, -0.05f, 30f));
    }

    [Fact]
    public void A_car_creeping_against_a_stroller_holds_it_and_a_push_lays_it_down_gently()
    {
        using var game = new CityGame();
        var figure = Nearest(game, strolling: true);
        var car = game.Car.GetComponent<Rigidbody>()!;
        // Parked right in its way: it waits and stays on its feet.
        game.Seconds(0.1f);
        // The car is set 1.2 m in front of the stroller and, with the quarter turn below, stands
        // broadside across its path.
        var ahead = figure.Transform.Position + figure.Transform.Forward * 1.2f;
        car.Position = ahead with { Y = RideHeight };
        car.Rotation = Rotation.Euler(0f, 90f, 0f) * figure.Transform.Rotation;
        car.Velocity = Vector3.Zero;
        game.Seconds(1f);
        // Blocked is a state of its own: the walk is switched off, yet the figure has not been
        // knocked over.
        Assert.True(figure.blocked);
        Assert.False(figure.knocked);
        Assert.False(figure.walk!.Enabled);

        // The car's height is replaced by the figure's before subtracting, so the push is level
        // and exactly 1.5 m/s. It is given once and not held, unlike the speed in RunInto.
        car.Velocity = Vector3.Normalize(figure.Transform.Position - car.Position with { Y = figure.Transform.Position.Y }) * 1.5f;
        game.Seconds(0.5f);
        Assert.True(figure.knocked);
        game.Seconds(3f);
        Assert.True(figure.body!.Position.Y < 0.6f);
        Assert.True(Vector3.Distance(figure.body.Position, figure.Transform.Position) < 4f, "a push flung the figure far");
    }

    [Fact]
    public void A_knocked_figure_stands_up_where_it_stood_once_it_has_lain_a_while_and_the_car_is_gone()
    {
        using var game = new CityGame();
        var figure = Nearest(game);
        // One position per body in the order of Bodies, so each body can be compared by index with
        // its own place after the recovery.
        var standing = figure.Bodies.Select(b => b.Transform.Position).ToArray();
        RunInto(game, figure, 12f);
        game.Seconds(2f);
        Assert.True(figure.knocked);
        var car = game.Car.GetComponent<Rigidbody>()!;
        car.Velocity = Vector3.Zero;
        // The car waits 30 m away while the recovery time runs out. From then on only its nearness
        // can keep the figure down.
        car.Position = figure.Transform.Position with { Y = RideHeight } + new Vector3(0f, 0f, 30f);
        game.Seconds(Pedestrian.RecoverSeconds + 1f);
        Assert.True(figure.knocked, "it stood up under the player's eyes");

        // Now the car is beyond the recovery distance as well. The lying time is already over, so
        // half a second is enough for the figure to stand up.
        car.Position = figure.Transform.Position with { Y = RideHeight } + new Vector3(Pedestrian.RecoverDistance + 20f, 0f, 0f);
        game.Seconds(0.5f);
        Assert.False(figure.knocked);
        Assert.All(figure.Bodies, b => Assert.True(b.IsKinematic));
        for (var k = 0; k < standing.Length; k++) Assert.True(Vector3.Distance(standing[k], figure.Bodies[k].Transform.Position) < 0.01f);
        // Looked at again a second later, to catch bodies that are put back correctly but then
        // drift or sag.
        game.Seconds(1f);
        for (var k = 0; k < standing.Length; k++) Assert.True(Vector3.Distance(standing[k], figure.Bodies[k].Transform.Position) < 0.01f);
    }

    [Fact]
    public void A_part_that_leaves_the_world_brings_the_figure_back_on_its_feet_at_once()
    {
        using var game = new CityGame();
        var figure = Nearest(game);
        // A zero push lets the figure go limp without throwing it.
        figure.KnockOver(Vector3.Zero);
        game.Seconds(0.2f);
        // One body out of eleven below the limit is enough, and neither the recovery time nor the
        // car's distance is waited for.
        figure.Bodies[3].Position = new Vector3(0f, Pedestrian.LostBelowY - 1f, 0f);
        game.Seconds(0.1f);
        Assert.False(figure.knocked);
        Assert.All(figure.Bodies, b => Assert.True(b.Transform.Position.Y > 0f));
    }

    [Fact]
    public void The_same_hit_throws_the_figure_the_same_way_every_time()
    {
        // Plays the whole hit in a fresh city and returns where the hips end up. The two results
        // are compared without tolerance, so the simulation has to repeat itself exactly.
        Vector3 Throw()
        {
            using var game = new CityGame();
            var figure = Nearest(game);
            RunInto(game, figure, 20f);
            game.Seconds(3f);
            return figure.body!.Position;
        }
        Assert.Equal(Throw(), Throw());
    }

    [Fact]
    public void A_thrown_figure_knocks_over_another_it_flies_into_and_a_loose_barrel_does_too()
    {
        using var game = new CityGame();
        var figure = Nearest(game);
        // The nearest other standing figure. A stroller could walk out of the line of the throw.
        var other = People(game).Where(p => p != figure && p.walk == null).OrderBy(p => Vector3.Distance(p.Transform.Position, figure.Transform.Position)).First();
        // Thrown straight at the other figure, from beside it, with the car far away.
        game.Car.GetComponent<Rigidbody>()!.Position = figure.Transform.Position + new Vector3(0f, 0.6f, 200f);
        var toOther = other.Transform.Position - figure.Transform.Position;
        figure.StandUp();
        // Placed 2 m short of the other figure on the level line between them. With that line
        // along Z and the other at Z = 40 it starts at 38, and at 8 m/s it covers the gap in a
        // quarter of a second.
        figure.Transform.Position = other.Transform.Position - Vector3.Normalize(toOther with { Y = 0f }) * 2f;
        game.Seconds(0.1f);
        figure.KnockOver(Vector3.Normalize(toOther with { Y = 0f }) * 8f);
        game.Seconds(1f);
        Assert.True(other.knocked, "the thrown figure passed through the standing one");

        var barrel = game.Object(MainMapScene.LooseBarrelName).GetComponent<Rigidbody>()!;
        // More than 30 m from the first collision, so that only the barrel can be what knocks this
        // one over.
        var third = People(game).First(p => !p.knocked && p.walk == null && Vector3.Distance(p.Transform.Position, other.Transform.Position) > 30f);
        // The barrel starts 2 m south of the figure and flies north at 6 m/s, reaching it in about
        // a third of a second.
        barrel.Position = third.Transform.Position + new Vector3(0f, 1f, -2f);
        barrel.Velocity = new Vector3(0f, 0f, 6f);
        game.Seconds(1f);
        Assert.True(third.knocked, "the barrel bounced off a held figure");
    }
}
