using System.Runtime.InteropServices;

namespace VoxelDash.Platform.Tests.Services.Gif;

/// <summary>
/// Reads a file as another program would: straight through the C library, ignoring the advisory
/// locks .NET takes, so a test sees whatever bytes are on disk at that moment.
/// </summary>
internal static partial class UnlockedReader
{
    private const int ReadOnly = 0;

    /// <summary>The file's bytes, or null when it does not exist.</summary>
    public static byte[]? ReadAll(string path)
    {
        var descriptor = Open(path, ReadOnly);
        if (descriptor < 0) return null;
        try
        {
            using var bytes = new MemoryStream();
            var buffer = new byte[1 << 16];
            while (true)
            {
                var read = Read(descriptor, buffer, buffer.Length);
                if (read < 0) throw new IOException($"read {path} failed ({Marshal.GetLastPInvokeError()})");
                if (read == 0) return bytes.ToArray();
                bytes.Write(buffer, 0, (int)read);
            }
        }
        finally
        {
            _ = Close(descriptor);
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "read", SetLastError = true)]
    private static partial nint Read(int descriptor, byte[] buffer, nint count);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);
}
