/*
 * Turns an engine texture into a raylib one in a fixed order: pixels, then mipmaps, then sampling
 * state.
 */
using Raylib_cs;

namespace VoxelDash.Platform.Rendering;

/// <summary>Uploads a texture made in code: tiling, mipmapped and trilinear when it asks for mipmaps.</summary>
internal static class TextureUpload
{
    public static unsafe Texture2D Upload(Texture texture)
    {
        Texture2D gpu;
        // Pinning keeps the managed array in place while raylib reads it through a raw pointer,
        // which must not outlive this block.
        fixed (Engine.Color32* pixels = texture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        // Passed by ref because raylib writes the new level count into the struct, which the
        // trilinear filter below relies on.
        if (texture.Mipmaps) Raylib.GenTextureMipmaps(ref gpu);
        Raylib.SetTextureFilter(gpu, texture.Mipmaps ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(gpu, TextureWrap.Repeat);
        return gpu;
    }
}
