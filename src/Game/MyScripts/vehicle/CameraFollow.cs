using System.Numerics;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Game.Vehicle;

/// <summary>Follows a target across the ground at the offset it started with, keeping its own height.</summary>
public sealed class CameraFollow : Component
{
    /// <summary>How quickly the gap closes, per second.</summary>
    private const float Catch = 20f;

    public Transform? target;
    public float XOffset, ZOffset;

    protected override void Start()
    {
        if (target == null) return;
        var gap = Transform.Position - target.Position;
        XOffset = gap.X;
        ZOffset = gap.Z;
    }

    protected override void Update()
    {
        if (target == null) return;
        var own = Transform.Position;
        var goal = target.Position;
        Transform.Position = Vector3.Lerp(own, new Vector3(goal.X + XOffset, own.Y, goal.Z + ZOffset), Mathf.Clamp01(Catch * Time.DeltaTime));
    }
}
