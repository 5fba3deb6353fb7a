using System.Collections;
using System.Numerics;
using VoxelDash.Game.City;
using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Game.Vehicle;

// Entry points of the on-screen controls (the desktop's keys work them too), the police lights,
// the city's map view and the roof restart.
public sealed partial class VehicleCamera
{
    /// <summary>Seconds a car must lie on its roof before it is put back on its wheels.</summary>
    private const float RoofWait = 3f;
    /// <summary>Upward push of a roof restart, and the seconds before another one may run.</summary>
    private const float RestForce = 500000f, RestLockout = 2f;

    public void CarAccelForward(float amount)
    {
        if (carScript != null) carScript.accelFwd = amount;
    }

    public void CarAccelBack(float amount)
    {
        if (carScript != null) carScript.accelBack = amount;
    }

    public void CarSteer(float amount)
    {
        if (carScript != null) carScript.steerAmount = amount;
    }

    public void CarHandBrake(bool held)
    {
        if (carScript != null) carScript.brake = held;
    }

    /// <summary>The nitro button.</summary>
    public void CarShift(bool held)
    {
        if (carScript != null) carScript.shift = held;
    }

    public void Horn_Car() => audioSourceCam?.PlayOneShot(horn_car);

    /// <summary>Switches the police lights and siren of a car that has them; the light bar shows on the police car.</summary>
    public void PoliceLightSwitch()
    {
        if (targetObj?.GetComponent<copLights>() is not { } lights) return;
        PLValue = PLValue == 0 ? 1 : 0;
        var on = PLValue == 1;
        lights.Enabled = on;
        if (!on || bikeNumber == CarIndex.PoliceCar) signals_police?.SetActive(on);
    }

    /// <summary>The city's map view: the driving camera gives way and the car lets go of its controls.</summary>
    public void MapCam()
    {
        Cam_Map?.SetActive(true);
        Cam_Moto?.SetActive(false);
        mapRadar?.SetActive(true);
        carScript?.StopPointEventsWhenCrash();
        TouchCamera.Instance?.UpdateCameraPos();
    }

    public void MapCam_Off()
    {
        Cam_Map?.SetActive(false);
        Cam_Moto?.SetActive(true);
        mapRadar?.SetActive(false);
        TouchCamera.Instance?.UpdateCameraPos();
        mapManager.Instance?.ShowInterstitial_ExitMap();
    }

    /// <summary>The car lies on its roof: it is put back on its wheels if it still lies there a little later.</summary>
    public void RestartCar()
    {
        // The car asks every physics step while it lies there; one wait is enough.
        if (stopMassRest || Cam_Moto is not { ActiveInHierarchy: true }) return;
        StartCoroutine(RoofRestart());
    }

    private IEnumerator RoofRestart()
    {
        stopMassRest = true;
        yield return new WaitForSeconds(RoofWait);
        if (carScript is { carOnTheRoof: true }) RestCar();
        stopMassRest = false;
    }

    /// <summary>Pushes the car up and turns it upright, keeping its heading; at most once per lock-out.</summary>
    public void RestCar()
    {
        if (restTime > 0f || myRigidbody == null || target == null) return;
        myRigidbody.AddForce(Vector3.UnitY * RestForce);
        myRigidbody.Rotation = Rotation.Euler(0f, target.EulerAngles.Y, 0f);
        restTime = RestLockout;
    }
}
