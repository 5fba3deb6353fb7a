using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Tests.Services;

/// <summary>Plays the game loop's part for services: drains the main-thread queue on the test's thread.</summary>
internal static class MainThread
{
    public static void DrainUntil(Func<bool> done, double seconds = 10)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (true)
        {
            MainThreadQueue.Drain();
            if (done()) return;
            Assert.True(DateTime.UtcNow < deadline, $"nothing arrived on the main thread within {seconds} s");
            Thread.Sleep(5);
        }
    }
}
