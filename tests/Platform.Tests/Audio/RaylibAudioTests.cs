using VoxelDash.Platform.Audio.Synthesis;
using VoxelDash.Platform.Audio;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Tests.Engine;

namespace VoxelDash.Platform.Tests.Audio;

/// <summary>
/// The real device. On a machine without a sound card it cannot open, and the game must carry on
/// silently; with one (or ALSA's null device, as CI sets up), sounds play through raylib.
/// </summary>
public class RaylibAudioTests
{
    [Fact]
    public void Opening_the_device_never_crashes_and_without_one_the_game_runs_silent_and_says_so_once()
    {
        AudioSource? source = null;
        using var host = TestHost.Create(_ => source = new GameObject("Speaker").AddComponent<AudioSource>());
        Log.Clear();
        using var audio = RaylibAudio.Open();
        var notices = Log.Tail().Count(l => l.Contains(RaylibAudio.SilentMessage));
        if (audio.IsSilent)
        {
            Assert.IsType<SilentAudio>(audio);
            Assert.Equal(1, notices);
        }
        else
        {
            Assert.Equal(0, notices);
            PlayMoreThanTheDeviceHasCopiesFor(audio, source!);
        }
    }

    private static AudioClip Beep(string name, float seconds, float hz)
    {
        var samples = new float[(int)(seconds * ClipFinish.SampleRate)];
        for (var i = 0; i < samples.Length; i++) samples[i] = Tone.Sine(hz * i / (double)ClipFinish.SampleRate);
        return ClipFinish.OneShot(name, samples, 0.7f);
    }

    /// <summary>More overlapping one-shots than a clip has device copies, plus a loop; nothing may crash.</summary>
    private static void PlayMoreThanTheDeviceHasCopiesFor(IAudioBackend audio, AudioSource source)
    {
        var click = Beep("click", 0.06f, 1800f);
        source.Loop = true;
        audio.Mixer.Start(source, Beep("hum", 0.5f, 110f), oneShot: false, volumeScale: 1f, paused: false);
        for (var i = 0; i < RaylibAudio.VoicesPerClip + 3; i++)
            audio.Mixer.Start(source, click, oneShot: true, volumeScale: 0.5f, paused: false);
        for (var frame = 0; frame < 10; frame++)
        {
            source.Pitch = 1f + frame * 0.1f;
            audio.Update();
        }
        Assert.Equal(RaylibAudio.VoicesPerClip + 4, audio.Mixer.ActiveVoiceCount);
        AudioListener.Pause = true;
        audio.Update();
        AudioListener.Pause = false;
        audio.Update();
    }
}
