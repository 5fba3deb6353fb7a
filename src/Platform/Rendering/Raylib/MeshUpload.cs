using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using RaylibColor = Raylib_cs.Color;

namespace VoxelDash.Platform.Rendering;

/// <summary>
/// Copies a CPU mesh into raylib's memory and uploads it to the GPU, once; raylib's copy is let
/// go as soon as the buffers are made (the draws use the buffers alone), so a city of meshes is
/// not held three times over.
/// </summary>
internal static unsafe class MeshUpload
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
        ReleaseCpuCopy(ref mesh);
        return mesh;
    }

    /// <summary>Unloading a mesh later frees these again; null pointers are skipped there.</summary>
    private static void ReleaseCpuCopy(ref Mesh mesh)
    {
        Raylib.MemFree(mesh.Vertices);
        Raylib.MemFree(mesh.Normals);
        Raylib.MemFree(mesh.Colors);
        Raylib.MemFree(mesh.Indices);
        Raylib.MemFree(mesh.TexCoords);
        mesh.Vertices = null;
        mesh.Normals = null;
        mesh.Colors = null;
        mesh.Indices = null;
        mesh.TexCoords = null;
    }
}
