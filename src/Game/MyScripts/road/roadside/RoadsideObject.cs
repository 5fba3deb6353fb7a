using VoxelDash.Game.State;
using System.Numerics;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Game.Road;

/// <summary>
/// Something the environment spawner placed by the road: it keeps its offset from the car up to
/// date, removes itself once far behind or far ahead of the car (never while the car lies
/// crashed), and is put back at that offset when the world is shifted. It has no part in the city.
/// </summary>
public abstract class RoadsideObject : Component
{
    /// <summary>Removed once more than this far behind the car (toward +x)…</summary>
    public const float BehindLimit = 25f;
    /// <summary>…or more than this far ahead of it.</summary>
    public const float AheadLimit = -360f;

    /// <summary>Own x minus the car's published x, refreshed every frame.</summary>
    public float behindPlayer;
    /// <summary>Position when the component started.</summary>
    public Vector3 startPos;
    public Transform transformCache = null!;

    /// <summary>Started outside the city: the component does its work (in the city it is on its way out).</summary>
    protected bool OnTheRoad { get; private set; }

    protected override void Awake() => transformCache = Transform;

    /// <summary>Puts the object at its last offset from the car, counted from x = 0, where the shifted car now is.</summary>
    public virtual void ResetPos_FloatingPrecision() =>
        transformCache.Position = new Vector3(behindPlayer, startPos.Y, startPos.Z);

    /// <summary>Removes the component in the city and returns false; otherwise records where the object starts.</summary>
    protected bool StartOnTheRoad()
    {
        OnTheRoad = SceneLoader.ActiveSceneName != SceneContract.MainMap;
        if (!OnTheRoad)
        {
            Destroy(this);
            return false;
        }
        startPos = transformCache.Position;
        // A copy placed in the frame before a shift must already know its offset when the shift comes.
        MeasureFromCar();
        return true;
    }

    /// <summary>Refreshes the offset from the car and removes the object once it is out of reach.</summary>
    protected void FollowCar()
    {
        if (!OnTheRoad || !MeasureFromCar(out var crashed) || crashed) return;
        if (behindPlayer > BehindLimit || behindPlayer < AheadLimit) Destroy(GameObject);
    }

    private void MeasureFromCar() => MeasureFromCar(out _);

    private bool MeasureFromCar(out bool crashed)
    {
        crashed = false;
        if (VehicleControl.Instance is not { } car) return false;
        behindPlayer = transformCache.Position.X - car.playerPosXstatic;
        crashed = car.crash;
        return true;
    }
}
