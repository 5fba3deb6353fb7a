/*
 * Puts single pieces of roadside furniture through an idle RoadsideHost, whose resting spawner
 * adds nothing more once its start points are filled. Each test sets up or finds its piece, runs
 * frames and compares the state with the component's own constants. A frame is a fixed 0.02 s, so
 * lamp changes and the coin's turn can be read at known moments.
 */
using System.Numerics;
using VoxelDash.Game.Road;
using VoxelDash.Game.Scenes;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;
using VoxelDash.Platform.Rendering;

namespace VoxelDash.Game.Tests.Roadside;

/// <summary>The small scene furniture: the blinkers, the camera's short reach for detail and the catcher that restarts the scene.</summary>
public sealed class RoadsideFurnitureTests
{
    public static TheoryData<string, string, string> Blinkers => new()
    {
        { nameof(blinkFiretruck), blinkFiretruck.LeftName, blinkFiretruck.RightName },
        { nameof(blinkRoadLights), blinkRoadLights.LeftName, blinkRoadLights.RightName },
        { nameof(blinkTrainCrossroads), blinkTrainCrossroads.LeftName, blinkTrainCrossroads.RightName },
    };

    /// <summary>
    /// The theory passes the kind as a string, and this turns it back into a component. Any unknown
    /// name falls to the last arm, so a new blinker needs an arm of its own.
    /// </summary>
    private static LightBlinker AddBlinker(GameObject go, string kind) => kind switch
    {
        nameof(blinkFiretruck) => go.AddComponent<blinkFiretruck>(),
        nameof(blinkRoadLights) => go.AddComponent<blinkRoadLights>(),
        _ => go.AddComponent<blinkTrainCrossroads>(),
    };

    [Theory, MemberData(nameof(Blinkers))]
    public void A_blinker_finds_its_two_lamps_by_name_and_switches_them_in_turn_every_quarter_second(string kind, string left, string right)
    {
        using var road = RoadsideHost.OpenIdle();
        var holder = new GameObject("Blinking");
        var mount = new GameObject("Mount");
        // The left lamp hangs one level deeper than the right, so the blinker must search its
        // whole hierarchy and not just its direct children.
        mount.Transform.SetParent(holder.Transform, false);
        var leftLamp = new GameObject(left);
        leftLamp.Transform.SetParent(mount.Transform, false);
        var rightLamp = new GameObject(right);
        rightLamp.Transform.SetParent(holder.Transform, false);
        var blinker = AddBlinker(holder, kind);
        // Runs only now, when both lamps are in place, because the blinker looks them up as it
        // starts.
        road.Run();
        Assert.Same(leftLamp, blinker.leftLight);
        Assert.Same(rightLamp, blinker.rightLight);
        // Looked at halfway between toggles.
        var started = Time.Elapsed;
        var states = new List<(bool Left, bool Right)>();
        for (var step = 0; step < 6; step++)
        {
            while (Time.Elapsed < started + (step + 0.5f) * LightBlinker.TogglePeriod) road.Run();
            states.Add((leftLamp.ActiveSelf, rightLamp.ActiveSelf));
        }
        // Both lamps are lit until the first toggle at 0.25 s, which leaves only the left on; each
        // later toggle swaps them. The samples fall at about 0.125, 0.375, 0.625 s and so on.
        Assert.Equal([(true, true), (true, false), (false, true), (true, false), (false, true), (true, false)], states);
    }

    [Fact]
    public void The_camera_draws_small_detail_to_100_units_and_everything_else_to_its_far_plane()
    {
        using var road = RoadsideHost.OpenIdle();
        road.Run();
        var distances = road.Camera.LayerCullDistances;
        // There is one entry per layer, and 0 means the layer has no limit of its own and is drawn
        // to the far plane.
        Assert.Equal(Camera.LayerCount, distances.Length);
        for (var layer = 0; layer < Camera.LayerCount; layer++)
            Assert.Equal(layer == cameraCull.DetailLayer ? 100f : 0f, distances[layer]);
        Assert.Equal(100f, road.Camera.CullDistanceFor(cameraCull.DetailLayer));
    }

    [Fact]
    public void Anything_falling_into_the_catcher_under_the_road_restarts_the_scene_once()
    {
        using var road = RoadsideHost.OpenIdle();
        road.Run();
        var scene = road.Host.World.Scenes.ActiveScene;
        var loads = 0;
        // Subscribed after the opening load, so only restarts are counted.
        road.Host.World.Scenes.SceneLoaded += _ => loads++;
        var catcher = GameObject.Find(DesertRoadside.FallCatcherName)!;
        for (var i = 0; i < 2; i++)
        {
            var body = new GameObject("Falling");
            // Both bodies begin at the catcher, 3 units apart, so it is touched twice and must
            // still load the scene once.
            body.Transform.Position = catcher.Transform.Position + new Vector3(i * 3f, 0f, 0f);
            body.AddComponent<BoxCollider>();
            body.AddComponent<Rigidbody>();
        }
        road.Run(5);
        Assert.Equal(1, loads);
        // A different scene object with the same name shows that the scene was loaded anew and not
        // just left running.
        Assert.NotSame(scene, road.Host.World.Scenes.ActiveScene);
        Assert.Equal(RoadsideHost.SceneName, road.Host.World.Scenes.ActiveScene!.Name);
    }

    [Fact]
    public void A_coin_spins_about_the_upright_at_75_degrees_a_second_and_stays_where_it_hangs()
    {
        using var road = RoadsideHost.OpenIdle();
        var copy = road.Place(road.Template(RoadsideNames.Coin), new Vector3(-100f, 1.7f, -0.92f));
        road.Run();
        var coin = copy.GetComponentInChildren<coinScript>()!.Transform;
        var start = Rotation.ToEuler(coin.Rotation).Y;
        var at = coin.Position;
        road.Run(RoadsideHost.FramesPerSecond);
        // 50 frames are one second, so the coin turns 75 degrees; the remainder handles a pass
        // through 360, as 300 + 75 reads 15.
        Assert.Equal((start + coinScript.TurnDegreesPerSecond) % 360f, Rotation.ToEuler(coin.Rotation).Y, 1);
        Assert.Equal(at, coin.Position);
        Assert.Equal(0f, Rotation.ToEuler(coin.Rotation).X, 3);
    }
}
