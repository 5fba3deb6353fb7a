/*
 * Checks the hand-built box and plane against sizes, face positions and texture coordinates
 * computed from their arguments. Winding is left to MeshAssert, which compares each triangle with
 * its vertex normals.
 */
using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;

namespace VoxelDash.Platform.Tests.Rendering;

public class MeshBuilderTests
{
    private static readonly Color32 Grey = new(90, 90, 90);

    [Fact]
    public void Box_has_six_outward_faces_filling_its_bounds()
    {
        var centre = new Vector3(1, 2, -3);
        var size = new Vector3(2, 0.5f, 4);

        var mesh = MeshBuilder.Box(centre, size, Grey);

        Assert.Equal(24, mesh.VertexCount);
        Assert.Equal(12, mesh.TriangleCount);
        Assert.Equal(new Bounds(centre - size / 2, centre + size / 2), mesh.Bounds);
        Assert.All(mesh.Colors, c => Assert.Equal(Grey, c));
        Assert.Null(mesh.TexCoords);
        MeshAssert.WindsCounterClockwiseAroundNormals(mesh);
        // Relies on four consecutive vertices per face, with the first and third diagonally
        // opposite, so that their midpoint is the face centre.
        for (var q = 0; q < 6; q++)
        {
            var faceCentre = (mesh.Positions[4 * q] + mesh.Positions[4 * q + 2]) / 2;
            var n = mesh.Normals[4 * q];
            // The dot product picks the half-size along the normal: for +Y it is 0.25, so the face
            // centre sits at y = 2.25.
            MeshAssert.Near(centre + n * Vector3.Dot(size / 2, Vector3.Abs(n)), faceCentre);
        }
        Assert.Equal(6, mesh.Normals.Distinct().Count());
    }

    [Fact]
    public void Plane_faces_up_with_texture_coordinates_across_its_corners()
    {
        var mesh = MeshBuilder.Plane(6, 120, Grey, uRepeat: 2, vRepeat: 30);

        Assert.Equal(2, mesh.TriangleCount);
        Assert.Equal(new Bounds(new Vector3(-3, 0, -60), new Vector3(3, 0, 60)), mesh.Bounds);
        Assert.All(mesh.Normals, n => Assert.Equal(Vector3.UnitY, n));
        MeshAssert.WindsCounterClockwiseAroundNormals(mesh);
        var uvs = mesh.TexCoords!;
        for (var v = 0; v < 4; v++)
        {
            var p = mesh.Positions[v];
            // U runs from 0 to 2 as X goes from -3 to 3. V runs against Z, from 0 at z = 60 to 30
            // at z = -60.
            Assert.Equal(new Vector2((p.X + 3) / 6 * 2, (60 - p.Z) / 120 * 30), uvs[v]);
        }
    }
}
