using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Rendering;

/// <summary>
/// The graphics quality level: an index into <see cref="Names"/>, 0 the lowest. The game sets it
/// from the memory check and the settings panel; the renderer reads it (the lowest level drops
/// the depth-of-field pass). Every run starts at <see cref="DefaultLevel"/>.
/// </summary>
public static class QualitySettings
{
    public static readonly IReadOnlyList<string> Names = ["Very Low", "Low", "High"];

    /// <summary>The level a run starts with: the highest.</summary>
    public const int DefaultLevel = 2;

    static QualitySettings() => GameHost.RunStarting += () => Level = DefaultLevel;

    public static int Level { get; private set; } = DefaultLevel;

    /// <summary>Sets the level, clamped to the levels there are.</summary>
    public static void SetQualityLevel(int index)
    {
        var level = Math.Clamp(index, 0, Names.Count - 1);
        if (level == Level) return;
        Level = level;
        Log.Info($"quality: level {level} ({Names[level]})");
    }
}
