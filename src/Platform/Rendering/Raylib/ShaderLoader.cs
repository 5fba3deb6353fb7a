using Raylib_cs;

namespace VoxelDash.Platform.Rendering;

/// <summary>Compiles a shader, refusing the default one raylib falls back to when compiling fails.</summary>
internal static class ShaderLoader
{
    /// <param name="what">Names the shader in the error.</param>
    /// <exception cref="InvalidOperationException">The shader did not compile or link.</exception>
    public static Shader Load(string? vertex, string fragment, string what)
    {
        var shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException($"the {what} shader did not compile (see the log above)");
        return shader;
    }
}
