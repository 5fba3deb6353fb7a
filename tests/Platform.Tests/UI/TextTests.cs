/*
 * Lays out Text components in a host and compares the runs handed to a RecordingPainter: their
 * strings, positions, sizes, colours and outlines. TextIn builds a single text in a given rect and
 * Draw renders one frame and returns what was written down. The later tests count parses through
 * Text.Block and measure allocated bytes, so that texts updated each frame stay cheap.
 */
using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.UI;
using static VoxelDash.Platform.Tests.UI.UiFixture;

namespace VoxelDash.Platform.Tests.UI;

/// <summary>Texts drawn with the recording painter, whose letters are half their size wide.</summary>
public class TextTests
{
    /// <summary>
    /// FontSize is set to 20 before configure runs, so a test can override it; the widths expected
    /// below rest on that size.
    /// </summary>
    private static GameHost TextIn(CanvasRect rect, out Text text, Action<Text>? configure = null)
    {
        Text? made = null;
        var host = Host(_ => made = Rect(Canvas(), "T", UiAnchor.TopLeft, rect.Position, rect.Size)
            .GameObject.AddComponent<Text>(t => { t.FontSize = 20; configure?.Invoke(t); }));
        text = made!;
        return host;
    }

    private static List<(string Text, Vector2 At, float Size, Color Color, TextOutline Outline)> Draw()
    {
        var painter = new RecordingPainter();
        CanvasRenderer.Draw(painter);
        return painter.Texts;
    }

    [Theory]
    // "abcd" at size 20 is 40 wide; a line is 24 high and its letters start 2 below its top.
    [InlineData(TextAlignment.UpperLeft, 100, 102)]
    [InlineData(TextAlignment.UpperCenter, 180, 102)]
    [InlineData(TextAlignment.UpperRight, 260, 102)]
    [InlineData(TextAlignment.MiddleLeft, 100, 140)]
    [InlineData(TextAlignment.MiddleCenter, 180, 140)]
    [InlineData(TextAlignment.MiddleRight, 260, 140)]
    [InlineData(TextAlignment.LowerLeft, 100, 178)]
    [InlineData(TextAlignment.LowerCenter, 180, 178)]
    [InlineData(TextAlignment.LowerRight, 260, 178)]
    public void Alignment_places_the_line_in_its_rect(TextAlignment alignment, float x, float y)
    {
        // Worked for MiddleCenter: x is 100 + (200 - 40) / 2 = 180, and y is 100 + (100 - 24) / 2
        // + 2 = 140.
        using var host = TextIn(new CanvasRect(100, 100, 200, 100), out var text, t => { t.Value = "abcd"; t.Alignment = alignment; });
        var drawn = Assert.Single(Draw());
        Assert.Equal(("abcd", new Vector2(x, y), 20f), (drawn.Text, drawn.At, drawn.Size));
    }

    [Fact]
    public void Rich_text_sets_sizes_and_colours_per_run_and_line_breaks_stack_lines()
    {
        using var host = TextIn(new CanvasRect(0, 0, 400, 200), out var text, t =>
        {
            t.Value = "ADD EXTRA\n<size=40><color=#FEFF9E>7</color> SECONDS!</size>";
            t.Alignment = TextAlignment.UpperCenter;
            t.Color = new Color(1, 1, 1, 0.5f);
        });
        var drawn = Draw();
        Assert.Equal(["ADD EXTRA", "7", " SECONDS!"], drawn.Select(d => d.Text));
        Assert.Equal([20f, 40f, 40f], drawn.Select(d => d.Size));
        // The first line is 90 wide and 24 high; the second 200 wide and 48 high.
        Assert.Equal(new Vector2(155, 2), drawn[0].At);
        // The second line starts 24 down and its letters 4 below that, since a line of size 40 is
        // 48 high; x is (400 - 200) / 2. The 7 is 20 wide, which puts the next run at 120.
        Assert.Equal(new Vector2(100, 28), drawn[1].At);
        Assert.Equal(new Vector2(120, 28), drawn[2].At);
        var gold = Color.TryParseHex("#FEFF9E", out var g) ? g : default;
        // A colour tag replaces the text's colour but still takes its alpha, so a fade reaches the
        // tagged runs too.
        Assert.Equal([new Color(1, 1, 1, 0.5f), gold.WithAlpha(0.5f), new Color(1, 1, 1, 0.5f)], drawn.Select(d => d.Color));
    }

    [Fact]
    public void Letters_of_different_sizes_on_a_line_share_their_bottom_edge()
    {
        using var host = TextIn(new CanvasRect(0, 0, 400, 200), out _, t => t.Value = "a<size=40>b</size>");
        var drawn = Draw();
        // Adding each run's size to its top gives its bottom: b starts at 4 and ends at 44, so a
        // must start at 24.
        Assert.Equal(drawn[0].At.Y + 20, drawn[1].At.Y + 40);
    }

    [Fact]
    public void Wrapping_breaks_between_words_to_fit_the_width()
    {
        // At 10 per letter "aaa bbb" is 70 wide and fits in 75, while adding " ccc" would make
        // 110. The space at the break is dropped, so the second line starts at x = 0.
        using var host = TextIn(new CanvasRect(0, 0, 75, 200), out var text, t => { t.Value = "aaa bbb ccc"; t.Wrap = true; });
        var drawn = Draw();
        Assert.Equal([("aaa bbb", new Vector2(0, 2)), ("ccc", new Vector2(0, 26))], drawn.Select(d => (d.Text, d.At)));
        // Switching Wrap off must take effect on the next draw even though the string is
        // unchanged.
        text.Wrap = false;
        Assert.Equal(["aaa bbb ccc"], Draw().Select(d => d.Text));
    }

    [Fact]
    public void A_scaled_parent_scales_the_letters()
    {
        Text? text = null;
        using var host = Host(_ =>
        {
            var panel = Rect(Canvas(), "Panel", UiAnchor.TopLeft, Vector2.Zero, new Vector2(200, 100));
            panel.Pivot = Vector2.Zero;
            panel.Transform.LocalScale = new Vector3(2, 2, 1);
            // The stretched text takes its area from the panel, and the panel's scale of 2 turns
            // size 20 into 40.
            text = Rect(panel, "T", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero).GameObject.AddComponent<Text>(t =>
            {
                t.FontSize = 20;
                t.Value = "x";
            });
        });
        Assert.Equal(40f, Assert.Single(Draw()).Size);
    }

    [Fact]
    public void The_shadow_draws_under_the_letters_which_carry_their_outline_faded_with_the_text()
    {
        using var host = TextIn(new CanvasRect(0, 0, 400, 100), out var text, t =>
        {
            t.Value = "<color=red>HUD</color>";
            t.OutlineWidth = 2;
            t.OutlineColor = new Color(0, 0, 0, 0.8f);
            t.ShadowOffset = new Vector2(0, 3);
            t.Color = new Color(1, 1, 1, 0.5f);
        });
        var drawn = Draw();
        Assert.Equal(2, drawn.Count);
        // The shadow comes first, so the letters cover it. It sits at 2 + 3 = 5, carries no
        // outline and fades with the text.
        Assert.Equal((new Vector2(0, 5), text.ShadowColor.WithAlpha(0.25f), TextOutline.None), (drawn[0].At, drawn[0].Color, drawn[0].Outline));
        Assert.Equal((new Vector2(0, 2), Color.Red.WithAlpha(0.5f)), (drawn[1].At, drawn[1].Color));
        // The outline's alpha is its own times the text's: 0.8 * 0.5 = 0.4.
        Assert.Equal(new TextOutline(2, new Color(0, 0, 0, 0.4f)), drawn[1].Outline);
    }

    [Fact]
    public void A_scaled_parent_widens_the_outline_with_the_letters()
    {
        using var host = TextIn(new CanvasRect(0, 0, 400, 100), out var text, t =>
        {
            t.Value = "HUD";
            t.OutlineWidth = 2;
        });
        // The scale is set on the text's own transform: 20 * 1.5 gives letters of 30 and 2 * 1.5
        // an outline of 3.
        text.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1);
        var drawn = Assert.Single(Draw());
        Assert.Equal((30f, 3f), (drawn.Size, drawn.Outline.Width));
    }

    [Fact]
    public void The_string_is_parsed_only_when_it_or_the_size_changes()
    {
        using var host = TextIn(new CanvasRect(0, 0, 400, 100), out var text, t => t.Value = "SCORE: 10");
        // This draw accounts for the single parse expected after the loop.
        Draw();
        for (var i = 0; i < 5; i++)
        {
            text.Value = string.Concat("SCORE: ", "10"); // an equal string, as a HUD builds each frame
            text.Color = new Color(1, 1, 1, i / 5f);    // a fade
            Draw();
        }
        Assert.Equal(1, text.Block.ParseCount);
        text.Value = "SCORE: 11";
        Draw();
        text.FontSize = 30;
        Draw();
        // One parse for the first string, one for the new string and one for the new font size
        // make 3; the five colour changes add none.
        Assert.Equal(3, text.Block.ParseCount);
    }

    [Fact]
    public void Characters_set_from_a_buffer_are_copied_parsed_once_per_change_and_read_back_as_the_string()
    {
        using var host = TextIn(new CanvasRect(0, 0, 400, 100), out var text);
        var buffer = "12.34 KM".ToCharArray();
        text.SetValue(buffer);
        buffer[0] = '9'; // the caller reuses its buffer
        // The text still reads 12.34 although the buffer now starts with 9, so SetValue must have
        // taken a copy.
        Assert.Equal("12.34 KM", Assert.Single(Draw()).Text);
        text.SetValue("12.34 KM");
        text.Value = "12.34 KM";
        Draw();
        // Setting equal characters again, from a buffer or as a string, adds no parse. The two
        // real changes below bring the count to 3.
        Assert.Equal((1, "12.34 KM"), (text.Block.ParseCount, text.Value));
        text.SetValue("<color=#FF0000>5</color> KM");
        Assert.Equal(["5", " KM"], Draw().Select(d => d.Text));
        text.Value = "SCORE";
        Assert.Equal(("SCORE", 3), (Assert.Single(Draw()).Text, text.Block.ParseCount));
    }

    [Fact]
    public void A_counter_set_from_a_buffer_every_frame_allocates_nothing()
    {
        using var host = TextIn(new CanvasRect(0, 0, 400, 100), out var text, t => t.OutlineWidth = 2);
        // Recording is off because noting the calls would itself allocate strings and hide what
        // the text code does.
        var painter = new RecordingPainter { Recording = false };
        var buffer = new char[32];
        void Frame(float km)
        {
            km.TryFormat(buffer, out var length, "f2", System.Globalization.CultureInfo.InvariantCulture);
            text.SetValue(buffer.AsSpan(0, length));
            CanvasRenderer.Draw(painter);
        }
        // Ten warm-up frames let one-off allocations happen before the measurement starts.
        for (var i = 0; i < 10; i++) Frame(i * 0.01f);
        // The counter covers the current thread only, so work on other threads cannot disturb the
        // result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 10; i < 400; i++) Frame(i * 0.01f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The values run from 0.00 to 3.99 in steps of 0.01, so all 400 frames show a different
        // string and need a parse. The zero above therefore covers parsing as well as drawing.
        Assert.Equal(400, text.Block.ParseCount);
    }

    [Fact]
    public void Drawing_and_handling_a_steady_interface_allocates_nothing()
    {
        Text? text = null;
        using var host = Host(_ =>
        {
            var canvas = Canvas();
            // The shortcut never fires, but it gives the event handling a delegate to poll in each
            // frame.
            Button(canvas, "B", 100, 100).AddShortcut(() => false);
            Rect(canvas, "S", UiAnchor.TopLeft, new Vector2(100, 300), new Vector2(200, 20)).GameObject.AddComponent<Slider>();
            text = Rect(canvas, "T", UiAnchor.TopLeft, Vector2.Zero, new Vector2(300, 100)).GameObject.AddComponent<Text>(t =>
            {
                t.Value = "<size=40>BEST</size>\nDISTANCE <color=#FFD000>12.5</color> KM";
                t.Wrap = true;
                t.OutlineWidth = 2;
            });
        });
        var painter = new RecordingPainter { Recording = false };
        var hudText = text!.Value;
        void Frame(int i)
        {
            text.Value = hudText;
            // The pointer wavers between x = 120 and 121 on the button and is down for two frames
            // in four, so moves, presses and releases are all part of the measurement.
            UiInput.SetPointer(new Vector2(120 + i % 2, 120), i % 4 < 2);
            UiEventSystem.HandleFrame();
            CanvasRenderer.Draw(painter);
        }
        for (var i = 0; i < 10; i++) Frame(i);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++) Frame(i);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Without this, a scene that drew nothing would pass the allocation check.
        Assert.True(painter.Count > 0);
    }
}
