using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.Paths;

#pragma warning disable CS8981 // the component keeps the game's own lower-case name
namespace VoxelDash.Game.Road;

/// <summary>
/// A roadside object that stands as it was placed: obstacles, coins, emergency vehicles and the
/// large structures. The tram line and the double bridge carry path followers, which are told to
/// re-read their moved nodes after a world shift.
/// </summary>
public sealed class destroyBuildings : RoadsideObject
{
    private static readonly List<destroyBuildings> live = new();

    static destroyBuildings() => GameHost.RunStarting += live.Clear;

    /// <summary>Every enabled one in the scene, for the world shift.</summary>
    public static IReadOnlyList<destroyBuildings> Live => live;

    protected override void OnEnable() => live.Add(this);

    protected override void OnDisable() => live.Remove(this);

    protected override void Start() => StartOnTheRoad();

    protected override void Update() => FollowCar();

    public override void ResetPos_FloatingPrecision()
    {
        base.ResetPos_FloatingPrecision();
        if (Name is RoadsideNames.TramCopy or RoadsideNames.DoubleBridgeCopy) PathFollower.BroadcastRecalculatePath(GameObject);
    }
}
