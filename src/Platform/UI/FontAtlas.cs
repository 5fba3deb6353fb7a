using Raylib_cs;

namespace VoxelDash.Platform.UI;

/// <summary>The interface font's distance-field atlas as computed, before it is uploaded: one grey byte per texel, and each glyph's cell and advance.</summary>
internal sealed record FontAtlas(byte[] Pixels, int Height, Rectangle[] Cells, float[] Advances, float BaseSize);
