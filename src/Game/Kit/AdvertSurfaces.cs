using System.Numerics;
using VoxelDash.Game.Services.CrossPromo;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;
using VoxelDash.Platform.Services.InGameAds;

namespace VoxelDash.Game.Kit;

/// <summary>
/// Advert surfaces for the scenes' billboards and posters: a flat picture facing its object's
/// forward axis (+Z), wired to the controller that hears what it reports.
/// </summary>
public static class AdvertSurfaces
{
    /// <summary>What a surface tells the scene's controller.</summary>
    public readonly record struct Reports(Action Activated, Action<string> Tagged);

    private static readonly Dictionary<(Vector2, bool), MeshData> Quads = new();

    /// <summary>
    /// A surface of the given size centred at <paramref name="position"/> under <paramref name="parent"/>,
    /// turned by <paramref name="yaw"/> degrees about the vertical (0 faces +Z). A double-sided one
    /// reads the right way round from both sides, so it may be turned about its up axis and still show.
    /// </summary>
    public static InGameAdSurface Add(Transform parent, string name, Vector3 position, float yaw, Vector2 size, Reports reports, bool doubleSided = false)
    {
        var plane = new GameObject(name);
        plane.Transform.SetParent(parent, false);
        plane.Transform.LocalPosition = position;
        plane.Transform.LocalRotation = Rotation.Euler(0f, yaw, 0f);
        var renderer = plane.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = Quad(size, doubleSided);
            r.Material = Blank;
        });
        return plane.AddComponent<InGameAdSurface>(s =>
        {
            s.Renderer = renderer;
            s.Radius = MathF.Max(size.X, size.Y) * 0.5f;
            s.DoubleSided = doubleSided;
            s.Activated = reports.Activated;
            s.Tagged = reports.Tagged;
        });
    }

    /// <summary>
    /// A billboard's two faces: an advert on each side of a board whose middle is <paramref name="center"/>
    /// (under <paramref name="parent"/>), <paramref name="halfDepth"/> in front of and behind it along the
    /// front's direction (<paramref name="frontYaw"/>). Filled, its media checker dresses
    /// <paramref name="board"/>; with no advert to show the faces go and the painted board stays.
    /// </summary>
    public static mediaCheckerHeron_1_34 Billboard(Transform parent, GameObject board, Vector3 center, float halfDepth, float frontYaw, Vector2 size, Reports reports)
    {
        var adverts = new GameObject("anzu_billboard");
        adverts.Transform.SetParent(parent, false);
        var outward = Vector3.Transform(Vector3.UnitZ, Rotation.Euler(0f, frontYaw, 0f)) * halfDepth;
        var front = Add(adverts.Transform, "anzu_plane_obj", center + outward, frontYaw, size, reports);
        var back = Add(adverts.Transform, "anzu_plane_obj2", center - outward, frontYaw + 180f, size, reports);
        var checker = adverts.AddComponent<mediaCheckerHeron_1_34>(m =>
        {
            m.billboard_main = board;
            m.anzu_plane_obj = front.GameObject;
            m.anzu_plane_obj2 = back.GameObject;
        });
        front.Filled = checker.Media_Checker;
        front.Unavailable = checker.Media_Checker_Off_Objects;
        return checker;
    }

    /// <summary>What an empty surface shows before its picture comes: nothing.</summary>
    private static readonly Material Blank = new("advert surface") { Color = new Color(1f, 1f, 1f, 0f) };

    /// <summary>
    /// One quad per size, shared: it faces +Z and its picture reads the right way round from in
    /// front (u runs toward −X and v upward, both spanned backward so the texture's top row is at the top).
    /// </summary>
    private static MeshData Quad(Vector2 size, bool doubleSided)
    {
        if (Quads.TryGetValue((size, doubleSided), out var mesh)) return mesh;
        var (x, y) = (size.X * 0.5f, size.Y * 0.5f);
        var front = (new Vector3(-x, -y, 0f), new Vector3(size.X, 0f, 0f), new Vector3(0f, size.Y, 0f), new Vector2(-1f, -1f));
        // The back is the front seen from behind: it runs the other way across, so it reads the same.
        var back = (new Vector3(x, -y, 0f), new Vector3(-size.X, 0f, 0f), new Vector3(0f, size.Y, 0f), new Vector2(-1f, -1f));
        mesh = doubleSided ? MeshBuilder.Quads(new Color32(255, 255, 255), front, back) : MeshBuilder.Quads(new Color32(255, 255, 255), front);
        Quads[(size, doubleSided)] = mesh;
        return mesh;
    }
}
