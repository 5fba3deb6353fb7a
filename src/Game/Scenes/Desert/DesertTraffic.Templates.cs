using VoxelDash.Game.Audio;
using VoxelDash.Game.Kit;
using System.Numerics;
using VoxelDash.Game.Models;
using VoxelDash.Game.Models.Traffic;
using VoxelDash.Game.Road;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Audio;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;
using VoxelDash.Platform.Rendering;

namespace VoxelDash.Game.Scenes;

// The traffic templates: one per traffic model, each a body on the obstacle layer (the crash
// sensor's) with a rigid body and a box round its voxels, its four lamp groups, fire and an
// explosion for its end, and its own audio source for the horn and the bang.
public static partial class DesertTraffic
{
    public const string FireName = "fireExplosions";
    /// <summary>Kilograms per square metre of length: a saloon weighs about 1.3 t, the bus about 7 t.</summary>
    private const float MassPerSquareMetre = 60f;
    private const float SourceVolume = 0.6f;

    private static readonly Lazy<IReadOnlyList<Prefab>> TemplateTable = new(() => TrafficModels.All.Select(Template).ToArray());

    /// <summary>Lamps glow whatever the light; one material serves every lamp box.</summary>
    private static readonly Material LampGlow = new("Traffic lamp") { Unlit = true };
    private static readonly Material Burnt = new("Burnt traffic") { Color = new Color(0.2f, 0.17f, 0.15f) };
    private static readonly Material BeamGlow = new("Traffic head-lamp beam") { Color = new Color(1f, 0.93f, 0.7f, 0.12f), Unlit = true };
    /// <summary>The beam lies just over the road's surface and reaches this far ahead, metres.</summary>
    private const float BeamHeight = 0.03f, BeamLength = 7f;

    public static IReadOnlyList<Prefab> Templates => TemplateTable.Value;

    private static Prefab Template(TrafficModel model) => new(model.Name, car =>
    {
        car.Layer = DriverFigure.ObstacleLayer;
        var body = car.AddComponent<MeshRenderer>(r => r.Model = model.Body);
        Lamps(car, MoveObject.LightLeftName, model.LeftIndicators);
        Lamps(car, MoveObject.LightRightName, model.RightIndicators);
        Beam(Lamps(car, MoveObject.LightFrontName, model.FrontLights), model);
        Lamps(car, MoveObject.LightBackName, model.BackLights);
        var fire = Fire(car.Transform, model);
        car.AddComponent<BoxCollider>(c =>
        {
            c.Center = model.Collider.Center;
            c.Size = model.Collider.Size;
        });
        car.AddComponent<Rigidbody>(rb =>
        {
            rb.Mass = MassPerSquareMetre * model.Length * model.Length;
            // The car steers itself: contact noise turning it about the vertical would walk it out of its lane.
            rb.Constraints = RigidbodyConstraints.FreezeRotationY;
        });
        var source = car.AddComponent<AudioSource>(s => s.Volume = SourceVolume);
        if (model.Beacons.Count >= 2) PatrolLights(car, model);
        car.AddComponent<MoveObject>(m =>
        {
            m.vehicleLength = model.Length;
            m.rend = body;
            m.carBodyMatDestroyed = Burnt;
            m.fireExplosions = fire;
            m.audioSource = source;
            m.horn = ClipSynth.Get(SynthClip.Horn);
            m.explosion = ClipSynth.Get(SynthClip.Explosion);
        });
    });

    /// <summary>
    /// A patrol car's beacons, each a pivot turning an off-centre lens about the middle of its
    /// cube, with the siren and the horn beside them; they run from the moment the car comes out.
    /// </summary>
    private static void PatrolLights(GameObject car, TrafficModel model)
    {
        var (light1, cube1) = Beacon(car.Transform, model.Beacons[0]);
        var (light2, cube2) = Beacon(car.Transform, model.Beacons[1]);
        var siren = PoliceCarFit.Source(car, PoliceCarFit.SirenName, PatrolSirenVolume);
        var horn = PoliceCarFit.Source(car, PoliceCarFit.HornName, PatrolSirenVolume);
        horn.Clip = ClipSynth.Get(SynthClip.PoliceHorn);
        car.AddComponent<copLights>(c =>
        {
            c.CopLight1 = light1;
            c.CopLight2 = light2;
            c.CopCube1 = cube1;
            c.CopCube2 = cube2;
            c.policeAudioSource = siren;
            c.policeHornAudioSource = horn;
            c.policeAudioClips = [ClipSynth.Get(SynthClip.Siren), ClipSynth.Get(SynthClip.SirenYelp)];
        });
    }

    private static (Transform Light, Transform Cube) Beacon(Transform car, LightBox box)
    {
        var cube = SceneKit.Block("CopCube", box.Center, box.Size * 0.8f, new Color32(30, 30, 34), car);
        var pivot = new GameObject("CopLight");
        pivot.Transform.SetParent(car, false);
        pivot.Transform.LocalPosition = box.Center;
        var lens = SceneKit.Block("CopLens", new Vector3(box.Size.X * 0.35f, 0f, 0f), new Vector3(box.Size.X * 0.3f, box.Size.Y, box.Size.Z * 0.9f), box.Color, pivot.Transform);
        lens.GetComponent<MeshRenderer>()!.Material = LampGlow;
        return (pivot.Transform, cube.Transform);
    }

    /// <summary>Quiet: every sound of the game is heard at the same loudness wherever it comes from.</summary>
    private const float PatrolSirenVolume = 0.22f;

    /// <summary>A lamp group: its glow boxes under one object, switched off until the car lights it.</summary>
    private static GameObject Lamps(GameObject car, string name, IReadOnlyList<LightBox> boxes)
    {
        var group = new GameObject(name);
        group.Transform.SetParent(car.Transform, false);
        for (var i = 0; i < boxes.Count; i++)
        {
            var lamp = SceneKit.Block(name, boxes[i].Center, boxes[i].Size, boxes[i].Color, group.Transform);
            lamp.GetComponent<MeshRenderer>()!.Material = LampGlow;
        }
        group.SetActive(false);
        return group;
    }

    /// <summary>The head lamps' light on the asphalt ahead: a faint pool that burns and flashes with them.</summary>
    private static void Beam(GameObject headLamps, TrafficModel model)
    {
        var box = model.Collider;
        var pool = SceneKit.Block("beam", new Vector3(0f, BeamHeight, box.Max.Z + BeamLength / 2f), new Vector3(box.Size.X * 1.2f, 0.01f, BeamLength),
            new Color32(255, 255, 255), headLamps.Transform);
        pool.GetComponent<MeshRenderer>()!.Material = BeamGlow;
    }

    /// <summary>Flames and smoke rising from the roof and a burst of sparks, hidden until the car is finished.</summary>
    private static GameObject Fire(Transform car, TrafficModel model)
    {
        var fire = new GameObject(FireName);
        fire.Transform.SetParent(car, false);
        fire.Transform.LocalPosition = model.Collider.Center with { Y = model.Collider.Max.Y * 0.8f };
        fire.Transform.LocalRotation = Rotation.LookRotation(Vector3.UnitY, Vector3.UnitZ);
        var size = MathF.Sqrt(model.Length / 4.6f);
        Emitter(fire.Transform, "Flames", e =>
        {
            e.MaxParticles = 64;
            e.Rate = 45f;
            e.Lifetime = 0.9f;
            e.StartSpeed = 2.2f;
            e.Spread = 25f;
            e.StartSize = 0.8f * size;
            e.EndSize = 0.2f * size;
            e.StartColor = new Color(1f, 0.78f, 0.25f, 1f);
            e.EndColor = new Color(0.9f, 0.15f, 0.05f, 0f);
            e.GravityScale = -0.1f;
        });
        Emitter(fire.Transform, "Smoke", e =>
        {
            e.MaxParticles = 32;
            e.Rate = 12f;
            e.Lifetime = 1.6f;
            e.StartSpeed = 2.6f;
            e.Spread = 15f;
            e.StartSize = 0.8f * size;
            e.EndSize = 2.4f * size;
            e.StartColor = new Color(0.16f, 0.15f, 0.15f, 0.75f);
            e.EndColor = new Color(0.32f, 0.31f, 0.3f, 0f);
            e.GravityScale = -0.05f;
        });
        Emitter(fire.Transform, "Explosion", e =>
        {
            e.MaxParticles = 72;
            e.Burst = 72;
            e.Rate = 0f;
            e.Lifetime = 0.5f;
            e.StartSpeed = 9f;
            e.Spread = 180f;
            e.StartSize = 0.6f * size;
            e.EndSize = 1.5f * size;
            e.StartColor = new Color(1f, 0.95f, 0.6f, 1f);
            e.EndColor = new Color(1f, 0.35f, 0.05f, 0f);
        });
        fire.SetActive(false);
        return fire;
    }

    private static void Emitter(Transform parent, string name, Action<ParticleEmitter> configure)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.AddComponent(configure);
    }
}
