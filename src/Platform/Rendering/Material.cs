using System.Numerics;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Rendering;

/// <summary>
/// How a renderer's surface looks: a colour multiplied with the mesh's vertex colours (its alpha
/// fades the object), an optional texture placed by scale and offset (the scrolling road), and an
/// unlit switch for things that glow (lamps, flames). Several renderers may share one material;
/// copy it first to change one of them alone.
/// </summary>
public sealed class Material
{
    public Material(string name = "Material") => Name = name;

    /// <summary>A copy to change on its own (one building fading while the others stay).</summary>
    public Material(Material source)
    {
        Name = source.Name;
        Color = source.Color;
        Texture = source.Texture;
        UvOffset = source.UvOffset;
        UvScale = source.UvScale;
        Unlit = source.Unlit;
        RimLight = source.RimLight;
    }

    public string Name { get; set; }

    public Color Color { get; set; } = Color.White;

    public Texture? Texture { get; set; }

    /// <summary>Added to the scaled texture coordinates; grows each frame on the scrolling road.</summary>
    public Vector2 UvOffset { get; set; }

    public Vector2 UvScale { get; set; } = Vector2.One;

    /// <summary>Drawn at full colour, ignoring light and ambient.</summary>
    public bool Unlit { get; set; }

    /// <summary>
    /// Light added over the colour of the faces seen edge-on, up to this much at a grazing view on
    /// black and less the brighter the colour: it outlines a dark object against a dark background,
    /// as a light from behind it would. 0 (the default) adds none.
    /// </summary>
    public float RimLight { get; set; }

    /// <summary>Drawn after the opaque world, back to front, without writing depth.</summary>
    public bool IsTransparent => Color.A < 1f;

    /// <summary>Fully faded out: nothing to draw at all.</summary>
    public bool IsInvisible => Color.A <= 0f;

    public override string ToString() => Name;
}
