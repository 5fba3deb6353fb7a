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
        using (NewRun()) last = GifServices.RestartedRecorder(Aspect16By9);
        using (NewRun()) Assert.NotSame(last, GifServices.RestartedRecorder(Aspect16By9));
    }
}
