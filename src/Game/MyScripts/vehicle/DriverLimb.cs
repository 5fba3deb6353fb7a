using System.Numerics;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Game.Vehicle;

/// <summary>
/// A two-part limb (upper arm and forearm, thigh and shin) with its end point in the lower part's
/// frame, and the goal it is pulled to. The elbow or knee bends about the upper part's X axis when
/// the limb is straight and the bend plane is undefined.
/// </summary>
public sealed class DriverLimb(Transform upper, Transform lower, Vector3 end)
{
    private const float Slack = 1e-3f;

    public Transform Upper { get; } = upper;
    public Transform Lower { get; } = lower;
    /// <summary>The hand's palm or the foot's ball, in the lower part's frame.</summary>
    public Vector3 End { get; } = end;

    public float PositionWeight;
    public Vector3 GoalPosition;

    public Vector3 EndPosition => Lower.TransformPoint(End);

    /// <summary>Turns the two parts so the end point reaches toward the goal, blended by the position weight.</summary>
    public void Solve()
    {
        if (PositionWeight <= 0f) return;
        var a = Upper.Position;
        var b = Lower.Position;
        var c = EndPosition;
        var t = Vector3.Lerp(c, GoalPosition, Math.Clamp(PositionWeight, 0f, 1f));
        var upperLength = Vector3.Distance(a, b);
        var lowerLength = Vector3.Distance(b, c);
        if (upperLength < Slack || lowerLength < Slack) return;
        var reach = Math.Clamp(Vector3.Distance(a, t), Slack, upperLength + lowerLength - Slack);

        var bend = Vector3.Cross(c - a, b - a);
        bend = bend.LengthSquared() > 1e-10f ? Vector3.Normalize(bend) : Upper.TransformDirection(Vector3.UnitX);
        // Joint angles now and the ones that give the wanted reach (law of cosines).
        var shoulderNow = Angle(c - a, b - a);
        var elbowNow = Angle(a - b, c - b);
        var shoulderWanted = Acos((lowerLength * lowerLength - upperLength * upperLength - reach * reach) / (-2f * upperLength * reach));
        var elbowWanted = Acos((reach * reach - upperLength * upperLength - lowerLength * lowerLength) / (-2f * upperLength * lowerLength));

        Lower.Rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(bend, elbowWanted - elbowNow) * Lower.Rotation);
        Upper.Rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(bend, shoulderWanted - shoulderNow) * Upper.Rotation);
        // Then swing the whole limb so the end lies on the line to the goal.
        var end = EndPosition - a;
        var toGoal = t - a;
        var swing = Vector3.Cross(end, toGoal);
        if (swing.LengthSquared() > 1e-10f)
            Upper.Rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.Normalize(swing), Angle(end, toGoal)) * Upper.Rotation);
    }

    private static float Angle(Vector3 u, Vector3 v)
    {
        var lengths = u.Length() * v.Length();
        return lengths < 1e-9f ? 0f : Acos(Vector3.Dot(u, v) / lengths);
    }

    private static float Acos(float x) => MathF.Acos(Math.Clamp(x, -1f, 1f));
}
