/*
 * Checks the canvas rectangles that UIRect works out from anchors, pivot, position, size and
 * scale, on a 1280x720 canvas whose Y grows downward. Tests build a small tree inside Host,
 * sometimes change it afterwards, and read CanvasRect. No frame is run between a change and the
 * read, so the rectangle has to follow at once.
 */
using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.UI;
using static VoxelDash.Platform.Tests.UI.UiFixture;

namespace VoxelDash.Platform.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// With a point anchor, the position offsets the rect from that point: Right gives x = 1280 -
    /// 10 - 100 = 1170, and Center gives y = 360 - 20 - 25 = 315. Along a stretched axis the size
    /// is added to the parent's length instead, so StretchTop with -40 is 1240 wide and, being
    /// centred, starts at x = 20.
    /// </summary>
    public static TheoryData<UiAnchor, Vector2, Vector2, CanvasRect> OnTheCanvas => new()
    {
        // anchor, anchored position, size -> rect on the 1280x720 canvas
        { UiAnchor.TopLeft, new(10, 20), new(100, 50), new(10, 20, 100, 50) },
        { UiAnchor.Top, new(0, 10), new(200, 40), new(540, 10, 200, 40) },
        { UiAnchor.TopRight, new(-10, 10), new(100, 50), new(1170, 10, 100, 50) },
        { UiAnchor.Left, new(10, 0), new(100, 50), new(10, 335, 100, 50) },
        { UiAnchor.Center, new(40, -20), new(100, 50), new(630, 315, 100, 50) },
        { UiAnchor.Right, new(-10, 0), new(100, 50), new(1170, 335, 100, 50) },
        { UiAnchor.BottomLeft, new(10, -10), new(100, 50), new(10, 660, 100, 50) },
        { UiAnchor.Bottom, new(0, -10), new(200, 40), new(540, 670, 200, 40) },
        { UiAnchor.BottomRight, new(-10, -10), new(100, 50), new(1170, 660, 100, 50) },
        { UiAnchor.StretchTop, new(0, 5), new(-40, 60), new(20, 5, 1240, 60) },
        { UiAnchor.StretchMiddle, new(0, 0), new(0, 100), new(0, 310, 1280, 100) },
        { UiAnchor.StretchBottom, new(0, 0), new(0, 90), new(0, 630, 1280, 90) },
        { UiAnchor.StretchLeft, new(0, 0), new(80, -100), new(0, 50, 80, 620) },
        { UiAnchor.StretchCenter, new(0, 0), new(100, 0), new(590, 0, 100, 720) },
        { UiAnchor.StretchRight, new(0, 0), new(80, 0), new(1200, 0, 80, 720) },
        { UiAnchor.Stretch, new(0, 0), new(-20, -20), new(10, 10, 1260, 700) },
    };

    [Theory, MemberData(nameof(OnTheCanvas))]
    public void Anchor_presets_place_the_rect_on_the_canvas(UiAnchor anchor, Vector2 position, Vector2 size, CanvasRect expected)
    {
        UIRect? rect = null;
        using var host = Host(_ => rect = Rect(Canvas(), "R", anchor, position, size));
        Assert.Equal(expected, rect!.CanvasRect);
    }

    [Fact]
    public void Children_are_laid_out_in_their_parent_and_plain_objects_pass_the_frame_on()
    {
        UIRect? child = null, grandchild = null, throughGroup = null;
        using var host = Host(_ =>
        {
            var panel = Rect(Canvas(), "Panel", UiAnchor.Center, Vector2.Zero, new Vector2(400, 300)); // 440,210
            child = Rect(panel, "Child", UiAnchor.TopLeft, new Vector2(20, 30), new Vector2(100, 40));
            // Stretched with -10 on both axes, it is inset by 5 on each side of its parent.
            grandchild = Rect(child, "Grandchild", UiAnchor.Stretch, Vector2.Zero, new Vector2(-10, -10));
            // The group has no UIRect, so its child is anchored to the panel, whose lower right
            // corner is (840, 510): 840 - 5 - 50 = 785 and 510 - 5 - 50 = 455.
            var group = new GameObject("Group");
            group.Transform.SetParent(panel.Transform, false);
            throughGroup = Rect(group.Transform, "Inside group", UiAnchor.BottomRight, new Vector2(-5, -5), new Vector2(50, 50));
        });
        Assert.Equal(new CanvasRect(460, 240, 100, 40), child!.CanvasRect);
        Assert.Equal(new CanvasRect(465, 245, 90, 30), grandchild!.CanvasRect);
        Assert.Equal(new CanvasRect(785, 455, 50, 50), throughGroup!.CanvasRect);
    }

    [Fact]
    public void Custom_anchors_and_pivot()
    {
        UIRect? rect = null;
        using var host = Host(_ =>
        {
            var panel = Rect(Canvas(), "Panel", UiAnchor.Center, Vector2.Zero, new Vector2(100, 100)); // 590,310
            rect = Rect(panel, "R", UiAnchor.Center, Vector2.Zero, Vector2.Zero);
        });
        // The anchors span x 615 to 665 at y = 360. A zero width therefore gives 50, and the pivot
        // (1, 1) puts the lower right corner at (665, 360 + 10), so the rect starts at (615, 350).
        rect!.AnchorMin = new Vector2(0.25f, 0.5f);
        rect.AnchorMax = new Vector2(0.75f, 0.5f);
        rect.Pivot = new Vector2(1, 1);
        rect.Size = new Vector2(0, 20);
        rect.AnchoredPosition = new Vector2(0, 10);
        Assert.Equal(new CanvasRect(615, 350, 50, 20), rect.CanvasRect);
    }

    [Fact]
    public void A_canvas_always_spans_the_whole_reference_canvas()
    {
        UIRect? rect = null;
        using var host = Host(_ =>
        {
            var canvas = Canvas();
            // A UIRect on the canvas object itself has no effect: the stretched child still fills
            // the whole canvas, not this 10x10 box.
            canvas.GameObject.AddComponent<UIRect>(r => r.Place(UiAnchor.Center, Vector2.Zero, new Vector2(10, 10)));
            rect = Rect(canvas, "R", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        });
        Assert.Equal(Letterbox.CanvasArea, rect!.CanvasRect);
    }

    /// <summary>
    /// The pivot point stays at (100, 100) while the sides scale around it. Pivot (1, 0.5) with
    /// scale (0.5, 2) gives 150x40 with its right edge at 100, so x = -50 and y = 80. A negative
    /// scale flips the bar to the other side of the pivot, but the reported width stays positive.
    /// </summary>
    public static TheoryData<Vector2, Vector2, CanvasRect> Scaled => new()
    {
        // pivot, local scale -> rect of a 300x20 bar whose anchor point is (100, 100)
        { new(0, 0.5f), new(1, 1), new(100, 90, 300, 20) },
        { new(0, 0.5f), new(0.25f, 1), new(100, 90, 75, 20) },
        { new(0, 0.5f), new(0, 1), new(100, 90, 0, 20) },
        { new(0.5f, 0.5f), new(0.5f, 1), new(25, 90, 150, 20) },
        { new(1, 0.5f), new(0.5f, 2), new(-50, 80, 150, 40) },
        { new(0, 0.5f), new(-0.5f, 1), new(-50, 90, 150, 20) },
    };

    [Theory, MemberData(nameof(Scaled))]
    public void Local_scale_scales_about_the_pivot(Vector2 pivot, Vector2 scale, CanvasRect expected)
    {
        UIRect? bar = null;
        using var host = Host(_ => bar = Rect(Canvas(), "Bar", UiAnchor.TopLeft, new Vector2(100, 100), new Vector2(300, 20)));
        // Changing the pivot keeps the anchored position, so the bar moves so that its new pivot
        // lands on the anchor point.
        bar!.Pivot = pivot;
        bar.Transform.LocalScale = new Vector3(scale.X, scale.Y, 1);
        Assert.Equal(expected, bar.CanvasRect);
    }

    [Fact]
    public void A_scaled_parent_scales_its_children_and_their_offsets()
    {
        UIRect? panel = null, child = null;
        using var host = Host(_ =>
        {
            panel = Rect(Canvas(), "Panel", UiAnchor.TopLeft, new Vector2(100, 100), new Vector2(200, 100));
            child = Rect(panel, "Child", UiAnchor.TopLeft, new Vector2(10, 10), new Vector2(20, 20));
        });
        // With the pivot in the top left corner, that corner stays at (100, 100) when the panel
        // shrinks.
        panel!.Pivot = Vector2.Zero;
        panel.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        Assert.Equal(new CanvasRect(100, 100, 100, 50), panel.CanvasRect);
        // The child's offset is halved along with its size: 100 + 10 * 0.5 = 105, and 20 becomes
        // 10.
        Assert.Equal(new CanvasRect(105, 105, 10, 10), child!.CanvasRect);
    }
}
