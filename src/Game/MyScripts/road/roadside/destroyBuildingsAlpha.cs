using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;

#pragma warning disable CS8981 // the component keeps the game's own lower-case name
namespace VoxelDash.Game.Road;

/// <summary>
/// A roadside building. One placed far down the road fades in over a second, drawn see-through
/// until it is whole and then opaque again; one placed near the car's start is whole at once.
/// </summary>
public sealed class destroyBuildingsAlpha : RoadsideObject
{
    /// <summary>A building starting at this x or more (toward +x) was placed near the car's start.</summary>
    public const float NearStartX = -295f;

    private static readonly List<destroyBuildingsAlpha> live = new();

    /// <summary>0 … 1: how far the building has faded in.</summary>
    public float alpha;
    /// <summary>Seconds since the fade began.</summary>
    public float t;
    /// <summary>Every renderer of the building, each with a material of its own; found once per copy.</summary>
    [KeepWhenReused] public MeshRenderer[] renderBuilding = [];
    /// <summary>Their colours at full strength.</summary>
    [KeepWhenReused] public Color[] color = [];
    /// <summary>Whole from the start: no fade.</summary>
    public bool isAlphaBuildingOnStart;

    static destroyBuildingsAlpha() => GameHost.RunStarting += live.Clear;

    /// <summary>Every enabled one in the scene, for the world shift.</summary>
    public static IReadOnlyList<destroyBuildingsAlpha> Live => live;

    protected override void Awake()
    {
        base.Awake();
        // A copy handed out again keeps what it found the first time.
        if (renderBuilding.Length == 0) FindRenderers();
    }

    /// <summary>
    /// Finds the building's renderers and their full colours. Awake does it if nobody did; the
    /// scene's builder does it as it builds a copy, so a copy made ahead of the race allocates
    /// nothing when it first comes out.
    /// </summary>
    public void FindRenderers()
    {
        renderBuilding = GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        color = new Color[renderBuilding.Length];
        for (var i = 0; i < renderBuilding.Length; i++) color[i] = renderBuilding[i].Material.Color.WithAlpha(1f);
    }

    protected override void OnEnable() => live.Add(this);

    protected override void OnDisable() => live.Remove(this);

    protected override void Start()
    {
        if (!StartOnTheRoad()) return;
        t = 0f;
        isAlphaBuildingOnStart = startPos.X >= NearStartX;
        alpha = isAlphaBuildingOnStart ? 1f : 0f;
        Show(alpha);
    }

    protected override void Update()
    {
        Fade();
        FollowCar();
    }

    private void Fade()
    {
        if (!OnTheRoad || isAlphaBuildingOnStart || alpha >= 1f) return;
        t += Time.DeltaTime;
        alpha = Math.Clamp(t, 0f, 1f);
        Show(alpha);
    }

    /// <summary>Below 1 the renderers draw see-through, at 1 opaque.</summary>
    private void Show(float strength)
    {
        for (var i = 0; i < renderBuilding.Length; i++) renderBuilding[i].Material.Color = color[i].WithAlpha(strength);
    }
}
