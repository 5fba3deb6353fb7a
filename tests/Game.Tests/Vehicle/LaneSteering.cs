using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Input;

namespace VoxelDash.Game.Tests.Vehicle;

/// <summary>
/// A player steering with the arrow keys into a lane: aims for a sideways speed that shrinks as
/// the lane comes near, and holds Left or Right while the heading (looked ahead by how fast the
/// car is turning) is off the heading that gives it.
/// </summary>
internal static class LaneSteering
{
    private const float ApproachPerSecond = 2f, FastestSideways = 8f, LookAhead = 0.3f, Tolerance = 0.4f;

    /// <param name="toLane">How far the lane's middle lies to the car's right, metres.</param>
    /// <param name="headingError">Angle between the car's heading and the road's, degrees (right positive).</param>
    /// <param name="turnRate">Turn rate about the world up axis, degrees per second (right positive).</param>
    /// <param name="metresPerSecond">The car's speed.</param>
    public static void Steer(ScriptedInput input, float toLane, float headingError, float turnRate, float metresPerSecond)
    {
        var sideways = Math.Clamp(toLane * ApproachPerSecond, -FastestSideways, FastestSideways);
        var along = MathF.Max(metresPerSecond, 1f);
        var wanted = MathF.Asin(Math.Clamp(sideways / along, -1f, 1f)) * Mathf.Rad2Deg;
        var expected = headingError + turnRate * LookAhead;
        input.SetKey(Key.Right, expected < wanted - Tolerance);
        input.SetKey(Key.Left, expected > wanted + Tolerance);
    }
}
