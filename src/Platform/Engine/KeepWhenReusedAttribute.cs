namespace VoxelDash.Platform.Engine;

/// <summary>
/// Marks a component field that keeps its value when a pooled copy is handed out again, instead
/// of going back to what the prefab's build gave it: a cache the component checks itself (a
/// buffer it sizes in Awake) or engine bookkeeping that must only ever grow.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class KeepWhenReusedAttribute : Attribute;
