/*
 * Records four seconds of the garage in a hidden window, saves them as a GIF and checks the file.
 * The test first drives the capture through recording, preview and save, running frames until the
 * recorder reports the file done. It then reads the same bytes three ways: GifFileFacts for
 * header, loop and delays, raylib for the pixels, and ImageMagick's identify where it is
 * installed. The recorder's preview frames are the reference for frame count and content, so the
 * host must stay alive until the comparisons are over.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;
using VoxelDash.Game.Scenes;
using VoxelDash.Game.Services.Gif;
using VoxelDash.Game.State;
using VoxelDash.Game.Tests.Window;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.Consent;
using VoxelDash.Platform.Services.Gif;
using Xunit.Abstractions;

namespace VoxelDash.Game.Tests.Services;

/// <summary>A GIF recorded from frames drawn in a real (hidden) window, read back by two independent readers.</summary>
public sealed class GifWindowTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>Kept after the run so the end-screen preview can be checked by eye.</summary>
    private static readonly string ShotPath = Path.Combine(Path.GetTempPath(), "voxeldash-window-tests", "gif-preview.png");

    /// <summary>
    /// Created anew for each test, as xUnit builds an instance per test. It serves as the host's
    /// data folder.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("voxeldash-gif-window-").FullName;

    /// <summary>
    /// Runs after the test method has returned, so the host declared there with using is already
    /// disposed when its data folder goes.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void A_recording_of_the_drawn_world_is_a_looping_256_by_144_GIF_of_at_most_45_frames_at_67_ms()
    {
        // The window is 1280 by 720, the same 16:9 shape as the 256 by 144 GIF.
        var options = new HostOptions { HiddenWindow = true, DataDir = _folder, WindowWidth = 1280, WindowHeight = 720 };
        using var host = new GameHost(options, [new SceneDefinition(SceneContract.Garage, scene =>
        {
            GarageScene.Build(scene);
            GifCapture.AddTo(null);
        })]);
        // A returning player: no consent form in front of the preview.
        ConsentServices.Current = new ScriptedConsent { StatusAfterUpdate = ConsentStatus.NotRequired, FormAvailable = false };
        host.LoadFirstScene(SceneContract.Garage);
        host.RunFrames(2);
        // The first start stored the share key; without it the share button is offered.
        PresenceFlag.Clear(Keys.ShareAboveApi24);

        // The first toggle starts the recording and the second ends it. Forty-five frames at 67 ms
        // cover about 3 seconds, so 4 seconds leaves room to reach the frame limit.
        GifCapture.ToggleRecording();
        RunFor(host, TimeSpan.FromSeconds(4));
        GifCapture.ToggleRecording();
        GifCapture.ShowPreview();
        GifCapture.Save();
        var recorder = GifCapture.Instance!.Recorder;
        var watch = Stopwatch.StartNew();
        while (!recorder.IsFileDone)
        {
            // The time limit turns a save that never finishes into a failure with a message
            // instead of an endless loop.
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(60), "the GIF was not written within a minute");
            host.RunFrame();
        }
        RunFor(host, TimeSpan.FromSeconds(0.5));
        Directory.CreateDirectory(Path.GetDirectoryName(ShotPath)!);
        Assert.True(host.SaveScreenshot(ShotPath));
        output.WriteLine($"screenshot: {ShotPath}");
        Assert.True(GifCapture.Instance.canvas!.IsShareShown);

        var bytes = File.ReadAllBytes(GifCapture.GifPath);
        var facts = GifFileFacts.Read(bytes);
        // A loop count of 0 means repeat for ever; null would mean that the file carries no loop
        // count.
        Assert.Equal(("GIF89a", 256, 144, (int?)0), (facts.Signature, facts.Width, facts.Height, facts.LoopCount));
        // At least two frames are needed, because the motion check below compares the first with
        // the last.
        Assert.InRange(facts.DelaysCentiseconds.Count, 2, GifRecorder.MaxFrames);
        Assert.Equal(recorder.PreviewFrameCount, facts.DelaysCentiseconds.Count);
        // GIF delays are whole hundredths: 67 ms is written as the nearest, 7.
        Assert.All(facts.DelaysCentiseconds, delay => Assert.Equal(7, delay));

        AssertDecodedFramesMatchThePreview(GifCapture.GifPath, recorder);
        IdentifyAgrees(GifCapture.GifPath, facts.DelaysCentiseconds.Count);
    }

    /// <summary>
    /// Measures real time, not a number of frames, so how many frames run depends on the machine.
    /// The last frame may end a little after the limit.
    /// </summary>
    private static void RunFor(GameHost host, TimeSpan time)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < time) host.RunFrame();
    }

    /// <summary>raylib's own GIF reader decodes every frame; the last one looks like what was captured last.</summary>
    private static unsafe void AssertDecodedFramesMatchThePreview(string path, GifRecorder recorder)
    {
        // LoadImageAnim puts the frames one after another in a single block, while Height stays
        // that of one frame. The frame count comes back separately.
        var image = Raylib.LoadImageAnim(path, out var frames);
        try
        {
            Assert.Equal((256, 144, recorder.PreviewFrameCount), (image.Width, image.Height, frames));
            Assert.Equal(PixelFormat.UncompressedR8G8B8A8, image.Format);
            // Four bytes per pixel, as the format check above requires: 256 * 144 * 4 = 147456
            // bytes per frame.
            var frameBytes = 256 * 144 * 4;
            // This span points into raylib's own memory, so it must not be used after UnloadImage
            // in the finally block.
            var decoded = new ReadOnlySpan<byte>(image.Data, frameBytes * frames);
            var last = decoded.Slice((frames - 1) * frameBytes, frameBytes);
            var captured = recorder.PreviewFrame(frames - 1);
            long difference = 0;
            // Decoded pixels take 4 bytes and captured ones 3, hence the two strides: pixel 10
            // starts at byte 40 in one and byte 30 in the other. Alpha is left out.
            for (var i = 0; i < 256 * 144; i++)
                for (var c = 0; c < 3; c++)
                    difference += Math.Abs(last[i * 4 + c] - captured[i * 3 + c]);
            var mean = difference / (256.0 * 144 * 3);
            // A GIF frame's palette holds at most 256 colours, so an exact match can't be
            // expected. The mean is taken over 110592 channel values, each differing by 0 to 255.
            Assert.True(mean < 6, $"the decoded last frame differs from the captured one by {mean:F1} per channel on average");
            Assert.False(decoded[..frameBytes].SequenceEqual(last), "the recording shows no motion");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private void IdentifyAgrees(string path, int frames)
    {
        var identify = FindOnPath("identify");
        if (identify is null)
        {
            output.WriteLine("ImageMagick identify is not installed; its check was not run");
            return;
        }
        // The bar after each frame's fields separates the frames, and the empty piece after the
        // last bar is dropped. %W and %H give the whole canvas, and %T the delay in hundredths of
        // a second.
        var perFrame = Run(identify, "-format", "%m %W %H %T|", path).Split('|', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(frames, perFrame.Length);
        Assert.All(perFrame, line => Assert.Equal("GIF 256 144 7", line));
        // The [0] suffix limits the long verbose report to the first frame.
        Assert.Contains("Iterations: 0", Run(identify, "-verbose", path + "[0]"));
    }

    /// <summary>
    /// Gives the first match in PATH order, or null when no folder has the program or PATH is
    /// unset.
    /// </summary>
    private static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, program)).FirstOrDefault(File.Exists);

    private static string Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        // Both pipes are drained while the program runs. Waiting first could hang, since a child
        // that fills a pipe nobody reads stops and never exits.
        var text = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(60_000), $"{program} did not finish");
        Assert.True(process.ExitCode == 0, $"{program} failed: {errors.Result}");
        return text.Result;
    }
}
