using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.UI;

/// <summary>A band of colour around letters, drawn with them in the same pass; a width of 0 is none.</summary>
/// <param name="Width">Reach past the letters' edges, in canvas units.</param>
public readonly record struct TextOutline(float Width, Color Color)
{
    public static readonly TextOutline None = default;
}
