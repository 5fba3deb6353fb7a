using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;

namespace VoxelDash.Game.City;

/// <summary>A part of a pedestrian's ragdoll: what runs into it is told to the figure.</summary>
public sealed class PedestrianPart : Component
{
    public Pedestrian? figure;

    protected override void OnCollisionEnter(Collision collision) => figure?.Hit(collision);
}
