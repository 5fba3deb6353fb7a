/*
 * Checks how InputScript turns a text into commands, and what it answers when it can't. Parse is
 * fed strings directly, while Load is fed paths that BadFiles prepares inside a temporary folder.
 * Both give null together with an error message on refusal, so the tests check the null result and
 * the wording side by side.
 */
using VoxelDash.Platform.Input;
using VoxelDash.Platform.Scripting;

namespace VoxelDash.Platform.Tests.Scripting;

public sealed class InputScriptTests
{
    [Fact]
    public void Every_command_reads_with_its_arguments_and_comments_and_blank_lines_are_skipped()
    {
        var script = InputScript.Parse("# a walk\r\nwait 1.5\n\n  click buyCar   # the unlock\nkey escape\nhold Up 2\nuntil-scene Desert\nuntil-scene A_MainMap 12\nshot /tmp/a.png\nquit\n", out var error);
        Assert.Null(error);
        Assert.Equal(
        [
            (2, ScriptCommandKind.Wait, "", 1.5f, default(Key)),
            (4, ScriptCommandKind.Click, "buyCar", 0f, default),
            (5, ScriptCommandKind.Key, "", 0f, Key.Escape),
            (6, ScriptCommandKind.Hold, "", 2f, Key.Up),
            (7, ScriptCommandKind.UntilScene, "Desert", InputScript.DefaultSceneWaitSeconds, default),
            (8, ScriptCommandKind.UntilScene, "A_MainMap", 12f, default),
            (9, ScriptCommandKind.Shot, "/tmp/a.png", 0f, default),
            (10, ScriptCommandKind.Quit, "", 0f, default),
        ], script!.Commands.Select(c => (c.Line, c.Kind, c.Argument, c.Seconds, c.Key)));
    }

    [Theory]
    [InlineData("wait", 1)]
    [InlineData("wait -1", 1)]
    [InlineData("wait soon", 1)]
    [InlineData("wait NaN", 1)]
    [InlineData("wait 1e9", 1)]
    [InlineData("click", 1)]
    [InlineData("click a b", 1)]
    [InlineData("key Banana", 1)]
    [InlineData("key 5", 1)]
    [InlineData("hold Up", 1)]
    [InlineData("until-scene", 1)]
    [InlineData("quit now", 1)]
    [InlineData("jump 3", 1)]
    [InlineData("wait 1\n# fine\nkey Enter\nclcik play", 4)]
    public void A_line_that_cannot_be_read_is_named_and_nothing_runs(string text, int badLine)
    {
        Assert.Null(InputScript.Parse(text, out var error));
        Assert.StartsWith($"line {badLine}:", error);
    }

    /// <summary>
    /// The cases hold functions rather than paths, because the folder exists only once a test runs.
    /// The huge file is a single comment one byte over the limit, so nothing but its size can
    /// refuse it.
    /// </summary>
    public static TheoryData<string, Func<string, string>, string> BadFiles => new()
    {
        { "missing", dir => Path.Combine(dir, "nothing.txt"), "does not exist" },
        { "binary", dir => Write(dir, [0x7f, 0x45, 0x4c, 0x46, 0x00, 0x01]), "not a text file" },
        { "bad text encoding", dir => Write(dir, [0x77, 0x61, 0x69, 0x74, 0x20, 0xff, 0xfe]), "not a text file" },
        { "huge", dir => Write(dir, Enumerable.Repeat((byte)'#', InputScript.MaxBytes + 1).ToArray()), "at most" },
        { "a folder", dir => dir, "does not exist" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_script_file_that_is_missing_binary_or_huge_is_refused_with_its_name(string _, Func<string, string> make, string why)
    {
        var dir = Directory.CreateTempSubdirectory("voxeldash-script-").FullName;
        try
        {
            var path = make(dir);
            Assert.Null(InputScript.Load(path, out var error));
            Assert.Contains(path, error);
            Assert.Contains(why, error);
        }
        finally
        {
            // Runs even when an assertion throws, so a failed case leaves no folder behind.
            Directory.Delete(dir, recursive: true);
        }
    }

    private static string Write(string dir, byte[] bytes)
    {
        var path = Path.Combine(dir, "script.txt");
        File.WriteAllBytes(path, bytes);
        return path;
    }
}
