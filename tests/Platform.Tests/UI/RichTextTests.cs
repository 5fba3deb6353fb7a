/*
 * Checks how RichText.Parse splits a string with size and colour tags into lines of styled runs.
 * Most checks go through Describe, which flattens the lines and runs into one string, so a case is
 * just an input and its expected description. The remaining tests cover line heights and reuse of
 * one RichText instance, where a new parse must replace the old result and must not allocate when
 * the text keeps its shape.
 */
using System.Globalization;
using System.Text;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.UI;

namespace VoxelDash.Platform.Tests.UI;

public class RichTextTests
{
    /// <summary>
    /// Shows up as the 20 in the expected descriptions wherever no size tag applies.
    /// </summary>
    private const float BaseSize = 20;

    /// <summary>Lines joined by " / ", each run as 'text' size RRGGBBAA, runs joined by ", ".</summary>
    private static string Describe(RichText rt)
    {
        var lines = new List<string>();
        for (var l = 0; l < rt.LineCount; l++)
        {
            var line = new StringBuilder();
            // A line without runs leaves the builder empty, so "a\n\nb" is described with nothing
            // between its two separators.
            foreach (var run in rt.RunsOf(l))
            {
                if (line.Length > 0) line.Append(", ");
                var c = run.Color.ToColor32();
                // The invariant culture keeps a size such as 12.5 written with a point whatever
                // the machine's language, as the expected strings need.
                line.Append(CultureInfo.InvariantCulture, $"'{rt.TextOf(run)}' {run.Size} {c.R:X2}{c.G:X2}{c.B:X2}{c.A:X2}");
            }
            lines.Add(line.ToString());
        }
        return string.Join(" / ", lines);
    }

    private static RichText Parse(string text)
    {
        var rt = new RichText();
        rt.Parse(text, BaseSize, Color.White);
        return rt;
    }

    /// <summary>
    /// A closing tag brings back the value in effect before its opening tag: sizes 10, 40, 10, 20
    /// for "&lt;size=10&gt;a&lt;size=40&gt;b&lt;/size&gt;c&lt;/size&gt;d". Size and colour close
    /// independently, so they may overlap without nesting. A tag pair around nothing yields no run,
    /// and a rejected tag stays in the surrounding run as plain letters. A trailing line break adds
    /// an empty last line, and the \r of a \r\n is dropped.
    /// </summary>
    public static TheoryData<string, string> Cases => new()
    {
        { "plain", "'plain' 20 FFFFFFFF" },
        { "", "" },
        { "ADD EXTRA\n<size=35><color=#FEFF9E>7 SECONDS!</color></size>", "'ADD EXTRA' 20 FFFFFFFF / '7 SECONDS!' 35 FEFF9EFF" },
        { "SMASH\nCOMBO\n<color=lime> x3</color>", "'SMASH' 20 FFFFFFFF / 'COMBO' 20 FFFFFFFF / ' x3' 20 00FF00FF" },
        { "<color=red>CHALLENGE FAILED</color>", "'CHALLENGE FAILED' 20 FF0000FF" },
        // nesting
        { "a<size=30>b<color=#00FF0080>c</color>d</size>e", "'a' 20 FFFFFFFF, 'b' 30 FFFFFFFF, 'c' 30 00FF0080, 'd' 30 FFFFFFFF, 'e' 20 FFFFFFFF" },
        { "<size=10>a<size=40>b</size>c</size>d", "'a' 10 FFFFFFFF, 'b' 40 FFFFFFFF, 'c' 10 FFFFFFFF, 'd' 20 FFFFFFFF" },
        { "<color=red>a<color=blue>b</color>c</color>", "'a' 20 FF0000FF, 'b' 20 0000FFFF, 'c' 20 FF0000FF" },
        { "<size=30><color=red>a</size>b</color>c", "'a' 30 FF0000FF, 'b' 20 FF0000FF, 'c' 20 FFFFFFFF" },
        // values
        { "<color=grey>a</color><color=GRAY>b</color><color=Orange>c</color>", "'a' 20 808080FF, 'b' 20 808080FF, 'c' 20 FFA500FF" },
        { "<color=green>a</color><color=yellow>b</color><color=black>c</color>", "'a' 20 008000FF, 'b' 20 FFFF00FF, 'c' 20 000000FF" },
        { "<color=#ff000080>a</color>", "'a' 20 FF000080" },
        { "<size=12.5>a</size>", "'a' 12.5 FFFFFFFF" },
        { "<color=red></color>a", "'a' 20 FFFFFFFF" },
        // tags left open last to the end, across lines
        { "<color=red>a\nb", "'a' 20 FF0000FF / 'b' 20 FF0000FF" },
        { "<size=8>tiny", "'tiny' 8 FFFFFFFF" },
        // malformed, unknown or unmatched tags stay literal
        { "<color=>x", "'<color=>x' 20 FFFFFFFF" },
        { "<color=#12345>x", "'<color=#12345>x' 20 FFFFFFFF" },
        { "<color=#GGHHII>x", "'<color=#GGHHII>x' 20 FFFFFFFF" },
        { "<color=nope>x", "'<color=nope>x' 20 FFFFFFFF" },
        { "<size=abc>x", "'<size=abc>x' 20 FFFFFFFF" },
        { "<size=-3>x", "'<size=-3>x' 20 FFFFFFFF" },
        { "<size=0>x", "'<size=0>x' 20 FFFFFFFF" },
        { "<size=>x", "'<size=>x' 20 FFFFFFFF" },
        { "a<color=red", "'a<color=red' 20 FFFFFFFF" },
        { "a<color=red\nb>c", "'a<color=red' 20 FFFFFFFF / 'b>c' 20 FFFFFFFF" },
        { "a</color>b</size>", "'a</color>b</size>' 20 FFFFFFFF" },
        { "<b>x</b>", "'<b>x</b>' 20 FFFFFFFF" },
        { "a < b > c", "'a < b > c' 20 FFFFFFFF" },
        { "<<color=red>x</color>>", "'<' 20 FFFFFFFF, 'x' 20 FF0000FF, '>' 20 FFFFFFFF" },
        // line breaks
        { "a\n\nb", "'a' 20 FFFFFFFF /  / 'b' 20 FFFFFFFF" },
        { "a\r\nb\n", "'a' 20 FFFFFFFF / 'b' 20 FFFFFFFF / " },
    };

    [Theory, MemberData(nameof(Cases))]
    public void Parses_tags_into_styled_runs_per_line(string text, string expected) =>
        Assert.Equal(expected, Describe(Parse(text)));

    [Fact]
    public void Base_size_and_colour_come_from_the_caller()
    {
        // The Parse helper is bypassed because it fixes the base at size 20 and white.
        var rt = new RichText();
        rt.Parse("a<size=9>b</size>", 14, Color.Black);

        Assert.Equal("'a' 14 000000FF, 'b' 9 000000FF", Describe(rt));
    }

    [Fact]
    public void A_line_is_as_tall_as_its_largest_run_and_an_empty_line_as_the_size_in_effect()
    {
        // Line by line: "a" at 20; an empty line with size 35 already open; "b" at 35 beside "c"
        // at 10, so 35; and an empty line after both tags have closed, back at 20.
        var rt = Parse("a\n<size=35>\nb<size=10>c</size></size>\n");

        Assert.Equal([20f, 35f, 35f, 20f], Enumerable.Range(0, rt.LineCount).Select(l => rt.Line(l).Size));
    }

    [Fact]
    public void Parsing_again_replaces_the_previous_result()
    {
        // The colour tag is left open on purpose: the next parse must start from its own base
        // colour, not from this red.
        var rt = Parse("<color=red>one\ntwo\nthree");

        rt.Parse("<size=5>x", BaseSize, Color.White);

        Assert.Equal("'x' 5 FFFFFFFF", Describe(rt));
        // Text holds the source with its tags, not just the visible letters.
        Assert.Equal("<size=5>x", rt.Text.ToString());
    }

    [Fact]
    public void Reparsing_a_changed_text_of_the_same_shape_does_not_allocate()
    {
        var rt = Parse("SMASH\nCOMBO\n<color=lime> x3</color><size=12.5><color=#FEFF9E80>!</color></size><bad>");
        // The letters, size and colour differ from the first parse, but the lines and runs stay
        // equal in number. The unknown tag puts the literal path under the same check.
        var changed = "SMASH\nCOMBO\n<color=lime> x4</color><size=14><color=#FEFF9E>!</color></size><bad>";

        // The counter covers only the current thread, so work on other threads cannot disturb it.
        // The first parse lies before it and may allocate.
        var before = GC.GetAllocatedBytesForCurrentThread();
        rt.Parse(changed, BaseSize, Color.White);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(3, rt.LineCount);
    }
}
