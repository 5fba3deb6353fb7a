using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;

namespace VoxelDash.Platform.Tests.Window;

/// <summary>Small scene pieces for drawing tests: a camera, a sun, coloured blocks.</summary>
internal static class SceneKit
{
    public static readonly Color32 Background = new(20, 30, 60);

    /// <summary>A camera at the origin (or a given place) looking along +Z, clearing to <see cref="Background"/>.</summary>
    public static Camera Camera(Vector3 position = default, Quaternion? rotation = null) =>
        new GameObject("Main Camera") { Tag = Platform.Rendering.Camera.MainCameraTag }.AddComponent<Camera>(c =>
        {
            c.Transform.Position = position;
            c.Transform.Rotation = rotation ?? Quaternion.Identity;
            c.ClearFlags = CameraClearFlags.SolidColor;
            c.BackgroundColor = Background.ToColor();
        });

    /// <summary>A sun shining down and forward from the left, so the faces of a block get different shades.</summary>
    public static Light Sun() =>
        new GameObject("Sun").AddComponent<Light>(l => l.Transform.Rotation = Rotation.Euler(50f, 30f, 0f));

    /// <summary>A one-unit voxel block (8x8x8 voxels, bottom-centre pivot) of one colour.</summary>
    public static VoxelModel Block(Color32 color) => new VoxelModel("Block", 8, 8, 8).Box(0, 0, 0, 7, 7, 7, color);

    public static MeshRenderer Place(VoxelModel model, Vector3 position, float scale = 1f, Material? material = null) =>
        new GameObject(model.Name).AddComponent<MeshRenderer>(r =>
        {
            r.Transform.Position = position;
            r.Transform.LocalScale = new Vector3(scale);
            r.Model = model;
            if (material != null) r.Material = material;
        });
}
