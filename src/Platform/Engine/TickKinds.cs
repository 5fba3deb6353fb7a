namespace VoxelDash.Platform.Engine;

/// <summary>Which ticks a component type overrides, found once per type.</summary>
[Flags]
internal enum TickKinds
{
    None = 0,
    Update = 1,
    FixedUpdate = 2,
    LateUpdate = 4,
}

