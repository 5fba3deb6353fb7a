/*
 * Plays the game as separate processes that share one data folder. The first runs headless and
 * follows a script that chooses and paints the Hummer; the test then reads the store, and a second
 * process renders the road to a screenshot whose red pixels are counted.
 */
using VoxelDash.Game.State;
using VoxelDash.Game.Tests.Window;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Storage;
using Xunit.Abstractions;

namespace VoxelDash.Game.Tests.Garage;

/// <summary>The game started from the command line: a script paints the Hummer, and the next run's road shows it.</summary>
public sealed class DressupProcessTests(ITestOutputHelper output)
{
    [WindowFact]
    public void A_script_paints_the_unlocked_Hummer_red_with_bumpers_and_the_road_window_shows_a_red_car()
    {
        // Only the unlock flag is prepared. The selected car, paint and bumpers checked below must
        // come from the script.
        var dir = GameProcess.ConsentedDir(() => SettingsStore.WriteInt(Keys.CarFlagHummerH2, Keys.CarFlagUnlocked));
        var script = Path.Combine(dir, "paint.txt");
        File.WriteAllText(script, "wait 6\nclick play\nclick right\nclick Open_Customization_Panel\nclick Color_Red\nclick Bumpers_On\nwait 0.5\nquit\n");
        var (code, log) = GameProcess.Run(TimeSpan.FromSeconds(120), "--headless", "--script", script, "--data-dir", dir);
        Assert.True(code == 0, log);

        // A host with an empty scene opens the folder's store for reading. It is disposed before
        // the second process starts on the same folder.
        using (new GameHost(new HostOptions { Headless = true, DataDir = dir }, [new SceneDefinition("Read", _ => { })]))
        {
            var family = Keys.BodyColorsOf(CarIndex.HummerH2)!;
            Assert.Equal(["Color_Red_Hummer"], Enumerable.Range(0, family.Count).Select(family.Key).Where(SettingsStore.Has));
            Assert.Equal("colorred1", SettingsStore.ReadString("Color_Red_Hummer"));
            Assert.Equal(Keys.BumpersOnMarker, SettingsStore.ReadString(Keys.BumpersOn));
            // The script's click on the right button moved the choice to the Hummer, and the road
            // run relies on this stored index.
            Assert.Equal(CarIndex.HummerH2, SettingsStore.ReadInt(Keys.SelectedCar));
        }

        Directory.CreateDirectory(DressupWindow.ShotFolder);
        var shot = Path.Combine(DressupWindow.ShotFolder, "road-after-script.png");
        (code, log) = GameProcess.Run(TimeSpan.FromSeconds(120), "--scene", "Desert", "--hidden", "--seconds", "2", "--data-dir", dir, "--screenshot", shot);
        Assert.True(code == 0, log);
        output.WriteLine($"screenshot: {shot}");
        // The chase camera holds the car in the lower middle of the frame.
        var red = DressupWindow.RedPixels(shot, fromX: 1f / 3f, toX: 2f / 3f, fromY: 0.5f);
        output.WriteLine($"red car pixels: {red}");
        // Pixels are counted in the middle third of the lower half, and 3000 is a floor that
        // allows for small changes in the picture.
        Assert.True(red > 3000, $"only {red} red pixels where the car drives");
        Directory.Delete(dir, true);
    }

}
