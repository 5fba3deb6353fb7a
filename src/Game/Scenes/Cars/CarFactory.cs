using VoxelDash.Game.Garage;
using System.Numerics;
using VoxelDash.Game.Models;
using VoxelDash.Game.State;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;
using VoxelDash.Platform.Rendering;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Scenes;

/// <summary>
/// Builds a drivable player car: the visual tree, a rigid body with a box round the body, and a
/// drive model wired to the car's wheels, lamps, sounds, flames and camera points and given the
/// car's tuning. The car object carries the car index's object name and the tag "bike".
/// </summary>
public static partial class CarFactory
{
    /// <summary>The stored car choice, held to the seven cars.</summary>
    public static int SelectedCar() => Math.Clamp(SettingsStore.ReadInt(Keys.SelectedCar), 0, CarIndex.Count - 1);

    /// <summary>
    /// Builds car <paramref name="index"/> standing on the ground at <paramref name="groundPosition"/>
    /// (its origin is the ground point under the car's centre), turned by <paramref name="rotation"/>.
    /// The drive model reads inputs only while <paramref name="activeControl"/> is set.
    /// </summary>
    public static GameObject Build(int index, Vector3 groundPosition, Quaternion rotation, bool activeControl = true)
    {
        var model = CarModels.All[index];
        var tuning = CarTunings.For(index);
        var car = new GameObject(CarIndex.Get(index).ObjectName) { Tag = SceneContract.CarTag, Layer = SceneContract.CarLayer };
        car.Transform.SetPositionAndRotation(groundPosition, rotation);
        var body = CarAssembler.BuildVisual(model, car);
        LightTheEdges(car);
        var wheels = Wheels(model, tuning, car.Transform);
        car.AddComponent<Rigidbody>(rb =>
        {
            rb.Mass = tuning.Mass;
            rb.AngularDrag = tuning.AngularDrag;
            rb.CenterOfMass = tuning.CentreOfMass;
        });
        car.AddComponent<BoxCollider>(c =>
        {
            var box = BodyBox(model);
            c.Center = box.Center;
            c.Size = box.Size;
        });
        var setting = Setting(tuning, body.Transform, CameraViews(model, car.Transform));
        var lights = Lights(model, body.Transform);
        var sounds = Sounds(car.Transform);
        var particles = Particles(model, body.Transform);
        car.AddComponent<VehicleControl>(v =>
        {
            v.carWheels = wheels;
            v.carSetting = setting;
            v.carLights = lights;
            v.carSounds = sounds;
            v.carParticles = particles;
            v.activeControl = activeControl;
        });
        Damage(model, car);
        DriverFigure.AddTo(car, model);
        Cutaway(car, body);
        return car;
    }

    /// <summary>
    /// The player's car has its edges lit, so a dark paint (the charcoal the first car wears by
    /// default) reads against dark asphalt and the night; the stored colour stays as it is.
    /// </summary>
    private static void LightTheEdges(GameObject car)
    {
        if (car.GetComponent<CarLook>() is not { } look) return;
        if (look.body != null) look.body.Material = EdgeLitPaint;
        foreach (var part in look.parts)
            if (part != null) part.Material = EdgeLitPaint;
    }

    /// <summary>The light the player car's edges get at a grazing view, added over the paint.</summary>
    public const float EdgeLight = 0.4f;
    private static readonly Material EdgeLitPaint = new("Player car paint") { RimLight = EdgeLight };

    /// <summary>The body, its parts and the driver, for the views that ride on or in the car to draw cut away.</summary>
    private static void Cutaway(GameObject car, GameObject body) =>
        car.AddComponent<CockpitCutaway>(c =>
        {
            c.body = body.GetComponent<MeshRenderer>();
            c.parts = car.GetComponent<CarLook>()?.parts ?? [];
            c.driver = car.GetComponent<BikeAnimation>()?.player;
        });

    /// <summary>
    /// The model's box from the axles up: the sills below are left out, so a bottomed-out
    /// suspension or a hard roll never drags the body along the road.
    /// </summary>
    private static Bounds BodyBox(CarModelSet model) =>
        model.Collider with { Min = model.Collider.Min with { Y = MathF.Max(model.Collider.Min.Y, model.WheelRadius) } };

    /// <summary>
    /// The visual wheels go to the top of their travel: the drive model puts its wheel colliders
    /// there, and resting on the springs' middle they then stand where the model has them, with
    /// the body at its modelled height.
    /// </summary>
    private static CarWheels Wheels(CarModelSet model, CarTuning tuning, Transform car)
    {
        var connect = new ConnectWheel
        {
            frontWheelDrive = tuning.FrontWheelDrive,
            backWheelDrive = tuning.BackWheelDrive,
            frontRight = Child(car, CarAssembler.FrontRightWheel),
            frontLeft = Child(car, CarAssembler.FrontLeftWheel),
            backRight = Child(car, CarAssembler.RearRightWheel),
            backLeft = Child(car, CarAssembler.RearLeftWheel),
        };
        var lift = Vector3.UnitY * (tuning.Travel / 2f);
        foreach (var wheel in (ReadOnlySpan<Transform>)[connect.frontRight, connect.frontLeft, connect.backRight, connect.backLeft])
            wheel.LocalPosition += lift;
        return new CarWheels
        {
            wheels = connect,
            setting = new WheelSetting { Radius = model.WheelRadius, Weight = tuning.WheelWeight, Distance = tuning.Travel },
        };
    }

    private static CarSetting Setting(CarTuning tuning, Transform body, List<Transform> cameraViews) => new()
    {
        carSteer = Child(body, CarAssembler.SteeringWheelName),
        carMainBody = body,
        hitGround = Surfaces(),
        cameraSwitchView = cameraViews,
        springs = tuning.Springs,
        dampers = tuning.Dampers,
        carPower = tuning.CarPower,
        shiftPower = tuning.ShiftPower,
        brakePower = tuning.BrakePower,
        shiftCentre = tuning.CentreOfMass,
        maxSteerAngle = tuning.MaxSteerAngle,
        shiftDownRPM = tuning.ShiftDownRpm,
        shiftUpRPM = tuning.ShiftUpRpm,
        idleRPM = tuning.IdleRpm,
        stiffness = tuning.Stiffness,
        automaticGear = true,
        gears = (float[])tuning.Gears.Clone(),
        LimitBackwardSpeed = tuning.LimitBackwardSpeed,
        LimitForwardSpeed = tuning.LimitForwardSpeed,
    };

    private static CarLights Lights(CarModelSet model, Transform body) => new()
    {
        BrakeLights = Lamps(body, CarAssembler.BrakeLightName, model.BrakeLights.Count),
        ReverseLights = Lamps(body, CarAssembler.ReverseLightName, model.ReverseLights.Count),
    };

    private static GameObject[] Lamps(Transform body, string kind, int count)
    {
        var lamps = new GameObject[count];
        for (var i = 0; i < count; i++) lamps[i] = Child(body, CarAssembler.LampName(kind, i)).GameObject;
        return lamps;
    }

    /// <summary>A child the assembler made; its absence is a fault in the assembly, not in the scene.</summary>
    private static Transform Child(Transform parent, string name) =>
        parent.Find(name) ?? throw new InvalidOperationException($"{parent.Name} has no \"{name}\"");
}
