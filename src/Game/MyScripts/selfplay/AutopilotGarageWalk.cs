using VoxelDash.Game.Garage;
using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Storage;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.SelfPlay;

/// <summary>
/// The autopilot's way through the garage, as a player takes it: play on the main menu, an
/// unlocked car, the race button, the mode's button; over the city's offer it watches the video.
/// In the road scene it answers the mode's first-play dialog. One press per call, so the menu
/// moves between presses.
/// </summary>
public sealed class AutopilotGarageWalk
{
    private readonly PlayMode _mode;
    private Button? _play, _race, _modeButton, _left, _watch, _raceOk, _smashOk;

    public AutopilotGarageWalk(PlayMode mode) => _mode = mode;

    /// <summary>A new scene: its buttons are looked up once, active or not.</summary>
    public void Meet()
    {
        _play = Find(MenuButtonNames.Play);
        _race = Find(MenuButtonNames.Race);
        _modeButton = Find(_mode switch
        {
            PlayMode.Demolition => MenuButtonNames.DemolitionMode,
            PlayMode.City => MenuButtonNames.CityMode,
            _ => MenuButtonNames.RaceMode,
        });
        _left = Find(garage.LeftArrowName);
        _watch = Find(MenuButtonNames.WatchCityVideo);
        _raceOk = Find(MenuButtonNames.RaceDialogOk);
        _smashOk = Find(MenuButtonNames.SmashDialogOk);
    }

    /// <summary>Presses the next button of the walk that is on screen; false when none is.</summary>
    public bool Step()
    {
        // The car choice comes first: a locked car has no race button, so the walk pages back to one that has.
        if (Press(_modeButton) || Press(_watch) || Press(_race) || Press(_play) || Press(_raceOk) || Press(_smashOk)) return true;
        return IsShown(_left) && garage.Instance?.raceButton is { ActiveInHierarchy: false } && CurrentCarLocked() && Press(_left);
    }

    private static bool CurrentCarLocked() => SettingsStore.ReadInt(CarIndex.Get(Math.Clamp(SettingsStore.ReadInt(Keys.SelectedCar), 0, CarIndex.Count - 1)).Name) == 0;

    private static bool Press(Button? button)
    {
        if (!IsShown(button)) return false;
        button!.Click();
        return true;
    }

    private static bool IsShown(Button? button) => button is { IsActiveAndEnabled: true, Interactable: true };

    /// <summary>The newest live button of the name, shown or not (a scene is met once, while most panels are hidden).</summary>
    private static Button? Find(string name)
    {
        var objects = World.Current.Objects;
        for (var i = objects.Count - 1; i >= 0; i--)
            if (objects[i] is { IsDestroyed: false } go && go.Name == name && go.GetComponent<Button>() is { } button) return button;
        return null;
    }
}
