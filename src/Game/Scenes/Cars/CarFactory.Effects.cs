using VoxelDash.Game.Audio;
using VoxelDash.Game.State;
using System.Numerics;
using VoxelDash.Game.Models;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Audio;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;

namespace VoxelDash.Game.Scenes;

// What the drive model plays and shows: engine and nitro sounds, flames, tyre smoke and dust,
// the surfaces that pick between them, and the car's fixed camera points.
public static partial class CarFactory
{
    /// <summary>The drive model takes up to seven nitro flames.</summary>
    private const int MaxNitroFlames = 7;

    private static readonly Color TyreSmoke = new(0.86f, 0.86f, 0.88f, 0.75f);
    private static readonly Color SandDust = new(0.87f, 0.73f, 0.5f, 0.85f);
    private static readonly Color FlameCore = new(1f, 0.86f, 0.35f, 1f);
    private static readonly Color FlameTip = new(1f, 0.25f, 0.05f, 0f);

    /// <summary>One wheel's smoke or dust; the drive model copies it per wheel and sets its colour per surface.</summary>
    private static readonly Prefab WheelParticle = new("WheelParticle", go => go.AddComponent<ParticleEmitter>(e =>
    {
        e.PlayOnAwake = false;
        e.MaxParticles = 64;
        e.Rate = 30f;
        e.Lifetime = 0.8f;
        e.StartSpeed = 1.2f;
        e.Spread = 70f;
        e.StartSize = 0.25f;
        e.EndSize = 0.9f;
        e.EndColor = new Color(1f, 1f, 1f, 0f);
        e.GravityScale = -0.04f;
    }));

    /// <summary>Sand holds a tyre less and drags at the wheels; the road keeps the drive model's own grip and no drag.</summary>
    public const float SandGrip = 0.6f, SandDrag = 12f;

    private static HitGround[] Surfaces() =>
    [
        new HitGround { tag = SceneContract.RoadTag, grounded = false, brakeSound = ClipSynth.Get(SynthClip.TyreSkid), brakeColor = TyreSmoke },
        new HitGround
        {
            tag = SceneContract.SandTag, grounded = true, brakeSound = ClipSynth.Get(SynthClip.TyreSkid), groundSound = ClipSynth.Get(SynthClip.SandRoll),
            brakeColor = SandDust, grip = SandGrip, rollingDrag = SandDrag,
        },
    ];

    private static CarSounds Sounds(Transform car) => new()
    {
        IdleEngine = Sound(car, "IdleEngine", SynthClip.EngineLoop, loop: true, volume: 1f),
        LowEngine = Sound(car, "LowEngine", SynthClip.EngineLow, loop: true, volume: 0f),
        HighEngine = Sound(car, "HighEngine", SynthClip.EngineHigh, loop: true, volume: 0f),
        nitro = Sound(car, "NitroSound", SynthClip.NitroBurst, loop: true, volume: 0f, playing: false),
        switchGear = Sound(car, "GearSound", SynthClip.GearChange, loop: false, volume: 0.6f, playing: false),
    };

    /// <summary>The engine layers run from the start; the drive model only mixes them.</summary>
    private static AudioSource Sound(Transform car, string name, SynthClip clip, bool loop, float volume, bool playing = true)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(car, false);
        return go.AddComponent<AudioSource>(s =>
        {
            s.Clip = ClipSynth.Get(clip);
            s.Loop = loop;
            s.Volume = volume;
            s.PlayOnAwake = playing;
        });
    }

    private static CarParticles Particles(CarModelSet model, Transform body)
    {
        var flames = new ParticleEmitter?[MaxNitroFlames];
        for (var i = 0; i < flames.Length && i < model.NitroEmitters.Count; i++) flames[i] = Flame(body, model.NitroEmitters[i], i);
        return new CarParticles
        {
            brakeParticlePerfab = WheelParticle,
            shiftParticle1 = flames[0],
            shiftParticle2 = flames[1],
            shiftParticle3 = flames[2],
            shiftParticle4 = flames[3],
            shiftParticle5 = flames[4],
            shiftParticle6 = flames[5],
            shiftParticle7 = flames[6],
        };
    }

    /// <summary>A short jet that rides with the car; it stays dark until the drive model raises its rate.</summary>
    private static ParticleEmitter Flame(Transform body, NitroEmitter at, int i)
    {
        var go = new GameObject($"NitroFlame{i}");
        go.Transform.SetParent(body, false);
        go.Transform.LocalPosition = at.Position;
        go.Transform.LocalRotation = Rotation.LookRotation(at.Direction, MathF.Abs(at.Direction.Y) > 0.9f ? Vector3.UnitZ : Vector3.UnitY);
        return go.AddComponent<ParticleEmitter>(e =>
        {
            e.Space = ParticleSpace.Local;
            e.Rate = 0f;
            e.MaxParticles = 48;
            e.Lifetime = 0.14f;
            e.StartSpeed = 6f;
            e.Spread = 8f;
            e.StartSize = 0.24f;
            e.EndSize = 0.06f;
            e.StartColor = FlameCore;
            e.EndColor = FlameTip;
        });
    }

    /// <summary>
    /// The fixed views, in view order: on the bonnet, in the driver's seat, high behind, and the
    /// crash view from the side.
    /// </summary>
    /// <summary>The hood view's eye above the top of the body ahead of it, metres.</summary>
    private const float HoodEyeRise = 0.4f;

    private static List<Transform> CameraViews(CarModelSet model, Transform car)
    {
        var box = model.Collider;
        var eye = model.Cabin.Seat + new Vector3(0f, 0.62f, 0.05f);
        // Over the hood, clear of it: inside the body (or a blower) the view would be a wall.
        var hoodZ = box.Max.Z * 0.55f;
        var hood = new Vector3(0f, VoxelBounds.TopFrom(model.Body, hoodZ) + HoodEyeRise, hoodZ);
        return
        [
            View(car, "CameraView1", hood, hood + new Vector3(0f, -0.5f, 20f)),
            View(car, "CameraView2", eye, eye + new Vector3(0f, -0.6f, 20f)),
            View(car, "CameraView3", new Vector3(0f, box.Max.Y + 3.2f, box.Min.Z - 8f), new Vector3(0f, 0.8f, box.Max.Z + 6f)),
            View(car, "CameraView4", new Vector3(box.Max.X + 5f, 2.2f, box.Max.Z + 2f), box.Center),
        ];
    }

    private static Transform View(Transform car, string name, Vector3 position, Vector3 lookAt)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(car, false);
        go.Transform.LocalPosition = position;
        go.Transform.LocalRotation = Rotation.LookRotation(lookAt - position);
        return go.Transform;
    }
}
