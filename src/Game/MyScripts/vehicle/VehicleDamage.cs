using System.Numerics;
using VoxelDash.Game.State;
using VoxelDash.Platform.Audio;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;

namespace VoxelDash.Game.Vehicle;

/// <summary>
/// The car's impact sound, as loud as the hit is hard, and on the road the sparks and the
/// scraping loop while it grinds along a barrier at speed.
/// </summary>
public sealed class VehicleDamage : SceneSingleton<VehicleDamage>
{
    /// <summary>Closing speed, m/s, of a hit that plays the impact at full volume; a softer touch plays it softer.</summary>
    public const float FullImpactSpeed = 12f;
    /// <summary>Touches softer than this (m/s) are no impact at all: resting, brushing.</summary>
    public const float LeastImpactSpeed = 0.6f;

    public AudioSource? crashSound, scratchSound;
    public GameObject? particleRight, particleLeft;
    /// <summary>The scene this car drives in, read at start; the city has no scraping.</summary>
    public string LvlName = "";
    /// <summary>Sparks are on: the car grinds along a barrier.</summary>
    public bool isCollidingScratch;
    /// <summary>The impact's volume at full strength.</summary>
    public float crashVolume = 1f;

    private VehicleControl? _car;

    protected override void Start()
    {
        LvlName = SceneLoader.ActiveSceneName;
        _car = GetComponent<VehicleControl>();
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        Impact(collision);
        if (!Scrapes || FlankOf(collision.Tag) is not { } flank) return;
        if (_car is { } car && car.speed > VehicleControl.ScrapeSpeed)
        {
            isCollidingScratch = true;
            flank.SetActive(true);
            PlayScratchSound();
        }
        else StopScraping(flank);
    }

    protected override void OnCollisionExit(Collision collision)
    {
        if (Scrapes && FlankOf(collision.Tag) is { } flank) StopScraping(flank);
    }

    public void StopScratchParticle()
    {
        isCollidingScratch = false;
        particleRight?.SetActive(false);
        particleLeft?.SetActive(false);
    }

    public void StopScratchSound() => scratchSound?.Stop();

    public void PlayScratchSound()
    {
        if (scratchSound is { IsPlaying: false } loop) loop.Play();
    }

    /// <summary>The volume of a hit with this closing speed: none below the least, full from <see cref="FullImpactSpeed"/>.</summary>
    public static float ImpactVolume(float closingSpeed, float fullVolume) =>
        closingSpeed < LeastImpactSpeed ? 0f : fullVolume * MathF.Min(closingSpeed / FullImpactSpeed, 1f);

    private void Impact(Collision collision)
    {
        if (crashSound == null || crashSound.IsPlaying) return;
        var volume = ImpactVolume(ClosingSpeed(collision), crashVolume);
        if (volume <= 0f) return;
        crashSound.Volume = volume;
        crashSound.Play();
    }

    /// <summary>How fast the two met along the contact's normal; a glancing scrape is soft.</summary>
    private static float ClosingSpeed(Collision collision)
    {
        var normal = collision.Normal;
        return normal.LengthSquared() > 0f ? MathF.Abs(Vector3.Dot(collision.RelativeVelocity, normal)) : collision.RelativeVelocity.Length();
    }

    private bool Scrapes => LvlName != SceneContract.MainMap;

    private GameObject? FlankOf(string tag) => tag switch
    {
        SceneContract.RightBarrierTag => particleRight,
        SceneContract.LeftBarrierTag => particleLeft,
        _ => null,
    };

    private void StopScraping(GameObject flank)
    {
        isCollidingScratch = false;
        flank.SetActive(false);
        scratchSound?.Stop();
    }
}
