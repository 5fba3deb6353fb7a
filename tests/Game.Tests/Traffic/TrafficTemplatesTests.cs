/*
 * Checks that cars copied from the desert's traffic templates come out complete, share their
 * meshes, burst when finished, and can be used again without leftovers or allocations. xUnit
 * builds a new instance of the class for each test case, so each case gets its own TrafficRig and
 * disposes it afterwards. The tests place cars through the rig, step it by frames or seconds, then
 * read the MoveObject's state. A placed car starts on the next frame, so tests that lift a car let
 * it run first.
 */
using VoxelDash.Game.Audio;
using VoxelDash.Game.State;
using System.Numerics;
using VoxelDash.Game.Models.Traffic;
using VoxelDash.Game.Road;
using VoxelDash.Game.Scenes;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Audio;
using VoxelDash.Platform.Physics;
using VoxelDash.Platform.Rendering;

namespace VoxelDash.Game.Tests.Traffic;

/// <summary>The desert's traffic templates, copied onto the test road.</summary>
public sealed class TrafficTemplatesTests : IDisposable
{
    private readonly TrafficRig _rig = TrafficRig.Open();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Gives one row per model, 0 to Count - 1. The same index picks from TrafficModels.All and,
    /// through the rig, from DesertTraffic.Templates, so both lists must keep the same order.
    /// </summary>
    public static TheoryData<int> Templates => new(Enumerable.Range(0, TrafficModels.All.Count));

    [Theory, MemberData(nameof(Templates))]
    public void A_copy_is_a_whole_car_on_the_obstacle_layer_with_its_lamps_off_and_its_end_ready(int index)
    {
        var model = TrafficModels.All[index];
        // No frame runs in this test, so the checks see the copy before its start. The
        // sameDirection checked below is the rig's default argument.
        var car = _rig.Place(new Vector3(-100f, 0f, 2.4f), template: index);
        var go = car.GameObject;

        Assert.Equal(model.Name + "(Clone)", go.Name);
        Assert.Equal(DriverFigure.ObstacleLayer, go.Layer);
        var box = go.GetComponent<BoxCollider>()!;
        Assert.Equal(model.Collider.Center, box.Center);
        Assert.Equal(model.Collider.Size, box.Size);
        Assert.False(box.IsTrigger);
        var body = go.GetComponent<Rigidbody>()!;
        Assert.False(body.IsKinematic);
        Assert.True(body.UseGravity);
        Assert.Same(go.GetComponent<MeshRenderer>(), car.rend);
        Assert.Same(model.Body, car.rend!.Model);
        // The two materials must differ, or swapping in the destroyed one would leave a wreck
        // looking whole.
        Assert.NotSame(car.rend.Material, car.carBodyMatDestroyed);
        Assert.Same(go.GetComponent<AudioSource>(), car.audioSource);
        Assert.Same(ClipSynth.Get(SynthClip.Horn), car.horn);
        Assert.Same(ClipSynth.Get(SynthClip.Explosion), car.explosion);
        Assert.Equal(model.Length, car.vehicleLength);
        Assert.True(car.car && car.switchLine && car.sameDirection);
        foreach (var lamp in new[] { MoveObject.LightLeftName, MoveObject.LightRightName, MoveObject.LightFrontName, MoveObject.LightBackName })
        {
            var group = go.Transform.Find(lamp);
            Assert.NotNull(group);
            Assert.False(group.GameObject.ActiveSelf);
            Assert.All(group.Children, c => Assert.True(c.GetComponent<MeshRenderer>()!.Material.Unlit));
        }
        Assert.Same(go.Transform.Find(DesertTraffic.FireName)!.GameObject, car.fireExplosions);
        Assert.False(car.fireExplosions!.ActiveSelf);
    }

    [Fact]
    public void Copies_of_a_template_share_one_mesh()
    {
        var first = _rig.Place(new Vector3(-100f, 0f, 2.4f));
        var second = _rig.Place(new Vector3(-150f, 0f, 2.4f));

        Assert.Same(first.rend!.Model, second.rend!.Model);
        // Sharing the model is not enough: the lookup must also return the same mesh object for
        // it.
        Assert.Same(SharedMeshes.For(first.rend.Model!), SharedMeshes.For(second.rend.Model!));
    }

    [Fact]
    public void A_finished_car_bursts_and_burns()
    {
        var car = _rig.Place(new Vector3(-100f, 0f, 2.4f));
        _rig.Frames(1);
        // The lift stands in for a hit: a car above MoveObject's height limit blows up, so no
        // collision is needed.
        car.Transform.Position += Vector3.UnitY;

        _rig.Seconds(0.2f);

        var emitters = car.fireExplosions!.GetComponentsInChildren<ParticleEmitter>();
        Assert.Equal(3, emitters.Length);
        Assert.All(emitters, e => Assert.True(e.ParticleCount > 0, $"{e.Name} shows nothing"));
        Assert.True(car.audioSource!.IsPlaying);
    }

    [Fact]
    public void A_reused_copy_starts_whole_and_drives_again()
    {
        _rig.Run.Weather_Night();
        var first = _rig.Place(new Vector3(-100f, 0f, -2.4f), sameDirection: false);
        _rig.Frames(1);
        first.Transform.Position += Vector3.UnitY;
        // Runs just past ExplodedLifetime, so the first car is gone before the next one is placed.
        _rig.Seconds(MoveObject.ExplodedLifetime + 0.1f);
        Assert.True(first.IsDestroyed);

        // This car takes the other direction and the other half of the road, so a heading, flag or
        // lamp group left over from the first life would show in the checks below.
        var next = _rig.Place(new Vector3(-120f, 0f, 2.4f));
        _rig.Frames(1);

        Assert.False(next.collisionStopEverything || next.stopMultipleCrash || next.blinkFront);
        Assert.False(next.fireExplosions!.ActiveSelf);
        Assert.NotSame(next.carBodyMatDestroyed, next.rend!.Material);
        Assert.True(next.sameDirection);
        Assert.Equal(-1f, next.Transform.Forward.X, 3);
        Assert.True(next.rearLights!.ActiveSelf);
        Assert.False(next.Transform.Find(MoveObject.LightFrontName)!.GameObject.ActiveSelf);
        Assert.Contains(next, MoveObject.Live);
        // Together with Contains this proves that the finished car has left the Live list.
        Assert.Single(MoveObject.Live);
    }

    [Fact]
    public void A_car_handed_out_again_allocates_nothing_from_its_start_to_its_end()
    {
        _rig.Run.Weather_Night();
        var start = new Vector3(-150f, 0f, -2.4f);
        // The trigger box stands 20 units ahead of the oncoming car, at x = -130, so that the
        // measured life includes blinking the front lamps.
        _rig.Box("Sign", start + new Vector3(20f, 1f, 0f), new Vector3(0.5f, 2f, 0.5f), trigger: true);
        long allocated = 0;
        for (var life = 0; life < 3; life++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var car = _rig.Place(start, sameDirection: false);
            _rig.Seconds(1f);
            Assert.True(car.blinkFront);
            car.Transform.Position += Vector3.UnitY;
            _rig.Seconds(MoveObject.ExplodedLifetime + 0.1f);
            Assert.True(car.IsDestroyed);
            // Overwritten on each pass, so only the third life is judged; the first two absorb
            // one-time costs such as JIT compilation and first-use caches.
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Steady_traffic_allocates_nothing()
    {
        _rig.PlayerVelocityX = -10f;
        _rig.Run.Weather_Night();
        for (var i = 0; i < 4; i++)
        {
            // Oncoming cars alternate between lanes 0 and 1 from x = -300 to -240, and the others
            // between lanes 2 and 3 from x = -150 to -60. That leaves 40 and 60 units between cars
            // in the same lane.
            _rig.Place(new Vector3(-300f + i * 20f, 0f, SceneContract.LaneZ[i % 2]), sameDirection: false);
            _rig.Place(new Vector3(-150f + i * 30f, 0f, SceneContract.LaneZ[2 + i % 2]), template: i);
        }
        // Past every lane change and every honk.
        _rig.Seconds(6f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        _rig.Seconds(2f);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // With all eight cars still live, the zero above was measured on full traffic and not on a
        // road that had emptied.
        Assert.Equal(8, MoveObject.Live.Count);
    }
}
