using System.Numerics;
using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;

#pragma warning disable CS8981 // the component keeps the game's own lower-case name
namespace VoxelDash.Game.City;

/// <summary>A loose barrel: hit by the car it is flung by an explosion at its own middle, once for every collider near it.</summary>
public sealed class barrelExplo : Component
{
    public const float UpwardsModifier = 3000f;

    public float radius = 5f, power = 15f;
    public Rigidbody? rb;

    /// <summary>Everything near counts but the sidewalks' floor that only the pedestrians stand on.</summary>
    private const int Counted = ~(1 << SceneContract.PedestrianFloorLayer);

    private static readonly List<Collider> Near = new();

    protected override void Start() => rb ??= GetComponent<Rigidbody>();

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!collision.GameObject.CompareTag(SceneContract.CarTag) || rb == null) return;
        var at = Transform.Position;
        Physics.OverlapSphere(at, radius, Near, Counted);
        for (var i = 0; i < Near.Count; i++) rb.AddExplosionForce(power, at, radius, UpwardsModifier, ForceMode.VelocityChange);
        Near.Clear();
    }
}
