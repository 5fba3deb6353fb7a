using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Engine;

#pragma warning disable CS8981 // the road piece keeps the game's own lower-case name
namespace VoxelDash.Game.Road;

/// <summary>The short road piece under the car: it keeps up with the car along the road.</summary>
public sealed class moveroad : SceneSingleton<moveroad>
{
    /// <summary>How far ahead of the car (toward +x) the piece's middle rides.</summary>
    public const float LeadX = 10f;

    /// <summary>While set the road stays where it is (the car crashed).</summary>
    public bool userCrash;
    public Transform transformCache = null!;

    protected override void Awake()
    {
        base.Awake();
        transformCache = Transform;
    }

    protected override void Update()
    {
        if (userCrash || VehicleControl.Instance is not { } car) return;
        transformCache.Position = transformCache.Position with { X = car.playerPosXstatic + LeadX };
    }
}
