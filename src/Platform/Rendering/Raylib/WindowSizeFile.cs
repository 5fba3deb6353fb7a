/*
 * Stores the window size as two invariant-culture integers and reads it back within fixed limits.
 * Read returns null whenever it has no usable pair, so the caller supplies the default size. Write
 * replaces the file through a temporary neighbour, and both methods turn I/O and access errors
 * into warnings.
 */
using System.Globalization;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Rendering;

/// <summary>
/// The windowed size between runs: one line "width height" in a small file of the data folder.
/// A missing or unreadable file means the default size; a failed write is logged and forgotten.
/// </summary>
public static class WindowSizeFile
{
    public const string FileName = "window.txt";
    public const int MinWidth = 320;
    public const int MinHeight = 180;
    public const int MaxSide = 16384;

    public static (int Width, int Height)? Read(string path)
    {
        string text;
        try
        {
            if (!File.Exists(path)) return null;
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"window size file {path} cannot be read ({e.Message}); using the default size");
            return null;
        }
        // A null separator splits on any white space, so the trailing newline that Write adds
        // yields no extra part.
        var parts = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        // NumberStyles.None accepts digits only, so "-5 600" is rejected, as is a number too large
        // for an int.
        if (parts.Length != 2 ||
            !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width) ||
            !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height))
        {
            Log.Warn($"window size file {path} is not \"width height\"; using the default size");
            return null;
        }
        // Out-of-range numbers are pulled in, not rejected: "100 20000" gives 320 by 16384.
        return (Math.Clamp(width, MinWidth, MaxSide), Math.Clamp(height, MinHeight, MaxSide));
    }

    public static void Write(string path, int width, int height)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            // The move happens only after the whole text is written, so a failed write leaves the
            // previous file intact.
            var temp = path + ".tmp";
            File.WriteAllText(temp, string.Create(CultureInfo.InvariantCulture, $"{width} {height}\n"));
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"window size could not be saved to {path} ({e.Message})");
        }
    }
}
