using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.UI;

/// <summary>
/// The one shader the interface is painted with, so shapes, pictures and letters share raylib's
/// batch. Shapes and pictures come as raylib draws them: texture × vertex colour. Letters are
/// marked in their vertex normal (raylib normalises it, so the marker is the ratio x / z); their
/// texture is <see cref="UiFont"/>'s distance field, which gives a smooth edge of one pixel at
/// any size. An outline is a second layer of the same glyphs under the letters, marked with its
/// width in window pixels: it looks like eight copies of the letters stamped around them in the
/// outline colour, as interfaces commonly draw it, so where k copies would overlap its opacity is
/// 1 − (1 − a)^k, fading toward its outer edge.
/// </summary>
internal static class UiShader
{
    /// <summary>Distance, in atlas texels, from a letter's edge to either end of the stored values.</summary>
    public const int FieldReach = 24;

    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        flat out float fragMarker;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragMarker = vertexNormal.z > 0.0 ? vertexNormal.x / vertexNormal.z : 0.0;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public static readonly string Fragment = $$"""
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        flat in float fragMarker; // 0: a shape or picture; 1: letters; 1 + w: their outline, w pixels wide
        uniform sampler2D texture0;
        out vec4 finalColor;
        const float Reach = {{FieldReach}}.0;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            vec2 atlas = fragTexCoord * vec2(textureSize(texture0, 0));
            float texelsPerPixel = max(0.5 * (length(dFdx(atlas)) + length(dFdy(atlas))), 1e-4);
            if (fragMarker < 0.5)
            {
                finalColor = texel * fragColor;
                return;
            }
            float d = (0.5 - texel.r) * 2.0 * Reach / texelsPerPixel; // pixels outside the letter's edge
            float width = fragMarker - 1.0;
            float alpha;
            if (width <= 0.0)
            {
                alpha = fragColor.a * clamp(0.5 - d, 0.0, 1.0);
            }
            else
            {
                float copies = 2.5464791 * acos(clamp(d / width, 0.0, 1.0)); // 8/pi: copies reaching this far
                alpha = 1.0 - exp2(copies * log2(max(1.0 - fragColor.a, 1e-6)));
            }
            finalColor = vec4(fragColor.rgb, alpha);
        }
        """;

    /// <summary>The normal's x (its z being 1) for letters, or for their outline of a width in window pixels.</summary>
    public static float Marker(float outlinePixels) => 1f + outlinePixels;

    /// <summary>A signed distance in atlas texels (negative inside) as the byte the shader reads: 128 on the edge, 255 deep inside.</summary>
    public static byte EncodeDistance(float distance)
    {
        var v = 0.5f - distance / (2f * FieldReach);
        return (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
    }
}
