using VoxelDash.Game.Kit;
using System.Numerics;
using VoxelDash.Game.Garage;
using VoxelDash.Game.Models;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;

namespace VoxelDash.Game.Scenes;

/// <summary>Puts a car's visual objects together from its models: body, wheels, lights and parts.</summary>
public static class CarAssembler
{
    public const string FrontRightWheel = "Wheel_FR";
    public const string FrontLeftWheel = "Wheel_FL";
    public const string RearRightWheel = "Wheel_RR";
    public const string RearLeftWheel = "Wheel_RL";
    public const string BodyName = "Body";
    public const string SteeringWheelName = "SteeringWheel";
    public const string HeadLightName = "HeadLight";
    public const string BrakeLightName = "BrakeLight";
    public const string ReverseLightName = "ReverseLight";
    public const string SirenLightName = "SirenLight";

    private static readonly Color LampGlow = new(1f, 1f, 1f);

    /// <summary>
    /// Builds the car's visual tree under root and returns the body object. The root gets the
    /// car's <see cref="CarLook"/>, through which the scene's <see cref="customizationController"/>
    /// shows the stored paint, rims and parts when the scene starts.
    /// </summary>
    public static GameObject BuildVisual(CarModelSet car, GameObject root)
    {
        var body = SceneKit.Model(BodyName, car.Body, Vector3.Zero, root.Transform);
        var rims = new List<MeshRenderer?>
        {
            Wheel(car, FrontLeftWheel, car.Wheels.FrontLeft, root),
            Wheel(car, FrontRightWheel, car.Wheels.FrontRight, root),
            Wheel(car, RearLeftWheel, car.Wheels.RearLeft, root),
            Wheel(car, RearRightWheel, car.Wheels.RearRight, root),
        };
        if (car.SpareWheel is { } spare)
        {
            var s = SceneKit.Model("SpareWheel", car.Wheel, spare.Position, body.Transform);
            s.Transform.LocalEulerAngles = spare.EulerDegrees;
            rims.Add(s.GetComponent<MeshRenderer>());
        }
        var steering = SceneKit.Model(SteeringWheelName, car.SteeringWheel, car.Cabin.SteeringWheel.Position, body.Transform);
        steering.Transform.LocalEulerAngles = car.Cabin.SteeringWheel.EulerDegrees;
        Lamps(car.HeadLights, HeadLightName, body.Transform, true);
        Lamps(car.BrakeLights, BrakeLightName, body.Transform, false);
        Lamps(car.ReverseLights, ReverseLightName, body.Transform, false);
        Lamps(car.SirenLights, SirenLightName, body.Transform, true);
        var parts = new MeshRenderer?[car.Parts.Count];
        for (var i = 0; i < parts.Length; i++)
        {
            var part = SceneKit.Model(car.Parts[i].Name, car.Parts[i].Model, Vector3.Zero, body.Transform);
            part.SetActive(car.Parts[i].ShownByDefault);
            parts[i] = part.GetComponent<MeshRenderer>();
        }
        root.AddComponent<CarLook>(look =>
        {
            look.model = car;
            look.body = body.GetComponent<MeshRenderer>();
            look.parts = parts;
            look.rims = rims.ToArray();
        });
        return body;
    }

    /// <summary>The name of lamp number i of a kind (<see cref="BrakeLightName"/>, ...).</summary>
    public static string LampName(string kind, int i) => $"{kind}{i}";

    private static MeshRenderer? Wheel(CarModelSet car, string name, Vector3 position, GameObject root) =>
        SceneKit.Model(name, car.Wheel, position, root.Transform).GetComponent<MeshRenderer>();

    /// <summary>Lamps are unlit boxes; brake and reverse lamps start switched off.</summary>
    private static void Lamps(IReadOnlyList<LightBox> lamps, string name, Transform parent, bool on)
    {
        for (var i = 0; i < lamps.Count; i++)
        {
            var lamp = SceneKit.Block(LampName(name, i), lamps[i].Center, lamps[i].Size, lamps[i].Color, parent);
            lamp.GetComponent<MeshRenderer>()!.Material = new Material($"{name} glow") { Color = LampGlow, Unlit = true };
            lamp.SetActive(on);
        }
    }
}
