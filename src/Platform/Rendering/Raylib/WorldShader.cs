using System.Numerics;
using Raylib_cs;
using EngineColor = VoxelDash.Platform.Engine.Color;

namespace VoxelDash.Platform.Rendering;

/// <summary>
/// One compiled world shader and its uniform locations. The lit mesh shader and the particle
/// shader share uniform names; a uniform a shader lacks has location -1, which raylib ignores.
/// </summary>
internal sealed class WorldShader : IDisposable
{
    private readonly int _viewPos, _lightDir, _lightColor, _ambient, _unlit;
    private readonly int _fogColor, _fog, _textured, _uvScale, _uvOffset;

    public WorldShader(string vertex, string fragment)
    {
        Shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        if (!Raylib.IsShaderValid(Shader) || Shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("the world shader did not compile (see the log above)");
        _viewPos = Location("viewPos");
        _lightDir = Location("lightDir");
        _lightColor = Location("lightColor");
        _ambient = Location("ambient");
        _unlit = Location("unlit");
        _fogColor = Location("fogColor");
        _fog = Location("fog");
        _textured = Location("textured");
        _uvScale = Location("uvScale");
        _uvOffset = Location("uvOffset");
    }

    public Shader Shader { get; }

    /// <summary>Per camera: eye, light, ambient and fog from the scene's settings.</summary>
    public void SetFrame(Vector3 eye, Light? light)
    {
        Set(_viewPos, eye);
        var direction = light == null ? -Vector3.UnitY : Vector3.Normalize(light.Direction);
        var color = light == null ? Vector3.Zero : Rgb(light.Color) * light.Intensity;
        Set(_lightDir, direction);
        Set(_lightColor, color);
        Set(_ambient, Rgb(RenderSettings.AmbientLight));
        Set(_fogColor, Rgb(RenderSettings.FogColor));
        Set(_fog, new Vector3(RenderSettings.FogStartDistance, RenderSettings.FogEndDistance, RenderSettings.Fog ? 1f : 0f));
    }

    /// <summary>Per material: the values raylib's material colour and texture slot don't carry.</summary>
    public void SetMaterial(Material material)
    {
        Set(_unlit, material.Unlit ? 1f : 0f);
        Set(_textured, material.Texture != null ? 1f : 0f);
        Set(_uvScale, material.UvScale);
        Set(_uvOffset, material.UvOffset);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);

    private int Location(string name) => Raylib.GetShaderLocation(Shader, name);

    private void Set(int location, float value) =>
        Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Float);

    private void Set(int location, Vector2 value) =>
        Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec2);

    private void Set(int location, Vector3 value) =>
        Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

    private static Vector3 Rgb(EngineColor c) => new(c.R, c.G, c.B);
}
