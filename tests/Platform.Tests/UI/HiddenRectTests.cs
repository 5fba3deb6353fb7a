/*
 * Checks that hiding a parent UIRect silences drawing for its subtree without taking its button
 * out of pointer handling.
 */
using VoxelDash.Platform.UI;
using static VoxelDash.Platform.Tests.UI.UiFixture;

namespace VoxelDash.Platform.Tests.UI;

public class HiddenRectTests
{
    [Fact]
    public void A_hidden_rect_draws_nothing_of_itself_or_its_children_yet_its_button_still_takes_the_click()
    {
        Button? button = null;
        UIRect? group = null;
        using var host = Host(_ =>
        {
            group = Rect(Canvas(), "group", UiAnchor.TopLeft, new(0, 0), new(400, 400));
            button = Button(group, "inside", 100, 100);
        });
        var clicks = Watch(button!);
        var painter = new RecordingPainter();
        CanvasRenderer.Draw(painter);
        // A count above zero first shows that the scene does draw, so the later zero must come
        // from Hidden.
        var shown = painter.Count;
        Assert.True(shown > 0);

        group!.Hidden = true;
        painter = new RecordingPainter();
        CanvasRenderer.Draw(painter);
        Assert.Equal(0, painter.Count);
        Click(host, 120, 120);
        Assert.Equal(1, clicks.Clicks);
    }
}
