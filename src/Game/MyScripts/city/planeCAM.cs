/*
 * Swaps the player between driving the car and flying the plane by switching cameras, button sets
 * and the path follower. A car-tagged collider entering the trigger leads to Plane_On, and
 * Plane_Off swaps the view back. Plane_Stop and Plane_Eject both destroy the follower through
 * RemoveFollower, so the plane no longer moves along its path after either. The isPlaneOn flag
 * blocks boarding while aboard, and crash, set on ejecting and not cleared here, blocks it from
 * then on.
 */
using System.Numerics;
using VoxelDash.Game.State;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Audio;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;
using VoxelDash.Platform.Services.Paths;

#pragma warning disable CS8981 // the component keeps the game's own lower-case name
namespace VoxelDash.Game.City;

/// <summary>
/// The plane's boarding place: the car driving in hands the view to the plane's camera and
/// buttons. Stopping ends the flight; ejecting ends it for good and lets the plane fall under
/// physics with a push along its nose.
/// </summary>
public sealed class planeCAM : Component
{
    public const float EjectImpulse = 10000f;

    public GameObject? CamMoto, CamPlane, UI_ButtonsSteering, button_Plane, button_eject, auraParticle, _NodeParents;
    public PathFollower? _carPathScript;
    public AudioSource? planeSoundGlobal;
    public AudioClip? plane_engineoff;
    public Rigidbody? rbPlane;
    public Transform? _transformPlane;
    public bool isPlaneOn, crash;

    protected override void OnTriggerEnter(Collider other)
    {
        // Without the isPlaneOn test, a second collider of the same car would restart the engine
        // sound.
        if (isPlaneOn || crash || !other.CompareTag(SceneContract.CarTag)) return;
        Plane_On();
    }

    public void Plane_On()
    {
        if (crash) return;
        CamMoto?.SetActive(false);
        CamPlane?.SetActive(true);
        UI_ButtonsSteering?.SetActive(false);
        _carPathScript?.Enabled = true;
        planeSoundGlobal?.Play();
        button_Plane?.SetActive(true);
        isPlaneOn = true;
        VehicleControl.Instance?.StopPointEventsWhenCrash();
    }

    public void Plane_Start() => planeSoundGlobal?.Play();

    /// <summary>
    /// Leaves the follower and the engine sound as they are; Plane_Stop or Plane_Eject ends those.
    /// </summary>
    public void Plane_Off()
    {
        CamMoto?.SetActive(true);
        CamPlane?.SetActive(false);
        UI_ButtonsSteering?.SetActive(true);
        button_Plane?.SetActive(false);
        isPlaneOn = false;
    }

    public void Plane_Stop()
    {
        RemoveFollower();
        planeSoundGlobal?.Stop();
    }

    public void Plane_Eject()
    {
        crash = true;
        auraParticle?.SetActive(false);
        button_eject?.SetActive(false);
        planeSoundGlobal?.Stop();
        planeSoundGlobal?.PlayOneShot(plane_engineoff);
        RemoveFollower();
        if (rbPlane != null)
        {
            // Must come before the push, since a kinematic body ignores forces.
            rbPlane.IsKinematic = false;
            // An impulse is divided by mass, so a 1000 kg body would gain 10 m/s.
            rbPlane.AddForce((_transformPlane ?? rbPlane.Transform).Forward * EjectImpulse, ForceMode.Impulse);
        }
        _NodeParents?.SetActive(false);
    }

    private void RemoveFollower()
    {
        if (_carPathScript == null) return;
        Destroy(_carPathScript);
        // Cleared so that a second call returns early and Plane_On skips the destroyed follower.
        _carPathScript = null;
    }
}
