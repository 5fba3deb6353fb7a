/*
 * Builds the showroom and the turntable in it. Room places the floor, walls, panels and lamps as
 * plain blocks and keeps no reference to them. Turntable makes the rotating platform, puts a
 * hidden car on it for each entry in the car index and fills the menu's car list; it then calls
 * UnlockBurst for the spark effect. Cars and sparks are children of the platform, so they turn
 * with it.
 */
using VoxelDash.Game.Kit;
using System.Numerics;
using VoxelDash.Game.Garage;
using VoxelDash.Game.Models;
using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;

namespace VoxelDash.Game.Scenes;

// The showroom around the turntable.
public static partial class GarageScene
{
    private static void Room()
    {
        // The floor is 0.2 thick and centred at -0.1, which puts its upper face at height 0, the
        // level the other heights are measured from.
        SceneKit.Block("Floor", new Vector3(0, -0.1f, 0), new Vector3(40, 0.2f, 40), Floor);
        // Each stripe rests on the floor and rises 0.01 above it, so the two faces don't share a
        // plane and flicker.
        for (var i = -3; i <= 3; i++)
            SceneKit.Block($"FloorStripe{i}", new Vector3(i * 5f, 0.005f, 9f), new Vector3(0.25f, 0.01f, 4f), FloorStripe);
        SceneKit.Block("BackWall", new Vector3(0, 5, 12), new Vector3(40, 10, 0.4f), Wall);
        SceneKit.Block("LeftWall", new Vector3(-12, 5, 0), new Vector3(0.4f, 10, 40), Wall);
        SceneKit.Block("RightWall", new Vector3(12, 5, 0), new Vector3(0.4f, 10, 40), Wall);
        for (var i = -2; i <= 2; i++)
        {
            // The panel's back, at 11.7 + 0.1 = 11.8, touches the front of the back wall, at 12 -
            // 0.2.
            SceneKit.Block($"WallPanel{i}", new Vector3(i * 4.5f, 3.5f, 11.7f), new Vector3(3.6f, 4.5f, 0.2f), WallPanel);
            var lamp = SceneKit.Block($"CeilingLamp{i}", new Vector3(i * 4.5f, 7.5f, 4f), new Vector3(2.8f, 0.15f, 0.5f), Lamp);
            // An unlit material keeps the lamp evenly bright whatever light falls on it.
            lamp.GetComponent<MeshRenderer>()!.Material = new Material("Lamp") { Unlit = true };
        }
    }

    /// <summary>Minutes of play that unlock each car, in car-index order (the police car has its timer, car 0 is free).</summary>
    private static readonly int[] CarMinutes = [0, 15, 30, 0, 60, 90, 120];

    /// <summary>The platform with all seven cars on it, each off until the garage shows the selected one.</summary>
    private static GameObject Turntable(garage menu)
    {
        var platform = new GameObject("Platform");
        platform.AddComponent<rotateCar>();
        SceneKit.Block("PlatformTop", new Vector3(0, 0.12f, 0), new Vector3(6.4f, 0.24f, 6.4f), PlatformGrey, platform.Transform);
        SceneKit.Block("PlatformRim", new Vector3(0, 0.06f, 0), new Vector3(6.8f, 0.12f, 6.8f), PlatformRim, platform.Transform);
        foreach (var entry in CarIndex.All)
        {
            var car = new GameObject(entry.ObjectName);
            car.Transform.SetParent(platform.Transform, false);
            // The top block is 0.24 high from the floor, so this offset stands the car on its
            // surface. Change both together.
            car.Transform.LocalPosition = new Vector3(0, 0.24f, 0);
            CarAssembler.BuildVisual(CarModels.All[entry.Index], car);
            car.SetActive(false);
            // Cars are listed in the order of CarIndex.All, while model and minutes are looked up
            // by the entry's own index. A new car needs a value in CarMinutes, or this lookup
            // throws. The carPrice field holds those minutes.
            menu.cars.Add(new Car { carModel = car, carName = entry.Name, carPrice = CarMinutes[entry.Index] });
        }
        menu.unlockParticle = UnlockBurst(platform.Transform);
        return platform;
    }

    /// <summary>Gold sparks that burst from the platform when a car unlocks.</summary>
    private static GameObject UnlockBurst(Transform platform)
    {
        var burst = new GameObject("unlockParticle");
        burst.Transform.SetParent(platform, false);
        burst.Transform.LocalPosition = new Vector3(0, 1.2f, 0);
        burst.AddComponent<ParticleEmitter>(p =>
        {
            p.PlayOnAwake = false;
            // With no steady rate, the 90 particles of the burst are the whole effect.
            p.Rate = 0f;
            p.Burst = 90;
            p.Lifetime = 1.4f;
            p.StartSpeed = 5f;
            p.Spread = 80f;
            p.StartSize = 0.22f;
            p.EndSize = 0.05f;
            p.GravityScale = 0.6f;
            p.StartColor = new Color(1f, 0.84f, 0.2f);
            p.EndColor = new Color(1f, 0.5f, 0.1f, 0f);
        });
        // The object starts inactive, so activating it is what gives this component its cue.
        burst.AddComponent<BurstOnShow>();
        burst.SetActive(false);
        return burst;
    }
}
