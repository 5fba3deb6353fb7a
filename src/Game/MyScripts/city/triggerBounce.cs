using System.Collections;
using System.Numerics;
using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;
using VoxelDash.Platform.Storage;

#pragma warning disable CS8981 // the component keeps the game's own lower-case name
namespace VoxelDash.Game.City;

/// <summary>A trampoline: the player's car touching it is thrown up on the next physics step, and the throw is reported by the trampoline's number.</summary>
public sealed class triggerBounce : Component
{
    /// <summary>Seconds after the start before the car is looked up: every car of the scene but the driven one is gone by then.</summary>
    public const float FindCarDelay = 3f;
    /// <summary>
    /// The push is an impulse of <see cref="bounceAmount"/> for a car of this mass, given to every
    /// car as the same change of speed (12.5 m/s up by default, about 8 m high), so a light and a heavy car fly alike.
    /// </summary>
    public const float ReferenceMass = 7200f;

    /// <summary>A push is pending.</summary>
    public bool bounce;
    public float bounceAmount = 90000f;
    public GameObject? car;
    public Rigidbody? rb_car;

    protected override void Start() => StartCoroutine(FindCar());

    private IEnumerator FindCar()
    {
        yield return new WaitForSeconds(FindCarDelay);
        var index = SettingsStore.ReadInt(Keys.SelectedCar);
        if (!CarIndex.IsValid(index)) yield break;
        car = GameObject.Find(CarIndex.Get(index).ObjectName);
        rb_car = car?.GetComponent<Rigidbody>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(SceneContract.CarTag)) return;
        bounce = true;
        mapManager.Instance?.Audio_Trampoline();
    }

    protected override void FixedUpdate()
    {
        if (!bounce || rb_car == null) return;
        rb_car.AddForce(Vector3.UnitY * (bounceAmount / ReferenceMass), ForceMode.VelocityChange);
        bounce = false;
        if (StuntProps.Number(GameObject.Name, StuntProps.Trampoline, StuntProps.Trampolines) is { } number)
            mapManager.Instance?.zFirebase_Trampoline(number);
    }
}
