namespace VoxelDash.Platform.Physics;

/// <summary>One number per unordered collider pair, ordered the same way in every run.</summary>
internal static class PairKey
{
    public static long Of(Collider a, Collider b)
    {
        var (lo, hi) = a.Id < b.Id ? (a.Id, b.Id) : (b.Id, a.Id);
        return ((long)lo << 32) | (uint)hi;
    }
}
