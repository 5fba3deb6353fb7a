using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace VoxelDash.Platform.Physics;

/// <summary>Small helpers shared by the collider shapes.</summary>
internal static class ShapeMath
{
    /// <summary>Shapes thinner than this are widened to it (the simulation refuses empty shapes).</summary>
    public const float Tiny = 1e-4f;

    public static float AtLeastTiny(float v) => MathF.Max(v, Tiny);

    public static Vector3 AtLeastTiny(Vector3 v) => Vector3.Max(v, new Vector3(Tiny));

    public static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));

    /// <summary>Wraps a shape so it sits at an offset and rotation in its body's frame.</summary>
    private static TransformedShape Place(RigidBodyShape shape, Vector3 offset, Quaternion rotation) =>
        new(shape, offset, JMatrix.CreateFromQuaternion(rotation));

    // Placed primitives, refitted from a collider's spares when one of the kind is there.

    public static TransformedShape Box(List<RigidBodyShape> spares, Vector3 size, Vector3 offset, Quaternion rotation)
    {
        if (TakeSpare<BoxShape>(spares) is not { } spare) return Place(new BoxShape(size.X, size.Y, size.Z), offset, rotation);
        ((BoxShape)spare.OriginalShape).Size = size;
        return Move(spare, offset, rotation);
    }

    public static TransformedShape Ball(List<RigidBodyShape> spares, float radius, Vector3 offset, Quaternion rotation)
    {
        if (TakeSpare<SphereShape>(spares) is not { } spare) return Place(new SphereShape(radius), offset, rotation);
        ((SphereShape)spare.OriginalShape).Radius = radius;
        return Move(spare, offset, rotation);
    }

    public static TransformedShape Capsule(List<RigidBodyShape> spares, float radius, float length, Vector3 offset, Quaternion rotation)
    {
        if (TakeSpare<CapsuleShape>(spares) is not { } spare) return Place(new CapsuleShape(radius, length), offset, rotation);
        var capsule = (CapsuleShape)spare.OriginalShape;
        capsule.Radius = radius;
        capsule.Length = length;
        return Move(spare, offset, rotation);
    }

    private static TransformedShape Move(TransformedShape spare, Vector3 offset, Quaternion rotation)
    {
        spare.Translation = offset;
        spare.Transformation = JMatrix.CreateFromQuaternion(rotation);
        return spare;
    }

    /// <summary>Takes a spare placed shape around a <typeparamref name="T"/> out of the list, or null.</summary>
    private static TransformedShape? TakeSpare<T>(List<RigidBodyShape> spares) where T : RigidBodyShape
    {
        for (var i = 0; i < spares.Count; i++)
        {
            if (spares[i] is not TransformedShape { OriginalShape: T, RigidBody: null } spare) continue;
            spares.RemoveAt(i);
            return spare;
        }
        return null;
    }
}
