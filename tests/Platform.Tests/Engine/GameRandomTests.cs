using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Tests.Engine;

public class GameRandomTests
{
    /// <summary>
    /// The first draws of derived streams are pinned: a mix that changed from process to process
    /// (as <see cref="HashCode"/> does) would make a seeded run unrepeatable, and only a pinned
    /// value shows that inside one process.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 368809735)]
    [InlineData(7, 3, 500490694)]
    [InlineData(7, 0x4AD5, 761592676)]
    public void A_derived_stream_is_the_same_in_every_process(int seed, int salt, int expected)
    {
        var o = new HostOptions { Headless = true, NoStore = true, Seed = seed };
        using var host = new GameHost(o, [new SceneDefinition("Test", _ => { })]);
        Assert.Equal(expected, GameRandom.Derive(salt).Next());
    }

    [Fact]
    public void Streams_differ_by_seed_and_by_salt()
    {
        using var host = new GameHost(new HostOptions { Headless = true, NoStore = true, Seed = 7 }, [new SceneDefinition("Test", _ => { })]);
        Assert.NotEqual(GameRandom.Derive(1).Next(), GameRandom.Derive(2).Next());
        Assert.Equal(GameRandom.Derive(1).Next(), GameRandom.Derive(1).Next());
    }
}
