using VoxelDash.Game.State;
using VoxelDash.Platform.Audio;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;

#pragma warning disable CS8981 // the component keeps the game's own lower-case name
namespace VoxelDash.Game.City;

/// <summary>The falling plane: every hit on anything but the player's car crashes loudly; the first sets it on fire.</summary>
public sealed class plane_collision : Component
{
    public AudioSource? planeS;
    public AudioClip? plane_crash;
    public GameObject? particleFire;
    public bool doOnce;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.GameObject.CompareTag(SceneContract.CarTag)) return;
        planeS?.PlayOneShot(plane_crash);
        if (doOnce) return;
        doOnce = true;
        particleFire?.SetActive(true);
    }
}
