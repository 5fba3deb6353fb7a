using System.Numerics;

namespace VoxelDash.Platform.Rendering;

/// <summary>
/// Projections from the game's view space (+X right, +Y up, +Z forward) straight to OpenGL clip
/// space (depth -1 at the near plane, +1 at the far plane), in System.Numerics' row-vector layout.
/// Looking along +Z with +X to the right is the mirror image of OpenGL's right-handed view, so
/// this is where X is mirrored; front faces then wind clockwise on screen.
/// </summary>
public static class ClipSpace
{
    /// <param name="fieldOfView">Vertical angle in degrees.</param>
    public static Matrix4x4 Perspective(float fieldOfView, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(fieldOfView * 0.5f * MathF.PI / 180f);
        var depth = far - near;
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / depth, 1,
            0, 0, -2f * far * near / depth, 0);
    }

    /// <param name="size">Half the visible height in world units.</param>
    public static Matrix4x4 Orthographic(float size, float aspect, float near, float far)
    {
        var depth = far - near;
        return new Matrix4x4(
            1f / (size * aspect), 0, 0, 0,
            0, 1f / size, 0, 0,
            0, 0, 2f / depth, 0,
            0, 0, -(far + near) / depth, 1);
    }

    /// <summary>World to view space for an eye at a pose (scale ignored).</summary>
    public static Matrix4x4 View(Vector3 position, Quaternion rotation) =>
        Matrix4x4.CreateTranslation(-position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation));
}
