using System.Numerics;
using Raylib_cs;

namespace VoxelDash.Platform.Rendering;

/// <summary>
/// Draws the world for each enabled camera, in depth order: culled opaque renderers, the sky
/// where they left the view empty, then transparent ones back to front, then particles. Meshes
/// and textures go to the GPU once, on first use. Works on reused arrays: a frame allocates nothing.
/// </summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    private const int CullFront = 0; // RL_CULL_FACE_FRONT
    private const int CullBack = 1;  // RL_CULL_FACE_BACK

    /// <summary>BeginMode3D needs a camera; its matrices are replaced at once by the game camera's.</summary>
    private static readonly Camera3D PlaceholderCamera = new(Vector3.UnitZ, Vector3.Zero, Vector3.UnitY, 45f, CameraProjection.Perspective);

    private readonly WorldShader _lit;
    private readonly WorldShader _particles;
    private readonly DepthOfFieldPass _depthOfField;
    private readonly SkyPainter _sky = new();
    private readonly UploadCache<MeshData, Mesh> _meshes = new(MeshUpload.Upload, Raylib.UnloadMesh);
    private readonly UploadCache<Texture, Texture2D> _textures = new(TextureUpload.Upload, Raylib.UnloadTexture);
    private readonly uint _whiteTexture = Rlgl.GetTextureIdDefault();
    private Material? _boundMaterial;

    private Camera[] _cameras = new Camera[4];
    private readonly DrawQueue _opaque = new();
    private readonly DrawQueue _transparent = new();

    public SceneRenderer()
    {
        _lit = new WorldShader(ShaderSources.LitVertex, ShaderSources.LitFragment);
        _particles = new WorldShader(ShaderSources.ParticleVertex, ShaderSources.ParticleFragment);
        _depthOfField = new DepthOfFieldPass();
    }

    /// <summary>Meshes uploaded so far; each shared mesh counts once.</summary>
    public int MeshUploads => _meshes.UploadCount;

    /// <summary>Triangles drawn in the last frame, over all cameras.</summary>
    public int TrianglesDrawn { get; private set; }

    public void Render()
    {
        TrianglesDrawn = 0;
        foreach (var r in RenderRegistry.Renderers) r.IsVisible = false;
        var n = SortCameras();
        for (var i = 0; i < n; i++)
        {
            DrawCamera(_cameras[i]);
            _cameras[i] = null!;
        }
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _textures.Dispose();
        _depthOfField.Dispose();
        _sky.Dispose();
        _particles.Dispose();
        _lit.Dispose();
    }

    /// <summary>Enabled cameras by depth (stable insertion sort; there are few).</summary>
    private int SortCameras()
    {
        var cameras = RenderRegistry.Cameras;
        if (_cameras.Length < cameras.Count) _cameras = new Camera[cameras.Count * 2];
        var n = 0;
        foreach (var c in cameras)
        {
            var j = n++;
            while (j > 0 && _cameras[j - 1].Depth > c.Depth) { _cameras[j] = _cameras[j - 1]; j--; }
            _cameras[j] = c;
        }
        return n;
    }

    private void DrawCamera(Camera camera)
    {
        SkyPainter.Clear(camera);
        var view = camera.ViewMatrix;
        var projection = camera.ProjectionMatrix;
        var viewProjection = view * projection;
        var eye = camera.Transform.Position;
        Collect(camera, new Frustum(viewProjection), eye);

        Raylib.BeginMode3D(PlaceholderCamera);
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        // The projection mirrors X, so front faces wind clockwise on screen.
        Rlgl.SetCullFace(CullFront);
        UseLit();
        _lit.SetFrame(eye, Light.Main);
        DrawAll(_opaque, viewProjection);
        WorldShader.Release();
        _sky.Fill(camera, view, projection);
        if (_transparent.Count > 0)
        {
            UseLit();
            Rlgl.DisableDepthMask();
            DrawAll(_transparent, viewProjection);
            Rlgl.EnableDepthMask();
            WorldShader.Release();
        }
        ParticleBatch.Draw(camera, _particles);
        _depthOfField.Apply(camera, view, projection);
        Rlgl.SetCullFace(CullBack);
        Raylib.EndMode3D();

        _opaque.Clear();
        _transparent.Clear();
    }

    /// <summary>Binds the lit shader; the texture slot starts empty, so the first material binds its own.</summary>
    private void UseLit()
    {
        _lit.Use();
        _boundMaterial = null;
    }

    /// <summary>
    /// Sorts the registered renderers this camera sees into the opaque list, nearest first, so
    /// the depth test spares the pixels of the ground behind them, and the transparent list,
    /// farthest first, so each blends over what lies behind it.
    /// </summary>
    private void Collect(Camera camera, in Frustum frustum, Vector3 eye)
    {
        foreach (var r in RenderRegistry.Renderers)
        {
            var material = r.Material;
            var layer = r.GameObject.Layer;
            if (!r.HasGeometry || material.IsInvisible || !camera.DrawsLayer(layer)) continue;
            r.GetWorldSphere(out var center, out var radius);
            if (!Culling.IsVisible(frustum, eye, camera.CullDistanceFor(layer), center, radius)) continue;
            r.IsVisible = true;
            var distanceSquared = Vector3.DistanceSquared(eye, center);
            if (material.IsTransparent) _transparent.Add(r, -distanceSquared);
            else _opaque.Add(r, distanceSquared);
        }
        _opaque.Sort();
        _transparent.Sort();
    }

    private void DrawAll(DrawQueue queue, in Matrix4x4 viewProjection)
    {
        for (var i = 0; i < queue.Count; i++)
        {
            Draw(queue[i], viewProjection);
            if (i % GlQueue.DrawsPerFlush == GlQueue.DrawsPerFlush - 1) GlQueue.Flush();
        }
    }

    private void Draw(MeshRenderer r, in Matrix4x4 viewProjection)
    {
        Bind(r.Material);
        _lit.SetTransform(r.WorldMatrix, viewProjection);
        foreach (var chunk in r.Meshes)
        {
            Rlgl.EnableVertexArray(_meshes.Get(chunk).VaoId);
            Rlgl.DrawVertexArrayElements(0, chunk.TriangleCount * 3, null);
            TrianglesDrawn += chunk.TriangleCount;
        }
    }

    private void Bind(Material material)
    {
        if (ReferenceEquals(material, _boundMaterial)) return;
        _boundMaterial = material;
        _lit.SetMaterial(material, material.Texture == null ? _whiteTexture : _textures.Get(material.Texture).Id);
    }
}
