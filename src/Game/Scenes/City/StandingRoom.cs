using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;

namespace VoxelDash.Game.Scenes;

/// <summary>
/// Where a pedestrian may stand, worked out once as the city is built: clear of every solid box
/// already placed that reaches a person's height (props, barrels, stations, buildings), and of
/// hidden ones by their footprint alone (a building that rises later). Boxes whose object has
/// <see cref="WideBerthName"/> are given a wider berth.
/// </summary>
internal sealed class StandingRoom
{
    /// <summary>A person's height band over the ground, and how far they keep from a box's side, metres.</summary>
    private const float Low = 0.2f, High = 2f, Clearance = 1f;

    private readonly List<(Vector3 Center, Quaternion Inverse, Vector3 Half, float Berth)> _boxes = new();
    private readonly List<(Vector3 At, float Radius)> _spots = new();

    public StandingRoom(string wideBerthName, float wideBerth, params Transform[] roots)
    {
        var found = new List<BoxCollider>();
        foreach (var root in roots) root.GameObject.GetComponentsInChildren(found, includeInactive: true);
        foreach (var box in found)
        {
            if (box.IsTrigger) continue;
            var t = box.Transform;
            var center = t.TransformPoint(box.Center);
            var half = box.Size * t.LossyScale / 2f;
            // Every solid of the city stands level, so its height is its centre's plus or minus half its size.
            var hidden = !box.GameObject.ActiveInHierarchy;
            if (!hidden && (center.Y + half.Y < Low || center.Y - half.Y > High)) continue;
            _boxes.Add((center, Quaternion.Conjugate(t.Rotation), half, box.GameObject.Name == wideBerthName ? wideBerth : Clearance));
        }
    }

    /// <summary>Keeps people farther than <paramref name="radius"/> from a point.</summary>
    public void Avoid(Vector3 at, float radius) => _spots.Add((at, radius));

    /// <summary>Nothing stands within reach of a person at <paramref name="at"/>.</summary>
    public bool Free(Vector3 at)
    {
        foreach (var (spot, radius) in _spots)
            if (Vector3.DistanceSquared(spot with { Y = 0f }, at with { Y = 0f }) < radius * radius) return false;
        foreach (var (center, inverse, half, berth) in _boxes)
        {
            var local = Vector3.Transform(at - center, inverse);
            if (MathF.Abs(local.X) < half.X + berth && MathF.Abs(local.Z) < half.Z + berth) return false;
        }
        return true;
    }

    /// <summary>A person can walk from <paramref name="from"/> to <paramref name="to"/> in a straight line.</summary>
    public bool Free(Vector3 from, Vector3 to)
    {
        var steps = (int)MathF.Ceiling(Vector3.Distance(from, to) / Clearance);
        for (var k = 0; k <= steps; k++)
            if (!Free(Vector3.Lerp(from, to, steps == 0 ? 0f : k / (float)steps))) return false;
        return true;
    }
}
