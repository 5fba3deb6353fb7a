/*
 * Checks ray, box and overlap queries against colliders whose faces lie at known distances. Row
 * sets up a shared line of unit boxes: one centred at x has faces at x − 0.5 and x + 0.5, which is
 * where the expected numbers come from. The queries are static calls made while the rig is alive
 * and without stepping first, so colliders must be findable as soon as the scene has loaded.
 */
using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;
using PhysicsQueries = VoxelDash.Platform.Physics.Physics;

namespace VoxelDash.Platform.Tests.Physics;

public class QueryTests
{
    /// <summary>Three unit boxes on the x axis at 5, 10 and 15, on layers 0, 8 and 0; a trigger at 20.</summary>
    private static PhysicsRig Row() => PhysicsRig.Create(_ =>
    {
        PhysicsRig.Ground(new Vector3(5, 0, 0), Vector3.One, name: "A");
        PhysicsRig.Ground(new Vector3(10, 0, 0), Vector3.One, name: "B", layer: 8);
        PhysicsRig.Ground(new Vector3(15, 0, 0), Vector3.One, name: "C");
        PhysicsRig.Ground(new Vector3(20, 0, 0), Vector3.One, name: "Zone").GetComponent<BoxCollider>()!.IsTrigger = true;
    });

    /// <summary>
    /// The mask ~(1 &lt;&lt; 0) drops layer 0, so A is passed over and B's face at 10 − 0.5 = 9.5
    /// comes first. A limit of 4 ends short of A's face at 4.5, so nothing is found.
    /// </summary>
    [Theory]
    [InlineData(PhysicsQueries.DefaultRaycastLayers, 100f, "A", 4.5f)]
    [InlineData(~(1 << 0), 100f, "B", 9.5f)]
    [InlineData(PhysicsQueries.DefaultRaycastLayers, 4f, null, 0f)]
    public void Raycast_reports_the_nearest_collider_the_mask_and_distance_allow(int mask, float maxDistance, string? name, float distance)
    {
        using var rig = Row();
        // The direction has length 3, yet the distance is expected in world units: 4.5, not 1.5.
        var found = PhysicsQueries.Raycast(Vector3.Zero, Vector3.UnitX * 3f, out var hit, maxDistance, mask);
        Assert.Equal(name != null, found);
        if (name == null) return;
        Assert.Equal(name, hit.Collider.Name);
        Assert.Equal(distance, hit.Distance, 3);
        Assert.Equal(new Vector3(distance, 0, 0), hit.Point);
        Assert.Equal(-Vector3.UnitX, hit.Normal);
        Assert.Null(hit.Rigidbody);
    }

    [Theory]
    [InlineData(100f, "A B C Zone")]
    [InlineData(12f, "A B")]
    public void RaycastAll_reports_every_collider_along_the_ray_nearest_first(float maxDistance, string names)
    {
        using var rig = Row();
        var hits = new List<RaycastHit>();
        PhysicsQueries.RaycastAll(Vector3.Zero, Vector3.UnitX, hits, maxDistance);
        Assert.Equal(names, string.Join(" ", hits.Select(h => h.Collider.Name)));
        Assert.Equal(4.5f, hits[0].Distance, 3);
    }

    [Fact]
    public void Queries_can_leave_triggers_out()
    {
        using var rig = Row();
        PhysicsQueries.QueriesHitTriggers = false;
        // From x = 17 only the trigger lies ahead, so leaving triggers out turns a hit into a
        // miss.
        Assert.False(PhysicsQueries.Raycast(new Vector3(17, 0, 0), Vector3.UnitX));
        Assert.Equal(3, PhysicsQueries.RaycastAll(Vector3.Zero, Vector3.UnitX).Length);
    }

    [Fact]
    public void A_ray_starting_inside_a_collider_does_not_hit_it()
    {
        using var rig = Row();
        Assert.True(PhysicsQueries.Raycast(new Vector3(5, 0, 0), Vector3.UnitX, out var hit));
        Assert.Equal("B", hit.Collider.Name);
    }

    [Theory]
    [InlineData(0f, 4f)]   // A's face is at 4.5; the box's own face starts at 0.5
    [InlineData(4.8f, 0f)] // already overlapping A: reported at once
    public void BoxCast_reports_how_far_the_box_travels_before_it_touches(float startX, float distance)
    {
        using var rig = Row();
        // The second argument is the half size, so this is a unit box; from x = 4.8 it spans 4.3
        // to 5.3 and overlaps A, which starts at 4.5.
        Assert.True(PhysicsQueries.BoxCast(new Vector3(startX, 0, 0), new Vector3(0.5f), Vector3.UnitX, out var hit, Quaternion.Identity, 20f));
        Assert.Equal("A", hit.Collider.Name);
        Assert.Equal(distance, hit.Distance, 2);
        if (startX == 0f) Assert.True(hit.Normal.X < -0.99f, $"normal {hit.Normal}");
    }

    [Fact]
    public void BoxCast_misses_beyond_its_distance_and_through_masked_layers()
    {
        using var rig = Row();
        // The gap to A is 4.5 − 0.5 = 4, just over the 3.9 allowed.
        Assert.False(PhysicsQueries.BoxCast(Vector3.Zero, new Vector3(0.5f), Vector3.UnitX, out _, Quaternion.Identity, 3.9f));
        Assert.True(PhysicsQueries.BoxCast(new Vector3(7, 0, 0), new Vector3(0.5f), Vector3.UnitX, out var hit, Quaternion.Identity, 20f,
            ~(1 << 8)));
        Assert.Equal("C", hit.Collider.Name);
    }

    [Fact]
    public void OverlapSphere_finds_the_colliders_within_its_radius()
    {
        using var rig = Row();
        var found = new List<Collider>();
        // A ends at 5.5 and B starts at 9.5, both 2.0 from the centre, so a radius of 2.2 reaches
        // them. The names are sorted below so the test doesn't depend on the order of results.
        PhysicsQueries.OverlapSphere(new Vector3(7.5f, 0, 0), 2.2f, found);
        Assert.Equal("A B", string.Join(" ", found.Select(c => c.Name).Order()));
        // The list still holds A and B here, so Assert.Single passes only if the query clears it
        // before filling it.
        PhysicsQueries.OverlapBox(new Vector3(20, 0, 0), new Vector3(0.2f), found, Quaternion.Identity);
        Assert.Equal("Zone", Assert.Single(found).Name);
    }

    [Fact]
    public void A_hit_on_a_rigidbody_s_child_collider_names_the_child_and_the_body()
    {
        Rigidbody body = null!;
        using var rig = PhysicsRig.Create(_ =>
        {
            var root = new GameObject("Car");
            body = root.AddComponent<Rigidbody>(rb => rb.UseGravity = false);
            var child = new GameObject("Bumper");
            child.Transform.SetParent(root.Transform, false);
            child.Transform.LocalPosition = new Vector3(0, 0, 2);
            child.AddComponent<BoxCollider>();
        });
        // The child sits at z = 2 with its top at y = 0.5, so a ray from y = 5 travels 4.5.
        Assert.True(PhysicsQueries.Raycast(new Vector3(0, 5, 2), -Vector3.UnitY, out var hit));
        Assert.Equal("Bumper", hit.Collider.Name);
        Assert.Same(body, hit.Rigidbody);
        Assert.Equal(4.5f, hit.Distance, 3);
    }
}
