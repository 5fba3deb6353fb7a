using System.Numerics;
using Raylib_cs;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.UI;

/// <summary>
/// The interface font: raylib's built-in 10-pixel font, enlarged once into a smooth atlas.
/// Each glyph is sampled up eight times with bilinear interpolation and thresholded, which
/// turns pixel steps into clean diagonals and rounded corners; mipmaps keep small sizes crisp.
/// Nothing outside the process is needed, so it works on any machine with a window.
/// </summary>
internal sealed unsafe class UiFont : IDisposable
{
    private const int FirstChar = 32;
    private const int Upscale = 8;
    /// <summary>Empty source pixels around each glyph, room for the smoothing to fade out.</summary>
    private const int Pad = 1;
    /// <summary>Source pixels between letters, as raylib spaces this font.</summary>
    private const float Spacing = 1f;
    /// <summary>Strokes are thickened by a lower threshold: the font reads as semi-bold on busy scenes.</summary>
    private const float Threshold = 0.4f;
    private const float Softness = 0.12f;
    private const int AtlasWidth = 2048;

    private readonly Texture2D _texture;
    private readonly Rectangle[] _cells;
    private readonly float[] _advances;
    private readonly float _baseSize;

    private UiFont(Texture2D texture, Rectangle[] cells, float[] advances, float baseSize)
    {
        _texture = texture;
        _cells = cells;
        _advances = advances;
        _baseSize = baseSize;
    }

    public static UiFont FromDefaultFont()
    {
        var font = Raylib.GetFontDefault();
        var source = Raylib.LoadImageFromTexture(font.Texture);
        try
        {
            return Build(font, source);
        }
        finally
        {
            Raylib.UnloadImage(source);
        }
    }

    public float Measure(ReadOnlySpan<char> text, float size)
    {
        var sum = 0f;
        foreach (var c in text) sum += _advances[IndexOf(c)];
        return sum * size / _baseSize;
    }

    public void Draw(ReadOnlySpan<char> text, Vector2 topLeft, float size, Raylib_cs.Color color)
    {
        var unit = size / _baseSize;
        var x = topLeft.X;
        foreach (var c in text)
        {
            var i = IndexOf(c);
            if (c != ' ')
            {
                var cell = _cells[i];
                var dest = new Rectangle(x + (Spacing * 0.5f - Pad) * unit, topLeft.Y - Pad * unit,
                    cell.Width / Upscale * unit, cell.Height / Upscale * unit);
                Raylib.DrawTexturePro(_texture, cell, dest, Vector2.Zero, 0, color);
            }
            x += _advances[i] * unit;
        }
    }

    public void Dispose() => Raylib.UnloadTexture(_texture);

    private int IndexOf(char c)
    {
        var i = c - FirstChar;
        return (uint)i < (uint)_advances.Length ? i : '?' - FirstChar;
    }

    private static UiFont Build(Font font, Raylib_cs.Image source)
    {
        var count = font.GlyphCount;
        var cells = new Rectangle[count];
        var advances = new float[count];
        var cellHeight = (font.BaseSize + 2 * Pad) * Upscale;
        // Pack glyph cells in rows.
        int x = 0, y = 0;
        for (var i = 0; i < count; i++)
        {
            var w = ((int)font.Recs[i].Width + 2 * Pad) * Upscale;
            if (x + w > AtlasWidth) { x = 0; y += cellHeight; }
            cells[i] = new Rectangle(x, y, w, cellHeight);
            advances[i] = font.Recs[i].Width + Spacing;
            x += w;
        }
        var height = y + cellHeight;
        var pixels = new Color32[AtlasWidth * height];
        for (var i = 0; i < count; i++) RenderGlyph(source, font.Recs[i], cells[i], pixels);
        Texture2D texture;
        fixed (Color32* data = pixels)
        {
            var image = new Raylib_cs.Image
            {
                Data = data, Width = AtlasWidth, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return new UiFont(texture, cells, advances, font.BaseSize);
    }

    private static void RenderGlyph(Raylib_cs.Image source, Rectangle rec, Rectangle cell, Color32[] pixels)
    {
        int gw = (int)rec.Width, gh = (int)rec.Height;
        var mask = new float[gw * gh];
        for (var sy = 0; sy < gh; sy++)
        for (var sx = 0; sx < gw; sx++)
            mask[sy * gw + sx] = Raylib.GetImageColor(source, (int)rec.X + sx, (int)rec.Y + sy).A > 127 ? 1f : 0f;
        for (var oy = 0; oy < (int)cell.Height; oy++)
        for (var ox = 0; ox < (int)cell.Width; ox++)
        {
            var u = (ox + 0.5f) / Upscale - 0.5f - Pad;
            var v = (oy + 0.5f) / Upscale - 0.5f - Pad;
            var m = Sample(mask, gw, gh, u, v);
            var coverage = SmoothStep(Threshold - Softness, Threshold + Softness, m);
            pixels[((int)cell.Y + oy) * AtlasWidth + (int)cell.X + ox] = new Color32(255, 255, 255, (byte)(coverage * 255f + 0.5f));
        }
    }

    private static float Sample(float[] mask, int w, int h, float u, float v)
    {
        var x0 = (int)MathF.Floor(u);
        var y0 = (int)MathF.Floor(v);
        var fx = u - x0;
        var fy = v - y0;
        float At(int x, int y) => (uint)x < (uint)w && (uint)y < (uint)h ? mask[y * w + x] : 0f;
        var top = At(x0, y0) + (At(x0 + 1, y0) - At(x0, y0)) * fx;
        var bottom = At(x0, y0 + 1) + (At(x0 + 1, y0 + 1) - At(x0, y0 + 1)) * fx;
        return top + (bottom - top) * fy;
    }

    private static float SmoothStep(float edge0, float edge1, float x)
    {
        var t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3 - 2 * t);
    }
}
