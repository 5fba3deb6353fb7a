using VoxelDash.Game.Audio;
using VoxelDash.Platform.Audio;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;

namespace VoxelDash.Game.Vehicle;

/// <summary>Puts the driving camera on a level's camera and wires it to the level's car.</summary>
public static class VehicleCameraRig
{
    public const string LightBarName = "signals_police";
    /// <summary>The name the car assembler gives the police car's lamps, numbered from 0.</summary>
    public const string SirenLampName = "SirenLight";

    /// <summary>The level's chase view: far and high enough that the voxel cars leave the road ahead in sight.</summary>
    private const float ChaseDistance = 7.5f, ChaseHeight = 1.4f;

    /// <summary>
    /// The camera follows <paramref name="car"/>, the object of car index <paramref name="carIndex"/>.
    /// A car with siren lamps gets them gathered into its light bar, dark and silent until switched on.
    /// </summary>
    public static VehicleCamera Attach(Camera camera, GameObject car, int carIndex)
    {
        var go = camera.GameObject;
        go.AddComponent<AudioSource>();
        var lightBar = LightBar(car.Transform);
        var driving = go.AddComponent<VehicleCamera>(c =>
        {
            c.targetObj = car;
            c.distance = ChaseDistance;
            c.height = ChaseHeight;
            SetCar(c, carIndex, car);
            c.horn_car = ClipSynth.Get(SynthClip.Horn);
            c.rotSound = ClipSynth.Get(SynthClip.Whoosh);
            c.signals_police = lightBar;
        });
        go.AddComponent<PlayerSteering>(k => k.driving = driving);
        return driving;
    }

    private static void SetCar(VehicleCamera c, int index, GameObject car)
    {
        switch (index)
        {
            case 0: c.car1 = car; break;
            case 1: c.car2 = car; break;
            case 2: c.car3 = car; break;
            case 3: c.car4 = car; break;
            case 4: c.car5 = car; break;
            case 5: c.car6 = car; break;
            case 6: c.car7 = car; break;
        }
    }

    /// <summary>The car's siren lamps under one object, and the car's police lights and siren; null for a car without lamps.</summary>
    private static GameObject? LightBar(Transform car)
    {
        var first = car.FindDeep(SirenLampName + 0);
        if (first?.Parent is not { } body) return null;
        var bar = new GameObject(LightBarName);
        bar.Transform.SetParent(body, false);
        for (var i = 0; body.Find(SirenLampName + i) is { } lamp; i++)
        {
            lamp.SetParent(bar.Transform, true);
            lamp.GameObject.SetActive(true);
        }
        bar.SetActive(false);
        PoliceCarFit.Fit(car.GameObject, bar);
        return bar;
    }
}
