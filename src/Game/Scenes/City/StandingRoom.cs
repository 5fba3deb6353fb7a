using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;

namespace VoxelDash.Game.Scenes;

/// <summary>
/// Where a pedestrian may stand, worked out once as the city is built: clear of every solid box
/// already placed that reaches a person's height (props, barrels, stations, buildings), and of
/// hidden ones by their footprint alone (a building that rises later), and of the spots and walks
/// marked as taken (the people placed so far). Boxes of objects with the wide-berth name are kept
/// farther off.
/// </summary>
internal sealed class StandingRoom
{
    /// <summary>A person's height band over the ground, and how far they keep from a box's side, metres.</summary>
    private const float Low = 0.2f, High = 2f, Clearance = 1f;
    /// <summary>The boxes are sorted into squares this wide, so a spot is tested against its square's boxes only.</summary>
    private const float Cell = 32f;

    private readonly List<(Vector3 Center, Quaternion Inverse, Vector3 Half, float Berth)> _boxes = new();
    private readonly Dictionary<(int X, int Z), List<int>> _cells = new();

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
            Add(center, Quaternion.Conjugate(t.Rotation), half, box.GameObject.Name == wideBerthName ? wideBerth : Clearance);
        }
    }

    private void Add(Vector3 center, Quaternion inverse, Vector3 half, float berth)
    {
        _boxes.Add((center, inverse, half, berth));
        // Turned or not, the box lies within its half diagonal (plus the berth) of its centre.
        var reach = MathF.Sqrt(half.X * half.X + half.Z * half.Z) + berth;
        for (var x = CellOf(center.X - reach); x <= CellOf(center.X + reach); x++)
            for (var z = CellOf(center.Z - reach); z <= CellOf(center.Z + reach); z++)
            {
                if (!_cells.TryGetValue((x, z), out var list)) _cells[(x, z)] = list = new List<int>();
                list.Add(_boxes.Count - 1);
            }
    }

    private static int CellOf(float v) => (int)MathF.Floor(v / Cell);

    /// <summary>Keeps people farther than <paramref name="radius"/> (along either axis) from a point.</summary>
    public void Avoid(Vector3 at, float radius) => Add(at, Quaternion.Identity, Vector3.Zero, radius);

    /// <summary>Keeps people clear of a straight walk from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public void Avoid(Vector3 from, Vector3 to, float radius)
    {
        var steps = Steps(from, to);
        for (var k = 0; k <= steps; k++) Avoid(Along(from, to, k, steps), radius);
    }

    /// <summary>Nothing stands within reach of a person at <paramref name="at"/>.</summary>
    public bool Free(Vector3 at)
    {
        if (!_cells.TryGetValue((CellOf(at.X), CellOf(at.Z)), out var near)) return true;
        foreach (var k in near)
        {
            var (center, inverse, half, berth) = _boxes[k];
            var local = Vector3.Transform(at - center, inverse);
            if (MathF.Abs(local.X) < half.X + berth && MathF.Abs(local.Z) < half.Z + berth) return false;
        }
        return true;
    }

    /// <summary>A person can walk from <paramref name="from"/> to <paramref name="to"/> in a straight line.</summary>
    public bool Free(Vector3 from, Vector3 to)
    {
        var steps = Steps(from, to);
        for (var k = 0; k <= steps; k++)
            if (!Free(Along(from, to, k, steps))) return false;
        return true;
    }

    /// <summary>A walk is looked at in steps no longer than the clearance.</summary>
    private static int Steps(Vector3 from, Vector3 to) => (int)MathF.Ceiling(Vector3.Distance(from, to) / Clearance);

    private static Vector3 Along(Vector3 from, Vector3 to, int k, int steps) => Vector3.Lerp(from, to, steps == 0 ? 0f : k / (float)steps);
}
