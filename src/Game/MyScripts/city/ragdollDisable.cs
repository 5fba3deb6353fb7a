using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;

#pragma warning disable CS8981 // the component keeps the game's own lower-case name
namespace VoxelDash.Game.City;

/// <summary>
/// Holds a pedestrian's ragdoll still as the scene wakes: every body of the figure is moved by
/// the game (kinematic) and every collider is live, so the figure stands and can still be hit.
/// </summary>
public sealed class ragdollDisable : Component
{
    /// <summary>The figure's root part.</summary>
    public Transform? player;

    private static readonly List<Rigidbody> Bodies = new();
    private static readonly List<Collider> Colliders = new();

    protected override void Awake()
    {
        if (player == null) return;
        player.GameObject.GetComponentsInChildren(Bodies, includeInactive: true);
        foreach (var body in Bodies) body.IsKinematic = true;
        player.GameObject.GetComponentsInChildren(Colliders, includeInactive: true);
        foreach (var collider in Colliders) collider.Enabled = true;
        Bodies.Clear();
        Colliders.Clear();
    }
}
