using System.Numerics;
using Raylib_cs;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;
using Color = VoxelDash.Platform.Engine.Color;

namespace VoxelDash.Platform.UI;

/// <summary>
/// Paints the interface into the raylib window: canvas units drawn under a 2D camera that
/// scales and centres the 1280x720 canvas in the window, so nothing is resampled, all with
/// <see cref="UiShader"/>, so shapes and letters go to the GPU together.
/// </summary>
internal sealed unsafe class RaylibPainter : IUiPainter
{
    /// <summary>
    /// Sprites that hold a texture now. One is added only while its UploadedVersion is negative, so
    /// it is never listed twice.
    /// </summary>
    private readonly List<Sprite> _uploaded = new();
    private UiFont? _font;
    private Shader _shader;
    private Letterbox _letterbox = Letterbox.ForWindow(1280, 720);

    public static RaylibPainter Shared { get; } = new();

    public CanvasRect WindowArea => _letterbox.WindowArea;

    private Task<FontAtlas>? _fontAtlas;

    private UiFont Font => _font ??= _fontAtlas != null ? UiFont.FromAtlas(_fontAtlas.Result) : UiFont.FromDefaultFont();

    /// <summary>Starts the font's atlas as the window opens, so the first frame does not compute it.</summary>
    public void PrepareFont()
    {
        if (_font == null && _fontAtlas == null) _fontAtlas = UiFont.BuildAtlasAsync();
    }

    /// <summary>Starts painting into the window as it is now.</summary>
    public void Begin()
    {
        UiScreen.SetWindowSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        _letterbox = UiScreen.Letterbox;
        ReleaseDisposedSprites();
        if (_shader.Id == 0) _shader = ShaderLoader.Load(UiShader.Vertex, UiShader.Fragment, "interface");
        Raylib.BeginMode2D(new Camera2D(new Vector2(_letterbox.OffsetX, _letterbox.OffsetY), Vector2.Zero, 0, _letterbox.Scale));
        Raylib.BeginShaderMode(_shader);
    }

    public void End()
    {
        Raylib.EndShaderMode();
        Raylib.EndMode2D();
    }

    public void FillRect(in CanvasRect rect, Color color) => Raylib.DrawRectangleRec(ToRaylib(rect), ToRaylib(color));

    public void FillRoundedRect(in CanvasRect rect, float radius, Color color)
    {
        if (radius <= 0.5f) { FillRect(rect, color); return; }
        Raylib.DrawRectangleRounded(ToRaylib(rect), Roundness(rect, radius), 0, ToRaylib(color));
    }

    public void StrokeRoundedRect(in CanvasRect rect, float radius, float thickness, Color color)
    {
        // raylib strokes rounded rects outside their edge; shrink the rect so the border ends at the edge.
        var inner = rect.Inset(thickness);
        // The stroke grows outwards from the inset rect, so radius 12 with thickness 3 needs an
        // inner radius of 9. With no real curve left, DrawRectangleLinesEx takes the full rect,
        // since it strokes inwards.
        var innerRadius = radius - thickness;
        if (innerRadius <= 0.5f)
            Raylib.DrawRectangleLinesEx(ToRaylib(rect), thickness, ToRaylib(color));
        else
            Raylib.DrawRectangleRoundedLinesEx(ToRaylib(inner), Roundness(inner, innerRadius), 0, thickness, ToRaylib(color));
    }

    public void DrawSprite(Sprite sprite, in CanvasRect rect, Color tint)
    {
        // Without this check a sprite already released would be uploaded again.
        if (sprite.IsDisposed) return;
        Upload(sprite);
        Raylib.DrawTexturePro(sprite.Texture, new Rectangle(0, 0, sprite.Width, sprite.Height), ToRaylib(rect), Vector2.Zero, 0, ToRaylib(tint));
    }

    public void DrawText(ReadOnlySpan<char> text, Vector2 topLeft, float size, Color color, TextOutline outline = default) =>
        Font.Draw(text, topLeft, size, ToRaylib(color), outline, _letterbox.Scale);

    public float MeasureText(ReadOnlySpan<char> text, float size) => Font.Measure(text, size);

    /// <summary>Frees the font, the shader and every sprite texture; they are made again if painting goes on in a new window.</summary>
    public void Unload()
    {
        _font?.Dispose();
        _font = null;
        _fontAtlas = null;
        if (_shader.Id != 0) Raylib.UnloadShader(_shader);
        _shader = default;
        foreach (var sprite in _uploaded) Forget(sprite);
        _uploaded.Clear();
    }

    private void Upload(Sprite sprite)
    {
        if (sprite.UploadedVersion == sprite.Version) return;
        // Pinned so the garbage collector cannot move the array while raylib copies from it.
        fixed (Color32* pixels = sprite.Pixels)
        {
            if (sprite.UploadedVersion < 0)
            {
                var image = new Raylib_cs.Image
                {
                    Data = pixels, Width = sprite.Width, Height = sprite.Height, Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                sprite.Texture = Raylib.LoadTextureFromImage(image);
                Raylib.SetTextureFilter(sprite.Texture, TextureFilter.Bilinear);
                _uploaded.Add(sprite);
            }
            else
            {
                // Width and Height are fixed per sprite, so new pixels always fit the existing
                // texture.
                Raylib.UpdateTexture(sprite.Texture, pixels);
            }
        }
        sprite.UploadedVersion = sprite.Version;
    }

    private void ReleaseDisposedSprites()
    {
        // Runs backwards so that RemoveAt does not shift unvisited entries.
        for (var i = _uploaded.Count - 1; i >= 0; i--)
        {
            if (!_uploaded[i].IsDisposed) continue;
            Forget(_uploaded[i]);
            _uploaded.RemoveAt(i);
        }
    }

    /// <summary>
    /// Leaves the list to the callers, as Unload is enumerating it. The -1 makes the next draw load
    /// a new texture.
    /// </summary>
    private static void Forget(Sprite sprite)
    {
        Raylib.UnloadTexture(sprite.Texture);
        sprite.UploadedVersion = -1;
    }

    /// <summary>
    /// Raylib wants the radius as a fraction of half the shorter side: radius 10 on 200x40 gives
    /// 0.5, and 20 or more gives 1. The small floor avoids dividing by zero on an empty rect.
    /// </summary>
    private static float Roundness(in CanvasRect rect, float radius) =>
        Math.Clamp(radius * 2f / MathF.Max(MathF.Min(rect.Width, rect.Height), 1e-3f), 0f, 1f);

    private static Rectangle ToRaylib(in CanvasRect r) => new(r.X, r.Y, r.Width, r.Height);

    private static Raylib_cs.Color ToRaylib(Color c)
    {
        var b = c.ToColor32();
        return new Raylib_cs.Color(b.R, b.G, b.B, b.A);
    }
}
