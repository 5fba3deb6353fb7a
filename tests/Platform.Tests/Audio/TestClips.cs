using VoxelDash.Platform.Audio;

namespace VoxelDash.Platform.Tests.Audio;

/// <summary>Small clips of exact lengths (1 kHz, so lengths are whole milliseconds).</summary>
internal static class TestClips
{
    public const int Rate = 1000;

    public static AudioClip OfSeconds(float seconds, string name = "test") =>
        new(name, new float[(int)MathF.Round(seconds * Rate)], Rate);
}
