namespace VoxelDash.Platform.Physics;

/// <summary>Nearest hit first.</summary>
internal static class HitOrder
{
    // Made once: sorting through an IComparer would wrap it in a new delegate on every sort.
    public static readonly Comparison<RaycastHit> ByDistance = static (x, y) => x.Distance.CompareTo(y.Distance);
}
