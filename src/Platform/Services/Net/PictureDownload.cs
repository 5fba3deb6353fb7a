using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;
using VoxelDash.Platform.UI;

namespace VoxelDash.Platform.Services.Net;

/// <summary>
/// Fetches a PNG picture from the web for the interface, off the main thread: http or https only,
/// at most 1 MiB counted while reading, 5 s for the whole answer, no redirects, the header and its
/// size (at most 1024x1024) checked before decoding. The answer arrives on the main thread: a
/// sprite, or null and a short reason.
/// </summary>
public sealed class PictureDownload : IDisposable
{
    public const int MaxBytes = 1024 * 1024;
    public const int MaxSide = 1024;
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(5);

    private readonly CappedDownload _download = new(MaxBytes, Timeout, "image/png", "picture");
    private readonly CancellationTokenSource _disposed = new();

    public void Fetch(string address, Action<Sprite?, string?> done)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var url) || !CappedDownload.IsWebAddress(url))
        {
            MainThreadQueue.Post(() => done(null, "only http and https addresses are fetched"));
            return;
        }
        var cancel = _disposed.Token;
        _ = Task.Run(async () =>
        {
            var (sprite, failure) = await FetchWithinTimeoutAsync(url, cancel);
            if (!cancel.IsCancellationRequested) MainThreadQueue.Post(() => done(sprite, failure));
        });
    }

    private async Task<(Sprite?, string?)> FetchWithinTimeoutAsync(Uri url, CancellationToken disposed)
    {
        using var cancel = CancellationTokenSource.CreateLinkedTokenSource(disposed);
        cancel.CancelAfter(Timeout);
        try
        {
            var (body, failure) = await _download.GetAsync(url, cancel.Token);
            if (body is null) return (null, failure);
            return PngDecoder.TryDecode(body, MaxSide, out var header, out var pixels, out failure)
                ? (new Sprite(header.Width, header.Height, pixels), null)
                : (null, failure);
        }
        catch (OperationCanceledException)
        {
            return (null, $"no whole answer within {Timeout.TotalSeconds:0} s");
        }
    }

    public void Dispose()
    {
        _disposed.Cancel();
        _download.Dispose();
    }
}
