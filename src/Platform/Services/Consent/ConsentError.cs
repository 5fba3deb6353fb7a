namespace VoxelDash.Platform.Services.Consent;

/// <summary>Why a consent operation failed; <see cref="Message"/> is for the log.</summary>
public sealed record ConsentError(int Code, string Message)
{
    public const int InternalError = 1;
    public const int NetworkError = 2;
    public const int InvalidOperation = 3;

    public override string ToString() => $"consent error {Code}: {Message}";
}
