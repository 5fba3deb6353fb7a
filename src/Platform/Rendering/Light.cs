using System.Numerics;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Rendering;

/// <summary>A directional light (the sun or the moon) shining along its transform's +Z.</summary>
public sealed class Light : Component
{
    /// <summary>The light the world is lit by: the first enabled one; null leaves only ambient light.</summary>
    public static Light? Main => RenderRegistry.Lights.Count > 0 ? RenderRegistry.Lights[0] : null;

    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;

    /// <summary>Direction the light travels, in world space.</summary>
    public Vector3 Direction => Transform.Forward;

    protected internal override void OnEnable() => RenderRegistry.Lights.Add(this);

    protected internal override void OnDisable() => RenderRegistry.Lights.Remove(this);
}
