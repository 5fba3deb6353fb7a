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
    public static TransformedShape Place(RigidBodyShape shape, Vector3 offset, Quaternion rotation) =>
        new(shape, offset, JMatrix.CreateFromQuaternion(rotation));
}
