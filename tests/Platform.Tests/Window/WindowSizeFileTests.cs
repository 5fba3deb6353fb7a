/*
 * Checks how the window size file is written, read back and repaired, without opening a window.
 * Each test works in its own temporary folder, which Dispose removes. Read returns null for a
 * missing or malformed file, and brings sizes outside the limits back into range.
 */
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;

namespace VoxelDash.Platform.Tests.Window;

public sealed class WindowSizeFileTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "voxeldash-window-size", Guid.NewGuid().ToString("N"));

    private string SizeFile => Path.Combine(_folder, WindowSizeFile.FileName);

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void A_written_size_reads_back_and_a_missing_file_means_none()
    {
        Assert.Null(WindowSizeFile.Read(SizeFile));
        // The folder does not exist yet, so Write has to create it.
        WindowSizeFile.Write(SizeFile, 1600, 900);
        Assert.Equal((1600, 900), WindowSizeFile.Read(SizeFile));
        WindowSizeFile.Write(SizeFile, 1024, 600);
        Assert.Equal((1024, 600), WindowSizeFile.Read(SizeFile));
    }

    /// <summary>
    /// A null width means that Read must reject the text. Limits apply to each side separately:
    /// "99999999 720" lowers the width to MaxSide and keeps 720.
    /// </summary>
    [Theory]
    [InlineData("", null, null)]
    [InlineData("wide tall", null, null)]
    [InlineData("1280", null, null)]
    [InlineData("1280 720 9", null, null)]
    [InlineData("-5 720", null, null)]
    [InlineData("1280x720", null, null)]
    [InlineData(" 1280\t720\n", 1280, 720)]
    [InlineData("10 10", WindowSizeFile.MinWidth, WindowSizeFile.MinHeight)]
    [InlineData("99999999 720", WindowSizeFile.MaxSide, 720)]
    public void Damaged_or_extreme_sizes_never_make_an_unusable_window(string content, int? width, int? height)
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(SizeFile, content);
        var size = WindowSizeFile.Read(SizeFile);
        Assert.Equal(width.HasValue ? (width.Value, height!.Value) : null, size);
    }

    [Fact]
    public void An_unwritable_place_is_logged_not_thrown()
    {
        Directory.CreateDirectory(_folder);
        var blocker = Path.Combine(_folder, "file");
        File.WriteAllText(blocker, "");
        // Cleared so that an earlier message cannot satisfy the check below.
        Log.Clear();
        // The path treats an ordinary file as a folder, so writing fails whatever the user's
        // permissions.
        WindowSizeFile.Write(Path.Combine(blocker, WindowSizeFile.FileName), 800, 600);
        Assert.True(Log.Contains("window size could not be saved"));
    }
}
