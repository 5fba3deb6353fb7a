/*
 * Watches the driver's pose and bone rotations while game time is run forward, so no real time has
 * to pass. The driver is found by object name, his current pose is read from the PoseAnimator on
 * his stand, and the skins panel is opened and closed directly on the menu. Times are measured
 * from the moment the garage opened.
 */
using System.Numerics;
using VoxelDash.Game.Garage;
using VoxelDash.Game.Models;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Game.Tests.Garage;

/// <summary>The garage driver: his idle gestures, his salute and his turn on the skins panel.</summary>
public sealed class MenuDriverTests
{
    private static string? Pose(DressupGame game) => game.Object("MenuDriverStand").GetComponent<PoseAnimator>()!.Current?.Name;

    private static readonly string[] Gestures = [DriverPoses.CrossedArms, DriverPoses.CheckWatch, DriverPoses.CrossArmsHigh];

    [Fact]
    public void The_driver_makes_a_random_gesture_six_seconds_in_and_every_seven_after_and_eases_back_between()
    {
        using var game = new DressupGame();
        // Time zero is put two frames of 1/60 s, about 0.033 s, before the present moment, and the
        // gesture times below count from there.
        var start = game.Game.Now - 2f / 60f;
        var elbow = game.Object("MenuDriverForearmLeft").Transform;
        game.RunUntil(start + 5.9f);
        Assert.Equal(DriverPoses.Idle, Pose(game));
        var resting = elbow.LocalRotation;
        // Gestures start at about 6, 13 and 20 s, and each is sampled half a second in. The idle
        // check 3.2 s later, at 9.7 s for the first, falls before the next one starts.
        foreach (var at in (float[])[6.5f, 13.5f, 20.5f])
        {
            game.RunUntil(start + at);
            // The choice is random, so one of the three poses is accepted; the elbow's angle then
            // proves that the model really moved.
            Assert.Contains(Pose(game), Gestures);
            Assert.True(Rotation.Angle(resting, elbow.LocalRotation) > 30f, "the arm did not move");
            game.RunUntil(start + at + 3.2f);
            Assert.Equal(DriverPoses.Idle, Pose(game));
        }
    }

    [Fact]
    public void After_a_salute_the_idle_gestures_stop_for_the_visit()
    {
        using var game = new DressupGame();
        animBikerMenu.Instance!.PlaySalute();
        game.RunFrames(30);
        Assert.Equal(DriverPoses.Salute, Pose(game));
        // 20 s is longer than both the six-second start and the seven-second interval of the idle
        // gestures.
        game.RunUntil(game.Game.Now + 20f);
        Assert.Equal(DriverPoses.Idle, Pose(game));
    }

    [Fact]
    public void The_driver_turns_on_his_stand_only_while_the_skins_panel_is_open()
    {
        using var game = new DressupGame();
        var stand = game.Object("MenuDriverStand").Transform;
        var platform = game.Object("Platform").Transform;
        var before = stand.Rotation;
        game.RunFrames(30);
        Assert.Equal(before, stand.Rotation);

        DressupGame.Menu.Open_Skins_Panel();
        // Read only once the panel is open: the platform has to stand still from here on, while
        // the driver turns in its place.
        var platformBefore = platform.Rotation;
        game.RunFrames(60);
        Assert.InRange(Rotation.Angle(before, stand.Rotation), 20f, 60f);
        Assert.Equal(platformBefore, platform.Rotation);

        DressupGame.Menu.Exit_Skins_Panel();
        var after = stand.Rotation;
        game.RunFrames(30);
        // Closing the panel swaps the two motions back: the driver keeps the angle he had reached
        // and the platform turns again.
        Assert.Equal(after, stand.Rotation);
        Assert.NotEqual(platformBefore, platform.Rotation);
    }
}
