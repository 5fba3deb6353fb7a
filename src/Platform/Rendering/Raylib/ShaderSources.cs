namespace VoxelDash.Platform.Rendering;

/// <summary>
/// GLSL 330 for the world: vertex colour × material colour × optional texture, one directional
/// light plus ambient (per vertex: voxel faces are flat), linear fog by view distance (per pixel,
/// so a long road quad fogs correctly). Particles use the same fog, unlit.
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

    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec3 viewPos;
        uniform vec3 lightDir;   // the way the light travels, world space
        uniform vec3 lightColor; // colour × intensity; black without a light
        uniform vec3 ambient;
        uniform float unlit;     // 1 for glowing materials
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragLight;
        out vec3 fragFromEye;
        void main()
        {
            vec3 world = (matModel * vec4(vertexPosition, 1.0)).xyz;
            vec3 n = normalize(mat3(matNormal) * vertexNormal);
            vec3 lit = ambient + lightColor * max(dot(n, -lightDir), 0.0);
            fragLight = mix(lit, vec3(1.0), unlit);
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragFromEye = world - viewPos;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string LitFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragLight;
        in vec3 fragFromEye;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float textured;
        uniform vec2 uvScale;
        uniform vec2 uvOffset;
        out vec4 finalColor;
        """ + FogUniforms + """

        void main()
        {
            vec4 base = fragColor * colDiffuse;
            if (textured > 0.5) base *= texture(texture0, fragTexCoord * uvScale + uvOffset);
            finalColor = vec4(applyFog(base.rgb * fragLight, fragFromEye), base.a);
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
