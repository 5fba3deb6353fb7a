using System.Numerics;
using Raylib_cs;

namespace VoxelDash.Platform.Rendering;

/// <summary>
/// Draws the world for each enabled camera, in depth order: culled opaque renderers, the sky
/// where they left the view empty, then transparent ones back to front, then particles. Meshes
/// go to the GPU once, in the first frame their renderer is registered, seen or not, so a city
/// square coming into view in the middle of play uploads nothing; textures on first use. Works
/// on reused arrays: a frame allocates nothing.
/// </summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    private const int CullFront = 0; // RL_CULL_FACE_FRONT
    private const int CullBack = 1;  // RL_CULL_FACE_BACK

    /// <summary>BeginMode3D needs a camera; its matrices are replaced at once by the game camera's.</summary>
    private static readonly Camera3D PlaceholderCamera = new(Vector3.UnitZ, Vector3.Zero, Vector3.UnitY, 45f, CameraProjection.Perspective);

    /// <summary>Bounding radius up to which an untextured object is drawn with the small shader.</summary>
    private const float SmallRadius = 50f;

    private readonly WorldShader _lit;
    private readonly WorldShader _small;
    private readonly WorldShader _particles;
    private readonly DepthOfFieldPass _depthOfField;
    private readonly SkyPainter _sky = new();
    // A race shows about 120 meshes (cars, traffic, roadside buildings) and a few textures; the city about 1500 meshes.
    private readonly UploadCache<MeshData, Mesh> _meshes = new(MeshUpload.Upload, Raylib.UnloadMesh, expected: 4096);
    private readonly UploadCache<Texture, Texture2D> _textures = new(TextureUpload.Upload, Raylib.UnloadTexture, expected: 64);
    private readonly uint _whiteTexture = Rlgl.GetTextureIdDefault();
    private Material? _boundMaterial;

    private Camera[] _cameras = new Camera[4];
    private readonly DrawQueue _opaqueSmall = new();
    private readonly DrawQueue _opaqueLarge = new();
    private readonly DrawQueue _transparent = new();
    private WorldShader _shader = null!;

    public SceneRenderer()
    {
        _lit = new WorldShader(ShaderSources.LitVertex, ShaderSources.LitFragment);
        _small = new WorldShader(ShaderSources.SmallVertex, ShaderSources.SmallFragment);
        _particles = new WorldShader(ShaderSources.ParticleVertex, ShaderSources.ParticleFragment);
        _depthOfField = new DepthOfFieldPass();
    }

    /// <summary>Meshes uploaded so far; each shared mesh counts once.</summary>
    public int MeshUploads => _meshes.UploadCount;

    /// <summary>Triangles drawn in the last frame, over all cameras.</summary>
    public int TrianglesDrawn { get; private set; }

    /// <summary>Meshes drawn in the last frame, over all cameras.</summary>
    public int DrawCalls { get; private set; }

    public void Render()
    {
        TrianglesDrawn = 0;
        DrawCalls = 0;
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
        _small.Dispose();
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
        Use(_small);
        _small.SetFrame(eye, Light.Main, camera.Fog);
        DrawAll(_opaqueSmall, viewProjection);
        Use(_lit);
        _lit.SetFrame(eye, Light.Main, camera.Fog);
        DrawAll(_opaqueLarge, viewProjection);
        WorldShader.Release();
        _sky.Fill(camera, view, projection);
        if (_transparent.Count > 0)
        {
            Use(_lit);
            Rlgl.DisableDepthMask();
            DrawAll(_transparent, viewProjection);
            Rlgl.EnableDepthMask();
            WorldShader.Release();
        }
        ParticleBatch.Draw(camera, _particles);
        _depthOfField.Apply(camera, view, projection);
        Rlgl.SetCullFace(CullBack);
        Raylib.EndMode3D();

        _opaqueSmall.Clear();
        _opaqueLarge.Clear();
        _transparent.Clear();
    }

    /// <summary>Binds a world shader for the draws that follow; the first material binds its own values and texture.</summary>
    private void Use(WorldShader shader)
    {
        _shader = shader;
        shader.Use();
        _boundMaterial = null;
    }

    /// <summary>
    /// Sorts the registered renderers this camera sees into the opaque lists, nearest first, so
    /// the depth test spares the pixels of the ground behind them (the small objects' list is
    /// drawn first, so the large planes come last), and the transparent list, farthest first, so
    /// each blends over what lies behind it.
    /// </summary>
    private void Collect(Camera camera, in Frustum frustum, Vector3 eye)
    {
        foreach (var r in RenderRegistry.Renderers)
        {
            if (!r.Uploaded) Upload(r);
            var material = r.Material;
            var layer = r.GameObject.Layer;
            if (!r.HasGeometry || material.IsInvisible || !camera.DrawsLayer(layer)) continue;
            r.GetWorldSphere(out var center, out var radius);
            if (!Culling.IsVisible(frustum, eye, camera.CullDistanceFor(layer), center, radius)) continue;
            r.IsVisible = true;
            var distanceSquared = Vector3.DistanceSquared(eye, center);
            if (material.IsTransparent) _transparent.Add(r, -distanceSquared);
            else if (material.Texture == null && radius <= SmallRadius) _opaqueSmall.Add(r, distanceSquared);
            else _opaqueLarge.Add(r, distanceSquared);
        }
        _opaqueSmall.Sort();
        _opaqueLarge.Sort();
        _transparent.Sort();
    }

    private void Upload(MeshRenderer r)
    {
        foreach (var mesh in r.Meshes) _meshes.Get(mesh);
        r.Uploaded = true;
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
        _shader.SetTransform(r.WorldMatrix, viewProjection);
        foreach (var chunk in r.Meshes)
        {
            Rlgl.EnableVertexArray(_meshes.Get(chunk).VaoId);
            Rlgl.DrawVertexArrayElements(0, chunk.TriangleCount * 3, null);
            TrianglesDrawn += chunk.TriangleCount;
            DrawCalls++;
        }
    }

    private void Bind(Material material)
    {
        if (ReferenceEquals(material, _boundMaterial)) return;
        _boundMaterial = material;
        _shader.SetMaterial(material, material.Texture == null ? _whiteTexture : _textures.Get(material.Texture).Id);
    }
}
