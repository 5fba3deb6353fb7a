using VoxelDash.Game.State;
using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;

namespace VoxelDash.Game.Road;

// Lane changes: a car that may change lane waits a few seconds, picks a side, looks whether the
// side is clear and, where the road's layout allows it, moves one lane over with its indicator
// blinking.
public sealed partial class MoveObject
{
    /// <summary>Sideways speed of a lane change, units per second.</summary>
    public const float LaneChangeSpeed = 3f;
    /// <summary>How far to the side the clearance probe looks.</summary>
    public const float ProbeReach = 6f;
    /// <summary>A lane change waits this many seconds, times ten, after the car starts.</summary>
    public const float MinChangeDelay = 0.2f, MaxChangeDelay = 0.4f;
    public const float BlinkPeriod = 0.25f;
    /// <summary>A left change starts only above this z, a right change only below this one.</summary>
    public const float LeftChangeAbove = -1.1f, RightChangeBelow = 3.5f;
    /// <summary>Where the two halves of the road differ in direction, no right change starts between 0 and this z…</summary>
    public const float RightGuardBelow = 4f;
    /// <summary>…and a left change from the left half starts only at or below this z.</summary>
    public const float LeftGuardAtOrBelow = -4f;

    private void FindIndicators()
    {
        lightLeft = Child(LightLeftName);
        lightRight = Child(LightRightName);
        lightLeft?.SetActive(false);
        lightRight?.SetActive(false);
    }

    /// <summary>The change comes two to four seconds after the car starts.</summary>
    private void PlanLaneChange()
    {
        _changePending = true;
        _changesLaneAt = Time.Elapsed + GameRandom.Range(MinChangeDelay, MaxChangeDelay) * 10f;
    }

    private void ChangeLane()
    {
        var right = GameRandom.Range(0, 2) == 0;
        var z = _transform.Position.Z;
        if (!sameDirection || !MayChange(right, z)) return;
        if (right ? z >= RightChangeBelow : z <= LeftChangeAbove) return;
        if (right) isMovingRight = true;
        else isMovingLeft = true;
        nextPos = z + (right ? SceneContract.LaneSpacing : -SceneContract.LaneSpacing);
        Indicator(right)?.SetActive(true);
        StartBlinking(right);
    }

    /// <summary>
    /// Where the two halves of the road carry traffic in different directions, the middle of the
    /// road limits a change; elsewhere only the clearance does.
    /// </summary>
    private bool MayChange(bool right, float z)
    {
        var guarded = CarSpawner.Instance is { } spawner && spawner.leftSameDirection != spawner.rightSameDirection;
        if (guarded && right && z > 0f && z < RightGuardBelow) return false;
        if (guarded && !right && z < 0f && z > LeftGuardAtOrBelow) return false;
        return SideIsClear(right);
    }

    /// <summary>Five rays along the car, from a car length ahead to a car length behind, toward the side it would move to.</summary>
    private bool SideIsClear(bool right)
    {
        var origin = _transform.Position + Vector3.UnitY * RayHeight;
        var side = right ? _transform.Right : -_transform.Right;
        var half = vehicleLength / 2f;
        ReadOnlySpan<float> along = [vehicleLength, half, 0f, -half, -vehicleLength];
        foreach (var dx in along)
            if (Physics.Raycast(origin with { X = origin.X + dx }, side, ProbeReach, Physics.AllLayers)) return false;
        return true;
    }

    /// <summary>Moves sideways toward the target lane and puts the indicator out on arrival.</summary>
    private void SteerIntoLane()
    {
        if (isMovingLeft) Steer(right: false);
        if (isMovingRight) Steer(right: true);
    }

    private void Steer(bool right)
    {
        var sign = right ? 1f : -1f;
        if (sign * (nextPos - _transform.Position.Z) > 0f) _transform.Translate(Vector3.UnitX * (sign * LaneChangeSpeed * Time.DeltaTime));
        if (sign * (nextPos - _transform.Position.Z) > 0f) return;
        if (right) isMovingRight = false;
        else isMovingLeft = false;
        Indicator(right)?.SetActive(false);
    }

    /// <summary>Blinks while the change lasts; the first toggle puts out the lamp the change just lit. A burning car leaves it lit.</summary>
    private void StartBlinking(bool right)
    {
        if (collisionStopEverything) return;
        _blinking = true;
        _blinkingRight = right;
        Blink(Time.Elapsed);
    }

    private void Blink(float now)
    {
        if (!(_blinkingRight ? isMovingRight : isMovingLeft))
        {
            _blinking = false;
            return;
        }
        var lamp = Indicator(_blinkingRight);
        lamp?.SetActive(!lamp.ActiveSelf);
        _blinksAt = now + BlinkPeriod;
    }

    private GameObject? Indicator(bool right) => right ? lightRight : lightLeft;
}
