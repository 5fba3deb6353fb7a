/*
 * Checks how overlays draw, share the pointer with the canvases beneath them and drop out when
 * they throw. A test builds a headless host, then adds TestOverlay objects to the static Overlays
 * registry, and drives it with pointer frames or a direct Overlays.Draw. The overlays of a test
 * write into one journal list, so its order shows the order of calls across them. Overlays are
 * added after the host is built, because the registry is expected to be empty when a new run
 * starts.
 */
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.UI;
using static VoxelDash.Platform.Tests.UI.UiFixture;

namespace VoxelDash.Platform.Tests.UI;

public class OverlayTests
{
    private sealed class TestOverlay(string name, int order, List<string> journal) : IOverlay
    {
        public bool Visible { get; set; } = true;
        public bool IsModal { get; set; }
        public bool TakesPointer { get; set; }
        public bool Broken { get; set; }
        public int Order => order;

        public void Draw(IUiPainter painter)
        {
            if (Broken) throw new InvalidOperationException($"{name} cannot draw");
            journal.Add($"draw {name}");
        }

        public bool HandlePointer(in UiPointer pointer)
        {
            if (Broken) throw new InvalidOperationException($"{name} cannot handle the pointer");
            // Only pressed states are journaled, so a release or a plain move leaves no entry even
            // though the overlay was asked.
            if (pointer.Pressed) journal.Add($"press {name}");
            return TakesPointer;
        }
    }

    [Fact]
    public void Overlays_draw_by_order_and_see_the_pointer_topmost_first_until_one_takes_it()
    {
        var journal = new List<string>();
        using var host = Host(_ => { });
        var top = new TestOverlay("top", 5, journal) { TakesPointer = true };
        Overlays.Add(top);
        Overlays.Add(new TestOverlay("bottom", 1, journal));
        Overlays.Add(new TestOverlay("middle", 3, journal) { Visible = false });
        Overlays.Add(new TestOverlay("also-bottom", 1, journal));
        host.RunFrames(1);
        // The expected journal holds one draw per visible overlay, so it is this call that draws
        // them and not the headless frame before it.
        Overlays.Draw(new RecordingPainter());
        Pointer(host, 10, 10, true);
        top.TakesPointer = false;
        Pointer(host, 10, 10, false);
        Pointer(host, 10, 10, true);
        // Drawing goes up by order (1, 1, 5), with equal orders in the order they were added. The
        // pointer goes exactly the other way, so "also-bottom" is asked before "bottom". The
        // hidden "middle" appears in neither.
        Assert.Equal(["draw bottom", "draw also-bottom", "draw top", "press top", "press top", "press also-bottom", "press bottom"], journal);
    }

    [Fact]
    public void A_visible_modal_overlay_keeps_pointer_and_shortcuts_from_the_canvases()
    {
        var journal = new List<string>();
        Button? button = null;
        using var host = Host(_ => button = Button(Canvas(), "B", 100, 100));
        var key = false;
        button!.AddShortcut(() => key);
        var log = Watch(button);
        var advert = new TestOverlay("advert", 0, journal) { IsModal = true };
        Overlays.Add(advert);
        Click(host, 120, 120);
        key = true;
        // The key is held for two frames and then released for one, so a shortcut acting on either
        // edge would show up in the counts.
        host.RunFrames(2);
        key = false;
        host.RunFrames(1);
        Assert.Equal("clicks 0, downs 0, ups 0", log.ToString());
        // Hiding the overlay is enough to free the canvas; it stays registered.
        advert.Visible = false;
        Click(host, 120, 120);
        Assert.Equal("clicks 1, downs 1, ups 1", log.ToString());
    }

    [Fact]
    public void A_non_modal_overlay_that_passes_the_pointer_on_lets_the_canvas_have_it()
    {
        Button? button = null;
        using var host = Host(_ => button = Button(Canvas(), "B", 100, 100));
        var log = Watch(button!);
        Overlays.Add(new TestOverlay("banner", 0, new List<string>()));
        Click(host, 120, 120);
        Assert.Equal(1, log.Clicks);
    }

    [Fact]
    public void Overlays_and_their_pointer_work_without_any_canvas_and_are_gone_in_the_next_run()
    {
        var journal = new List<string>();
        using (var host = Host(_ => { }))
        {
            Overlays.Add(new TestOverlay("consent", 0, journal));
            host.RunFrames(1);
            Pointer(host, 10, 10, true);
            Assert.Equal(["press consent"], journal);
        }
        // The using block has disposed the first host by now, so this one starts a separate run.
        using var next = Host(_ => { });
        Assert.Equal(0, Overlays.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_broken_overlay_is_logged_and_removed_and_the_rest_goes_on(bool failsOnPointer)
    {
        var journal = new List<string>();
        Button? button = null;
        using var host = Host(_ => button = Button(Canvas(), "B", 100, 100));
        var log = Watch(button!);
        Overlays.Add(new TestOverlay("below", 0, journal));
        var broken = new TestOverlay("broken", 1, journal) { IsModal = true };
        Overlays.Add(broken);
        // Set only after the overlay is registered, so the exception comes from a draw or pointer
        // call.
        broken.Broken = true;
        // With false, this draw makes the overlay throw before the click. With true, the press
        // frame of the click does, and that same press must still reach the button although the
        // failing overlay was modal.
        if (!failsOnPointer) Overlays.Draw(new RecordingPainter());
        Click(host, 120, 120);
        Overlays.Draw(new RecordingPainter());
        Assert.Equal(1, log.Clicks);
        Assert.Equal(1, Overlays.Count);
        Assert.Contains("draw below", journal);
        // Matches both messages, "broken cannot draw" and "broken cannot handle the pointer".
        Assert.True(Log.Contains("broken cannot"));
    }
}
