/*
 * Drives a GifRecorder through recording, pre-processing and encoding, with RoadFrameSource
 * supplying the frames. Run and Tick feed it a simulated game clock, Recorded leaves it paused
 * with frames held, and SaveAndWait carries a save to its end. A save moves on in three places:
 * ticks pre-process the frames, a worker encodes them, and draining MainThreadQueue raises
 * SaveFinished, so a test that leaves out a step sees the state before it.
 */
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.Gif;

namespace VoxelDash.Platform.Tests.Services.Gif;

public sealed class GifRecorderTests : IDisposable
{
    private const float Aspect16By9 = 16f / 9f;

    private readonly string _folder = Directory.CreateTempSubdirectory("voxeldash-gif-").FullName;
    private readonly RoadFrameSource _source = new();
    /// <summary>
    /// Game time in seconds, carried on from one Run to the next so that it does not jump back when
    /// a test pauses and resumes.
    /// </summary>
    private float _clock;

    /// <summary>
    /// Clears static state that earlier tests may have left: Log.Contains could otherwise match
    /// their lines, and Drain could run their callbacks.
    /// </summary>
    public GifRecorderTests()
    {
        Log.Clear();
        MainThreadQueue.Reset();
    }

    private string GifPath => Path.Combine(_folder, GifRecorder.FileName);

    /// <summary>
    /// The height is 256 divided by the aspect, rounded to the nearest whole number: 256 / 1.5 =
    /// 170.67 gives 171, and 256 / 2.39 = 107.1 gives 107. The null source shows that the height
    /// does not depend on having frames.
    /// </summary>
    [Theory]
    [InlineData(16f / 9f, 144)]
    [InlineData(1366f / 768f, 144)]
    [InlineData(4f / 3f, 192)]
    [InlineData(1f, 256)]
    [InlineData(1.5f, 171)]
    [InlineData(2.39f, 107)]
    public void The_GIF_is_256_wide_and_as_high_as_the_camera_aspect_gives(float aspect, int height)
    {
        Assert.Equal(height, GifRecorder.HeightFor(aspect));
        Assert.Equal(height, new GifRecorder(null, aspect).Height);
    }

    /// <summary>
    /// A display faster than 15 Hz is thinned out: 60 Hz for 2 s is 120 ticks but 30 captures. At
    /// 10 Hz all 10 ticks are captured, as there are no more to take.
    /// </summary>
    [Theory]
    [InlineData(60, 2f, 30)]
    [InlineData(144, 1f, 15)]
    [InlineData(30, 1f, 15)]
    [InlineData(10, 1f, 10)]
    public void Recording_takes_15_frames_a_second_of_game_time_at_most(int displayRate, float seconds, int captures)
    {
        var recorder = new GifRecorder(_source, Aspect16By9);
        recorder.ToggleRecording();

        Run(recorder, displayRate, seconds);

        Assert.Equal(captures, _source.Captures);
    }

    [Fact]
    public void Toggling_pauses_and_resumes_the_capture()
    {
        var recorder = new GifRecorder(_source, Aspect16By9);
        Run(recorder, 60, 1f);
        Assert.Equal(0, _source.Captures);

        recorder.ToggleRecording();
        Assert.Equal(GifRecorderState.Recording, recorder.State);
        Run(recorder, 60, 1f);
        recorder.ToggleRecording();
        Run(recorder, 60, 1f);

        Assert.Equal(GifRecorderState.Paused, recorder.State);
        // One second at 15 a second; the seconds run while paused, before and after it, add
        // nothing.
        Assert.Equal(15, _source.Captures);
    }

    [Fact]
    public void A_saved_GIF_holds_the_last_three_seconds_however_long_the_recording()
    {
        var recorder = new GifRecorder(_source, Aspect16By9);
        recorder.ToggleRecording();
        // Ten seconds give 150 captures, of which the last 45 (3 s at 15 a second) are kept.
        Run(recorder, 60, 10f);
        recorder.ToggleRecording();

        SaveAndWait(recorder);

        var gif = GifDecoder.Decode(File.ReadAllBytes(GifPath));
        Assert.Equal((256, 144, 0), (gif.Width, gif.Height, gif.LoopCount));
        Assert.Equal(GifRecorder.MaxFrames, gif.Frames.Count);
        // GIF delays are whole hundredths of a second: 100 / 15 = 6.67, rounded to 7.
        Assert.All(gif.Frames, f => Assert.Equal(7, f.DelayCentiseconds));
        // The source draws by capture number, not by clock, so the count of captures is enough to
        // redraw the expected frames.
        Assert.InRange(GifQuality.Psnr(RoadFrames.Ring(256, 144, _source.Captures), gif), 45, double.PositiveInfinity);
        Assert.True(Log.Contains("encoded in"), "the encode time is logged");
        Assert.Equal([GifRecorder.FileName], Directory.GetFiles(_folder).Select(Path.GetFileName));
    }

    [Fact]
    public void Saving_pre_processes_one_frame_per_tick_then_encodes_on_a_worker_and_reports_on_the_main_thread()
    {
        var recorder = Recorded(seconds: 1f);
        var results = new List<GifSaveResult>();
        recorder.SaveFinished += results.Add;

        Assert.True(recorder.Save(GifPath));
        // One second holds 15 frames. Ticks 1 to 14 leave the save pre-processing; the 15th hands
        // it to the worker and puts the state back to Paused.
        for (var i = 1; i < 15; i++)
        {
            Tick(recorder);
            Assert.Equal(GifRecorderState.PreProcessing, recorder.State);
            Assert.Equal(i, recorder.PreviewFrameCount);
        }
        Tick(recorder);
        Assert.Equal(GifRecorderState.Paused, recorder.State);
        Assert.True(recorder.WaitForEncoding(TimeSpan.FromSeconds(30)));
        Assert.True(recorder.IsFileDone);
        // The file is finished, but the event still waits in the queue, since handlers run on the
        // thread that drains it.
        Assert.Empty(results);

        MainThreadQueue.Drain();

        var result = Assert.Single(results);
        Assert.True(result.Succeeded);
        Assert.Equal((GifPath, 15, new FileInfo(GifPath).Length), (result.Path, result.Frames, result.Bytes));
    }

    [Fact]
    public void While_pre_processing_saving_and_toggling_are_refused_with_a_warning()
    {
        var recorder = Recorded(seconds: 1f);
        Assert.True(recorder.Save(GifPath));
        Log.Clear();

        Assert.False(recorder.Save(GifPath));
        recorder.ToggleRecording();

        Assert.Equal(GifRecorderState.PreProcessing, recorder.State);
        Assert.True(Log.Contains("warn: GIF recorder: save refused, frames are being pre-processed"));
        Assert.True(Log.Contains("warn: GIF recorder: cannot pause or resume while pre-processing"));
    }

    [Fact]
    public void Saving_before_the_first_frame_is_refused_with_a_warning()
    {
        var recorder = new GifRecorder(_source, Aspect16By9);

        Assert.False(recorder.Save(GifPath));

        Assert.True(Log.Contains("warn: GIF recorder: save refused, no frame has been captured yet"));
        Assert.Equal(GifRecorderState.Paused, recorder.State);
        Assert.False(File.Exists(GifPath));
    }

    [Fact]
    public void Without_a_frame_source_recording_captures_nothing_and_saving_is_refused()
    {
        var recorder = new GifRecorder(null, Aspect16By9);
        recorder.ToggleRecording();
        Run(recorder, 60, 2f);

        Assert.False(recorder.Save(GifPath));

        Assert.Equal(0, recorder.CapturedFrames);
        Assert.True(Log.Contains("save refused, there are no frames to capture in a headless run"));
    }

    [Fact]
    public void Without_a_frame_source_the_recorder_keeps_no_frame_buffers_and_with_one_it_holds_them_from_the_start()
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        GC.KeepAlive(new GifRecorder(null, Aspect16By9));
        var headless = GC.GetAllocatedBytesForCurrentThread() - before;

        before = GC.GetAllocatedBytesForCurrentThread();
        GC.KeepAlive(new GifRecorder(_source, Aspect16By9));
        var drawn = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(headless < 64 * 1024, $"a headless recorder took {headless / 1024} KB");
        // Two rings of 45 frames of 256×144 RGB, nearly 10 MB, before anything is recorded.
        Assert.True(drawn > 2 * 45 * 256 * 144 * 3, $"a recorder with a source took only {drawn / 1024} KB");
    }

    [Fact]
    public void A_frame_the_source_cannot_supply_is_skipped()
    {
        var recorder = new GifRecorder(_source, Aspect16By9);
        recorder.ToggleRecording();
        // TryCapture now returns false, and such a call must not count as a captured frame.
        _source.Available = false;
        Run(recorder, 60, 1f);

        Assert.Equal(0, recorder.CapturedFrames);
    }

    /// <summary>A reader polling the file while it is saved again and again sees an old or a new GIF, never part of one.</summary>
    [Fact]
    public async Task The_file_only_ever_appears_complete()
    {
        var recorder = Recorded(seconds: 3f);
        var reads = 0;
        var broken = new List<string>();
        using var stop = new CancellationTokenSource();
        // The reader task alone writes reads and broken, and the test looks at them after awaiting
        // it, so they need no lock. An exception other than InvalidDataException ends the task and
        // surfaces at that await.
        var reader = Task.Run(() =>
        {
            while (!stop.IsCancellationRequested)
            {
                var bytes = UnlockedReader.ReadAll(GifPath);
                if (bytes is null) continue;
                reads++;
                try
                {
                    GifDecoder.Decode(bytes);
                }
                catch (InvalidDataException e)
                {
                    broken.Add($"{bytes.Length} bytes: {e.Message}");
                }
            }
        });

        for (var save = 0; save < 8; save++) SaveAndWait(recorder);
        stop.Cancel();
        await reader;

        Assert.Empty(broken);
        Assert.True(reads > 0, "the reader saw the file");
        Assert.False(File.Exists(GifPath + ".tmp"));
    }

    [Fact]
    public void A_save_that_cannot_be_written_is_reported_and_leaves_the_recorder_usable()
    {
        var recorder = Recorded(seconds: 1f);
        var results = new List<GifSaveResult>();
        recorder.SaveFinished += results.Add;
        // The parent folder is not created, so the write fails. The failure arrives as a result
        // through SaveFinished, not as an exception from Save.
        var missingFolder = Path.Combine(_folder, "missing", GifRecorder.FileName);

        SaveAndWait(recorder, missingFolder);

        Assert.False(Assert.Single(results).Succeeded);
        Assert.False(recorder.IsFileDone);
        Assert.True(Log.Contains("error: GIF recorder: could not write"));
        SaveAndWait(recorder);
        Assert.True(recorder.IsFileDone);
    }

    private GifRecorder Recorded(float seconds)
    {
        var recorder = new GifRecorder(_source, Aspect16By9);
        recorder.ToggleRecording();
        Run(recorder, 60, seconds);
        recorder.ToggleRecording();
        return recorder;
    }

    /// <summary>
    /// Takes a save through its stages in the order they depend on: ticks until pre-processing
    /// ends, then the worker, then the queue that holds SaveFinished. Without a path it writes to
    /// GifPath.
    /// </summary>
    private void SaveAndWait(GifRecorder recorder, string? path = null)
    {
        Assert.True(recorder.Save(path ?? GifPath));
        while (recorder.State == GifRecorderState.PreProcessing) Tick(recorder);
        Assert.True(recorder.WaitForEncoding(TimeSpan.FromSeconds(30)));
        MainThreadQueue.Drain();
    }

    /// <summary>Advances a float game clock as the engine does, ticking the recorder every frame.</summary>
    private void Run(GifRecorder recorder, int displayRate, float seconds)
    {
        // Rounds because a float product may fall just short of a whole number, which a plain cast
        // would cut down by one.
        var frames = (int)Math.Round(seconds * displayRate);
        for (var i = 0; i < frames; i++) Tick(recorder, 1f / displayRate);
    }

    /// <summary>
    /// Ticks at the present time and then advances it, so the first tick of a test is at 0 s.
    /// </summary>
    private void Tick(GifRecorder recorder, float delta = 1f / 60f)
    {
        recorder.Tick(_clock);
        _clock += delta;
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
