/*
 * Checks how a ShareOpener hands a GIF's folder to an external opener program. One test generates
 * a shell script that records its arguments, passes it as the opener and reads the record back;
 * the other names a program that does not exist and looks for the log line. xUnit builds a new
 * instance per test, so each gets its own temp folder and a cleared log.
 */
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.Gif;

namespace VoxelDash.Platform.Tests.Services.Gif;

[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class ShareOpenerTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("voxeldash-share-").FullName;

    public ShareOpenerTests() => Log.Clear();

    [Fact]
    public void The_folder_is_handed_to_the_opener_as_one_literal_argument()
    {
        var record = Path.Combine(_folder, "arguments.txt");
        var opener = Path.Combine(_folder, "fake-open");
        // The script writes the argument count, then each argument on its own line. It writes to a
        // .part file and renames it, so once the record exists it is complete.
        File.WriteAllText(opener, $"#!/bin/sh\nprintf '%s\\n' \"$#\" \"$@\" > '{record}.part' && mv '{record}.part' '{record}'\n");
        File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        // If a shell parsed this name, it would split at the semicolon and run touch; as one
        // literal argument it comes back unchanged, with a count of 1.
        var gifFolder = Path.Combine(_folder, "my gifs; $(touch pwned) `id`");
        Directory.CreateDirectory(gifFolder);

        Assert.True(new ShareOpener(opener).OpenFolderOf(Path.Combine(gifFolder, GifRecorder.FileName)));

        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!File.Exists(record) && DateTime.UtcNow < deadline) Thread.Sleep(20);
        Assert.Equal(["1", gifFolder], File.ReadAllLines(record));
        Assert.False(File.Exists(Path.Combine(_folder, "pwned")));
    }

    [Fact]
    public void Without_an_opener_sharing_is_skipped_with_a_log_line()
    {
        var opener = new ShareOpener("voxeldash-no-such-opener");

        Assert.False(opener.OpenFolderOf(Path.Combine(_folder, GifRecorder.FileName)));
        Assert.True(Log.Contains($"share: voxeldash-no-such-opener is not available; not opening {_folder}"));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
