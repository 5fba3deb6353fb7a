using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;

namespace VoxelDash.Game.Road;

/// <summary>
/// Keeps the roadside rows out of an obstacle's way: a building or tram it runs into is moved
/// along z, away from the road by its row, and one that stands outside every row is removed. It
/// never sleeps, so a resting obstacle still feels what is placed into it.
/// </summary>
public sealed class obstacle_deleter : Component
{
    public const string BuildingTag = "Building_Race", TramTag = "tram";
    /// <summary>The small park is moved its own way in two rows.</summary>
    public const string SmallParkName = "Park_Small_A_race(Clone)";

    /// <summary>The row z, how far an object there is moved, and how far the small park is.</summary>
    private static readonly (float Row, float Shift, float ParkShift)[] Rows =
    [
        (19f, 20f, -10f),
        (-19f, -20f, -20f),
        (25f, 20f, 20f),
        (-25f, -20f, 30f),
        (29f, 10f, 10f),
        (-35f, -10f, -10f),
    ];

    protected override void Start()
    {
        if (GetComponent<Rigidbody>() is { } body) body.SleepThreshold = 0f;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        var other = collision.GameObject;
        if (!other.CompareTag(BuildingTag) && !other.CompareTag(TramTag)) return;
        var position = other.Transform.Position;
        foreach (var (row, shift, parkShift) in Rows)
        {
            if (position.Z != row) continue;
            other.Transform.Position = position + Vector3.UnitZ * (other.Name == SmallParkName ? parkShift : shift);
            return;
        }
        Destroy(other);
    }
}
