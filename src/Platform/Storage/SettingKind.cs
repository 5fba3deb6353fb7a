namespace VoxelDash.Platform.Storage;

/// <summary>The three kinds of value a setting can hold.</summary>
internal enum SettingKind : byte
{
    Int,
    Float,
    String,
}
