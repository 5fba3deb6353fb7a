/*
 * Loads the desert race with a chosen car and checks which clips are assigned and which audio
 * sources play as the siren button is clicked or the horn key held. Open has to come first in a
 * test, because it builds the host, stores the choices and fills the static instances the
 * assertions read. Time passes only through Frames, which turns seconds into frames of fixed
 * length, so every wait is simulated rather than real. Each test has its own temporary folder,
 * deleted once the host is disposed.
 */
using VoxelDash.Game.Audio;
using VoxelDash.Game.Road;
using VoxelDash.Game.Scenes;
using VoxelDash.Game.State;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Audio;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Input;
using VoxelDash.Platform.Storage;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Tests.Road;

/// <summary>
/// The desert race as built, headless with a stored game in a temporary folder: what it plays,
/// and the player's police car with its lights, siren and horn.
/// </summary>
public sealed class RaceSoundTests : IDisposable
{
    private const float Step = 0.02f;

    private readonly string _folder = Directory.CreateTempSubdirectory("voxeldash-race-sound-").FullName;
    private readonly ScriptedInput _input = new();
    private GameHost? _host;

    public void Dispose()
    {
        // The host goes first, so that it has finished with the stored game before the folder
        // under it is deleted.
        _host?.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void Every_sound_of_the_race_has_its_own_clip()
    {
        Open(CarIndex.DodgeCharger);
        var run = Manager.Instance!;
        AudioClip?[] calls = [run.sound_survived, run.sound_jumpbonus, run.sound_slowdown, run.sound_unlockeWheelie, run.sound_photo,
            run.sound_shiny, run.sound_tutorialstart, run.sound_plop];
        // Nulls are ruled out before the distinct count, which would accept a single missing clip
        // as one more distinct value.
        Assert.All(calls, Assert.NotNull);
        // Each call-out is told apart by its own clip.
        Assert.Equal(calls.Length, calls.Distinct().Count());

        var car = VehicleControl.Instance!;
        var sounds = car.carSounds;
        AudioSource?[] engine = [sounds.IdleEngine, sounds.LowEngine, sounds.HighEngine];
        // The pattern also fails on a missing source or a source without a clip, so the clips
        // compared on the next line are known to exist.
        Assert.All(engine, s => Assert.True(s is { Loop: true, Clip.SeamlessLoop: true }));
        Assert.Equal(engine.Length, engine.Select(s => s!.Clip).Distinct().Count());
        Assert.NotNull(sounds.nitro?.Clip);
        Assert.NotNull(sounds.switchGear?.Clip);
        Assert.All(car.carSetting.hitGround, g => Assert.NotNull(g.brakeSound));
        // Assert.All passes on an empty list; this check needs at least one matching ground entry,
        // so the list cannot be empty.
        Assert.Contains(car.carSetting.hitGround, g => g is { grounded: true, groundSound: not null });
        Assert.NotNull(car.GetComponent<BikeAnimation>()!.crashSound?.Clip);
        Assert.NotNull(VehicleCamera.Instance!.horn_car);
    }

    [Theory]
    [InlineData(CarIndex.DodgeCharger)]
    [InlineData(CarIndex.Jeep)]
    public void Only_the_police_car_has_police_lights_and_a_siren_button(int carIndex)
    {
        Open(carIndex);
        Assert.Null(VehicleControl.Instance!.GetComponent<copLights>());
        Assert.Null(GameObject.Find(RaceHud.SirenButtonName));
    }

    [Fact]
    public void The_siren_button_switches_the_police_cars_spinning_lights_and_one_of_its_two_sirens_on_and_off()
    {
        Open(CarIndex.PoliceCar);
        var lights = VehicleControl.Instance!.GetComponent<copLights>()!;
        Assert.Equal("PoliceCar", lights.Name);
        Assert.False(lights.Enabled);
        Assert.False(lights.policeAudioSource!.IsPlaying);
        var button = GameObject.Find(RaceHud.SirenButtonName)!.GetComponent<Button>()!;

        button.Click();
        // The click is given ten frames to take effect before the light bar, the sound and the
        // rotation are read.
        Frames(0.2f);
        var bar = VehicleCamera.Instance!.signals_police!;
        Assert.True(bar.ActiveSelf);
        Assert.True(lights.policeAudioSource.IsPlaying);
        // Either siren is accepted, so the test does not depend on which of the two gets picked.
        Assert.Contains(lights.policeAudioSource.Clip, new[] { ClipSynth.Get(SynthClip.Siren), ClipSynth.Get(SynthClip.SirenYelp) });
        var turned = lights.CopLight1!.LocalRotation;
        Frames(0.2f);
        // Between the two readings lie 0.2 s, so 60 degrees means the light turns at 300 degrees a
        // second; the last argument allows one degree of error.
        Assert.Equal(60f, Rotation.Angle(turned, lights.CopLight1.LocalRotation), 1f);
        // The siren keeps going: the player's car never swaps it for a horn burst.
        Frames(11f);
        Assert.True(lights.policeAudioSource.IsPlaying);

        button.Click();
        Frames(0.2f);
        Assert.False(bar.ActiveSelf);
        Assert.False(lights.Enabled);
        Assert.False(lights.policeAudioSource.IsPlaying);
    }

    [Fact]
    public void The_police_cars_horn_sounds_for_as_long_as_its_button_is_held()
    {
        Open(CarIndex.PoliceCar);
        var horn = VehicleControl.Instance!.GetComponent<copLights>()!.police_horn_playerCar!;
        // The police car's horn has its own source, while other cars sound theirs through the
        // camera's. Checking that the camera stays silent shows that the two horns do not play
        // together.
        var camera = VehicleCamera.Instance!.GetComponent<AudioSource>()!;
        _input.Press(Key.H);
        Frames(2f);
        Assert.True(horn.IsPlaying);
        Assert.False(camera.IsPlaying);
        _input.Release(Key.H);
        Frames(0.1f);
        Assert.False(horn.IsPlaying);
    }

    [Fact]
    public void Another_cars_horn_button_sounds_the_horn_once()
    {
        Open(CarIndex.DodgeCharger);
        var camera = VehicleCamera.Instance!.GetComponent<AudioSource>()!;
        _input.Press(Key.H);
        Frames(0.1f);
        Assert.True(camera.IsPlaying);
        // The key is still down here, so silence after 1.1 s in total shows that holding it
        // neither loops nor restarts the horn.
        Frames(1f);
        Assert.False(camera.IsPlaying);
        _input.Release(Key.H);
    }

    /// <summary>
    /// The mode, the dismissed dialog and the car are written between building the host and loading
    /// the desert, because the scene is built from what is stored at that moment. Two frames then
    /// run before a test looks at the result.
    /// </summary>
    private void Open(int carIndex)
    {
        _host = new GameHost(new HostOptions { Headless = true, DataDir = _folder, Seed = 99, HeadlessFrameTime = Step },
            GameScenes.BuildOrder) { Input = _input };
        Keys.GameMode.Choose(Keys.RaceGameplay);
        SettingsStore.WriteString(Keys.RaceDialogOK, Keys.RaceDialogOKMarker);
        SettingsStore.WriteInt(Keys.SelectedCar, carIndex);
        _host.LoadFirstScene(SceneContract.Desert);
        _host.RunFrames(2);
    }

    /// <summary>
    /// Rounded rather than cut off, because a float quotient can land just below a whole number:
    /// 0.2 / 0.02 has to give 10 frames, not 9.
    /// </summary>
    private void Frames(float seconds) => _host!.RunFrames((int)MathF.Round(seconds / Step));
}
