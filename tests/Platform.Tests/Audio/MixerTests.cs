/*
 * Drives an AudioMixer against a RecordingOutput and checks what arrives there. Each mixer test
 * takes a fresh set from Rig, sets the source and the static AudioListener, starts a voice and
 * calls Update, which is what passes volume, pitch and pause changes on. AudioListener is shared
 * by the whole process, so the host is disposed at the end of each test, and the last test checks
 * that a new host resets it.
 */
using VoxelDash.Platform.Audio;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Tests.Engine;

namespace VoxelDash.Platform.Tests.Audio;

/// <summary>What the mixer hands a device: volumes with the master applied, pitches held in range, pauses.</summary>
public class MixerTests
{
    private static (GameHost Host, AudioSource Source, AudioMixer Mixer, RecordingOutput Output) Rig()
    {
        AudioSource? source = null;
        // The scene callback runs while the host is being created, so source is set by the time it
        // is returned. The caller owns the host and must dispose it.
        var host = TestHost.Create(_ => source = new GameObject("Speaker").AddComponent<AudioSource>());
        var output = new RecordingOutput();
        return (host, source!, new AudioMixer(output), output);
    }

    /// <summary>
    /// The last two rows exceed full volume: 1 x 3 and 7 x 2 both reach the device as 1.
    /// </summary>
    [Theory]
    // source volume, one-shot scale, master, mute, volume the device gets
    [InlineData(1f, 1f, 1f, false, 1f)]
    [InlineData(0.5f, 1f, 0.5f, false, 0.25f)]
    [InlineData(0.8f, 0.5f, 1f, false, 0.4f)]
    [InlineData(1f, 1f, 0f, false, 0f)]
    [InlineData(1f, 1f, 1f, true, 0f)]
    [InlineData(1f, 3f, 1f, false, 1f)]
    [InlineData(7f, 1f, 2f, false, 1f)]
    public void The_device_volume_is_source_times_scale_times_master(float volume, float scale, float master, bool mute, float expected)
    {
        var (host, source, mixer, output) = Rig();
        using var _ = host;
        source.Volume = volume;
        source.Mute = mute;
        AudioListener.Volume = master;
        mixer.Start(source, TestClips.OfSeconds(1f), oneShot: true, volumeScale: scale, paused: false);
        // Start alone leaves LastVolume at NaN; the volume arrives with the refresh that Update
        // makes.
        mixer.Update(0.01f);
        Assert.Equal(expected, output.LastVolume, 5);
    }

    /// <summary>
    /// A NaN music volume comes out as silence, not as NaN at the device.
    /// </summary>
    [Theory]
    // music source?, music volume, effects volume, master, volume the device gets
    [InlineData(true, 0.5f, 0.2f, 1f, 0.5f)]
    [InlineData(false, 0.5f, 0.2f, 1f, 0.2f)]
    [InlineData(true, 0.5f, 1f, 0.5f, 0.25f)]
    [InlineData(false, 1f, 0f, 1f, 0f)]
    [InlineData(true, float.NaN, 1f, 1f, 0f)]
    public void Music_sources_follow_the_music_volume_and_all_others_the_effects_volume(bool music, float musicVolume, float effects, float master, float expected)
    {
        var (host, source, mixer, output) = Rig();
        using var _ = host;
        source.IsMusic = music;
        AudioListener.MusicVolume = musicVolume;
        AudioListener.EffectsVolume = effects;
        AudioListener.Volume = master;
        mixer.Start(source, TestClips.OfSeconds(1f), oneShot: true, volumeScale: 1f, paused: false);
        mixer.Update(0.01f);
        Assert.Equal(expected, output.LastVolume, 5);
    }

    /// <summary>
    /// Zero and negative pitches rise to the minimum, but NaN falls back to the normal pitch of 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(2.5f, 2.5f)]
    [InlineData(10f, AudioSource.MaxPitch)]
    [InlineData(0f, AudioSource.MinPitch)]
    [InlineData(-1f, AudioSource.MinPitch)]
    [InlineData(float.NaN, 1f)]
    public void Pitch_reaches_the_device_held_to_its_range(float pitch, float expected)
    {
        var (host, source, mixer, output) = Rig();
        using var _ = host;
        source.Pitch = pitch;
        mixer.Start(source, TestClips.OfSeconds(1f), oneShot: false, volumeScale: 1f, paused: false);
        mixer.Update(0.01f);
        Assert.Equal(expected, output.LastPitch, 5);
    }

    [Fact]
    public void The_listener_pause_reaches_the_device_once_each_way_and_voices_end_with_a_stop()
    {
        var (host, source, mixer, output) = Rig();
        using var _ = host;
        mixer.Start(source, TestClips.OfSeconds(0.1f, "beep"), oneShot: true, volumeScale: 1f, paused: false);
        AudioListener.Pause = true;
        // Paused time does not use up the clip: these two updates cover its whole 0.1 s, yet it
        // stops only after another 0.05 + 0.06 s unpaused. The second one also must not report the
        // pause again.
        mixer.Update(0.05f);
        mixer.Update(0.05f);
        AudioListener.Pause = false;
        mixer.Update(0.05f);
        mixer.Update(0.06f);
        Assert.Equal(["start beep", "pause beep True", "pause beep False", "stop beep"], output.Calls);
    }

    [Fact]
    public void The_master_volume_is_held_to_0_to_1_and_each_run_starts_at_full_volume_unpaused()
    {
        using (TestHost.Create())
        {
            AudioListener.Volume = 3f;
            Assert.Equal(1f, AudioListener.Volume);
            AudioListener.Volume = float.NaN;
            Assert.Equal(0f, AudioListener.Volume);
            AudioListener.Volume = -1f;
            Assert.Equal(0f, AudioListener.Volume);
            // Left paused and at volume 0 on purpose, so the next host has something to reset.
            AudioListener.Pause = true;
        }
        using var next = TestHost.Create();
        Assert.Equal(1f, AudioListener.Volume);
        Assert.False(AudioListener.Pause);
    }
}
