using System.Diagnostics;
using VoxelDash.Platform.Services.Gif;
using Xunit.Abstractions;

namespace VoxelDash.Platform.Tests.Services.Gif;

/// <summary>
/// Our encoder against ffmpeg's two-pass palette encoding (palettegen, then paletteuse) of the same
/// 45 frames, side by side on this machine: time, size and picture quality.
/// </summary>
public sealed class GifBenchmarkTests(ITestOutputHelper output) : IDisposable
{
    private const int Width = 256;
    private const int Height = 144;
    private const int Runs = 5;
    /// <summary>What a save may add to the 99th percentile frame: several times its usual cost, far below an encode.</summary>
    private const double MostAddedMs = 5.0;

    private readonly string _folder = Directory.CreateTempSubdirectory("voxeldash-gifbench-").FullName;

    [FactWithTool("ffmpeg")]
    public void Our_encoder_keeps_up_with_ffmpeg_two_pass_and_is_at_most_a_quarter_larger()
    {
        var frames = RoadFrames.Ring(Width, Height, GifFrameRing.DefaultCapacity);

        var ffmpeg = MeasureFfmpeg(frames);
        var shared = MeasureOurs(frames, GifPaletteMode.Shared);
        var perFrame = MeasureOurs(frames, GifPaletteMode.PerFrame);

        output.WriteLine($"45 frames of {Width}×{Height}, median of {Runs} runs:");
        output.WriteLine($"ffmpeg palettegen + paletteuse: {ffmpeg}");
        output.WriteLine($"ours, shared palette:           {shared}");
        output.WriteLine($"ours, palette per frame:        {perFrame}");
        // The times are printed above; a loaded machine may slow either side, so only a margin of several times decides.
        Assert.True(shared.Milliseconds < 3 * ffmpeg.Milliseconds, $"ours {shared.Milliseconds:F1} ms, ffmpeg {ffmpeg.Milliseconds:F1} ms");
        Assert.True(shared.Bytes <= 1.25 * ffmpeg.Bytes, $"ours {shared.Bytes} bytes, ffmpeg {ffmpeg.Bytes} bytes");
        // The recorder's choice: a shared palette looks as good as one per frame and leaves far more pixels unchanged between frames.
        Assert.True(shared.Bytes < perFrame.Bytes, $"shared {shared.Bytes} bytes, per frame {perFrame.Bytes} bytes");
        Assert.True(shared.Psnr > perFrame.Psnr - 1, $"shared {shared.Psnr:F2} dB, per frame {perFrame.Psnr:F2} dB");
    }

    /// <summary>
    /// Game-like frames on this thread, with and without a save running, in alternating blocks so
    /// the machine's own noise falls on both alike. The machine is shared, so a measurement spoilt by
    /// someone else's load is taken again, up to three times; a save that blocked the frame would
    /// spoil every one. The figures are printed; only a margin of several times decides.
    /// </summary>
    [Fact]
    public void A_save_never_blocks_the_frame()
    {
        var still = new byte[Width * Height * 3];
        RoadFrames.Draw(still, Width, Height, 0);
        var recorder = new GifRecorder(new StillFrameSource(still), 16f / 9f);
        var clock = 0.0;
        recorder.ToggleRecording();
        for (var i = 0; i < 180; i++) recorder.Tick(clock += 1.0 / 60);
        recorder.ToggleRecording();

        var attempts = new List<string>();
        for (var attempt = 0; attempt < 3; attempt++)
        {
            var (quietP99, savingP99, savingFrames) = MeasureFrames(recorder, ref clock);
            attempts.Add($"p99 {quietP99:F2} ms without a save, {savingP99:F2} ms during saves ({savingFrames} frames)");
            output.WriteLine(attempts[^1]);
            Assert.True(savingFrames > 100, $"only {savingFrames} frames ran during saves");
            // About 0.1 ms here when quiet; a save that blocked the frame would add its whole encode, tens of ms.
            if (savingP99 - quietP99 <= MostAddedMs) return;
        }
        Assert.Fail(string.Join("; ", attempts));
    }

    private (double QuietP99, double SavingP99, int SavingFrames) MeasureFrames(GifRecorder recorder, ref double clock)
    {
        var scene = new byte[Width * Height * 3];
        var path = Path.Combine(_folder, GifRecorder.FileName);
        var quiet = new List<double>();
        var saving = new List<double>();
        var watch = new Stopwatch();
        for (var block = 0; block < 8; block++)
        {
            var duringSaves = block % 2 == 1;
            for (var frame = 0; frame < 150; frame++)
            {
                if (duringSaves && recorder.State == GifRecorderState.Paused && !recorder.IsEncoding) recorder.Save(path);
                var busy = recorder.IsEncoding || recorder.State == GifRecorderState.PreProcessing;
                watch.Restart();
                RoadFrames.Draw(scene, Width, Height, (float)clock);
                recorder.Tick(clock += 1.0 / 60);
                var milliseconds = watch.Elapsed.TotalMilliseconds;
                if (!duringSaves) quiet.Add(milliseconds);
                else if (busy) saving.Add(milliseconds);
            }
            Assert.True(recorder.WaitForEncoding(TimeSpan.FromSeconds(30)));
        }
        return (Percentile(quiet, 0.99), Percentile(saving, 0.99), saving.Count);
    }

    private Measurement MeasureOurs(GifFrameRing frames, GifPaletteMode mode)
    {
        var encoder = new GifEncoder(Width, Height, mode);
        var times = new List<double>();
        byte[] bytes = [];
        for (var run = 0; run < Runs; run++)
        {
            using var stream = new MemoryStream();
            var watch = Stopwatch.StartNew();
            encoder.Encode(frames, stream);
            times.Add(watch.Elapsed.TotalMilliseconds);
            bytes = stream.ToArray();
        }
        return new Measurement(Median(times), bytes.Length, GifQuality.Psnr(frames, GifDecoder.Decode(bytes)));
    }

    private Measurement MeasureFfmpeg(GifFrameRing frames)
    {
        var raw = Path.Combine(_folder, "frames.rgb");
        using (var file = File.Create(raw))
            for (var f = 0; f < frames.Count; f++) file.Write(frames.Frame(f));
        var palette = Path.Combine(_folder, "palette.png");
        var gif = Path.Combine(_folder, "ffmpeg.gif");
        string[] input = ["-v", "error", "-y", "-f", "rawvideo", "-pix_fmt", "rgb24", "-s", $"{Width}x{Height}", "-r", "15", "-i", raw];
        var times = new List<double>();
        for (var run = 0; run < Runs; run++)
        {
            var watch = Stopwatch.StartNew();
            ExternalTool.Run("ffmpeg", [.. input, "-vf", "palettegen", palette]);
            ExternalTool.Run("ffmpeg", [.. input, "-i", palette, "-lavfi", "paletteuse", "-loop", "0", gif]);
            times.Add(watch.Elapsed.TotalMilliseconds);
        }
        var bytes = File.ReadAllBytes(gif);
        return new Measurement(Median(times), bytes.Length, GifQuality.Psnr(frames, GifDecoder.Decode(bytes)));
    }

    private static double Median(List<double> values) => Percentile(values, 0.5);

    private static double Percentile(List<double> values, double share)
    {
        values.Sort();
        return values[Math.Min(values.Count - 1, (int)(share * values.Count))];
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private readonly record struct Measurement(double Milliseconds, long Bytes, double Psnr)
    {
        public override string ToString() => $"{Milliseconds,6:F1} ms, {Bytes,6} bytes, {Psnr:F2} dB";
    }
}
