using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Rendering;

/// <summary>
/// A soft far blur on the camera of its object: what lies nearer than <see cref="FocusDistance"/>
/// stays sharp, and the blur grows until <see cref="BlurDistance"/>, from where it is full. The
/// window's renderer draws it for perspective cameras above the lowest quality level; headless
/// runs draw nothing.
/// </summary>
public sealed class DepthOfField : Component
{
    private static readonly List<DepthOfField> Active = new();

    static DepthOfField() => GameHost.RunStarting += Active.Clear;

    /// <summary>View distance in world units up to which everything stays sharp.</summary>
    public float FocusDistance { get; set; } = 10f;

    /// <summary>View distance in world units from which the blur is full.</summary>
    public float BlurDistance { get; set; } = 25f;

    /// <summary>The enabled effect on this camera's object, or null.</summary>
    public static DepthOfField? For(Camera camera)
    {
        for (var i = 0; i < Active.Count; i++)
            if (Active[i].GameObject == camera.GameObject) return Active[i];
        return null;
    }

    protected internal override void OnEnable() => Active.Add(this);

    protected internal override void OnDisable() => Active.Remove(this);
}
