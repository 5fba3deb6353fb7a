using VoxelDash.Game.Garage;
using VoxelDash.Game.Models;
using VoxelDash.Game.State;
using VoxelDash.Game.Tests.Boot;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;
using VoxelDash.Platform.Services.Consent;
using VoxelDash.Platform.Storage;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Tests.Garage;

/// <summary>
/// The shipped garage and levels, headless, for a player who has answered the consent question:
/// the store is prepared before the garage starts, and the panels' buttons are clicked by name.
/// </summary>
internal sealed class DressupGame : IDisposable
{
    private readonly BootGame _game = new();

    public DressupGame(Action? beforeStart = null) => Relaunch(beforeStart);

    /// <summary>The next launch on the same installation (the first one, from the constructor, too).</summary>
    public void Relaunch(Action? beforeStart = null)
    {
        _game.Launch(new ScriptedConsent { StatusAfterUpdate = ConsentStatus.NotRequired, FormAvailable = false }, beforeStart: () =>
        {
            SettingsStore.WriteString(Keys.GdprAccept, Keys.GdprAcceptMarker);
            beforeStart?.Invoke();
        }, shippedLevels: true);
        _game.RunFrames(2);
    }

    public BootGame Game => _game;

    public static garage Menu => garage.Instance ?? throw new InvalidOperationException("no garage");

    public void RunFrames(int count) => _game.RunFrames(count);

    public void RunUntil(float seconds) => _game.RunUntil(seconds);

    public void Load(string scene) => _game.Load(scene);

    public GameObject Object(string name) => _game.Object(name);

    /// <summary>Clicks the named button as the pointer would; it must be on screen.</summary>
    public void Click(string name)
    {
        var button = Object(name).GetComponent<Button>() ?? throw new InvalidOperationException($"{name} is not a button");
        Assert.True(button.IsActiveAndEnabled, $"{name} is not on screen");
        button.Click();
        RunFrames(1);
    }

    /// <summary>The live scene's model of the car.</summary>
    public CarLook Car(int car) =>
        _game.Host.World.Objects.Where(o => !o.IsDestroyed && o.Scene == _game.Host.World.Scenes.ActiveScene)
            .Select(o => o.GetComponent<CarLook>()).FirstOrDefault(l => l?.CarIndex == car)
        ?? throw new InvalidOperationException($"no model of car {car} in {_game.Host.World.Scenes.ActiveScene?.Name}");

    /// <summary>The paint the car's body shows: the one paint colour in its model.</summary>
    public static BodyColor BodyPaint(CarLook look)
    {
        var shown = CarPaint.Order.Where(c => look.body!.Model!.Palette.Contains(CarPaint.ColorOf(c))).ToList();
        Assert.Single(shown);
        return shown[0];
    }

    public static bool PartShown(CarLook look, string part) => look.Part(part)!.ActiveSelf;

    public static bool RimsGold(CarLook look)
    {
        var gold = look.rims.Count(r => r!.Model == look.model!.GoldRimWheel);
        Assert.True(gold == 0 || gold == look.rims.Length, $"{gold} of {look.rims.Length} rims are gold");
        return gold > 0;
    }

    /// <summary>The keys of the car's colour family that are stored.</summary>
    public static List<string> ColorKeys(int car)
    {
        var family = Keys.BodyColorsOf(car)!;
        return Enumerable.Range(0, family.Count).Select(family.Key).Where(SettingsStore.Has).ToList();
    }

    public void Dispose() => _game.Dispose();
}
