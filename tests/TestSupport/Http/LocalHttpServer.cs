/*
 * Answers real HTTP requests over a loopback socket, so client code can be tested without an
 * outside network. The constructor binds a port, builds Url from it and starts a background loop
 * that takes a connection, reads the request's head, counts it and writes what Answer holds,
 * whatever path or method was asked for. One cancellation source is shared by accepts, reads,
 * writes and pauses; Dispose or the end of its lifetime ends them all.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace VoxelDash.TestSupport.Http;

/// <summary>
/// A tiny HTTP/1.1 server on 127.0.0.1 for one test: one connection at a time, each answered with
/// <see cref="Answer"/> and closed. It serves at most 50 requests and stops by itself after a minute.
/// </summary>
public sealed class LocalHttpServer : IDisposable
{
    private const int MaxRequests = 50;
    private static readonly TimeSpan Lifetime = TimeSpan.FromMinutes(1);

    /// <summary>
    /// Port 0 lets the system pick a free port, so servers running side by side do not collide.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new(Lifetime);
    private readonly Task _serving;
    private int _requests;

    public LocalHttpServer(HttpAnswer answer)
    {
        Answer = answer;
        _listener.Start();
        // The port is known only once the listener has started, so Url has to be built after
        // Start.
        Url = $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/config.json";
        _serving = Task.Run(ServeAsync);
    }

    public string Url { get; }
    public HttpAnswer Answer { get; set; }
    public int Requests => Volatile.Read(ref _requests);

    private async Task ServeAsync()
    {
        try
        {
            for (var served = 0; served < MaxRequests; served++)
            {
                using var client = await _listener.AcceptTcpClientAsync(_stop.Token);
                await AnswerAsync(client.GetStream());
            }
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException or IOException or ObjectDisposedException or InvalidOperationException)
        {
            // Stopped, or the client hung up: nothing more to serve.
        }
    }

    private async Task AnswerAsync(NetworkStream stream)
    {
        await ReadRequestAsync(stream);
        Interlocked.Increment(ref _requests);
        // Read once per request: a test may set Answer between requests, and one response never
        // mixes two answers.
        var answer = Answer;
        if (answer.Delay > TimeSpan.Zero) await Task.Delay(answer.Delay, _stop.Token);
        var body = answer.Bytes ?? Encoding.UTF8.GetBytes(answer.Body);
        var head = new StringBuilder($"HTTP/1.1 {answer.Status} {(HttpStatusCode)answer.Status}\r\nContent-Type: {answer.ContentType}\r\nConnection: close\r\n");
        // Without a length, the client learns where the body ends only when ServeAsync closes the
        // connection.
        if (answer.DeclareLength) head.Append($"Content-Length: {body.Length}\r\n");
        if (answer.Location != null) head.Append($"Location: {answer.Location}\r\n");
        head.Append("\r\n");
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head.ToString()), _stop.Token);
        if (answer.Drip <= TimeSpan.Zero)
        {
            await stream.WriteAsync(body, _stop.Token);
            return;
        }
        // The pause follows the last byte too: 3 bytes with a 100 ms drip take about 300 ms before
        // the connection closes.
        for (var i = 0; i < body.Length; i++)
        {
            await stream.WriteAsync(body.AsMemory(i, 1), _stop.Token);
            await Task.Delay(answer.Drip, _stop.Token);
        }
    }

    /// <summary>Reads up to the blank line that ends the request's head (a GET has no body).</summary>
    private async Task ReadRequestAsync(NetworkStream stream)
    {
        var seen = new List<byte>();
        var buffer = new byte[1024];
        while (seen.Count < 16 * 1024)
        {
            var read = await stream.ReadAsync(buffer, _stop.Token);
            if (read == 0) return;
            seen.AddRange(buffer.AsSpan(0, read));
            if (Encoding.ASCII.GetString(seen.ToArray()).Contains("\r\n\r\n")) return;
        }
    }

    public void Dispose()
    {
        // Cancelling first releases a pending accept or delay. The source is disposed last because
        // the loop, given up to five seconds to end, uses its token.
        _stop.Cancel();
        _listener.Stop();
        _serving.Wait(TimeSpan.FromSeconds(5));
        _stop.Dispose();
    }
}
