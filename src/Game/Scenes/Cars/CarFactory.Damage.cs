using System.Numerics;
using VoxelDash.Game.Audio;
using VoxelDash.Game.Models;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Audio;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;

namespace VoxelDash.Game.Scenes;

// What the car does when it hits something: the impact sound, and the sparks and scraping loop
// along a barrier, one spark jet on each flank.
public static partial class CarFactory
{
    private const float ImpactVolume = 0.9f, ScrapeVolume = 0.7f;
    private static readonly Color SparkHot = new(1f, 0.95f, 0.6f, 1f);
    private static readonly Color SparkCool = new(1f, 0.45f, 0.08f, 0f);

    private static void Damage(CarModelSet model, GameObject car)
    {
        var crash = Sound(car.Transform, "CrashSound", SynthClip.Impact, loop: false, volume: ImpactVolume, playing: false);
        var scratch = Sound(car.Transform, "ScratchSound", SynthClip.Scrape, loop: true, volume: ScrapeVolume, playing: false);
        var box = model.Collider;
        var right = Sparks(car.Transform, "ScratchSparksRight", box, 1f);
        var left = Sparks(car.Transform, "ScratchSparksLeft", box, -1f);
        car.AddComponent<VehicleDamage>(d =>
        {
            d.crashSound = crash;
            d.crashVolume = ImpactVolume;
            d.scratchSound = scratch;
            d.particleRight = right;
            d.particleLeft = left;
        });
    }

    /// <summary>A jet of sparks low on one flank, thrown back and out; hidden until the car scrapes on that side.</summary>
    private static GameObject Sparks(Transform car, string name, Bounds box, float side)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(car, false);
        // Near the front corner, where the body meets the rail first.
        go.Transform.LocalPosition = new Vector3(side * box.Max.X, box.Min.Y + 0.35f, box.Max.Z * 0.7f);
        go.Transform.LocalRotation = Rotation.LookRotation(new Vector3(side * 0.5f, 0.45f, -1f), Vector3.UnitY);
        go.AddComponent<ParticleEmitter>(e =>
        {
            // Riding with the car: at speed a world-space spray would be strung out over metres of road.
            e.Space = ParticleSpace.Local;
            e.MaxParticles = 128;
            e.Rate = 220f;
            e.Lifetime = 0.3f;
            e.StartSpeed = 6f;
            e.Spread = 35f;
            e.StartSize = 0.2f;
            e.EndSize = 0.05f;
            e.StartColor = SparkHot;
            e.EndColor = SparkCool;
            e.GravityScale = 1f;
        });
        go.SetActive(false);
        return go;
    }
}
