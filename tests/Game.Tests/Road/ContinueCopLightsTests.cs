/*
 * Runs two police cars in one headless scene, one with the player's name and tag and one as
 * untagged traffic, and checks their sirens, horns and lamps. The constructor builds the scene and
 * runs its first frame, so a test starts with both cars already active. Tests then advance time by
 * counting frames and read the state of the audio sources and lamp transforms. Both cars are
 * assembled by the same helper, so any difference in behaviour comes from the name and tag.
 */
using System.Numerics;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Audio;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Game.Tests.Road;

/// <summary>Police lights and siren on the player's police car and on police traffic, headless at 50 frames a second.</summary>
public sealed class ContinueCopLightsTests : IDisposable
{
    /// <summary>
    /// Seconds per frame; dividing a duration by it gives the number of frames to run, so 1 s is 50
    /// frames.
    /// </summary>
    private const float Step = 0.02f;
    private readonly GameHost _host;
    private copLights _player = null!, _traffic = null!;

    public ContinueCopLightsTests()
    {
        // The scene callback fills the two car fields when the scene is loaded, which is why they
        // are declared without a value and may not be read before LoadFirstScene.
        _host = new GameHost(new HostOptions { Headless = true, NoStore = true, Seed = 7, HeadlessFrameTime = Step },
            [new SceneDefinition("Test", _ =>
            {
                _player = Police(copLights.PlayerCarName, copLights.PlayerCarTag);
                _traffic = Police("Police traffic", GameObject.Untagged);
            })]);
        _host.LoadFirstScene("Test");
        _host.RunFrame();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_players_car_plays_its_siren_from_the_start_and_never_bursts_its_horn()
    {
        Assert.True(_player.policeAudioSource!.IsPlaying);
        // 22 s is 1100 frames, enough to span two of the 10 s intervals after which traffic sounds
        // its horn.
        for (var i = 0; i < (int)(22f / Step); i++)
        {
            _host.RunFrame();
            Assert.False(_player.policeHornAudioSource!.IsPlaying);
            Assert.True(_player.policeAudioSource.IsPlaying);
        }
    }

    [Fact]
    public void Traffic_bursts_its_horn_when_enabled_and_every_10_s_after()
    {
        Assert.True(_traffic.policeHornAudioSource!.IsPlaying);
        Assert.False(_traffic.policeAudioSource!.IsPlaying);
        // After 1 s the burst is over and the siren has taken its place; the two sources are not
        // expected to play together.
        _host.RunFrames((int)(1f / Step));
        Assert.False(_traffic.policeHornAudioSource.IsPlaying);
        Assert.True(_traffic.policeAudioSource.IsPlaying);
        // Together with the second above this reaches about 9.9 s, just short of the next burst;
        // the 0.3 s that follow carry it past 10 s.
        _host.RunFrames((int)(8.9f / Step));
        Assert.False(_traffic.policeHornAudioSource.IsPlaying);
        _host.RunFrames((int)(0.3f / Step));
        Assert.True(_traffic.policeHornAudioSource.IsPlaying);
        Assert.False(_traffic.policeAudioSource.IsPlaying);
    }

    [Fact]
    public void The_lights_turn_opposite_ways_at_50_revolutions_a_minute()
    {
        var light1 = _player.CopLight1!;
        var before = light1.LocalRotation;
        // 300 degrees a second; a fifth of a second is 60 degrees.
        _host.RunFrames(10);
        Assert.Equal(60f, Rotation.Angle(before, light1.LocalRotation), 1f);
        // An angle of 180 degrees between the rotations means that the two lamps face away from
        // each other.
        Assert.Equal(180f, Rotation.Angle(light1.LocalRotation, _player.CopLight2!.LocalRotation), 1f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_horn_button_sounds_only_on_the_players_police_car(bool player)
    {
        // Both cars own a horn-button source, so silence on the traffic car comes from copLights
        // declining the press and not from a missing source.
        var lights = player ? _player : _traffic;
        lights.onPress_horn();
        _host.RunFrame();
        Assert.Equal(player, lights.police_horn_playerCar!.IsPlaying);
        lights.onRelease_horn();
        _host.RunFrame();
        Assert.False(lights.police_horn_playerCar.IsPlaying);
    }

    private static copLights Police(string name, string tag)
    {
        var car = new GameObject(name) { Tag = tag };
        // 30 s of silent samples at 44,100 a second, longer than the longest test here.
        var clip = new AudioClip("siren", new float[44100 * 30], 44100);
        AudioSource Source(string part) => new GameObject(part).AddComponent<AudioSource>(s =>
        {
            s.Transform.SetParent(car.Transform, false);
            s.Clip = clip;
            // A looping source does not stop at the end of its clip, so a source found silent was
            // stopped or not started by the component.
            s.Loop = true;
        });
        Transform Part(string part)
        {
            var t = new GameObject(part).Transform;
            t.SetParent(car.Transform, false);
            return t;
        }
        var siren = Source("siren");
        var horn = Source("horn");
        var button = Source("horn button");
        return car.AddComponent<copLights>(c =>
        {
            c.CopLight1 = Part("light 1");
            c.CopLight2 = Part("light 2");
            c.CopCube1 = Part("cube 1");
            c.CopCube2 = Part("cube 2");
            c.policeAudioSource = siren;
            c.policeHornAudioSource = horn;
            c.police_horn_playerCar = button;
            c.policeAudioClips = [clip];
        });
    }
}
