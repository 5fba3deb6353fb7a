/*
 * Exercises prefab pooling through Prewarm: copies are built and parked ahead of time, then handed
 * out by Instantiate instead of being built anew. The tests count runs of the build callback and
 * compare them with World.ParkedCount, so a reused copy shows up as a count that stays put. A
 * TestHost must exist before Prewarm is called, and the tests that expect reuse run
 * PrefabPool.RestFrames frames before spawning.
 */
using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;
using PhysicsWorld = VoxelDash.Platform.Physics.Physics;

namespace VoxelDash.Platform.Tests.Engine;

public class PrefabPrewarmTests
{
    [Fact]
    public void Prewarmed_copies_never_wake_and_the_first_spawns_take_them_instead_of_building_and_wake_as_new_copies()
    {
        var journal = new List<string>();
        var builds = 0;
        var coin = new Prefab("Coin", root =>
        {
            builds++;
            root.AddComponent<Probe>(p => { p.Journal = journal; p.Label = "root"; });
            root.AddComponent<BoxCollider>();
        });
        using var host = TestHost.Create(frameTime: 0.02f);

        coin.Prewarm(3);
        Assert.Equal((3, 3), (builds, host.World.ParkedCount(coin)));
        Assert.Empty(journal);
        Assert.Null(GameObject.Find("Coin(Clone)"));
        Assert.False(PhysicsWorld.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, 10f));

        host.RunFrames(PrefabPool.RestFrames);
        // The copies stand at x = 0, 3 and 6, so the downward ray at x = 3 below is aimed at the
        // second one.
        var copies = Enumerable.Range(0, 3).Select(i => coin.Instantiate(new Vector3(i * 3f, 0f, 0f), Quaternion.Identity)).ToArray();
        host.RunFrame();
        Assert.Equal(3, builds);
        Assert.Equal(3, journal.Count(e => e == "root.Awake"));
        Assert.Equal(3, journal.Count(e => e == "root.Start"));
        Assert.All(copies, c => Assert.False(c.IsDestroyed));
        Assert.True(PhysicsWorld.Raycast(new Vector3(3f, 5f, 0f), -Vector3.UnitY, 10f));

        // Three spawns have emptied the pool, so this one has to run the builder and takes builds
        // from 3 to 4.
        coin.Instantiate();
        Assert.Equal(4, builds);
    }

    [Fact]
    public void A_prewarmed_copys_collider_shape_is_made_while_parked_and_refitted_at_the_first_spawn()
    {
        BoxCollider? box = null;
        // The builder leaks its collider into box so the test can inspect the shapes of the parked
        // copy; with a single copy built, box keeps pointing at the right one.
        var crate = new Prefab("Crate", root => box = root.AddComponent<BoxCollider>(b => b.Size = new Vector3(2f, 4f, 2f)));
        using var host = TestHost.Create(frameTime: 0.02f);

        crate.Prewarm(1);
        var made = Assert.Single(box!.Spares);
        host.RunFrames(PrefabPool.RestFrames);
        crate.Instantiate(new Vector3(5f, 0f, 0f), Quaternion.Identity);
        host.RunFrame();

        Assert.Same(made, Assert.Single(box.Shapes));
        Assert.True(PhysicsWorld.Raycast(new Vector3(5f, 5f, 0f), -Vector3.UnitY, out var hit, 10f));
        // The box is 4 high and centred on y = 0, so the ray from y = 5 meets its top at 4 / 2 =
        // 2.
        Assert.Equal(2f, hit.Point.Y, 3);
    }

    [Fact]
    public void Prewarming_stops_at_the_pool_capacity_and_does_nothing_for_an_unpooled_prefab()
    {
        var builds = 0;
        var small = new Prefab("Small", _ => builds++) { PoolCapacity = 2 };
        var unpooled = new Prefab("Unpooled", _ => builds++) { PoolCapacity = 0 };
        using var host = TestHost.Create();

        small.Prewarm(5);
        unpooled.Prewarm(5);
        // Both prefabs share the counter: small builds 2 of the 5 asked for and unpooled adds 0.
        Assert.Equal(2, builds);
        Assert.Equal(2, host.World.ParkedCount(small));
    }

    [Fact]
    public void Prewarmed_copies_go_with_their_scene()
    {
        var coin = new Prefab("Coin", root => root.AddComponent<Probe>());
        using var host = TestHost.Create(extraScenes: new SceneDefinition("Next", _ => { }));
        coin.Prewarm(2);
        host.World.Scenes.LoadNow("Next");
        Assert.Equal(0, host.World.ParkedCount(coin));
    }
}
