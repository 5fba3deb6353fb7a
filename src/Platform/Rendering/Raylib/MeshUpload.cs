using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using RaylibColor = Raylib_cs.Color;

namespace VoxelDash.Platform.Rendering;

/// <summary>Copies a CPU mesh into raylib's memory and uploads it to the GPU, once.</summary>
internal static class MeshUpload
{
    public static Mesh Upload(MeshData data)
    {
        var mesh = new Mesh(data.VertexCount, data.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocColors();
        mesh.AllocIndices();
        // Always give texture coordinates (zeros when the mesh has none): the GPU buffer is made either way.
        mesh.AllocTexCoords();
        data.Positions.CopyTo(mesh.VerticesAs<Vector3>());
        data.Normals.CopyTo(mesh.NormalsAs<Vector3>());
        MemoryMarshal.Cast<Engine.Color32, RaylibColor>(data.Colors).CopyTo(mesh.ColorsAs<RaylibColor>());
        data.Indices.CopyTo(mesh.IndicesAs<ushort>());
        data.TexCoords?.CopyTo(mesh.TexCoordsAs<Vector2>());
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
