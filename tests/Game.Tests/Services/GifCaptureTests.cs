/*
 * Drives GifCapture through its static calls, as a run would, and checks recording, preview,
 * saving and sharing. Launch builds a headless host on a temporary data folder, installs a frame
 * source whose frames carry their own number, and loads a scene with a camera and one or more
 * recorders. Those numbers let a test tell exactly which frames were kept. RecordAndSave then goes
 * through the full order of toggle on, toggle off, preview, save and wait for the file.
 */
using VoxelDash.Game.Kit;
using System.Numerics;
using VoxelDash.Game.Scenes;
using VoxelDash.Game.Services.Gif;
using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.Device;
using VoxelDash.Platform.Services.Gif;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Tests.Services;

/// <summary>The road scene's recorder as the run drives it, with numbered frames instead of a window.</summary>
public sealed class GifCaptureTests : IDisposable
{
    private const string Scene = "Desert";

    /// <summary>
    /// Settings and the GIF go to a real folder here, so each test gets its own and no stored key
    /// leaks into the next.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("voxeldash-gif-").FullName;
    private readonly GifNumberedFrames _frames = new();
    private GameHost? _host;

    /// <summary>
    /// The host goes first, since it works in the folder that is deleted next.
    /// </summary>
    public void Dispose()
    {
        _host?.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// The order matters: beforeLoad runs after the default services are set, so it can replace
    /// them, and before the scene loads, so the recorder starts with what it left. The single frame
    /// afterwards lets the recorder's start code run.
    /// </summary>
    private GameHost Launch(Action? beforeLoad = null, int width = 1280, int height = 720, int recorders = 1, string os = "Linux 6.8")
    {
        _host = new GameHost(new HostOptions { Headless = true, DataDir = _folder, WindowWidth = width, WindowHeight = height },
            [new SceneDefinition(Scene, _ =>
            {
                // The GIF's height follows the main camera's shape, so the scene needs a camera
                // even without a window.
                SceneKit.MainCamera(new Vector3(0, 2, -6), Vector3.Zero);
                for (var i = 0; i < recorders; i++) GifCapture.AddTo(null);
            })]);
        GifServices.FrameSource = _frames;
        DeviceServices.Facts = new ScriptedDeviceFacts(8192, os);
        beforeLoad?.Invoke();
        _host.LoadFirstScene(Scene);
        _host.RunFrames(1);
        return _host;
    }

    /// <summary>
    /// Looked up on each use, so after a scene reload it gives the new instance. It is valid only
    /// once Launch has run.
    /// </summary>
    private static GifCapture Recorder => GifCapture.Instance!;
    private static GifCanvas Canvas => Recorder.canvas!;

    /// <summary>Records for <paramref name="seconds"/>, pauses, saves and waits for the file.</summary>
    private void RecordAndSave(float seconds)
    {
        // The call is a toggle, so this helper expects a paused recorder; called while recording,
        // it would pause first and record after.
        GifCapture.ToggleRecording();
        _host!.RunSeconds(seconds);
        GifCapture.ToggleRecording();
        GifCapture.ShowPreview();
        GifCapture.Save();
        // Writing the file takes real time, so the limit is on the clock, while frames keep
        // running in between.
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (!Recorder.Recorder.IsFileDone)
        {
            Assert.True(DateTime.UtcNow < deadline, "the GIF was not written within 30 s");
            _host.RunFrame();
        }
        // A few more frames let the canvas react to the finished file, for instance by showing the
        // share button.
        _host.RunSeconds(0.2f);
    }

    /// <summary>
    /// Height is 256 times the window's height over its width: 256 * 720 / 1280 = 144 and 256 * 768
    /// / 1024 = 192.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 144)]
    [InlineData(1024, 768, 192)]
    public void The_GIF_is_256_wide_and_as_high_as_the_main_camera_shape_gives(int width, int height, int gifHeight)
    {
        Launch(width: width, height: height);
        Assert.Equal((256, gifHeight), (GifRecorder.Width, Recorder.Recorder.Height));
    }

    [Fact]
    public void A_long_run_saves_only_the_last_45_frames_and_the_preview_loops_them_every_fifteenth_of_a_second()
    {
        Launch();
        RecordAndSave(5f);

        var recorder = Recorder.Recorder;
        var captured = _frames.Captured;
        // Five seconds at 15 frames a second give 75, with one either way for where the first tick
        // falls.
        Assert.InRange(captured, 74, 76);
        Assert.Equal(45, recorder.PreviewFrameCount);
        // Of 75 captured frames the preview holds numbers 31 to 75: 75 - 44 = 31 comes first and
        // the newest last.
        Assert.Equal(captured - 44, GifNumberedFrames.NumberOf(recorder.PreviewFrame(0)));
        Assert.Equal(captured, GifNumberedFrames.NumberOf(recorder.PreviewFrame(44)));
        Assert.True(File.Exists(GifCapture.GifPath));

        var preview = Canvas.preview!;
        var first = preview.ShownFrame;
        _host!.RunSeconds(1f);
        // Adding 45 before the remainder handles the wrap: from frame 40 to frame 10 gives -30 +
        // 45 = 15 steps in one second.
        Assert.InRange((preview.ShownFrame - first + 45) % 45, 14, 16);
        Assert.Equal(GifNumberedFrames.NumberOf(recorder.PreviewFrame(preview.ShownFrame)), preview.Sprite!.Pixels[0].R);
        _host.RunSeconds(3f);
        Assert.InRange(preview.ShownFrame, 0, 44);
    }

    [Fact]
    public void Pausing_stops_the_capture_until_the_next_toggle()
    {
        Launch();
        GifCapture.ToggleRecording();
        _host!.RunSeconds(1f);
        GifCapture.ToggleRecording();
        var atPause = _frames.Captured;
        // Unpaused, these two seconds would add about 30 frames, so an unchanged count shows that
        // capture really stopped.
        _host.RunSeconds(2f);
        Assert.Equal(atPause, _frames.Captured);
        GifCapture.ToggleRecording();
        _host.RunSeconds(1f);
        Assert.InRange(_frames.Captured - atPause, 14, 16);
    }

    [Fact]
    public void Saving_before_the_first_frame_is_refused_with_a_warning_and_the_canvas_still_shows_without_a_picture_or_a_frame()
    {
        Launch();
        Log.Clear();
        // No frame runs between the toggle and the save, so the recorder is on but still empty
        // when the save is refused.
        GifCapture.ToggleRecording();
        GifCapture.Save();
        GifCapture.ShowPreview();
        _host!.RunSeconds(1f);

        Assert.Contains(Log.Tail(), line => line.StartsWith("warn: GIF recorder: save refused", StringComparison.Ordinal));
        Assert.True(Canvas.IsShown);
        Assert.False(Canvas.HasPicture);
        Assert.Equal(0f, GifCapture.PictureWidth);
        // -1 stands for no frame shown, as 0 would be a real index.
        Assert.Equal(-1, Canvas.preview!.ShownFrame);
        Assert.False(File.Exists(GifCapture.GifPath));
    }

    [Fact]
    public void A_headless_run_has_no_frames_so_the_save_is_refused_and_the_game_goes_on()
    {
        // Launch sets the numbered frames first, so the callback takes them away again before the
        // recorder starts.
        Launch(() => GifServices.FrameSource = null);
        Log.Clear();
        GifCapture.ToggleRecording();
        _host!.RunSeconds(1f);
        GifCapture.Save();
        _host.RunSeconds(1f);
        Assert.True(Log.Contains("headless"));
        Assert.False(File.Exists(GifCapture.GifPath));
    }

    [Fact]
    public void A_reloaded_scene_records_with_the_same_recorder_restarted_so_its_save_holds_only_its_own_frames()
    {
        Launch();
        var kept = Recorder.Recorder;
        GifCapture.ToggleRecording();
        _host!.RunSeconds(2f);

        _host.World.Scenes.ReloadActive();
        _host.RunFrames(3);
        // The frame source goes on counting across the reload, so the next captured frame must be
        // number before + 1. If frames of the first two seconds had survived, the preview would
        // begin with a lower number.
        var before = _frames.Captured;
        Assert.Same(kept, Recorder.Recorder);
        Assert.Equal((GifRecorderState.Paused, 0), (kept.State, kept.CapturedFrames));

        RecordAndSave(1f);
        Assert.InRange(kept.PreviewFrameCount, 14, 16);
        Assert.Equal(before + 1, GifNumberedFrames.NumberOf(kept.PreviewFrame(0)));
        Assert.True(Canvas.HasPicture);
    }

    [Fact]
    public void With_gif_capture_off_the_calls_do_nothing_and_no_canvas_appears()
    {
        Launch(() => PresenceFlag.Set(Keys.GifOff, Keys.GifOffMarker));
        GifCapture.ToggleRecording();
        _host!.RunSeconds(2f);
        GifCapture.ShowPreview();
        GifCapture.Save();
        _host.RunSeconds(1f);

        Assert.False(Recorder.Enabled);
        Assert.Equal(0, _frames.Captured);
        Assert.False(Canvas.IsShown);
        Assert.False(File.Exists(GifCapture.GifPath));
    }

    [Fact]
    public void A_second_recorder_destroys_itself_and_its_canvas()
    {
        Launch(recorders: 2);
        // Most lookups give null, because the other objects have no GifCapture, and OfType drops
        // those.
        var recorders = _host!.World.Objects.Select(o => o.GetComponent<GifCapture>()).OfType<GifCapture>().ToList();
        Assert.Single(recorders);
        Assert.Single(_host.World.Objects, o => o.Name == GifCanvas.ObjectName);
        Assert.Same(GifCapture.Instance, recorders[0]);
    }

    /// <summary>
    /// The below key is stored for a system that is not Android and for API 23, but not for API 24
    /// or 30. The above key is stored in all four cases.
    /// </summary>
    [Theory]
    [InlineData("Linux 6.8.0 Ubuntu 24.04", true)]
    [InlineData("Android OS 7.0 / API-24 (NRD90M)", false)]
    [InlineData("Android OS 11 / API-30 (RP1A)", false)]
    [InlineData("Android OS 6.0 / API-23 (MRA58K)", true)]
    public void The_first_start_stores_the_share_keys_by_the_system_description(string os, bool below)
    {
        Launch(os: os);
        Assert.Equal(Keys.ShareAboveApi24Marker, SettingsStore.ReadString(Keys.ShareAboveApi24));
        Assert.Equal(below, SettingsStore.Has(Keys.ShareBelowApi24));
    }

    [Fact]
    public void A_later_start_leaves_the_share_keys_as_they_are()
    {
        // The below key alone is enough to count as a later start: the default Linux description
        // would otherwise store the above key too.
        Launch(() => PresenceFlag.Set(Keys.ShareBelowApi24, Keys.ShareBelowApi24Marker));
        Assert.False(SettingsStore.Has(Keys.ShareAboveApi24));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Once_the_file_is_written_the_share_button_appears_only_without_the_share_key(bool shareKeyPresent)
    {
        Launch();
        // The first start has just stored this key by itself, so the case without it has to remove
        // it after Launch.
        if (!shareKeyPresent) PresenceFlag.Clear(Keys.ShareAboveApi24);
        Assert.False(Canvas.IsShareShown);
        RecordAndSave(1f);
        Assert.Equal(!shareKeyPresent, Canvas.IsShareShown);
        Assert.True(Canvas.HasPicture);
    }

    [Fact]
    [System.Runtime.Versioning.SupportedOSPlatform("linux")]
    public void Share_opens_the_folder_holding_the_gif()
    {
        var opener = Path.Combine(_folder, "opener.sh");
        var opened = Path.Combine(_folder, "opened.txt");
        // The script writes to a .part file and then renames it, so the waiting loop cannot find
        // the file half written. printf '%s' adds no line end, which keeps the exact comparison
        // below valid.
        File.WriteAllText(opener, $"#!/bin/sh\nprintf '%s' \"$1\" > '{opened}.part' && mv '{opened}.part' '{opened}'\n");
        File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Launch(() => GifServices.Share = new ShareOpener(opener));
        // With this key present the share button would stay hidden, so it goes before the save
        // finishes.
        PresenceFlag.Clear(Keys.ShareAboveApi24);
        RecordAndSave(1f);

        Canvas.shareButton!.Click();
        // The opener is a separate process, so its result is awaited on the clock and not by
        // running frames.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!File.Exists(opened))
        {
            Assert.True(DateTime.UtcNow < deadline, "the opener was not run");
            Thread.Sleep(20);
        }
        Assert.Equal(Path.GetDirectoryName(GifCapture.GifPath), File.ReadAllText(opened));
    }

    [Fact]
    public void The_canvas_switch_hides_and_shows_the_preview_canvas()
    {
        Launch();
        GifCapture.ShowPreview();
        // Switching off must clear both the canvas's own shown state and the Enabled flag of the
        // component underneath; the preview is opened first so that there is something to hide.
        offCanvasGif.Instance!.Switch_off_canvas();
        Assert.False(Canvas.IsShown);
        Assert.False(Canvas.canvas!.Enabled);
        offCanvasGif.Instance.Switch_on_canvas();
        Assert.True(Canvas.IsShown);
    }
}
