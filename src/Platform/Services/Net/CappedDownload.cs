using System.Net;

namespace VoxelDash.Platform.Services.Net;

/// <summary>
/// A GET that the far end cannot abuse: the answer must be 200, redirects are never followed, and
/// the body is cut off past <see cref="MaxBytes"/>, counted while reading whatever the headers
/// say. Failures are described in a few words, never by quoting the answer.
/// </summary>
public sealed class CappedDownload : IDisposable
{
    private readonly Lazy<HttpClient> _http;
    private readonly string _accept;
    private readonly string _what;

    /// <param name="what">What the answer is, for failure lines ("document", "picture").</param>
    public CappedDownload(int maxBytes, TimeSpan connectTimeout, string accept, string what)
    {
        MaxBytes = maxBytes;
        _accept = accept;
        _what = what;
        _http = new Lazy<HttpClient>(() => new HttpClient(new SocketsHttpHandler
        {
            AllowAutoRedirect = false,
            AutomaticDecompression = DecompressionMethods.All,
            ConnectTimeout = connectTimeout,
        })
        {
            Timeout = Timeout.InfiniteTimeSpan,
        });
    }

    public int MaxBytes { get; }

    /// <summary>Only http and https addresses are ever requested.</summary>
    public static bool IsWebAddress(Uri url) => url.IsAbsoluteUri && (url.Scheme == Uri.UriSchemeHttp || url.Scheme == Uri.UriSchemeHttps);

    public async Task<(byte[]? Body, string? Failure)> GetAsync(Uri url, CancellationToken cancel)
    {
        if (!IsWebAddress(url)) return (null, "only http and https addresses are fetched");
        using var request = new HttpRequestMessage(HttpMethod.Get, url);
        request.Headers.Accept.ParseAdd(_accept);
        try
        {
            using var response = await _http.Value.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancel);
            if (response.StatusCode != HttpStatusCode.OK) return (null, $"the server answered HTTP {(int)response.StatusCode}");
            if (response.Content.Headers.ContentLength > MaxBytes) return (null, TooLarge);
            await using var body = await response.Content.ReadAsStreamAsync(cancel);
            return await ReadCappedAsync(body, cancel);
        }
        catch (HttpRequestException e)
        {
            return (null, $"the request failed ({e.HttpRequestError})");
        }
        catch (IOException)
        {
            return (null, "the answer broke off");
        }
    }

    /// <summary>Reads a stream to its end, or fails once it passes the cap.</summary>
    public async Task<(byte[]? Body, string? Failure)> ReadCappedAsync(Stream stream, CancellationToken cancel)
    {
        var buffer = new byte[MaxBytes + 1];
        var length = 0;
        while (length < buffer.Length)
        {
            var read = await stream.ReadAsync(buffer.AsMemory(length), cancel);
            if (read == 0) return (buffer[..length], null);
            length += read;
        }
        return (null, TooLarge);
    }

    private string TooLarge => $"the {_what} is larger than {MaxBytes / 1024} KiB";

    public void Dispose()
    {
        if (_http.IsValueCreated) _http.Value.Dispose();
    }
}
