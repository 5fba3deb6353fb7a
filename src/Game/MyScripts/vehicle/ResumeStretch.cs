using System.Numerics;
using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;

namespace VoxelDash.Game.Vehicle;

/// <summary>
/// The stretch of road where a continued car is put back. Traffic and road works that stand there
/// are taken off the road first: a car placed inside a solid is pressed into the ground, cannot
/// drive out, and is too slow ever to crash, so the race would never end.
/// </summary>
public sealed class ResumeStretch
{
    /// <summary>Cleared behind and ahead of the landing point along the road (which runs toward −x), metres.</summary>
    public const float Behind = 10f, Ahead = 30f;
    /// <summary>Cleared up to this height above the road.</summary>
    public const float Height = 4f;

    private readonly List<Collider> _found = new();

    /// <summary>Takes away everything on <paramref name="layerMask"/> across the carriageway around <paramref name="landing"/>, except the car itself.</summary>
    public void Clear(Vector3 landing, int layerMask, Transform car)
    {
        var halfLength = (Behind + Ahead) / 2f;
        var centre = new Vector3(landing.X + Behind - halfLength, Height / 2f, 0f);
        var halfExtents = new Vector3(halfLength, Height / 2f, SceneContract.RoadWidth / 2f);
        var count = Physics.OverlapBox(centre, halfExtents, _found, Quaternion.Identity, layerMask);
        for (var i = 0; i < count; i++)
        {
            var root = _found[i].Transform.Root;
            if (root != car.Root) GameObject.Destroy(root.GameObject);
        }
        _found.Clear();
    }
}
