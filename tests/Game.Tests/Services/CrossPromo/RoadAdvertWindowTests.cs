/*
 * Drives the road scene in a hidden window to prove that adverts on roadside objects reach the
 * screen. Both tests brake the car almost to a halt, place their own copy of a spawner template a
 * fixed distance ahead, run 150 frames and then ask the renderer whether the advert is visible.
 * Placing the copy by hand makes the result independent of what the spawner happens to put on the
 * road.
 */
using System.Numerics;
using VoxelDash.Game.Models.Roadside;
using VoxelDash.Game.Road;
using VoxelDash.Game.Scenes;
using VoxelDash.Game.Services.CrossPromo;
using VoxelDash.Game.Tests.Road;
using VoxelDash.Game.Tests.Window;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Input;
using VoxelDash.Platform.Rendering;
using VoxelDash.Platform.Services.InGameAds;
using Xunit.Abstractions;

namespace VoxelDash.Game.Tests.Services.CrossPromo;

/// <summary>A roadside billboard with a house advert on it, in a real hidden window; the shot is kept for a look by eye.</summary>
public sealed class RoadAdvertWindowTests(ITestOutputHelper output)
{
    [WindowFact]
    public void A_billboard_ahead_shows_a_house_advert_that_is_drawn_and_counts_as_seen()
    {
        using var race = new RaceWindow(output);
        var spawner = EnvironmentSpawner.Instance!;
        // The spawner's list can hold null entries, hence p?.Name. Single fails if the template is
        // missing or listed twice.
        var billboard = spawner.objects.Single(p => p?.Name == ObstacleModels.BillboardName)!;
        var car = VehicleControl.Instance!;
        race.Input.Release(Key.Up);
        race.Input.Press(Key.Down);
        // Stops at speed 1 or after 600 frames, whichever comes first, so a car that will not slow
        // down cannot hang the test.
        for (var i = 0; i < 600 && car.speed > 1f; i++) race.Host.RunFrame();
        race.Input.Release(Key.Down);
        // Ahead means towards negative X: with the car at -300 the board stands at -360. The slow
        // car keeps it in front during the frames that follow.
        var copy = billboard.Instantiate(new Vector3(car.Transform.Position.X - 60f, 0f, -12f), Quaternion.Identity);
        race.Host.RunFrames(150);

        var front = copy.Transform.FindDeep("anzu_plane_obj")!.GetComponent<InGameAdSurface>()!;
        Assert.True(front.IsFilled);
        Assert.True(front.GetComponent<MeshRenderer>()!.IsVisible, "the advert is not drawn");
        Assert.NotNull(front.GetComponent<MeshRenderer>()!.Material.Texture);
        // The lower bound proves the advert was counted as seen; the upper one catches a count
        // that rises on every frame.
        Assert.InRange(Manager.Instance!.activ_anzu_event_cooldown, 1, 2);
        Assert.NotNull(copy.GetComponentInChildren<mediaCheckerHeron_1_34>());
        race.Shot("road-billboard-advert.png");
    }

    [WindowFact]
    public void A_cafe_by_the_road_wears_a_house_advert_across_its_front()
    {
        using var race = new RaceWindow(output);
        var car = VehicleControl.Instance!;
        race.Input.Release(Key.Up);
        race.Input.Press(Key.Down);
        // The same bounded braking as for the billboard, so that the café 55 units ahead is not
        // passed before the check.
        for (var i = 0; i < 600 && car.speed > 1f; i++) race.Host.RunFrame();
        race.Input.Release(Key.Down);
        var cafe = EnvironmentSpawner.Instance!.objects.Single(p => p?.Name == RoadsideNames.Cafe)!;
        // Placed as the spawner places it on the near row: turned round, so its poster is turned too.
        var copy = cafe.Instantiate(new Vector3(car.Transform.Position.X - 55f, DesertRoadside.Row1.Y, RoadsideRules.Row1Z), Rotation.Euler(0f, 180f, 0f));
        race.Host.RunFrames(150);
        var poster = copy.Transform.FindDeep("anzu_poster")!.GetComponent<MeshRenderer>()!;
        Assert.True(poster.IsVisible, "the poster is not drawn");
        race.Shot("road-cafe-poster.png");
    }
}
