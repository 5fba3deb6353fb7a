using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;

namespace VoxelDash.Game.Road;

/// <summary>
/// Knocked by an object on the pushing layer: a big shove along the road and, if the contact
/// still lasts two seconds later, a hop up out of the way.
/// </summary>
public sealed class passThroughCar : Component
{
    /// <summary>The layer of the objects that push.</summary>
    public const int PushingLayer = 8;
    public static readonly Vector3 Shove = new(40000f, 0f, 0f);
    public const float HopDelay = 2f, HopHeight = 5f;

    private Rigidbody? _body;

    protected override void Awake() => _body = GetComponent<Rigidbody>();

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.GameObject.Layer != PushingLayer) return;
        _body?.AddForce(Shove, ForceMode.Impulse);
        Invoke(nameof(JumpMoto), HopDelay);
    }

    protected override void OnCollisionExit(Collision collision)
    {
        if (collision.GameObject.Layer == PushingLayer) CancelInvoke();
    }

    public void JumpMoto() => Transform.Position += Vector3.UnitY * HopHeight;
}
