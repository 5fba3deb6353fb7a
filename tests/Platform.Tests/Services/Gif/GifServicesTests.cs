/*
 * Checks how GifServices shares one GifRecorder during a run of the game. NewRun starts a headless
 * GameHost with an empty scene, and the tests then ask RestartedRecorder for a recorder. The same
 * aspect and source give the same object back, reset, while a change in either, or a new host,
 * gives another one. Disposing the host lets an encode in progress finish first.
 */
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.Gif;

namespace VoxelDash.Platform.Tests.Services.Gif;

public sealed class GifServicesTests
{
    private const float Aspect16By9 = 16f / 9f;

    private static GameHost NewRun() =>
        new(new HostOptions { Headless = true, NoStore = true }, [new SceneDefinition("Test", _ => { })]);

    [Fact]
    public void A_run_keeps_one_recorder_for_its_shape_and_source_and_hands_it_back_paused_and_empty()
    {
        using var host = NewRun();
        var source = new RoadFrameSource();
        GifServices.FrameSource = source;
        var recorder = GifServices.RestartedRecorder(Aspect16By9);
        recorder.ToggleRecording();
        // Ticks 1/15 s apart match the capture rate, so all 30 are captured.
        for (var i = 0; i < 30; i++) recorder.Tick(i / 15.0);
        Assert.Equal(30, recorder.CapturedFrames);

        var again = GifServices.RestartedRecorder(Aspect16By9);

        Assert.Same(recorder, again);
        Assert.Equal((GifRecorderState.Paused, 0), (again.State, again.CapturedFrames));
    }

    [Fact]
    public void Another_shape_another_source_or_a_new_run_gets_a_new_recorder()
    {
        using (NewRun())
        {
            GifServices.FrameSource = new RoadFrameSource();
            var wide = GifServices.RestartedRecorder(Aspect16By9);
            var square = GifServices.RestartedRecorder(4f / 3f);
            Assert.NotSame(wide, square);
            Assert.Equal(192, square.Height);

            GifServices.FrameSource = new RoadFrameSource();
            Assert.NotSame(square, GifServices.RestartedRecorder(4f / 3f));
        }
        GifRecorder last;
        // Both runs ask for the same shape and set no source, so the new host alone accounts for
        // the different recorder.
        using (NewRun()) last = GifServices.RestartedRecorder(Aspect16By9);
        using (NewRun()) Assert.NotSame(last, GifServices.RestartedRecorder(Aspect16By9));
    }

    [Fact]
    public void A_run_shut_down_while_a_GIF_is_encoding_finishes_the_file_and_leaves_no_temporary_one()
    {
        var folder = Directory.CreateTempSubdirectory("voxeldash-gif-quit-").FullName;
        try
        {
            var path = Path.Combine(folder, GifRecorder.FileName);
            var host = NewRun();
            GifServices.FrameSource = new RoadFrameSource();
            var recorder = GifServices.RestartedRecorder(Aspect16By9);
            recorder.ToggleRecording();
            // Three seconds at 30 ticks a second, with every second tick captured, give 45 frames.
            for (var i = 0; i < 90; i++) recorder.Tick(i / 30.0);
            Assert.True(recorder.Save(path));
            // Pre-processing takes one frame per tick even though the time stays at 0, so
            // MaxFrames ticks are enough. Stopping as soon as encoding starts lets the host be
            // disposed while the worker is still busy.
            for (var i = 0; !recorder.IsEncoding && i < GifRecorder.MaxFrames; i++) recorder.Tick(0);
            Assert.True(recorder.IsEncoding, "the save reached the encoder");

            host.Dispose();

            Assert.False(recorder.IsEncoding);
            Assert.Equal([GifRecorder.FileName], Directory.GetFiles(folder).Select(Path.GetFileName));
            Assert.True(new FileInfo(path).Length > 0);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
