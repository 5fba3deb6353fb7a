using System.Numerics;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Rendering;

/// <summary>
/// Draws a shared mesh (a voxel model's or a hand-made one) at the object's transform with a
/// material. It is in the render list exactly while it is enabled and its object is active.
/// </summary>
public sealed class MeshRenderer : Component
{
    private VoxelModel? _model;
    private MeshData? _mesh;
    private MeshData[] _meshes = [];
    private Bounds _localBounds;
    private int _cachedVersion = -1;
    private Matrix4x4 _world;
    private Vector3 _worldCenter;
    private float _worldRadius;

    /// <summary>Position in <see cref="RenderRegistry"/>'s list, -1 when not registered.</summary>
    internal int RegistryIndex = -1;

    /// <summary>The window backend holds GPU copies of the meshes; cleared when the meshes change.</summary>
    internal bool Uploaded;

    /// <summary>The voxel model shown; its mesh is built once and shared with every other renderer of it.</summary>
    public VoxelModel? Model
    {
        get => _model;
        set
        {
            _model = value;
            _mesh = null;
            SetMeshes(value == null ? [] : SharedMeshes.For(value));
        }
    }

    /// <summary>A hand-made mesh (road plane, box), shared by reference like a model's.</summary>
    public MeshData? Mesh
    {
        get => _mesh;
        set
        {
            _mesh = value;
            _model = null;
            SetMeshes(value == null ? [] : [value]);
        }
    }

    /// <summary>The look; replace it to change one object (a burnt car), or change it to change all that share it.</summary>
    public Material Material { get; set; } = new();

    /// <summary>Bounds of the mesh in the object's own space.</summary>
    public Bounds LocalBounds => _localBounds;

    /// <summary>Whether a camera drew it in the last frame (never in headless runs).</summary>
    public bool IsVisible { get; internal set; }

    internal ReadOnlySpan<MeshData> Meshes => _meshes;

    internal bool HasGeometry => _meshes.Length > 0;

    /// <summary>The object's local-to-world matrix, refreshed only when the transform moved.</summary>
    internal ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            RefreshWorld();
            return ref _world;
        }
    }

    /// <summary>A world-space sphere around the mesh, for culling.</summary>
    internal void GetWorldSphere(out Vector3 center, out float radius)
    {
        RefreshWorld();
        center = _worldCenter;
        radius = _worldRadius;
    }

    protected internal override void OnEnable() => RenderRegistry.Add(this);

    protected internal override void OnDisable()
    {
        RenderRegistry.Remove(this);
        IsVisible = false;
    }

    private void SetMeshes(MeshData[] meshes)
    {
        _meshes = meshes;
        Uploaded = false;
        _localBounds = default;
        for (var i = 0; i < meshes.Length; i++)
            _localBounds = i == 0 ? meshes[i].Bounds : _localBounds.Union(meshes[i].Bounds);
        _cachedVersion = -1;
    }

    private void RefreshWorld()
    {
        var version = Transform.WorldVersion;
        if (version == _cachedVersion) return;
        _cachedVersion = version;
        _world = Transform.LocalToWorldMatrix;
        _worldCenter = Vector3.Transform(_localBounds.Center, _world);
        var scale = new Vector3(
            new Vector3(_world.M11, _world.M12, _world.M13).Length(),
            new Vector3(_world.M21, _world.M22, _world.M23).Length(),
            new Vector3(_world.M31, _world.M32, _world.M33).Length());
        _worldRadius = (_localBounds.Extents * scale).Length();
    }
}
