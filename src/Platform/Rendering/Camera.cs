using System.Numerics;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Rendering;

/// <summary>
/// A view of the world from the object's transform, looking along its +Z with +X to the right.
/// Enabled cameras draw in <see cref="Depth"/> order, each over the whole window. Screen points
/// are window pixels with the origin at the top left, as the mouse reports them.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";
    public const int LayerCount = 32;

    private readonly float[] _layerCullDistances = new float[LayerCount];

    /// <summary>The enabled camera tagged "MainCamera", else the first enabled one; null when none.</summary>
    public static Camera? Main
    {
        get
        {
            var cameras = RenderRegistry.Cameras;
            foreach (var c in cameras)
                if (c.CompareTag(MainCameraTag)) return c;
            return cameras.Count > 0 ? cameras[0] : null;
        }
    }

    public bool Orthographic { get; set; }

    /// <summary>Vertical view angle in degrees (perspective).</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Half the visible height in world units (orthographic).</summary>
    public float OrthographicSize { get; set; } = 5f;

    public float NearClipPlane { get; set; } = 0.3f;
    public float FarClipPlane { get; set; } = 1000f;

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.Sky;
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>The scene's fog hazes this camera's view; a map seen from high above turns it off.</summary>
    public bool Fog { get; set; } = true;

    /// <summary>Cameras draw from low to high depth; later ones paint over earlier ones.</summary>
    public float Depth { get; set; }

    /// <summary>Bit n set: objects on layer n are drawn.</summary>
    public int CullingMask { get; set; } = ~0;

    /// <summary>
    /// Farthest distance at which each layer is drawn; 0 uses the far plane. Setting copies the
    /// values (a shorter array leaves the remaining layers at 0).
    /// </summary>
    public float[] LayerCullDistances
    {
        get => (float[])_layerCullDistances.Clone();
        set
        {
            if (value.Length > LayerCount)
                throw new ArgumentException($"There are only {LayerCount} layers.", nameof(value));
            Array.Clear(_layerCullDistances);
            value.CopyTo(_layerCullDistances, 0);
        }
    }

    public int PixelWidth => ViewportSize.Width;
    public int PixelHeight => ViewportSize.Height;
    public float Aspect => (float)PixelWidth / PixelHeight;

    /// <summary>World to view space (row-vector layout).</summary>
    public Matrix4x4 ViewMatrix => ClipSpace.View(Transform.Position, Transform.Rotation);

    /// <summary>View to OpenGL clip space for the current window shape (row-vector layout).</summary>
    public Matrix4x4 ProjectionMatrix => Orthographic
        ? ClipSpace.Orthographic(OrthographicSize, Aspect, NearClipPlane, FarClipPlane)
        : ClipSpace.Perspective(FieldOfView, Aspect, NearClipPlane, FarClipPlane);

    public Matrix4x4 ViewProjectionMatrix => ViewMatrix * ProjectionMatrix;

    /// <summary>How far objects on a layer are drawn: its cull distance, capped by the far plane.</summary>
    public float CullDistanceFor(int layer)
    {
        var d = (uint)layer < LayerCount ? _layerCullDistances[layer] : 0f;
        return d > 0f ? MathF.Min(d, FarClipPlane) : FarClipPlane;
    }

    public bool DrawsLayer(int layer) => (uint)layer < LayerCount && (CullingMask & (1 << layer)) != 0;

    /// <summary>Window pixels (origin top left) of a world point; z is its depth along the view, negative behind.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewProjectionMatrix);
        var depth = Vector3.Transform(world, ViewMatrix).Z;
        var w = MathF.Abs(clip.W) < 1e-6f ? 1e-6f : clip.W;
        return new Vector3(
            (clip.X / w + 1f) * 0.5f * PixelWidth,
            (1f - clip.Y / w) * 0.5f * PixelHeight,
            depth);
    }

    /// <summary>The ray from the near plane through a window pixel (origin top left).</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        Matrix4x4.Invert(ViewProjectionMatrix, out var clipToWorld);
        var x = screen.X / PixelWidth * 2f - 1f;
        var y = 1f - screen.Y / PixelHeight * 2f;
        var near = Unproject(new Vector4(x, y, -1f, 1f), clipToWorld);
        var far = Unproject(new Vector4(x, y, 1f, 1f), clipToWorld);
        return new Ray(near, Vector3.Normalize(far - near));
    }

    protected internal override void OnEnable() => RenderRegistry.Cameras.Add(this);

    protected internal override void OnDisable() => RenderRegistry.Cameras.Remove(this);

    private static Vector3 Unproject(Vector4 clip, Matrix4x4 clipToWorld)
    {
        var p = Vector4.Transform(clip, clipToWorld);
        return new Vector3(p.X, p.Y, p.Z) / p.W;
    }
}
