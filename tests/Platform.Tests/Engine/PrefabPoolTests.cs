/*
 * Pins how copies of a prefab are recycled. Destroy takes effect at the frame end, where the copy
 * is parked; it then rests for PrefabPool.RestFrames frames, after which Instantiate may return it
 * as if newly built. Tests drive a host frame by frame and tell reuse from a new build by object
 * identity, and CopyFingerprint compares a reused copy with one from a prefab without a pool.
 * Other tests cover copies that must not be kept: those over capacity, from an earlier scene,
 * marked to outlive scenes, missing a part, or built by code that reaches outside the copy.
 */
using System.Collections;
using System.Numerics;
using VoxelDash.Platform.Audio;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;
using VoxelDash.Platform.Rendering;
using VoxelDash.Platform.Tests.Audio;
using PhysicsWorld = VoxelDash.Platform.Physics.Physics;

namespace VoxelDash.Platform.Tests.Engine;

public class PrefabPoolTests
{
    /// <summary>
    /// This position and the rotation below differ from the defaults, so a pose left over from an
    /// earlier use would be noticed.
    /// </summary>
    private static readonly Vector3 There = new(30f, 2f, -12f);
    private static readonly Quaternion Turned = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.8f);

    /// <summary>Destroys a copy, lets the frame end park it and waits out its rest, so the next Instantiate may hand it out.</summary>
    private static void DestroyAndRest(GameHost host, GameObject copy)
    {
        GameObject.Destroy(copy);
        host.RunFrames(1 + PrefabPool.RestFrames);
    }

    /// <summary>
    /// Root and child write to the caller's list, which copies of the prefab share, so the order
    /// between objects and between uses can be read from one place.
    /// </summary>
    private static Prefab Journaled(List<string> journal, string name = "Coin") => new(name, root =>
    {
        root.AddComponent<Probe>(p => { p.Journal = journal; p.Label = "root"; });
        var child = new GameObject("Shine");
        child.Transform.SetParent(root.Transform, false);
        child.AddComponent<Probe>(p => { p.Journal = journal; p.Label = "child"; });
    });

    [Fact]
    public void A_reused_copy_hears_the_callbacks_of_a_new_one_in_the_same_order_and_its_destruction_waits_for_the_frame_end()
    {
        var journal = new List<string>();
        var coin = Journaled(journal);
        using var host = TestHost.Create(frameTime: 0.02f);

        // Plays one life of a copy: spawn, two frames, Destroy, and the frame that carries the
        // destruction out. It returns a snapshot because the next call clears the shared journal.
        List<string> Use(out GameObject copy)
        {
            journal.Clear();
            copy = coin.Instantiate(There, Turned);
            host.RunFrames(2);
            GameObject.Destroy(copy);
            // Nothing may be torn down inside Destroy itself; the callbacks belong to the end of
            // the next frame.
            Assert.DoesNotContain(journal, e => e.EndsWith("OnDisable") || e.EndsWith("OnDestroy"));
            host.RunFrames(1);
            return [.. journal];
        }

        var first = Use(out var made);
        // Each tick appears once although three frames run, so the list fixes the order of
        // callbacks and not their count. Setup goes from root to child, teardown from child to
        // root.
        Assert.Equal(
            ["root.Awake", "root.OnEnable", "child.Awake", "child.OnEnable", "root.Start", "child.Start", "root.FixedUpdate", "child.FixedUpdate",
             "root.Update", "child.Update", "root.LateUpdate", "child.LateUpdate", "child.OnDisable", "child.OnDestroy", "root.OnDisable", "root.OnDestroy"],
            first);
        // The last frame of Use has already parked the copy, so just the rest remains to be waited
        // out.
        host.RunFrames(PrefabPool.RestFrames);
        var second = Use(out var reused);
        Assert.Same(made, reused);
        Assert.Equal(first, second);
    }

    [Fact]
    public void A_reused_copy_under_an_inactive_parent_waits_for_it_like_a_new_one()
    {
        var journal = new List<string>();
        var coin = Journaled(journal);
        using var host = TestHost.Create();
        var shelf = new GameObject("Shelf");
        shelf.SetActive(false);
        // Uses and parks one copy first, so that the Instantiate below has a parked copy to hand
        // out.
        DestroyAndRest(host, coin.Instantiate());

        var copy = coin.Instantiate(There, Turned, shelf.Transform);
        host.RunFrames(1);
        // Whatever follows the last root.OnDestroy would belong to the second use, and under an
        // inactive parent there must be nothing.
        Assert.Empty(journal.Skip(journal.LastIndexOf("root.OnDestroy") + 1));
        Assert.Same(shelf.Transform, copy.Transform.Parent);
        Assert.False(copy.ActiveInHierarchy);
        Assert.Null(GameObject.Find("Coin(Clone)"));

        journal.Clear();
        shelf.SetActive(true);
        // Activating the parent delivers the delayed callbacks at once, before a frame runs.
        Assert.Equal(["root.Awake", "root.OnEnable", "child.Awake", "child.OnEnable"], journal);
        Assert.True(copy.Transform.Find("Shine")!.GameObject.ActiveInHierarchy);
        Assert.True(Vector3.Distance(There, copy.Transform.Position) < 1e-4f);
    }

    /// <summary>
    /// Applies one group of changes that game code could make to a live car. The parts are looked
    /// up before the switch because some cases rename or move them. The other prefab serves the
    /// "children" case alone.
    /// </summary>
    private static void Mutate(string what, GameObject car, Prefab other)
    {
        var shell = car.Transform.Find("Shell")!;
        var front = car.Transform.Find("FrontWheel")!;
        var rear = car.Transform.Find("RearWheel")!;
        var driver = car.GetComponent<Driver>()!;
        var body = car.GetComponent<Rigidbody>()!;
        var box = car.GetComponent<BoxCollider>()!;
        switch (what)
        {
            case "fields":
                driver.Speed = 99f;
                // Adds a large number so that a counter left unreset could not be mistaken for the
                // few ticks of the next use.
                driver.Ticks += 1000;
                // Points at another part of the same car. Restoring must bring back the reference
                // to the front wheel and not merely a non-null value.
                driver.Wheel = rear;
                body.Mass = 3f;
                body.Drag = 4f;
                body.Velocity = new Vector3(7f, 0f, 1f);
                body.AngularVelocity = new Vector3(0f, 2f, 0f);
                body.IsKinematic = true;
                box.Size = new Vector3(9f, 9f, 9f);
                box.IsTrigger = true;
                shell.GetComponent<MeshRenderer>()!.Material = new Material("Burnt") { Color = Color.Black };
                break;
            case "poses":
                car.Transform.LocalScale = new Vector3(3f, 3f, 3f);
                front.LocalPosition = new Vector3(5f, 5f, 5f);
                front.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 1f);
                front.LocalScale = new Vector3(0.1f, 2f, 0.1f);
                // Moves the shell under a wheel and keeps its world pose, so its parent and its
                // local pose both differ from the build.
                shell.SetParent(rear, true);
                break;
            case "activity":
                // The lamp is built switched off and the wheel below switched on, so activity has
                // to be restored in both directions.
                shell.Find("Lamp")!.GameObject.SetActive(true);
                rear.GameObject.SetActive(false);
                driver.Enabled = false;
                shell.GetComponent<MeshRenderer>()!.Enabled = false;
                break;
            case "names":
                car.Name = "Wreck";
                car.Tag = "wreck";
                car.Layer = 3;
                // A restore that searched for parts by name would miss the shell after this.
                shell.GameObject.Name = "Burnt";
                shell.GameObject.Tag = "burnt";
                break;
            case "components":
                car.AddComponent<Probe>();
                shell.GameObject.AddComponent<SphereCollider>();
                // The collider goes away at the frame end, so the car is later parked without a
                // component it was built with.
                GameObject.Destroy(box);
                break;
            case "children":
                // Covers a built child that is lost, a foreign plain object that is added, and a
                // copy of another pooled prefab hung under a wheel.
                GameObject.Destroy(rear.GameObject);
                new GameObject("Sticker").Transform.SetParent(shell, false);
                other.Instantiate(Vector3.Zero, Quaternion.Identity, front);
                break;
        }
    }

    [Theory]
    [InlineData("fields")]
    [InlineData("poses")]
    [InlineData("activity")]
    [InlineData("names")]
    [InlineData("components")]
    [InlineData("children")]
    public void Whatever_the_last_use_changed_a_reused_copy_reads_like_a_new_one(string what)
    {
        using var host = TestHost.Create(frameTime: 0.02f);
        // Both cars stand in the same spot; they must not push each other.
        PhysicsWorld.IgnoreLayerCollision(PooledCar.Layer, PooledCar.Layer);
        var car = PooledCar.Create();
        // With capacity 0 this prefab builds its copies afresh, which makes its car the reference
        // for what a new one looks like.
        var fresh = PooledCar.Create(poolCapacity: 0);
        var coin = Journaled([]);
        var used = car.Instantiate(Vector3.Zero, Quaternion.Identity);
        host.RunFrames(3);
        Mutate(what, used, coin);
        // Lets the delayed destructions from Mutate take effect, so the car is parked in its
        // changed state.
        host.RunFrames(2);
        DestroyAndRest(host, used);

        var reused = car.Instantiate(There, Turned);
        var twin = fresh.Instantiate(There, Turned);
        Assert.Same(used, reused);
        // Compared before a frame runs, so the state right after Instantiate has to match, not
        // just the state after the first ticks.
        Assert.Equal(CopyFingerprint.Of(twin), CopyFingerprint.Of(reused));
        // The fingerprint records the names behind a reference and not their identity, so it could
        // not tell a wheel of another car from this one's.
        Assert.Same(reused.Transform.Find("FrontWheel"), reused.GetComponent<Driver>()!.Wheel);
        host.RunFrames(3);
        Assert.Equal(CopyFingerprint.Of(twin), CopyFingerprint.Of(reused));
        // Three frames since the reuse give three ticks, so counting began again at zero.
        Assert.Equal(3, reused.GetComponent<Driver>()!.Ticks);
    }

    [Fact]
    public void Objects_the_last_use_adopted_are_destroyed_for_good_and_parts_it_lost_come_back()
    {
        using var host = TestHost.Create();
        var car = PooledCar.Create();
        var used = car.Instantiate();
        var sticker = new GameObject("Sticker");
        sticker.Transform.SetParent(used.Transform.Find("Shell"), false);
        var rear = used.Transform.Find("RearWheel")!.GameObject;
        GameObject.Destroy(rear);
        // Runs a frame so that the wheel is gone before the car is destroyed. The pool must then
        // bring back a part that had already ended by itself.
        host.RunFrames(1);
        DestroyAndRest(host, used);

        var reused = car.Instantiate();
        Assert.True(sticker.IsDestroyed);
        // The sticker was not made by the build, so it leaves the world instead of waiting in the
        // pool with the car.
        Assert.DoesNotContain(sticker, host.World.Objects);
        // The lost wheel returns as the same object, alive and listed in the world again, not as a
        // replacement.
        Assert.Same(rear, reused.Transform.Find("RearWheel")!.GameObject);
        Assert.False(rear.IsDestroyed);
        Assert.Contains(rear, host.World.Objects);
    }

    [Fact]
    public void A_kept_reference_sees_the_copy_destroyed_for_a_whole_frame_and_tells_a_later_use_by_its_generation()
    {
        using var host = TestHost.Create();
        var car = PooledCar.Create();
        var copy = car.Instantiate();
        var driver = copy.GetComponent<Driver>()!;
        // The reference stays the same object across uses, so holders store this number to tell
        // one use from the next.
        var generation = copy.Generation;
        Assert.True(copy.IsAlive(generation));

        GameObject.Destroy(copy);
        host.RunFrames(1);
        Assert.True(copy.IsDestroyed);
        Assert.True(driver.IsDestroyed);
        // While the copy is parked, even the number of its latest use does not count as alive.
        Assert.False(copy.IsAlive(generation));
        // Resting: a copy wanted during the next frame is a new one.
        host.RunFrames(1);
        // Two frames after Destroy the copy is still resting, so this call has to build another
        // one.
        var meanwhile = car.Instantiate();
        Assert.NotSame(copy, meanwhile);
        Assert.True(copy.IsDestroyed);

        // The third frame since Destroy ends the rest, and the same object may come back.
        host.RunFrames(1);
        Assert.Same(copy, car.Instantiate());
        Assert.False(copy.IsDestroyed);
        Assert.False(driver.IsDestroyed);
        // One reuse raises the number by one. The old number stays dead although the object lives
        // again.
        Assert.Equal(generation + 1, copy.Generation);
        Assert.False(copy.IsAlive(generation));
        Assert.True(copy.IsAlive(copy.Generation));
        // The number rises for the whole hierarchy, so a reference to a child can be checked the
        // same way. Passing true includes the lamp, which is inactive.
        Assert.All(copy.GetComponentsInChildren<Transform>(true), t => Assert.Equal(generation + 1, t.GameObject.Generation));
    }

    [Fact]
    public void A_parked_copy_is_out_of_every_lookup_list_and_tick_until_it_is_handed_out_again()
    {
        using var host = TestHost.Create();
        var car = PooledCar.Create();
        // Taken before the first copy exists; parking must bring the count back to exactly this.
        var baseline = host.World.ObjectCount;
        var copy = car.Instantiate(Vector3.Zero, Quaternion.Identity);
        var driver = copy.GetComponent<Driver>()!;
        var renderer = copy.GetComponentInChildren<MeshRenderer>()!;
        host.RunFrames(2);
        // The driver and renderer references from the live copy are kept, so the checks below can
        // ask about those very components.
        DestroyAndRest(host, copy);

        Assert.Null(GameObject.Find(PooledCar.CloneName));
        Assert.Null(GameObject.Find(PooledCar.CloneName + "/Shell"));
        Assert.Null(GameObject.FindWithTag(PooledCar.Tag));
        Assert.Empty(GameObject.FindGameObjectsWithTag(PooledCar.Tag));
        Assert.Null(GameObject.FindObjectOfType<Driver>());
        Assert.Equal(baseline, host.World.ObjectCount);
        Assert.DoesNotContain(renderer, RenderRegistry.Renderers.ToArray());
        var ticks = driver.Ticks;
        host.RunFrames(3);
        // The parked driver can still be read, but its counter must stand still while frames go
        // on.
        Assert.Equal(ticks, driver.Ticks);

        car.Instantiate(There, Turned);
        Assert.Same(copy, GameObject.Find(PooledCar.CloneName));
        Assert.Same(copy, GameObject.FindWithTag(PooledCar.Tag));
        Assert.Same(driver, GameObject.FindObjectOfType<Driver>());
        // Root, shell, two wheels and lamp make five; the inactive lamp counts as well.
        Assert.Equal(baseline + 5, host.World.ObjectCount);
        Assert.Contains(renderer, RenderRegistry.Renderers.ToArray());
    }

    [Fact]
    public void A_parked_copy_falls_silent_and_a_reused_one_plays_on_awake_from_the_start_again()
    {
        using var host = TestHost.Create(frameTime: 0.02f);
        var siren = new Prefab("Siren", root => root.AddComponent<AudioSource>(s =>
        {
            s.Clip = TestClips.OfSeconds(5f);
            s.Loop = true;
            s.PlayOnAwake = true;
        }));
        var copy = siren.Instantiate();
        var source = copy.GetComponent<AudioSource>()!;
        host.RunFrames(10);
        // The looping clip does not end by itself and three seconds outlast the frames run before
        // the check, so the silence below must come from parking.
        source.PlayOneShot(TestClips.OfSeconds(3f));
        Assert.Equal(2, host.Audio.Mixer.ActiveVoiceCount);

        DestroyAndRest(host, copy);
        Assert.Equal(0, host.Audio.Mixer.ActiveVoiceCount);
        Assert.False(source.IsPlaying);

        Assert.Same(copy, siren.Instantiate());
        host.RunFrames(1);
        Assert.True(source.IsPlaying);
        // One voice and not two: the looping clip starts again on awake, but the one-shot of the
        // last use does not return.
        Assert.Equal(1, host.Audio.Mixer.ActiveVoiceCount);
        // One frame of 0.02 s has played. Resuming where the last use stopped would read about 0.2
        // s or more.
        Assert.InRange(source.Time, 0f, 0.03f);
    }

    /// <summary>
    /// Starts one coroutine and one repeating call from Start. Start runs again on reuse, so
    /// leftovers from the last use would run beside the new ones and raise the counts.
    /// </summary>
    private sealed class Blinker : Component
    {
        public int Steps, Calls;

        protected internal override void Start()
        {
            StartCoroutine(Count());
            InvokeRepeating(nameof(Call), 0.1f, 0.1f);
        }

        private IEnumerator Count()
        {
            while (true)
            {
                Steps++;
                // Waits for the next frame, which gives one step per frame.
                yield return null;
            }
        }

        private void Call() => Calls++;
    }

    [Fact]
    public void Sequences_timed_calls_and_delayed_destroys_of_the_last_use_never_reach_the_next()
    {
        using var host = TestHost.Create(frameTime: 0.05f);
        var lamp = new Prefab("Lamp", root => root.AddComponent<Blinker>());
        var used = lamp.Instantiate();
        host.RunFrames(10);
        // The delayed request is still open when the immediate one below ends this use. It comes
        // due one second on, while the copy is in its next use.
        GameObject.Destroy(used, 1f);
        GameObject.Destroy(used);
        host.RunFrames(1 + PrefabPool.RestFrames);

        var reused = lamp.Instantiate();
        Assert.Same(used, reused);
        var blinker = reused.GetComponent<Blinker>()!;
        // 40 frames of 0.05 s make 2 s, well past the moment when the old delayed destroy would
        // strike.
        host.RunFrames(40);
        Assert.False(reused.IsDestroyed);
        // One step per frame gives 40; a coroutine surviving from the last use would add its own
        // steps.
        Assert.Equal(40, blinker.Steps);
        // 2 s at one call per 0.1 s gives 20, and float rounding may push the last call past the
        // end.
        Assert.InRange(blinker.Calls, 19, 20);
    }

    [Fact]
    public void Copies_are_pooled_up_to_the_capacity_and_handed_out_oldest_first()
    {
        using var host = TestHost.Create();
        var car = PooledCar.Create(poolCapacity: 2);
        // Spaces the cars 10 apart so that their bodies do not collide.
        var made = Enumerable.Range(0, 4).Select(i => car.Instantiate(new Vector3(i * 10f, 0f, 0f), Quaternion.Identity)).ToList();
        foreach (var copy in made) GameObject.Destroy(copy);
        host.RunFrames(1 + PrefabPool.RestFrames);
        // Four copies end in the same frame, but there is room for two; the others are destroyed
        // for good.
        Assert.Equal(2, host.World.ParkedCount(car));

        var next = Enumerable.Range(0, 3).Select(_ => car.Instantiate()).ToList();
        // Three requests meet two parked copies, so two come from the pool and the third is built.
        Assert.Equal(2, next.Count(made.Contains));
        Assert.DoesNotContain(next[2], made);
        Assert.Equal(2, made.Count(m => m.IsDestroyed));
        Assert.Equal(0, host.World.ParkedCount(car));
    }

    [Fact]
    public void Loading_a_scene_empties_the_pools_and_run_long_copies_are_never_pooled()
    {
        using var host = TestHost.Create(extraScenes: new SceneDefinition("Second", _ => { }));
        var car = PooledCar.Create();
        var parked = car.Instantiate();
        var kept = car.Instantiate();
        // Marks this copy to outlive scene loads, while the other one is parked before the load.
        GameObject.DontDestroyOnLoad(kept);
        GameObject.Destroy(parked);
        host.RunFrames(1 + PrefabPool.RestFrames);
        Assert.Equal(1, host.World.ParkedCount(car));

        SceneLoader.LoadSceneAsync("Second");
        // The load is carried out by the frame loop, so the new scene is active after frames have
        // run and not when the call returns.
        host.RunFrames(2);
        Assert.Equal("Second", SceneLoader.ActiveSceneName);
        Assert.Equal(0, host.World.ParkedCount(car));
        var inSecond = car.Instantiate();
        Assert.NotSame(parked, inSecond);
        // The copy parked in the first scene stays destroyed; its reference must not come alive in
        // the second.
        Assert.True(parked.IsDestroyed);

        GameObject.Destroy(kept);
        host.RunFrames(1 + PrefabPool.RestFrames);
        // The pool has room, so the count of 0 comes from the DontDestroyOnLoad mark and not from
        // the capacity.
        Assert.Equal(0, host.World.ParkedCount(car));
        Assert.NotSame(kept, car.Instantiate());
        Assert.True(kept.IsDestroyed);
    }

    [Fact]
    public void A_copy_whose_part_was_moved_out_is_destroyed_for_good_and_the_part_lives_on()
    {
        using var host = TestHost.Create();
        var car = PooledCar.Create();
        var copy = car.Instantiate();
        var wheel = copy.Transform.Find("FrontWheel")!;
        // Makes the wheel a root object of its own. The car can no longer be parked whole without
        // taking the wheel away from whoever holds it now.
        wheel.SetParent(null);
        DestroyAndRest(host, copy);

        Assert.Equal(0, host.World.ParkedCount(car));
        Assert.NotSame(copy, car.Instantiate());
        Assert.True(copy.IsDestroyed);
        // The wheel is outside the hierarchy when the car is destroyed, so it is left alone and
        // keeps its place without a parent.
        Assert.False(wheel.GameObject.IsDestroyed);
        Assert.Null(wheel.Parent);
    }

    [Theory]
    [InlineData("moves its root")]
    [InlineData("makes a loose object")]
    [InlineData("adopts a scene object")]
    public void A_build_that_reaches_outside_its_own_copy_makes_copies_that_are_not_pooled(string how)
    {
        using var host = TestHost.Create();
        var stand = new GameObject("Stand");
        // The build code runs during Instantiate and does one thing outside its own hierarchy or
        // pose. Bringing back a stored copy would not repeat that effect, so such copies must be
        // built anew each time.
        var odd = new Prefab("Odd", root =>
        {
            switch (how)
            {
                case "moves its root": root.Transform.Position += Vector3.UnitY; break;
                case "makes a loose object": new GameObject("Loose"); break;
                default: stand.Transform.SetParent(root.Transform); break;
            }
        });
        var copy = odd.Instantiate();
        DestroyAndRest(host, copy);
        Assert.Equal(0, host.World.ParkedCount(odd));
        Assert.NotSame(copy, odd.Instantiate());
    }

    [Fact]
    public void Copies_under_a_destroyed_parent_are_parked_and_a_copy_made_by_a_build_stays_part_of_it()
    {
        using var host = TestHost.Create();
        var coin = Journaled([]);
        var chunk = new GameObject("Chunk");
        var coins = Enumerable.Range(0, 3).Select(i => coin.Instantiate(new Vector3(i, 0f, 0f), Quaternion.Identity, chunk.Transform)).ToList();
        // The coins end as children of the chunk and not by their own Destroy, yet each goes back
        // to its prefab's pool.
        GameObject.Destroy(chunk);
        host.RunFrames(1 + PrefabPool.RestFrames);
        Assert.Equal(3, host.World.ParkedCount(coin));

        // The gate's build instantiates a coin under its own root. That coin may come from the
        // coin pool, but from then on it is a part of the gate.
        var gate = new Prefab("Gate", root => coin.Instantiate(Vector3.UnitY, Quaternion.Identity, root.Transform));
        var madeGate = gate.Instantiate();
        // Building the gate took one of the three parked coins.
        Assert.Equal(2, host.World.ParkedCount(coin));
        var inner = madeGate.Transform.GetChild(0).GameObject;
        Assert.Contains(inner, coins);
        DestroyAndRest(host, madeGate);
        Assert.Equal(1, host.World.ParkedCount(gate));
        // The inner coin is parked inside the gate. Had it gone back to its own pool, this count
        // would be 3 and two owners could receive the same coin.
        Assert.Equal(2, host.World.ParkedCount(coin));

        Assert.Same(madeGate, gate.Instantiate());
        // Reusing the gate brings its inner coin back with it, as the same object and alive.
        Assert.Same(inner, madeGate.Transform.GetChild(0).GameObject);
        Assert.False(inner.IsDestroyed);
    }
}
