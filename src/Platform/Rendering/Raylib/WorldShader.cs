using System.Numerics;
using Raylib_cs;
using EngineColor = VoxelDash.Platform.Engine.Color;

namespace VoxelDash.Platform.Rendering;

/// <summary>
/// One compiled world shader and its uniform locations. The lit mesh shader and the particle
/// shader share uniform names; a uniform a shader lacks has location -1, which GL ignores.
/// Meshes are drawn straight through rlgl with this shader bound once per camera: raylib's
/// DrawMesh unbinds and rebinds the program and textures around every mesh, and software GL
/// then revalidates its whole pipeline each time.
/// </summary>
internal sealed unsafe class WorldShader : IDisposable
{
    private readonly int _mvp, _model, _normal, _diffuse;
    private readonly int _viewPos, _lightDir, _lightColor, _ambient, _unlit, _rim;
    private readonly int _fogColor, _fog, _textured, _uvScale, _uvOffset;

    public WorldShader(string vertex, string fragment)
    {
        Shader = ShaderLoader.Load(vertex, fragment, "world");
        _mvp = Shader.Locs[(int)ShaderLocationIndex.MatrixMvp];
        _model = Shader.Locs[(int)ShaderLocationIndex.MatrixModel];
        _normal = Shader.Locs[(int)ShaderLocationIndex.MatrixNormal];
        _diffuse = Shader.Locs[(int)ShaderLocationIndex.ColorDiffuse];
        _viewPos = Location("viewPos");
        _lightDir = Location("lightDir");
        _lightColor = Location("lightColor");
        _ambient = Location("ambient");
        _unlit = Location("unlit");
        _rim = Location("rim");
        _fogColor = Location("fogColor");
        _fog = Location("fog");
        _textured = Location("textured");
        _uvScale = Location("uvScale");
        _uvOffset = Location("uvOffset");
    }

    public Shader Shader { get; }

    /// <summary>Binds the program for the uniforms and draws that follow.</summary>
    public void Use() => Rlgl.EnableShader(Shader.Id);

    /// <summary>Unbinds the program, its mesh and its texture, so raylib's own drawing finds GL as it left it.</summary>
    public static void Release()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    /// <summary>Per camera, with the program in use: eye, light, ambient and fog from the scene's settings (unless the camera has none).</summary>
    public void SetFrame(Vector3 eye, Light? light, bool fog = true)
    {
        Set(_viewPos, eye);
        var direction = light == null ? -Vector3.UnitY : Vector3.Normalize(light.Direction);
        var color = light == null ? Vector3.Zero : Rgb(light.Color) * light.Intensity;
        Set(_lightDir, direction);
        Set(_lightColor, color);
        Set(_ambient, Rgb(RenderSettings.AmbientLight));
        Set(_fogColor, Rgb(RenderSettings.FogColor));
        Set(_fog, new Vector3(RenderSettings.FogStartDistance, RenderSettings.FogEndDistance, RenderSettings.Fog && fog ? 1f : 0f));
    }

    /// <summary>Per material, with the program in use: its colour, texture (in slot 0) and placement.</summary>
    public void SetMaterial(Material material, uint textureId)
    {
        var c = material.Color;
        var diffuse = new Vector4(c.R, c.G, c.B, c.A);
        Rlgl.SetUniform(_diffuse, &diffuse, (int)ShaderUniformDataType.Vec4, 1);
        Set(_unlit, material.Unlit ? 1f : 0f);
        Set(_rim, material.RimLight);
        Set(_textured, material.Texture != null ? 1f : 0f);
        Set(_uvScale, material.UvScale);
        Set(_uvOffset, material.UvOffset);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(textureId);
    }

    /// <summary>
    /// Per object, with the program in use. Matrices are in the engine's row-vector layout; GL
    /// gets their transposes, and for normals the inverse of the model's (its inverse transpose in GL terms).
    /// </summary>
    public void SetTransform(in Matrix4x4 world, in Matrix4x4 viewProjection)
    {
        Rlgl.SetUniformMatrix(_model, Matrix4x4.Transpose(world));
        Matrix4x4.Invert(world, out var inverse);
        Rlgl.SetUniformMatrix(_normal, inverse);
        Rlgl.SetUniformMatrix(_mvp, Matrix4x4.Transpose(world * viewProjection));
    }

    public void Dispose() => Raylib.UnloadShader(Shader);

    private int Location(string name) => Raylib.GetShaderLocation(Shader, name);

    private static void Set(int location, float value) =>
        Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Float, 1);

    private static void Set(int location, Vector2 value) =>
        Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec2, 1);

    private static void Set(int location, Vector3 value) =>
        Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec3, 1);

    private static Vector3 Rgb(EngineColor c) => new(c.R, c.G, c.B);
}
