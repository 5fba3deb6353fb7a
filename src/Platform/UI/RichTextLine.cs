namespace VoxelDash.Platform.UI;

/// <summary>
/// The runs of one line. Size is the largest size on the line, or for an empty line the size in
/// effect where it ends, so layout can give every line its height.
/// </summary>
public readonly record struct RichTextLine(int FirstRun, int RunCount, float Size);
