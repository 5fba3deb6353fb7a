using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;

namespace VoxelDash.Platform.Services.InGameAds;

/// <summary>
/// An advert surface in the world: a flat renderer facing along its object's forward axis. When it
/// starts it asks the service for a picture and reports whether it got one; once it has been in
/// the main camera's view, near enough and facing it, for <see cref="ActivationSeconds"/>, it
/// reports its activation, once per use. The scene wires what the reports do.
/// </summary>
public sealed class InGameAdSurface : Component
{
    /// <summary>Seconds in view before the surface counts as seen.</summary>
    public float ActivationSeconds = 2f;

    /// <summary>Farther than this the picture cannot be made out.</summary>
    public float ViewDistance = 90f;

    /// <summary>The surface's half size, for the view test.</summary>
    public float Radius = 3f;

    public MeshRenderer? Renderer;

    /// <summary>The picture shows on both faces, so it is seen from either side.</summary>
    public bool DoubleSided;

    /// <summary>The surface shows a picture.</summary>
    public Action? Filled;

    /// <summary>No picture was available for it.</summary>
    public Action? Unavailable;

    /// <summary>It has been seen for long enough.</summary>
    public Action? Activated;

    /// <summary>A report tag: "filled_…" when it gets a picture, "viewed_…" when it is seen.</summary>
    public Action<string>? Tagged;

    private float _inView;
    private bool _activated;
    private string _tag = "";

    public bool IsFilled { get; private set; }

    protected internal override void Start()
    {
        _inView = 0f;
        _activated = false;
        IsFilled = InGameAdServices.Current.TryFill(out var creative, out _tag);
        if (!IsFilled)
        {
            Unavailable?.Invoke();
            return;
        }
        if (Renderer != null) Renderer.Material = creative;
        Filled?.Invoke();
        Tagged?.Invoke(_tag);
    }

    protected internal override void LateUpdate()
    {
        if (!IsFilled || _activated || Camera.Main is not { } camera || !InView(camera)) return;
        _inView += Time.DeltaTime;
        if (_inView < ActivationSeconds) return;
        _activated = true;
        Activated?.Invoke();
        Tagged?.Invoke(_tag.Replace("filled_", "viewed_"));
    }

    private bool InView(Camera camera)
    {
        var position = Transform.Position;
        var toCamera = camera.Transform.Position - position;
        var distance = toCamera.Length();
        if (distance > ViewDistance || distance < 1e-3f) return false;
        var facing = Vector3.Dot(Transform.Forward, toCamera / distance);
        if ((DoubleSided ? MathF.Abs(facing) : facing) < 0.2f) return false;
        return new Frustum(camera.ViewProjectionMatrix).Intersects(position, Radius);
    }
}
