namespace VoxelDash.TestSupport.Http;

/// <summary>
/// What <see cref="LocalHttpServer"/> sends back: a status, a body, whether Content-Length is
/// declared, a delay, a redirect target; a binary body replaces the text one, and a drip sends it
/// a byte at a time with that pause between bytes.
/// </summary>
public sealed record HttpAnswer(int Status, string Body, bool DeclareLength = true, TimeSpan Delay = default, string? Location = null)
{
    public byte[]? Bytes { get; init; }
    public string ContentType { get; init; } = "application/json";
    public TimeSpan Drip { get; init; }

    public static HttpAnswer Json(string body) => new(200, body);

    public static HttpAnswer Binary(byte[] bytes, string contentType) => new(200, "") { Bytes = bytes, ContentType = contentType };
}
