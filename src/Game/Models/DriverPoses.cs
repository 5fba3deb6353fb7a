/*
 * Holds a fixed table of standing poses for the driver figure and looks them up by state name.
 * Each entry lists only the parts it turns, relative to their parent part, so a forearm's angles
 * add to those of its upper arm. Idle stays until another pose is asked for, while the others
 * carry a hold time.
 */
using System.Numerics;

namespace VoxelDash.Game.Models;

/// <summary>The garage driver's stance and gestures, by the animator state names that ask for them.</summary>
public static class DriverPoses
{
    /// <summary>
    /// These strings are the lookup keys, so a changed value must also change in whatever asks for
    /// the state by text.
    /// </summary>
    public const string Idle = "idle";
    public const string CrossedArms = "crossedarms";
    public const string CheckWatch = "checkwatch";
    public const string CrossArmsHigh = "crossarmshigh";
    public const string Salute = "salute";
    public const string IdleAfterWatch = "idleafterwatch";

    /// <summary>
    /// Shared by each pose except Idle, which leaves HoldSeconds at its default of 0.
    /// </summary>
    private const float GestureSeconds = 2.6f;

    /// <summary>The figure stands on the ground: its hip this high above the feet.</summary>
    public const float HipHeight = 0.86f;

    /// <summary>
    /// A negative X swings a hanging arm forward; Z moves it sideways, positive toward the driver's
    /// right, so mirrored arms take opposite Z signs. In the salute the right arm's Z angles add up
    /// to 80 + 150 = 230 degrees, which points the forearm up and inward.
    /// </summary>
    public static IReadOnlyList<DriverPose> All { get; } =
    [
        new(Idle, new Dictionary<DriverPart, Vector3>
        {
            [DriverPart.UpperArmLeft] = new(0, 0, -7),
            [DriverPart.UpperArmRight] = new(0, 0, 7),
            [DriverPart.ForearmLeft] = new(-8, 0, 0),
            [DriverPart.ForearmRight] = new(-8, 0, 0),
        }),
        new(CrossedArms, new Dictionary<DriverPart, Vector3>
        {
            [DriverPart.UpperArmLeft] = new(-22, 0, -14),
            [DriverPart.ForearmLeft] = new(-88, 78, 0),
            [DriverPart.UpperArmRight] = new(-22, 0, 14),
            [DriverPart.ForearmRight] = new(-80, -78, 0),
            [DriverPart.Head] = new(-4, 10, 0),
        }, GestureSeconds),
        new(CheckWatch, new Dictionary<DriverPart, Vector3>
        {
            [DriverPart.UpperArmLeft] = new(-30, 0, -10),
            [DriverPart.ForearmLeft] = new(-78, 62, 0),
            [DriverPart.UpperArmRight] = new(0, 0, 7),
            [DriverPart.Head] = new(26, 14, 0),
        }, GestureSeconds),
        new(CrossArmsHigh, new Dictionary<DriverPart, Vector3>
        {
            [DriverPart.UpperArmLeft] = new(-62, 0, -12),
            [DriverPart.ForearmLeft] = new(-62, 84, 0),
            [DriverPart.UpperArmRight] = new(-62, 0, 12),
            [DriverPart.ForearmRight] = new(-56, -84, 0),
            [DriverPart.Head] = new(-8, 0, 0),
        }, GestureSeconds),
        new(Salute, new Dictionary<DriverPart, Vector3>
        {
            // The elbow out at shoulder height and a little forward, the hand brought in to the brow.
            [DriverPart.UpperArmRight] = new(0, -30, 80),
            [DriverPart.ForearmRight] = new(0, 0, 150),
            [DriverPart.UpperArmLeft] = new(0, 0, -4),
            [DriverPart.Torso] = new(-4, 0, 0),
        }, GestureSeconds),
        new(IdleAfterWatch, new Dictionary<DriverPart, Vector3>
        {
            [DriverPart.UpperArmLeft] = new(-6, 0, -7),
            [DriverPart.UpperArmRight] = new(0, 0, 7),
            [DriverPart.Head] = new(-6, -12, 0),
        }, GestureSeconds),
    ];

    /// <summary>The pose of this state name, or null.</summary>
    public static DriverPose? Named(string name)
    {
        // The comparison is exact and case-sensitive: "salute" matches, "Salute" gives null. The
        // first match wins, so names in the table must stay unique.
        foreach (var pose in All)
            if (pose.Name == name) return pose;
        return null;
    }
}
