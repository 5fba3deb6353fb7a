using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.UI;

/// <summary>A slice of the source text drawn in one size and colour.</summary>
public readonly record struct RichTextRun(int Start, int Length, float Size, Color Color);
