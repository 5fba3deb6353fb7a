/*
 * Checks which widget receives the pointer when several overlap. Each test builds overlapping
 * widgets inside Host, sends clicks or pointer moves through the fixture, and compares the
 * recorded names or counts. The canvas with the higher sort order wins first, then the later
 * sibling or the child within a canvas, and a widget that takes the click keeps it from those
 * below.
 */
using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.UI;
using static VoxelDash.Platform.Tests.UI.UiFixture;

namespace VoxelDash.Platform.Tests.UI;

public class HitTestTests
{
    [Theory]
    [InlineData(0, 5, "high")]
    [InlineData(5, 0, "low")]
    [InlineData(3, 3, "high")] // equal orders: the one enabled later is on top
    public void The_topmost_canvas_gets_the_click(int lowOrder, int highOrder, string expected)
    {
        var clicked = new List<string>();
        using var host = Host(_ =>
        {
            // Both buttons sit at the same place, so only canvas order can decide which one
            // records the click.
            Button(Canvas("Low canvas", lowOrder), "low", 100, 100).OnClick.Add(() => clicked.Add("low"));
            Button(Canvas("High canvas", highOrder), "high", 100, 100).OnClick.Add(() => clicked.Add("high"));
        });
        Click(host, 120, 120);
        Assert.Equal([expected], clicked);
    }

    [Fact]
    public void Changing_the_sort_order_at_run_time_changes_which_canvas_is_on_top()
    {
        var clicked = new List<string>();
        Canvas? low = null;
        using var host = Host(_ =>
        {
            low = Canvas("Low canvas", 0);
            Button(low, "low", 100, 100).OnClick.Add(() => clicked.Add("low"));
            Button(Canvas("High canvas", 1), "high", 100, 100).OnClick.Add(() => clicked.Add("high"));
        });
        // The order is changed after both canvases are built, so a ranking fixed at creation would
        // fail here.
        low!.SortOrder = 2;
        Click(host, 120, 120);
        low.Enabled = false; // a disabled canvas is neither drawn nor hit
        Click(host, 120, 120);
        Assert.Equal(["low", "high"], clicked);
    }

    [Fact]
    public void Later_siblings_and_children_are_on_top_and_inactive_panels_are_not_hit()
    {
        var clicked = new List<string>();
        Button? top = null;
        using var host = Host(_ =>
        {
            var canvas = Canvas();
            Button(canvas, "first", 100, 100).OnClick.Add(() => clicked.Add("first"));
            top = Button(canvas, "second", 100, 100);
            top.OnClick.Add(() => clicked.Add("second"));
            // The child covers only 100 to 120 on both axes of the canvas. The click at (110, 110)
            // hits it, and the one at (150, 130) misses it and lands on its parent.
            Button(top, "child", 0, 0, 20, 20).OnClick.Add(() => clicked.Add("child"));
        });
        Click(host, 110, 110);
        Click(host, 150, 130);
        // Deactivating the parent takes the child out as well, so the same point now reaches the
        // first button.
        top!.GameObject.SetActive(false);
        Click(host, 110, 110);
        Assert.Equal(["child", "second", "first"], clicked);
    }

    [Fact]
    public void A_panel_over_a_button_takes_the_click_and_a_label_on_it_does_not()
    {
        var clicks = 0;
        Image? panel = null;
        using var host = Host(_ =>
        {
            var canvas = Canvas();
            Button(canvas, "button", 100, 100, 200, 100).OnClick.Add(() => clicks++);
            Rect(canvas, "label", UiAnchor.TopLeft, new Vector2(100, 100), new Vector2(200, 100)).GameObject.AddComponent<Text>();
            // The panel has no click handler, yet as the last sibling it swallows the click. The
            // text is above the button too, but lets the pointer through by default.
            panel = Panel(canvas, "panel", 0, 0, 400, 400);
        });
        Click(host, 150, 150);
        Assert.Equal(0, clicks);
        panel!.RaycastTarget = false;
        Click(host, 150, 150);
        Assert.Equal(1, clicks);
        // RaycastTarget goes back on to show that a disabled image lets clicks through whatever
        // that flag says.
        panel.Enabled = false;
        panel.RaycastTarget = true;
        Click(host, 150, 150);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void A_click_on_a_button_does_not_reach_a_lower_canvas()
    {
        var clicked = new List<string>();
        using var host = Host(_ =>
        {
            // This button fills the canvas, so it lies under both clicks. Its name is recorded
            // only for the second, which misses the upper button.
            Button(Canvas("Low", 0), "low", 0, 0, 1280, 720).OnClick.Add(() => clicked.Add("low"));
            Button(Canvas("High", 1), "high", 100, 100).OnClick.Add(() => clicked.Add("high"));
        });
        Click(host, 120, 120);
        Click(host, 600, 600);
        Assert.Equal(["high", "low"], clicked);
    }

    [Fact]
    public void The_label_of_a_button_clicks_the_button_when_it_takes_the_pointer()
    {
        var clicks = 0;
        using var host = Host(_ =>
        {
            var button = Button(Canvas(), "button", 100, 100, 200, 100);
            button.OnClick.Add(() => clicks++);
            var label = Rect(button, "label", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero).GameObject.AddComponent<Text>();
            // The text is now the topmost hit and has no click handler of its own, so the click
            // has to travel up to the button that is its parent.
            label.RaycastTarget = true;
        });
        Click(host, 150, 150);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_pointer_hovers_the_widget_under_it()
    {
        Button? a = null, b = null;
        using var host = Host(_ =>
        {
            var canvas = Canvas();
            a = Button(canvas, "a", 0, 0);
            b = Button(canvas, "b", 200, 0);
        });
        Pointer(host, 10, 10, false);
        Assert.True(a!.IsHovered);
        Assert.False(b!.IsHovered);
        Pointer(host, 210, 10, false);
        Assert.False(a.IsHovered);
        Assert.True(b.IsHovered);
        // Hovering leaves NormalTint as it was and only switches the tint in use.
        Assert.Equal(Color.White, b.NormalTint);
        Assert.Equal(b.HighlightedTint, b.CurrentTint);
    }
}
