using System.Runtime.InteropServices;

namespace VoxelDash.Platform.Engine;

/// <summary>The C library's heap, which the runtime's compiler and the native libraries allocate from.</summary>
internal static partial class NativeHeap
{
    private static bool _unavailable = !OperatingSystem.IsLinux();

    /// <summary>
    /// Hands the heap's free pages back to the system. Compiling code takes scratch memory there that
    /// is freed but, left to itself, stays resident; glibc gives it back on request. Elsewhere there is nothing to do.
    /// </summary>
    public static void Trim()
    {
        if (_unavailable) return;
        try
        {
            MallocTrim(0);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // A C library without it (musl): nothing to give back this way.
            _unavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
