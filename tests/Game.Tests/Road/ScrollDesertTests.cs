using VoxelDash.Game.Road;
using VoxelDash.Game.Scenes;
using VoxelDash.Game.State;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Input;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Tests.Road;

public class ScrollDesertTests
{
    [Theory]
    [InlineData(RaceHud.GameUIName)]
    [InlineData(RaceHud.SteeringName)]
    [InlineData(RaceHud.ArrowsName)]
    [InlineData(RaceHud.NitroName)]
    [InlineData(RaceHud.NitroTextName)]
    [InlineData(RaceHud.HandbrakeName)]
    [InlineData(VehicleCamera.SpeedometerName)]
    [InlineData(VehicleCamera.GearName)]
    [InlineData("moveroad")]
    public void The_desert_has_the_objects_its_controllers_look_up_by_name(string name)
    {
        using var host = OpenDesert(out _);
        Assert.NotNull(GameObject.Find(name));
    }

    [Fact]
    public void Driving_down_the_desert_road_the_road_piece_follows_and_the_markings_scroll()
    {
        using var host = OpenDesert(out var input);
        // The car is put on its start mark in its first frames.
        host.RunFrames(5);
        var car = VehicleControl.Instance!;
        var scroll = moveroad.Instance!.GetComponent<ScrollTexture>()!;
        var startX = car.playerPosXstatic;
        var startOffset = scroll.offsetX;
        input.Press(Key.Up);
        host.RunFrames(250);
        Assert.True(car.speed > 30f, $"the car reached only {car.speed}");
        Assert.Equal(car.speed, ScrollTexture.bikeSpeedScroll);
        Assert.Equal(car.playerPosXstatic + moveroad.LeadX, moveroad.Instance.transformCache.Position.X, 2);
        // Driven toward −x, the markings moved as far as the car did (they follow the speed read
        // at each frame's update, a step behind the body, so within a couple of percent).
        var driven = (startX - car.playerPosXstatic) / ScrollTexture.MetresPerOffsetUnit;
        Assert.InRange(scroll.offsetX - startOffset, driven * 0.98f, driven * 1.02f);
    }

    private static GameHost OpenDesert(out ScriptedInput input)
    {
        input = new ScriptedInput();
        var host = new GameHost(new HostOptions { Headless = true, NoStore = true, HeadlessFrameTime = 0.02f }, GameScenes.BuildOrder)
            { Input = input };
        SettingsStore.WriteInt(Keys.SelectedCar, CarIndex.DodgeCharger);
        // A returning player: a first race keeps the driving interface behind its tutorial.
        SettingsStore.WriteString(Keys.RaceDialogOK, Keys.RaceDialogOKMarker);
        host.LoadFirstScene(SceneContract.Desert);
        return host;
    }
}
