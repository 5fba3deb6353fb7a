using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Physics;

/// <summary>Two colliders in touch (or overlapping, for triggers), tracked from step to step.</summary>
internal sealed class ContactPair
{
    /// <summary>The collider with the smaller id.</summary>
    public Collider A = null!;
    public Collider B = null!;
    public long Key;
    public long SeenStep;
    /// <summary>Began this step: gets enter instead of stay.</summary>
    public bool IsNew;
    /// <summary>Both sides sleep or are static: the pair is kept but not reported.</summary>
    public bool Asleep;
    /// <summary>The rigidbody objects of A and B when they differ from the colliders' (they hear the callbacks too).</summary>
    public GameObject? BodyObjectA, BodyObjectB;
    /// <summary>The colliders' ids when the pair began: a side whose id changed is a pooled copy in a new use.</summary>
    public int IdA, IdB;
    /// <summary>What each side is told; one instance per side for the pair's whole life.</summary>
    public readonly Collision SeenByA = new(), SeenByB = new();

    public void Begin(Collider a, Collider b, long key, long step)
    {
        if (a.Id > b.Id) (a, b) = (b, a);
        A = a;
        B = b;
        IdA = a.Id;
        IdB = b.Id;
        Key = key;
        SeenStep = step;
        IsNew = true;
        Asleep = false;
        SeenByA.Collider = b;
        SeenByB.Collider = a;
        BodyObjectA = OtherBodyObject(a);
        BodyObjectB = OtherBodyObject(b);
    }

    /// <summary>Back in the pool: it lets go of both sides, which may belong to a scene long gone.</summary>
    public void Release()
    {
        A = B = null!;
        SeenByA.Collider = SeenByB.Collider = null!;
        BodyObjectA = BodyObjectB = null;
    }

    private static GameObject? OtherBodyObject(Collider c) =>
        c.AttachedRigidbody is { } rb && rb.GameObject != c.GameObject ? rb.GameObject : null;

    public bool Involves(Collider c) => A == c || B == c;

    /// <summary>Whether side A (or B) is still the use that took part; a later use hears nothing of the pair.</summary>
    public bool SameUseA => A.Id == IdA;
    public bool SameUseB => B.Id == IdB;
}

/// <summary>Orders pairs by key, so callbacks run in the same order in every run.</summary>
internal static class PairOrder
{
    // A comparison delegate made once: sorting through an IComparer would wrap it in a new delegate on every sort.
    public static readonly Comparison<ContactPair> ByKey = static (x, y) => x.Key.CompareTo(y.Key);
}
