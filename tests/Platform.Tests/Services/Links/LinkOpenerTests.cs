/*
 * Checks which links the desktop opener and the recording opener accept, and in what form an
 * accepted link arrives. Desktop tests run a generated shell script that writes its arguments to a
 * file in a per-test temp folder, and poll for that file because the script runs as a separate
 * process. The last test starts two game hosts in turn to see which opener LinkServices.Current
 * holds at the start of a headless run.
 */
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.Links;

namespace VoxelDash.Platform.Tests.Services.Links;

[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class LinkOpenerTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("voxeldash-links-").FullName;

    public LinkOpenerTests() => Log.Clear();

    public static TheoryData<string> Refused => new()
    {
        "file:///etc/passwd",
        "javascript:alert(1)",
        "fb://page/123456",
        "mailto:someone@example.com",
        "/usr/bin/xterm",
        "--help",
        "www.example.com/no-scheme",
        "",
        "   ",
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void Anything_but_an_absolute_web_address_is_refused_and_logged(string address)
    {
        var opener = OpenerScript(out var argumentsFile);

        Assert.False(new DesktopLinkOpener(opener).Open(address));
        // The recording opener must refuse the same addresses as the desktop one, otherwise a
        // headless test could pass with a link that a desktop run rejects.
        var recording = new RecordingLinkOpener();
        Assert.False(recording.Open(address));

        Assert.Empty(recording.Opened);
        Assert.False(File.Exists(argumentsFile));
        Assert.True(Log.Contains("links:"));
    }

    [Fact]
    public void A_web_link_reaches_the_opener_as_one_plain_argument_so_shell_characters_stay_inert()
    {
        var opener = OpenerScript(out var argumentsFile);
        var address = "https://example.com/page?a=1&b=$(touch pwned);x`id`";

        Assert.True(new DesktopLinkOpener(opener).Open(address));

        var arguments = WaitForLines(argumentsFile);
        // The expected value is the escaped form of the address: the space becomes %20 and each
        // backtick %60. A single line also proves that the address was not split into several
        // arguments.
        Assert.Equal([new Uri(address).AbsoluteUri], arguments);
        Assert.False(File.Exists(Path.Combine(_folder, "pwned")));
    }

    [Fact]
    public void Without_an_opener_the_link_is_logged_and_skipped()
    {
        var missing = new DesktopOpener(Path.Combine(_folder, "no-such-opener"));

        Assert.False(new DesktopLinkOpener(missing).Open("http://example.com/"));
        Assert.True(Log.Contains("not available"));
    }

    [Fact]
    public void The_recording_opener_keeps_accepted_links_in_order()
    {
        var recording = new RecordingLinkOpener();
        recording.Open("https://example.com/one");
        recording.Open("ftp://example.com/refused");
        // Kept links are normalized: the surrounding spaces go, and scheme and host become lower
        // case, while the path keeps its own case.
        recording.Open(" HTTP://Example.com/two ");

        Assert.Equal(["https://example.com/one", "http://example.com/two"], recording.Opened);
    }

    [Fact]
    public void Headless_runs_record_links_instead_of_starting_a_browser_and_a_new_run_forgets_a_scripted_opener()
    {
        using (new GameHost(new HostOptions { Headless = true, NoStore = true }, []))
        {
            Assert.IsType<RecordingLinkOpener>(LinkServices.Current);
            // LinkServices.Current is static and would outlive this host, so the second host has
            // to put a recording opener back.
            LinkServices.Current = new DesktopLinkOpener();
        }
        using (new GameHost(new HostOptions { Headless = true, NoStore = true }, []))
            Assert.IsType<RecordingLinkOpener>(LinkServices.Current);
    }

    /// <summary>A stand-in opener that writes each argument it gets on its own line.</summary>
    private DesktopOpener OpenerScript(out string argumentsFile)
    {
        argumentsFile = Path.Combine(_folder, "arguments");
        var script = Path.Combine(_folder, "opener.sh");
        // The cd makes a file created by an injected touch land in the test's folder, where the
        // test looks for it. Arguments are collected in a .tmp file and renamed at the end, so a
        // reader never sees half a list.
        File.WriteAllText(script, $"#!/bin/sh\ncd '{_folder}'\nfor a in \"$@\"; do printf '%s\\n' \"$a\" >> '{argumentsFile}.tmp'; done\nmv '{argumentsFile}.tmp' '{argumentsFile}'\n");
        File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return new DesktopOpener(script);
    }

    private static string[] WaitForLines(string path)
    {
        // Gives the script up to 10 s. If the file never appears, ReadAllLines throws and the test
        // fails there.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!File.Exists(path) && DateTime.UtcNow < deadline) Thread.Sleep(20);
        return File.ReadAllLines(path);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
