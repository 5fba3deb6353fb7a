namespace VoxelDash.Platform.Engine;

/// <summary>The run's one random source; seeded by the host so a run can be replayed.</summary>
public static class GameRandom
{
    private static Random _random = new(1);

    public static int Seed { get; private set; } = 1;

    internal static void Reset(int seed)
    {
        Seed = seed;
        _random = new Random(seed);
    }

    /// <summary>A float in [0, 1].</summary>
    public static float Value => (float)_random.NextDouble();

    /// <summary>An int in [minInclusive, maxExclusive); min when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>
    /// A separate stream for a subsystem, derived from the run's seed. The mix is fixed (not
    /// <see cref="HashCode"/>, which changes with every process), so a seed replays across runs.
    /// </summary>
    public static Random Derive(int salt) => new(Mix(Seed, salt));

    private static int Mix(int seed, int salt)
    {
        var x = unchecked(((ulong)(uint)seed << 32 | (uint)salt) + 0x9E3779B97F4A7C15UL);
        x = unchecked((x ^ (x >> 30)) * 0xBF58476D1CE4E5B9UL);
        x = unchecked((x ^ (x >> 27)) * 0x94D049BB133111EBUL);
        return (int)(x ^ (x >> 31));
    }
}
