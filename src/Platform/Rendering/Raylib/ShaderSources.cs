namespace VoxelDash.Platform.Rendering;

/// <summary>
/// GLSL 330 for the world: vertex colour × material colour × optional texture, one directional
/// light plus ambient (per vertex: voxel faces are flat), linear fog by the distance from the eye,
/// so the distance cut of culling stays hidden. Software GL pays for every value handed from
/// vertex to pixel and every pixel instruction, so the vertex shader folds light and colours into
/// one value. The lit shader measures the fog's distance per pixel, so a long road quad fogs
/// correctly; the small shader, for untextured objects of modest size, works out the fog's share
/// per vertex and only clamps it per pixel: across a face of 100 m the distance it interpolates
/// is at most about 2% of the fog's range off. Particles use the same fog, unlit. Flat screen
/// quads (sky, far blur) take their vertex colour.
/// </summary>
internal static class ShaderSources
{
    private const string FogUniforms = """
        uniform vec3 fogColor;
        uniform vec3 fog; // start distance, end distance, amount (0 = no fog)
        vec3 applyFog(vec3 color, vec3 fromEye)
        {
            float f = fog.z * clamp((length(fromEye) - fog.x) / max(fog.y - fog.x, 0.001), 0.0, 1.0);
            return mix(color, fogColor, f);
        }
        """;

    /// <summary>The world shaders' vertex inputs, placement and light: the vertex colour × material colour, lit per vertex.</summary>
    private const string WorldVertexLight = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform vec3 viewPos;
        uniform vec3 lightDir;   // the way the light travels, world space
        uniform vec3 lightColor; // colour × intensity; black without a light
        uniform vec3 ambient;
        uniform float unlit;     // 1 for glowing materials
        uniform float rim;       // light added where a face is seen edge-on; 0 for most materials
        vec4 litColor()
        {
            vec3 n = normalize(mat3(matNormal) * vertexNormal);
            vec3 toEye = normalize(viewPos - (matModel * vec4(vertexPosition, 1.0)).xyz);
            float edge = 1.0 - max(dot(n, toEye), 0.0);
            vec3 lit = mix(ambient + lightColor * max(dot(n, -lightDir), 0.0), vec3(1.0), unlit);
            vec4 base = vertexColor * colDiffuse;
            // The rim is light of its own, added over the colour so it shows on the darkest one; a
            // bright colour, which stands out anyway, gets little of it and keeps its hue.
            float dark = 1.0 - max(max(base.r, base.g), base.b);
            return vec4(base.rgb * lit + vec3(rim * edge * edge * dark * (1.0 - unlit)), base.a);
        }
        """;

    public const string LitVertex = WorldVertexLight + """

        in vec2 vertexTexCoord;
        uniform vec2 uvScale;
        uniform vec2 uvOffset;
        out vec2 fragTexCoord;
        out vec4 fragColor;      // lit colour, alpha
        out vec3 fragFromEye;
        void main()
        {
            vec3 world = (matModel * vec4(vertexPosition, 1.0)).xyz;
            fragColor = litColor();
            fragTexCoord = vertexTexCoord * uvScale + uvOffset;
            fragFromEye = world - viewPos;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string LitFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragFromEye;
        uniform sampler2D texture0;
        uniform float textured;
        out vec4 finalColor;
        """ + FogUniforms + """

        void main()
        {
            vec4 color = fragColor;
            if (textured > 0.5) color *= texture(texture0, fragTexCoord);
            finalColor = vec4(applyFog(color.rgb, fragFromEye), color.a);
        }
        """;

    public const string SmallVertex = WorldVertexLight + """

        uniform vec3 fog;
        out vec4 fragColor;
        out float fragFog;       // the fog's share, not yet clamped
        void main()
        {
            vec3 world = (matModel * vec4(vertexPosition, 1.0)).xyz;
            fragColor = litColor();
            fragFog = (length(world - viewPos) - fog.x) / max(fog.y - fog.x, 0.001);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string SmallFragment = """
        #version 330
        in vec4 fragColor;
        in float fragFog;
        uniform vec3 fogColor;
        uniform vec3 fog;
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(mix(fragColor.rgb, fogColor, fog.z * clamp(fragFog, 0.0, 1.0)), fragColor.a);
        }
        """;

    /// <summary>Positions already in clip space or placed by mvp, coloured per vertex.</summary>
    public const string ColorVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string ColorFragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;

    public const string ParticleVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform vec3 viewPos;
        out vec4 fragColor;
        out vec3 fragFromEye;
        void main()
        {
            fragColor = vertexColor;
            fragFromEye = vertexPosition - viewPos; // batched quads are already in world space
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string ParticleFragment = """
        #version 330
        in vec4 fragColor;
        in vec3 fragFromEye;
        out vec4 finalColor;
        """ + FogUniforms + """

        void main()
        {
            finalColor = vec4(applyFog(fragColor.rgb, fragFromEye), fragColor.a);
        }
        """;
}
