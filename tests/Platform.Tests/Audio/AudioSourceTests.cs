/*
 * Tests AudioSource on a headless host that advances in fixed frames, so elapsed sound time can be
 * predicted exactly. HostWithSource builds a scene with one configured source; a test then plays,
 * pauses or stops it, runs frames or seconds, and compares IsPlaying, Time and the mixer's count
 * of active voices. That count is what shows whether voices are released, since IsPlaying says
 * nothing about how many are held. Each test disposes its host through the discarded using
 * variable.
 */
using VoxelDash.Platform.Audio;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Tests.Engine;

namespace VoxelDash.Platform.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// Seconds per frame, so 50 frames make one second. Expected times below are multiples of this.
    /// </summary>
    private const float Frame = 0.02f;

    /// <summary>
    /// The source is created inside the scene callback and captured here, which relies on the
    /// callback having run by the time Create returns. Without a configure action the source has no
    /// clip. The caller owns the host and must dispose it.
    /// </summary>
    private static (GameHost Host, AudioSource Source) HostWithSource(Action<AudioSource>? configure = null)
    {
        AudioSource? source = null;
        var host = TestHost.Create(_ => source = new GameObject("Speaker").AddComponent(configure), Frame);
        return (host, source!);
    }

    [Fact]
    public void The_headless_host_plays_through_a_silent_backend_that_still_keeps_time()
    {
        var (host, source) = HostWithSource(s => s.Clip = TestClips.OfSeconds(0.5f));
        using var _ = host;
        Assert.IsType<SilentAudio>(host.Audio);
        source.Play();
        host.RunFrames(5);
        Assert.True(source.IsPlaying);
        Assert.Equal(5 * Frame, source.Time, 3);
        Assert.Equal(1, host.Audio.Mixer.ActiveVoiceCount);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Play_on_awake_starts_the_clip_when_the_scene_loads(bool playOnAwake, bool playing)
    {
        var (host, source) = HostWithSource(s => { s.Clip = TestClips.OfSeconds(1f); s.PlayOnAwake = playOnAwake; });
        using var _ = host;
        host.RunFrames(1);
        Assert.Equal(playing, source.IsPlaying);
    }

    /// <summary>
    /// The last row asks for a pitch above the maximum and expects the clip to last as long as it
    /// would at MaxPitch.
    /// </summary>
    [Theory]
    // pitch, time scale, seconds the 0.5 s clip is heard
    [InlineData(1f, 1f, 0.5f)]
    [InlineData(2f, 1f, 0.25f)]
    [InlineData(0.5f, 1f, 1f)]
    [InlineData(1f, 0f, 0.5f)]   // sound runs in real time: a paused game's click still ends
    [InlineData(9f, 1f, 0.5f / AudioSource.MaxPitch)]
    public void A_clip_plays_for_its_length_divided_by_its_pitch(float pitch, float timeScale, float seconds)
    {
        var (host, source) = HostWithSource(s => { s.Clip = TestClips.OfSeconds(0.5f); s.Pitch = pitch; });
        using var _ = host;
        Time.TimeScale = timeScale;
        source.Play();
        // The end is bracketed, not hit exactly: playing is checked one and a half frames before
        // it and silence half a frame after it. For 0.5 s that means 0.47 s and 0.51 s.
        host.RunSeconds(seconds - 1.5f * Frame);
        Assert.True(source.IsPlaying);
        host.RunSeconds(2f * Frame);
        Assert.False(source.IsPlaying);
        // A clip that ends by itself goes back to time 0 and gives up its voice, without a call to
        // Stop.
        Assert.Equal(0f, source.Time);
        Assert.Equal(0, host.Audio.Mixer.ActiveVoiceCount);
    }

    [Fact]
    public void A_looping_clip_keeps_going_and_wraps_until_stopped()
    {
        var (host, source) = HostWithSource(s => { s.Clip = TestClips.OfSeconds(0.3f); s.Loop = true; });
        using var _ = host;
        source.Play();
        host.RunFrames(50);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.1f, source.Time, 2); // 1 s into a 0.3 s loop
        source.Stop();
        Assert.False(source.IsPlaying);
        host.RunFrames(1);
        Assert.Equal(0, host.Audio.Mixer.ActiveVoiceCount);
    }

    [Fact]
    public void One_shots_play_over_the_clip_without_stopping_or_replacing_it()
    {
        var loop = TestClips.OfSeconds(1f, "engine");
        var (host, source) = HostWithSource(s => { s.Clip = loop; s.Loop = true; });
        using var _ = host;
        source.Play();
        host.RunFrames(10);
        source.PlayOneShot(TestClips.OfSeconds(0.1f, "click"));
        source.PlayOneShot(TestClips.OfSeconds(0.1f, "click"));
        // The loop and two one-shots each hold a voice, so the same click can overlap itself. The
        // next ten frames last 0.2 s, longer than the 0.1 s clicks, which leaves the loop alone at
        // 20 * 0.02 = 0.4 s.
        Assert.Equal(3, host.Audio.Mixer.ActiveVoiceCount);
        host.RunFrames(10);
        Assert.Same(loop, source.Clip);
        Assert.Equal(20 * Frame, source.Time, 3);
        Assert.Equal(1, host.Audio.Mixer.ActiveVoiceCount);
    }

    [Fact]
    public void A_source_sounding_only_a_one_shot_is_playing_until_the_one_shot_ends()
    {
        var (host, source) = HostWithSource();
        using var _ = host;
        source.PlayOneShot(TestClips.OfSeconds(0.2f));
        // Five frames reach 0.1 s of the 0.2 s sound; the six after that bring it to 0.22 s, just
        // past its end.
        host.RunFrames(5);
        Assert.True(source.IsPlaying);
        Assert.Null(source.Clip);
        host.RunFrames(6);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Stop_silences_the_clip_and_every_one_shot()
    {
        var (host, source) = HostWithSource(s => s.Clip = TestClips.OfSeconds(1f));
        using var _ = host;
        source.Play();
        source.PlayOneShot(TestClips.OfSeconds(1f));
        source.Stop();
        Assert.False(source.IsPlaying);
        // No frame is run after Stop, so the voices must be released by the call itself.
        Assert.Equal(0, host.Audio.Mixer.ActiveVoiceCount);
    }

    [Fact]
    public void Play_restarts_a_playing_clip_from_its_start()
    {
        var (host, source) = HostWithSource(s => s.Clip = TestClips.OfSeconds(1f));
        using var _ = host;
        source.Play();
        host.RunFrames(10);
        source.Play();
        host.RunFrames(1);
        // One frame after the second Play the time is 0.02 s, not 0.22 s. The single voice shows
        // that the restart replaced the first playback and did not layer over it.
        Assert.Equal(Frame, source.Time, 4);
        Assert.Equal(1, host.Audio.Mixer.ActiveVoiceCount);
    }

    [Fact]
    public void Pause_holds_the_clip_where_it_is_and_UnPause_resumes_it()
    {
        var (host, source) = HostWithSource(s => s.Clip = TestClips.OfSeconds(1f));
        using var _ = host;
        source.Play();
        host.RunFrames(10);
        source.Pause();
        // These 100 frames last 2 s, twice the clip's length, so a clip that was not really held
        // would have ended.
        host.RunFrames(100);
        Assert.False(source.IsPlaying);
        Assert.Equal(10 * Frame, source.Time, 3);
        source.UnPause();
        host.RunFrames(5);
        Assert.True(source.IsPlaying);
        Assert.Equal(15 * Frame, source.Time, 3);
    }

    [Fact]
    public void The_listener_pause_holds_every_source_including_ones_started_during_it()
    {
        var (host, source) = HostWithSource(s => s.Clip = TestClips.OfSeconds(0.5f));
        using var _ = host;
        source.Play();
        host.RunFrames(5);
        AudioListener.Pause = true;
        source.PlayOneShot(TestClips.OfSeconds(0.1f));
        // Two seconds pass, longer than either sound, yet both keep their voices: the one-shot
        // begun during the pause is held as well. After release, six frames (0.12 s) finish the
        // one-shot, while the clip is only at 0.22 s of 0.5 s.
        host.RunFrames(100);
        Assert.Equal(5 * Frame, source.Time, 3);
        Assert.Equal(2, host.Audio.Mixer.ActiveVoiceCount);
        AudioListener.Pause = false;
        host.RunFrames(6);
        Assert.Equal(1, host.Audio.Mixer.ActiveVoiceCount); // the one-shot played its 0.1 s
    }

    [Fact]
    public void Assigning_another_clip_stops_the_old_one_but_reassigning_the_same_clip_does_not()
    {
        var first = TestClips.OfSeconds(1f, "first");
        var (host, source) = HostWithSource(s => s.Clip = first);
        using var _ = host;
        source.Play();
        // Assigning the clip that is already set must leave playback untouched, so code may set it
        // repeatedly; only a different clip stops the sound.
        source.Clip = first;
        Assert.True(source.IsPlaying);
        source.Clip = TestClips.OfSeconds(1f, "second");
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Disabling_the_object_stops_its_sounds_and_enabling_it_plays_on_awake_again()
    {
        var (host, source) = HostWithSource(s => { s.Clip = TestClips.OfSeconds(1f); s.PlayOnAwake = true; });
        using var _ = host;
        host.RunFrames(10);
        source.PlayOneShot(TestClips.OfSeconds(1f));
        source.GameObject.SetActive(false);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, host.Audio.Mixer.ActiveVoiceCount);
        // Play on an inactive object is refused with a log message and is not remembered for
        // later. The sound heard after reactivation comes from PlayOnAwake and starts from the
        // beginning, hence one frame of time and not the earlier position.
        source.Play();
        Assert.False(source.IsPlaying);
        Assert.True(Log.Contains("Speaker: an inactive or disabled audio source cannot play"));
        source.GameObject.SetActive(true);
        host.RunFrames(1);
        Assert.True(source.IsPlaying);
        Assert.Equal(Frame, source.Time, 4);
    }

    [Fact]
    public void Destroying_the_object_frees_its_voices()
    {
        var (host, source) = HostWithSource(s => { s.Clip = TestClips.OfSeconds(1f); s.Loop = true; s.PlayOnAwake = true; });
        using var _ = host;
        host.RunFrames(2);
        GameObject.Destroy(source.GameObject);
        host.RunFrames(1);
        Assert.Equal(0, host.Audio.Mixer.ActiveVoiceCount);
    }

    [Fact]
    public void Steady_play_with_pitch_and_volume_changing_every_frame_allocates_nothing()
    {
        var (host, source) = HostWithSource(s => { s.Clip = TestClips.OfSeconds(0.5f); s.Loop = true; });
        using var _ = host;
        var click = TestClips.OfSeconds(0.05f);
        source.Play();
        // Running some frames first keeps one-time allocations of starting up out of the
        // measurement. The click is created before it for the same reason.
        host.RunFrames(10);
        var mixer = host.Audio.Mixer;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 500; i++)
        {
            // Pitch cycles from 1 to 2.96 and volume from 0 to 0.9, so nearly every pass changes
            // both.
            source.Pitch = 1f + (i % 50) * 0.04f;
            source.Volume = (i % 10) * 0.1f;
            if (i % 3 == 0) source.PlayOneShot(click);
            Assert.True(source.IsPlaying);
            // Audio is updated directly instead of through a host frame, so allocations elsewhere
            // in the frame do not count against it.
            host.Audio.Update();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.InRange(mixer.ActiveVoiceCount, 1, 4); // the loop, and a one-shot or two at most
    }
}
