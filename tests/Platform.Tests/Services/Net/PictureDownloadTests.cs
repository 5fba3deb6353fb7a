/*
 * Checks PictureDownload from end to end against a local HTTP server. Fetch starts a download and
 * runs host frames until the callback brings a sprite or a reason for failure. The tests cover a
 * good picture, answers that must be turned down, addresses that are not http or https, and an
 * answer that comes too slowly.
 */
using System.Diagnostics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.Net;
using VoxelDash.Platform.Tests.Engine;
using VoxelDash.Platform.UI;
using VoxelDash.TestSupport.Http;
using VoxelDash.TestSupport.Pictures;

namespace VoxelDash.Platform.Tests.Services.Net;

/// <summary>A picture fetched from a real server on 127.0.0.1: a good one arrives as a sprite, every bad answer as a reason.</summary>
public sealed class PictureDownloadTests : IDisposable
{
    private readonly GameHost _host = TestHost.Create();
    private readonly PictureDownload _download = new();

    public void Dispose()
    {
        _download.Dispose();
        _host.Dispose();
    }

    private (Sprite? Sprite, string? Failure, TimeSpan Took) Fetch(string address)
    {
        (Sprite?, string?)? answer = null;
        var clock = Stopwatch.StartNew();
        _download.Fetch(address, (sprite, failure) => answer = (sprite, failure));
        // Running frames lets the host deliver the answer on this thread, so a plain local can
        // carry it. The 20 s limit lies well beyond the download's own 5 s, so reaching it means
        // that no answer came at all.
        while (answer is null && clock.Elapsed < TimeSpan.FromSeconds(20))
        {
            _host.RunFrames(1);
            Thread.Sleep(5);
        }
        Assert.NotNull(answer);
        return (answer.Value.Item1, answer.Value.Item2, clock.Elapsed);
    }

    [Fact]
    public void A_good_picture_arrives_on_the_main_thread_as_a_sprite_of_its_pixels()
    {
        var fixture = PngFixtures.PlasmaEveryFilter;
        using var server = new LocalHttpServer(HttpAnswer.Binary(fixture.Bytes, "image/png"));
        var (sprite, failure, _) = Fetch(server.Url);
        Assert.Null(failure);
        Assert.Equal((16, 12), (sprite!.Width, sprite.Height));
        var first = sprite.Pixels[0];
        Assert.Equal(fixture.Rgba[..4], new[] { first.R, first.G, first.B, first.A });
    }

    /// <summary>
    /// Rows hold a label, the answer and the expected reason. The oversized bodies are one byte
    /// over the limit; one does not declare its length, so the excess shows only as the body is
    /// read. The redirect is reported by its status and not followed. The 60 bytes of the truncated
    /// PNG cover its 8-byte signature and 25-byte header chunk, so the cut falls in what comes
    /// after.
    /// </summary>
    public static TheoryData<string, HttpAnswer, string> BadAnswers() => new()
    {
        { "server error", new HttpAnswer(500, "oops"), "the server answered HTTP 500" },
        { "redirect to a file", new HttpAnswer(302, "", Location: "file:///etc/passwd"), "the server answered HTTP 302" },
        { "declared too large", HttpAnswer.Binary(new byte[PictureDownload.MaxBytes + 1], "image/png"), "the picture is larger than 1024 KiB" },
        { "undeclared too large", HttpAnswer.Binary(new byte[PictureDownload.MaxBytes + 1], "image/png") with { DeclareLength = false }, "the picture is larger than 1024 KiB" },
        { "garbage", HttpAnswer.Binary("GIF89a not really"u8.ToArray(), "image/png"), "not a PNG picture" },
        { "truncated", HttpAnswer.Binary(PngFixtures.Rgb.Bytes[..60], "image/png"), "the picture is truncated" },
    };

    [Theory]
    [MemberData(nameof(BadAnswers))]
    public void A_bad_answer_gives_no_sprite_and_its_reason(string what, HttpAnswer answer, string reason)
    {
        using var server = new LocalHttpServer(answer);
        var (sprite, failure, _) = Fetch(server.Url);
        Assert.Null(sprite);
        Assert.True(reason == failure, $"{what}: {failure}");
    }

    [Theory]
    [InlineData("file:///etc/hosts")]
    [InlineData("ftp://127.0.0.1/picture.png")]
    [InlineData("not an address")]
    public void Only_web_addresses_are_fetched(string address)
    {
        var (sprite, failure, _) = Fetch(address);
        Assert.Null(sprite);
        Assert.Equal("only http and https addresses are fetched", failure);
    }

    [Fact]
    public void A_slow_drip_is_cut_off_after_five_seconds()
    {
        // Data keeps coming, so a limit on silence alone would not trip; the 5 s cover the answer
        // as a whole.
        using var server = new LocalHttpServer(HttpAnswer.Binary(PngFixtures.PlasmaEveryFilter.Bytes, "image/png") with { Drip = TimeSpan.FromMilliseconds(20) });
        var (sprite, failure, took) = Fetch(server.Url);
        Assert.Null(sprite);
        Assert.Equal("no whole answer within 5 s", failure);
        Assert.InRange(took.TotalSeconds, 4.5, 15);
    }
}
