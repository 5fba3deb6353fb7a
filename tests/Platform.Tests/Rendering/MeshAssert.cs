/*
 * Geometry checks shared by the rendering tests, with one small tolerance for float error; a
 * failed check reports the values involved.
 */
using System.Numerics;
using VoxelDash.Platform.Rendering;

namespace VoxelDash.Platform.Tests.Rendering;

internal static class MeshAssert
{
    private const float Tolerance = 1e-5f;

    /// <summary>Every triangle is counter-clockwise seen from the side its vertex normals point to.</summary>
    public static void WindsCounterClockwiseAroundNormals(MeshData mesh)
    {
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var a = mesh.Indices[t];
            var b = mesh.Indices[t + 1];
            var c = mesh.Indices[t + 2];
            // The cross product points to the side from which a, b, c run counter-clockwise. A
            // triangle without area normalises to NaN, and since a comparison with NaN is false,
            // it fails the assertion as well.
            var face = Vector3.Normalize(Vector3.Cross(mesh.Positions[b] - mesh.Positions[a], mesh.Positions[c] - mesh.Positions[a]));
            foreach (var v in (ReadOnlySpan<ushort>)[a, b, c])
                Assert.True(Vector3.Distance(face, mesh.Normals[v]) < Tolerance,
                    $"Triangle {t / 3} faces {face} but its vertex {v} has normal {mesh.Normals[v]}.");
        }
    }

    public static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"Expected {expected}, got {actual}.");
}
