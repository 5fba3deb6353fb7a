namespace VoxelDash.Game.Services.RemoteConfig;

/// <summary>The values, inclusive, within which a remote number leaves the game playable.</summary>
public readonly record struct SaneRange(long Min, long Max)
{
    public bool Contains(long value) => value >= Min && value <= Max;

    public override string ToString() => $"{Min}..{Max}";
}
