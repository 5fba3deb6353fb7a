namespace VoxelDash.Game.Services.GameServices;

/// <summary>Stored records as the leaderboards take them: whole numbers, truncated toward zero.</summary>
public static class ReportedValue
{
    public static long Truncated(float value) => (long)value;

    /// <summary>Hundredths, multiplied in float so a stored 0.29 reads 29, not 28.</summary>
    public static float Hundredths(float value) => value * 100f;
}
