using System.Numerics;
using Raylib_cs;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.UI;

/// <summary>
/// The interface font: raylib's built-in 10-pixel font, enlarged once into a smooth distance
/// field. Each glyph is sampled up eight times with bilinear interpolation and thresholded, which
/// turns pixel steps into clean diagonals and rounded corners; the atlas stores each texel's
/// distance to that outline, so <see cref="UiShader"/> draws crisp letters at any size, and an
/// outline around them from the same glyphs. Nothing outside the process is needed, so it works on any machine
/// with a window.
/// </summary>
internal sealed unsafe class UiFont : IDisposable
{
    private const int FirstChar = 32;
    private const int Upscale = 8;
    /// <summary>Empty source pixels around each glyph: room for outlines, as far as the field reaches.</summary>
    private const int Pad = UiShader.FieldReach / Upscale;
    /// <summary>Source pixels between letters, as raylib spaces this font.</summary>
    private const float Spacing = 1f;
    /// <summary>Strokes are thickened by a lower threshold: the font reads as semi-bold on busy scenes.</summary>
    private const float Threshold = 0.4f;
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

    /// <summary>Builds the font now, on this thread (tests, and a painter that was not prepared).</summary>
    public static UiFont FromDefaultFont() => FromAtlas(BuildAtlasAsync().Result);

    /// <summary>
    /// Reads the built-in font's glyphs (here, where the window's GL context is) and computes the
    /// distance field on a worker thread, so a window can start it as it opens and have it by its first frame.
    /// </summary>
    public static Task<FontAtlas> BuildAtlasAsync()
    {
        var font = Raylib.GetFontDefault();
        var source = Raylib.LoadImageFromTexture(font.Texture);
        byte[] alpha;
        var width = source.Width;
        try
        {
            alpha = ReadAlpha(source);
        }
        finally
        {
            Raylib.UnloadImage(source);
        }
        var glyphs = new Rectangle[font.GlyphCount];
        for (var i = 0; i < glyphs.Length; i++) glyphs[i] = font.Recs[i];
        var baseSize = font.BaseSize;
        return Task.Run(() => Layout(glyphs, alpha, width, baseSize));
    }

    /// <summary>Uploads a computed atlas (GL thread).</summary>
    public static UiFont FromAtlas(FontAtlas atlas)
    {
        Texture2D texture;
        fixed (byte* data = atlas.Pixels)
        {
            var image = new Raylib_cs.Image
            {
                Data = data, Width = AtlasWidth, Height = atlas.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return new UiFont(texture, atlas.Cells, atlas.Advances, atlas.BaseSize);
    }

    private static byte[] ReadAlpha(Raylib_cs.Image source)
    {
        var colors = Raylib.LoadImageColors(source);
        var alpha = new byte[source.Width * source.Height];
        for (var i = 0; i < alpha.Length; i++) alpha[i] = colors[i].A;
        Raylib.UnloadImageColors(colors);
        return alpha;
    }

    public float Measure(ReadOnlySpan<char> text, float size)
    {
        var sum = 0f;
        foreach (var c in text) sum += _advances[IndexOf(c)];
        return sum * size / _baseSize;
    }

    /// <param name="pixelsPerUnit">Window pixels per canvas unit, to size the outline and the edge's smoothing.</param>
    public void Draw(ReadOnlySpan<char> text, Vector2 topLeft, float size, Raylib_cs.Color color, in TextOutline outline, float pixelsPerUnit)
    {
        var unit = size / _baseSize;
        var pixelsPerSource = unit * pixelsPerUnit;
        var layers = outline.Width > 0f ? 2 : 1;
        Rlgl.CheckRenderBatchLimit(4 * layers * text.Length);
        Rlgl.SetTexture(_texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        if (layers == 2)
        {
            var outlinePixels = outline.Width * pixelsPerUnit;
            var c = outline.Color.ToColor32();
            Layer(text, topLeft, unit, Margin(outlinePixels, pixelsPerSource), UiShader.Marker(outlinePixels), new Raylib_cs.Color(c.R, c.G, c.B, c.A));
        }
        Layer(text, topLeft, unit, Margin(0f, pixelsPerSource), UiShader.Marker(0f), color);
        Rlgl.End();
        // Shapes and pictures that follow keep raylib's own normal, so they are drawn plainly.
        Rlgl.Normal3f(0f, 0f, 1f);
        Rlgl.SetTexture(0);
    }

    /// <summary>How far, in source pixels, glyph quads reach past their letters: the outline and a pixel of smoothing, as far as the field goes.</summary>
    private static float Margin(float outlinePixels, float pixelsPerSource) =>
        MathF.Min((outlinePixels + 1f) / pixelsPerSource, Pad);

    /// <summary>The glyphs of a line as quads of one marker and colour.</summary>
    private void Layer(ReadOnlySpan<char> text, Vector2 topLeft, float unit, float margin, float marker, Raylib_cs.Color color)
    {
        Rlgl.Normal3f(marker, 0f, 1f);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        var x = topLeft.X + Spacing * 0.5f * unit;
        foreach (var c in text)
        {
            var i = IndexOf(c);
            if (c != ' ') Quad(_cells[i], new Vector2(x, topLeft.Y), unit, margin);
            x += _advances[i] * unit;
        }
    }

    public void Dispose() => Raylib.UnloadTexture(_texture);

    /// <summary>One glyph: its letter area grown by the margin (source pixels) on every side.</summary>
    private void Quad(in Rectangle cell, Vector2 origin, float unit, float margin)
    {
        var u0 = (cell.X + (Pad - margin) * Upscale) / _texture.Width;
        var v0 = (cell.Y + (Pad - margin) * Upscale) / _texture.Height;
        var u1 = (cell.X + cell.Width - (Pad - margin) * Upscale) / _texture.Width;
        var v1 = (cell.Y + cell.Height - (Pad - margin) * Upscale) / _texture.Height;
        var x0 = origin.X - margin * unit;
        var y0 = origin.Y - margin * unit;
        var x1 = origin.X + (cell.Width / Upscale - Pad - Pad + margin) * unit;
        var y1 = origin.Y + (cell.Height / Upscale - Pad - Pad + margin) * unit;
        Rlgl.TexCoord2f(u0, v0);
        Rlgl.Vertex2f(x0, y0);
        Rlgl.TexCoord2f(u0, v1);
        Rlgl.Vertex2f(x0, y1);
        Rlgl.TexCoord2f(u1, v1);
        Rlgl.Vertex2f(x1, y1);
        Rlgl.TexCoord2f(u1, v0);
        Rlgl.Vertex2f(x1, y0);
    }

    private int IndexOf(char c)
    {
        var i = c - FirstChar;
        return (uint)i < (uint)_advances.Length ? i : '?' - FirstChar;
    }

    /// <summary>Packs the glyph cells in rows and fills each with its distance field; touches no GL, so it runs on any thread.</summary>
    private static FontAtlas Layout(Rectangle[] glyphs, byte[] alpha, int sourceWidth, int baseSize)
    {
        var count = glyphs.Length;
        var cells = new Rectangle[count];
        var advances = new float[count];
        var cellHeight = (baseSize + 2 * Pad) * Upscale;
        int x = 0, y = 0;
        for (var i = 0; i < count; i++)
        {
            var w = ((int)glyphs[i].Width + 2 * Pad) * Upscale;
            if (x + w > AtlasWidth) { x = 0; y += cellHeight; }
            cells[i] = new Rectangle(x, y, w, cellHeight);
            advances[i] = glyphs[i].Width + Spacing;
            x += w;
        }
        var height = y + cellHeight;
        var pixels = new byte[AtlasWidth * height];
        var field = new DistanceField();
        for (var i = 0; i < count; i++) RenderGlyph(alpha, sourceWidth, glyphs[i], cells[i], field, pixels);
        return new FontAtlas(pixels, height, cells, advances, baseSize);
    }

    /// <summary>The glyph's enlarged shape, then each cell texel's distance to its edge, into the atlas.</summary>
    private static void RenderGlyph(byte[] alpha, int sourceWidth, Rectangle rec, Rectangle cell, DistanceField field, byte[] pixels)
    {
        int gw = (int)rec.Width, gh = (int)rec.Height;
        var mask = new float[gw * gh];
        for (var sy = 0; sy < gh; sy++)
        for (var sx = 0; sx < gw; sx++)
            mask[sy * gw + sx] = alpha[((int)rec.Y + sy) * sourceWidth + (int)rec.X + sx] > 127 ? 1f : 0f;
        int cw = (int)cell.Width, ch = (int)cell.Height;
        var inside = field.Begin(cw, ch);
        for (var oy = 0; oy < ch; oy++)
        for (var ox = 0; ox < cw; ox++)
        {
            var u = (ox + 0.5f) / Upscale - 0.5f - Pad;
            var v = (oy + 0.5f) / Upscale - 0.5f - Pad;
            inside[oy * cw + ox] = Sample(mask, gw, gh, u, v) >= Threshold;
        }
        var distances = field.Compute();
        for (var oy = 0; oy < ch; oy++)
        for (var ox = 0; ox < cw; ox++)
            pixels[((int)cell.Y + oy) * AtlasWidth + (int)cell.X + ox] = UiShader.EncodeDistance(distances[oy * cw + ox]);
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
}
