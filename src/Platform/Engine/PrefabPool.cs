using System.Diagnostics.CodeAnalysis;

namespace VoxelDash.Platform.Engine;

/// <summary>The parked copies of one prefab in one world, oldest first.</summary>
internal sealed class PrefabPool
{
    /// <summary>
    /// Frames from the destroy pass that parks a copy to the first one that may hand it out: the
    /// whole next frame sees it destroyed, so code that checks a kept reference once a frame
    /// never misses that it went.
    /// </summary>
    public const int RestFrames = 2;

    private readonly Queue<PooledCopy> _parked = new();

    public int Count => _parked.Count;

    public void Park(PooledCopy copy, int frame)
    {
        copy.ParkedFrame = frame;
        _parked.Enqueue(copy);
    }

    /// <summary>The oldest copy that has rested long enough, if any.</summary>
    public bool TryTake(int frame, [MaybeNullWhen(false)] out PooledCopy copy)
    {
        if (_parked.TryPeek(out copy) && frame - copy.ParkedFrame >= RestFrames)
        {
            _parked.Dequeue();
            return true;
        }
        copy = null;
        return false;
    }
}
