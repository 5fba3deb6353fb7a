/*
 * Draws the particles as the step after the transparent meshes, with the scene's matrices already
 * set by SceneRenderer. Draw sets the shader and GL state once per camera, and DrawEmitter feeds
 * each emitter's particles in chunks to DrawQuad. Vertices only collect in the batch here, so GL
 * state must hold until it is flushed.
 */
using System.Numerics;
using Raylib_cs;

namespace VoxelDash.Platform.Rendering;

/// <summary>
/// Every live particle as a small camera-facing quad, all in raylib's immediate batch under one
/// shader: unlit, fogged, blended, depth-tested without writing depth.
/// </summary>
internal static class ParticleBatch
{
    /// <summary>Quads queued per batch check, well inside raylib's batch buffer.</summary>
    private const int QuadsPerChunk = 1024;
    private const int QuadsMode = 0x0007; // RL_QUADS

    public static void Draw(Camera camera, WorldShader shader)
    {
        // Counts emitters on layers this camera skips too; it only spares the state changes when
        // nothing is alive.
        if (!AnyParticles()) return;
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        Raylib.BeginShaderMode(shader.Shader);
        shader.Use();
        shader.SetFrame(camera.Transform.Position, null, camera.Fog);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        foreach (var emitter in RenderRegistry.Emitters)
            if (camera.DrawsLayer(emitter.GameObject.Layer)) DrawEmitter(emitter, right, up);
        // Leaving the shader flushes the queued quads, so this must come before depth writes and
        // culling return.
        Raylib.EndShaderMode();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private static bool AnyParticles()
    {
        foreach (var emitter in RenderRegistry.Emitters)
            if (emitter.ParticleCount > 0) return true;
        return false;
    }

    private static void DrawEmitter(ParticleEmitter emitter, Vector3 right, Vector3 up)
    {
        var particles = emitter.Particles;
        for (var start = 0; start < particles.Length; start += QuadsPerChunk)
        {
            var end = Math.Min(particles.Length, start + QuadsPerChunk);
            // Room is made before Begin, four vertices per quad: 2500 particles go as 1024, 1024
            // and 452 quads, the last asking for 1808 vertices.
            Rlgl.CheckRenderBatchLimit((end - start) * 4);
            Rlgl.Begin(QuadsMode);
            for (var i = start; i < end; i++) DrawQuad(emitter, particles[i], right, up);
            Rlgl.End();
        }
    }

    private static void DrawQuad(ParticleEmitter emitter, in Particle p, Vector3 right, Vector3 up)
    {
        var center = emitter.WorldPosition(p);
        // Corners lie half a size from the centre along each camera axis: size 2 spans -1 to +1.
        var half = emitter.SizeAt(p.Age) * 0.5f;
        var r = right * half;
        var u = up * half;
        var c = emitter.ColorAt(p.Age).ToColor32();
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        // Corners run round the edge; swapping two would cross the quad over itself.
        Vertex(center - r - u);
        Vertex(center + r - u);
        Vertex(center + r + u);
        Vertex(center - r + u);
    }

    private static void Vertex(Vector3 v) => Rlgl.Vertex3f(v.X, v.Y, v.Z);
}
