/*
 * Checks the assembled player car against its data: the index row, the tuning and the model. Each
 * test starts its own CarDriveRig, and the theories repeat this for the cars listed by
 * CarDriveTests. Most checks read the car as built, while the wheel and lamp tests first step the
 * physics, because resting height and lamp state exist only after the car has settled or been
 * driven. The last test works the pedals through the rig's key input and follows the lamps through
 * driving, braking and reversing.
 */
using System.Numerics;
using VoxelDash.Game.Scenes;
using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Input;
using VoxelDash.Platform.Physics;

namespace VoxelDash.Game.Tests.Vehicle;

/// <summary>What the car factory puts together, seen on the car standing in the desert.</summary>
public class CarDriveAssemblyTests
{
    public static TheoryData<int> Cars => CarDriveTests.Cars;

    [Theory, MemberData(nameof(Cars))]
    public void The_car_is_named_tagged_and_weighed_as_its_row_says(int car)
    {
        using var rig = CarDriveRig.Start(car);
        var root = rig.Car.GameObject;

        Assert.Equal(CarIndex.Get(car).ObjectName, root.Name);
        Assert.Equal("bike", root.Tag);
        Assert.Equal(SceneContract.CarLayer, root.Layer);
        Assert.Same(root, GameObject.FindWithTag("bike"));
        // FindWithTag returns a single object, so a second one with this tag could be picked up in
        // the car's place; the count rules that out.
        Assert.Single(GameObject.FindGameObjectsWithTag("bike"));
        Assert.Equal(CarTunings.For(car).Mass, rig.Body.Mass);
        Assert.Equal(CarTunings.For(car).Gears, rig.Car.carSetting.gears);
        // The gears must be equal in value but held in a separate object, so that changing one
        // car's settings cannot alter the tuning table.
        Assert.NotSame(CarTunings.For(car).Gears, rig.Car.carSetting.gears);
    }

    [Theory, MemberData(nameof(Cars))]
    public void It_stands_level_on_its_four_wheels_where_the_model_has_them(int car)
    {
        using var rig = CarDriveRig.Start(car);
        // One second lets the suspension settle before positions are compared.
        rig.Run(CarDriveRig.StepsIn(1f));
        var w = rig.Car.carWheels.wheels;
        var layout = rig.Model.Wheels;
        (Transform Visual, Vector3 Modelled)[] corners =
            [(w.frontRight!, layout.FrontRight), (w.frontLeft!, layout.FrontLeft), (w.backRight!, layout.RearRight), (w.backLeft!, layout.RearLeft)];

        // Positions are local to the wheel's parent, as in the model's layout, so the car's place
        // on the road does not matter. The 0.03 leaves room for the suspension's resting travel.
        foreach (var (visual, modelled) in corners)
            Assert.True(Vector3.Distance(visual.LocalPosition, modelled) < 0.03f, $"{visual.Name} rests at {visual.LocalPosition}, modelled at {modelled}");
        // Contact alone is not enough: the collider under each wheel must carry the road's tag,
        // which also rules out a wheel resting on sand.
        Assert.All(rig.Car.wheels, wheel => Assert.True(wheel.collider.GetGroundHit(out var hit) && hit.Collider.CompareTag("street")));
        Assert.InRange(rig.Transform.Position.Y, -0.02f, 0.02f);
        // Upright is the y part of the car's up vector, the cosine of its lean, so 0.9999 allows
        // about 0.8 degrees.
        Assert.True(rig.Upright > 0.9999f, $"leans to up·y = {rig.Upright}");
        // The body box keeps clear of the road.
        var box = rig.Car.GetComponent<BoxCollider>()!;
        Assert.True(box.Bounds.Min.Y > 0.15f, $"the body box reaches down to {box.Bounds.Min.Y}");
    }

    [Theory, MemberData(nameof(Cars))]
    public void Lamps_flames_sounds_and_camera_points_are_the_cars_own(int car)
    {
        using var rig = CarDriveRig.Start(car);
        var v = rig.Car;
        var body = v.carSetting.carMainBody!;

        Assert.Equal(rig.Model.BrakeLights.Count, v.carLights.BrakeLights.Length);
        Assert.Equal(rig.Model.ReverseLights.Count, v.carLights.ReverseLights.Length);
        // Lamps parented to the body move with it when it leans on its suspension.
        Assert.All(v.carLights.BrakeLights.Concat(v.carLights.ReverseLights), lamp => Assert.Same(body, lamp.Transform.Parent));
        Assert.Equal(CarAssembler.SteeringWheelName, v.carSetting.carSteer!.Name);
        var flames = new[] { v.carParticles.shiftParticle1, v.carParticles.shiftParticle2, v.carParticles.shiftParticle3, v.carParticles.shiftParticle4,
            v.carParticles.shiftParticle5, v.carParticles.shiftParticle6, v.carParticles.shiftParticle7 };
        var emitters = rig.Model.NitroEmitters;
        // The car has seven flame slots, filled in the order of the model's emitters. With two
        // emitters, slots 0 and 1 are compared and slots 2 to 6 must be null.
        for (var i = 0; i < flames.Length; i++)
        {
            if (i >= emitters.Count) { Assert.Null(flames[i]); continue; }
            Assert.Equal(emitters[i].Position, flames[i]!.Transform.LocalPosition);
            // A flame blows along its local +Z, so turning that axis by the local rotation gives
            // its direction. A dot product above 0.999 means within about 2.6 degrees of the
            // modelled one.
            var blowing = Vector3.Transform(Vector3.UnitZ, flames[i]!.Transform.LocalRotation);
            Assert.True(Vector3.Dot(blowing, emitters[i].Direction) > 0.999f, $"flame {i} blows along {blowing}, not out of its exhaust");
            // A rate of zero keeps the flames out while nitro is not in use.
            Assert.Equal(0f, flames[i]!.Rate);
        }
        Assert.NotNull(v.carParticles.brakeParticlePerfab);
        Assert.All(new[] { v.carSounds.IdleEngine, v.carSounds.LowEngine, v.carSounds.HighEngine, v.carSounds.nitro, v.carSounds.switchGear },
            source => Assert.NotNull(source?.Clip));
        // The comparison covers order as well as content: "street" must come before "sand".
        Assert.Equal(new[] { "street", "sand" }, v.carSetting.hitGround.Select(g => g.tag));
        Assert.Equal(4, v.carSetting.cameraSwitchView.Count);
        Assert.All(v.carSetting.cameraSwitchView, view => Assert.Same(v.Transform, view.Parent));
    }

    [Fact]
    public void The_brake_lamps_light_under_the_brake_pedal_and_the_reverse_lamps_when_backing_up()
    {
        using var rig = CarDriveRig.Start(CarIndex.PoliceCar);
        var lamps = rig.Car.carLights;
        rig.Input.Press(Key.Up);
        rig.Run(CarDriveRig.StepsIn(2f));
        Assert.All(lamps.BrakeLights.Concat(lamps.ReverseLights), lamp => Assert.False(lamp.ActiveSelf));

        rig.Input.Release(Key.Up);
        rig.Input.Press(Key.Down);
        rig.Run(2);
        Assert.All(lamps.BrakeLights, lamp => Assert.True(lamp.ActiveSelf));
        // The car drives toward negative x, so the smallest x seen marks the furthest point
        // forward.
        var furthest = rig.Transform.Position.X;
        var reversingLit = false;
        // Down stays held for the whole 8 s: it first brakes the car to a halt and then backs it
        // up. The callback keeps the turning point and notes whether all reverse lamps were lit
        // together at some step.
        rig.Run(CarDriveRig.StepsIn(8f), () =>
        {
            furthest = MathF.Min(furthest, rig.Transform.Position.X);
            reversingLit |= lamps.ReverseLights.All(lamp => lamp.ActiveSelf);
        });
        // Ending more than 1 unit behind the turning point tells real reversing from a car that
        // merely stopped. With a turning point of -80, x must end above -79.
        Assert.True(rig.Transform.Position.X > furthest + 1f, $"stopped at x = {furthest} and did not back up (x = {rig.Transform.Position.X})");
        Assert.True(reversingLit, "the reverse lamps stayed dark while backing up");

        rig.Input.Release(Key.Down);
        rig.Run(2);
        Assert.All(lamps.BrakeLights, lamp => Assert.False(lamp.ActiveSelf));
    }
}
