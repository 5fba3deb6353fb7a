using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.Device;
using VoxelDash.Platform.Services.GameServices;

namespace VoxelDash.Platform.Tests.Services.GameServices;

/// <summary>A headless run with a data folder, a fixed clock and a small catalogue for the local platform.</summary>
internal sealed class GameServicesFixture : IDisposable
{
    public static readonly DateTime Noon = new(2025, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    public static readonly GameServicesCatalogue Catalogue = new(
        [new("score", "Race best score", Unit: "pts"), new("distance", "Best distance", Decimals: 2, Unit: "km")],
        [new("wheelie", "Wheelie", "Unlock the wheelie"), new("ram", "Ram", "Unlock the Ram")]);

    public GameServicesFixture()
    {
        Log.Clear();
        Host = new GameHost(new HostOptions { Headless = true, NoStore = true }, [new SceneDefinition("Test", _ => { })]);
        Host.LoadFirstScene("Test");
    }

    public string Folder { get; } = Directory.CreateTempSubdirectory("voxeldash-gameservices-").FullName;

    public GameHost Host { get; }

    public FixedClock Clock { get; } = new(Noon);

    public string ProfilePath => Path.Combine(Folder, GameProfileFile.FileName);

    /// <summary>A local platform on the fixture's folder, activated, as the next run of the game would make it.</summary>
    public LocalGameServices Platform()
    {
        var platform = new LocalGameServices(Folder, Clock, "Alex");
        platform.Activate(Catalogue);
        return platform;
    }

    /// <summary>Signs in and lets the answer arrive; returns what it said.</summary>
    public bool SignIn(IGameServices platform, bool silently = false)
    {
        bool? answer = null;
        if (silently) platform.SignInSilently(ok => answer = ok);
        else platform.SignIn(ok => answer = ok);
        Host.RunFrames(1);
        Assert.NotNull(answer);
        return answer.Value;
    }

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}
