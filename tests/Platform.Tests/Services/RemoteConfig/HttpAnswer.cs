namespace VoxelDash.Platform.Tests.Services.RemoteConfig;

/// <summary>What <see cref="LocalHttpServer"/> sends back: a status, a body, whether Content-Length is declared, a delay, a redirect target.</summary>
public sealed record HttpAnswer(int Status, string Body, bool DeclareLength = true, TimeSpan Delay = default, string? Location = null)
{
    public static HttpAnswer Json(string body) => new(200, body);
}
