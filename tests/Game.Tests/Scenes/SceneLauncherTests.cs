/*
 * Starts a two-scene host with empty scenes, launches the race from the first and checks both the
 * active scene and the stored mode keys.
 */
using VoxelDash.Game.Garage;
using VoxelDash.Game.Scenes;
using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Tests.Scenes;

public class SceneLauncherTests
{
    [Fact]
    public void Launching_the_race_leaves_race_as_the_only_mode_and_loads_the_road()
    {
        using var host = new GameHost(new HostOptions { Headless = true, NoStore = true },
            [new SceneDefinition("Menu", _ => { }), new SceneDefinition("Road", _ => { })]);
        host.LoadFirstScene("Menu");
        // A city choice is stored beforehand, so the test shows that launching clears an earlier
        // mode and does not merely add its own.
        SettingsStore.WriteString(Keys.CityGameplay, Keys.CityGameplayMarker);
        var launcher = new GameObject("Launcher").AddComponent<SceneLauncher>(l =>
        {
            l.SceneName = "Road";
            l.ModeKey = Keys.RaceGameplay;
        });
        launcher.Launch();
        // The scene change is given two frames to take effect before the active scene is read.
        host.RunFrames(2);
        Assert.Equal("Road", SceneLoader.ActiveSceneName);
        Assert.Equal(Keys.RaceGameplayMarker, SettingsStore.ReadString(Keys.RaceGameplay));
        Assert.False(SettingsStore.Has(Keys.CityGameplay));
        Assert.False(SettingsStore.Has(Keys.DemolishionGameplay));
    }
}
