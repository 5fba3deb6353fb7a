using System.Numerics;
using VoxelDash.Game.Models;
using VoxelDash.Game.Models.Roadside;
using VoxelDash.Game.Road;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;

namespace VoxelDash.Game.Scenes;

/// <summary>
/// The city's static look, gathered square by square and merged when the scene is built: per
/// square one mesh (or a few) for the lit walls and ground, one for the unlit windows and neon,
/// one for the small things drawn only near the camera, and one flat plan for the map view. A
/// frame then culls a few hundred squares instead of thousands of buildings.
/// </summary>
internal sealed class CityChunks
{
    public const float ChunkSize = 128f;
    /// <summary>The map view's flat plan lives on a layer of its own that the street view never draws.</summary>
    public const int MapLayer = 13;
    /// <summary>
    /// The plan floats this high over the streets, within the map camera's short far plane (it
    /// looks down from 272 m above the car and sees only 215 to 240 m far).
    /// </summary>
    public const float PlanHeight = 150f;
    /// <summary>Windows and neon are drawn nearer than the walls: past this the haze has mostly taken them anyway.</summary>
    public const int GlowLayer = 12;
    public const float GlowDistance = 260f;

    private const int Lit = 0, Glow = 1, Detail = 2, Map = 3, Kinds = 4;
    private static readonly string[] KindNames = ["lit", "glow", "detail", "map"];

    private readonly Dictionary<(int X, int Z), MeshBatch[]> _chunks = new();

    /// <summary>Triangles merged so far, over all squares and kinds.</summary>
    public int Triangles { get; private set; }

    /// <summary>Triangles merged so far by kind: lit, glow, detail, map.</summary>
    public int[] TrianglesByKind { get; } = new int[Kinds];

    /// <summary>A roadside-style model at a point, turned by <paramref name="yaw"/> degrees; its plan is its roof in <paramref name="plan"/>.</summary>
    public void AddModel(RoadsideModel model, Vector3 position, float yaw, Color32 plan)
    {
        var world = Matrix4x4.CreateFromQuaternion(Rotation.Euler(0f, yaw, 0f)) * Matrix4x4.CreateTranslation(position);
        var batches = At(position);
        var body = SharedMeshes.For(model.Body);
        Add(batches[Lit], body, world);
        // Windows and letters stand a fine voxel proud of their walls: their edges are not worth drawing in a city this size.
        if (model.Glow is { } glow)
            foreach (var mesh in SharedMeshes.For(glow)) batches[Glow].AddWithoutSlivers(mesh, world, glow.VoxelSize * 1.01f);
        if (model.Detail is { } detail) Add(batches[Detail], SharedMeshes.For(detail), world);
        foreach (var lamp in model.Lamps)
            batches[Glow].AddBox(lamp.Box.Center - lamp.Box.Size / 2f, lamp.Box.Center + lamp.Box.Size / 2f, lamp.Box.Color, world);
        var bounds = Footprint(body);
        batches[Map].AddBox(bounds.Min with { Y = 0f }, bounds.Max with { Y = 1f }, plan, world, MeshBatch.BoxFaces.Top);
    }

    /// <summary>A box of the lit look; <paramref name="plan"/> also draws its top on the map.</summary>
    public void AddBox(Vector3 min, Vector3 max, Color32 color, MeshBatch.BoxFaces faces = MeshBatch.BoxFaces.AllButBottom, Color32? plan = null)
    {
        var batches = At((min + max) / 2f);
        batches[Lit].AddBox(min, max, color, faces);
        if (plan is { } p) batches[Map].AddBox(min, max with { Y = min.Y + 0.5f }, p, MeshBatch.BoxFaces.Top);
    }

    /// <summary>A box placed by a matrix (a ramp's slope), lit.</summary>
    public void AddBox(Vector3 min, Vector3 max, Color32 color, in Matrix4x4 world, Vector3 at)
    {
        At(at)[Lit].AddBox(min, max, color, world);
    }

    /// <summary>An unlit box: a lamp, a lit sign.</summary>
    public void AddGlow(Vector3 min, Vector3 max, Color32 color) => At((min + max) / 2f)[Glow].AddBox(min, max, color);

    /// <summary>A mark on the map alone (streets, water, rails).</summary>
    public void AddPlan(Vector3 min, Vector3 max, Color32 color) =>
        At((min + max) / 2f)[Map].AddBox(min, max, color, MeshBatch.BoxFaces.Top);

    /// <summary>Makes one object per merged mesh under <paramref name="parent"/>; the squares are empty afterwards.</summary>
    public void Build(Transform parent)
    {
        var materials = new Material[Kinds];
        materials[Lit] = new Material("City");
        materials[Glow] = new Material("City glow") { Unlit = true };
        materials[Detail] = materials[Lit];
        materials[Map] = new Material("City plan") { Unlit = true };
        int[] layers = [0, GlowLayer, cameraCull.DetailLayer, MapLayer];
        foreach (var ((x, z), batches) in _chunks)
            for (var kind = 0; kind < Kinds; kind++)
            {
                Triangles += batches[kind].TriangleCount;
                TrianglesByKind[kind] += batches[kind].TriangleCount;
                var meshes = batches[kind].Build();
                for (var i = 0; i < meshes.Length; i++)
                {
                    var part = new GameObject($"CityChunk {x} {z} {KindNames[kind]} {i}") { Layer = layers[kind] };
                    part.Transform.SetParent(parent, false);
                    if (kind == Map) part.Transform.LocalPosition = new Vector3(0f, PlanHeight, 0f);
                    var mesh = meshes[i];
                    part.AddComponent<MeshRenderer>(r =>
                    {
                        r.Mesh = mesh;
                        r.Material = materials[kind];
                    });
                }
            }
        _chunks.Clear();
    }

    private static void Add(MeshBatch batch, ReadOnlySpan<MeshData> meshes, in Matrix4x4 world) => batch.Add(meshes, world);

    private static Bounds Footprint(ReadOnlySpan<MeshData> meshes)
    {
        var bounds = meshes[0].Bounds;
        for (var i = 1; i < meshes.Length; i++) bounds = bounds.Union(meshes[i].Bounds);
        return bounds;
    }

    private MeshBatch[] At(Vector3 point)
    {
        var key = ((int)MathF.Floor(point.X / ChunkSize), (int)MathF.Floor(point.Z / ChunkSize));
        if (_chunks.TryGetValue(key, out var batches)) return batches;
        batches = new MeshBatch[Kinds];
        for (var i = 0; i < Kinds; i++) batches[i] = new MeshBatch();
        _chunks[key] = batches;
        return batches;
    }
}
