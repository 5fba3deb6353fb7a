/*
 * Checks how Button turns pointer movement and shortcut keys into click, down and up events. Each
 * test builds its buttons in the scene callback of a host, attaches a Watch log that counts the
 * three events, then feeds input and runs frames. The log's text gives all three counts, so a
 * single comparison also catches events that should not have come. Input is handled as frames run,
 * so the number of frames between steps is part of each test.
 */
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.UI;
using static VoxelDash.Platform.Tests.UI.UiFixture;

namespace VoxelDash.Platform.Tests.UI;

public class ButtonTests
{
    /// <summary>
    /// Horizontal pointer positions for a button placed at 100: the first lies on it, the second
    /// well past it.
    /// </summary>
    private const float Inside = 150, Outside = 500;

    /// <summary>
    /// The middle row shows that a button which got the press also gets the release, even when the
    /// pointer has left it; only the click is withheld.
    /// </summary>
    public static TheoryData<string, float, float, string> Gestures => new()
    {
        // gesture, x where the pointer goes down, x where it comes up -> events
        { "press and release over the button", Inside, Inside, "clicks 1, downs 1, ups 1" },
        { "press over it, slide off, release", Inside, Outside, "clicks 0, downs 1, ups 1" },
        { "press elsewhere, slide on, release", Outside, Inside, "clicks 0, downs 0, ups 0" },
    };

    [Theory, MemberData(nameof(Gestures))]
    public void A_click_needs_press_and_release_over_the_button(string gesture, float downAt, float upAt, string expected)
    {
        // Assigned by the scene callback while the host is being created, which is why it is
        // nullable here and used with "!" afterwards.
        Button? button = null;
        using var host = Host(_ => button = Button(Canvas(), "B", 100, 100));
        var log = Watch(button!);
        Pointer(host, downAt, 120, true);
        // A step halfway, at 325 for the sliding gestures, makes the pointer move across instead
        // of jumping.
        Pointer(host, (downAt + upAt) / 2, 120, true);
        Pointer(host, upAt, 120, true);
        Pointer(host, upAt, 120, false, frames: 2);
        Assert.True(expected == log.ToString(), $"{gesture}: {log}");
    }

    [Fact]
    public void A_held_button_is_down_until_the_pointer_goes_up()
    {
        Button? pedal = null;
        using var host = Host(_ => pedal = Button(Canvas(), "Pedal", 100, 100));
        var log = Watch(pedal!);
        // Ten frames of holding must give a single down, not one per frame.
        Pointer(host, 120, 120, true, frames: 10);
        Assert.Equal("clicks 0, downs 1, ups 0", log.ToString());
        Assert.True(pedal!.IsPressed);
        Assert.Equal(pedal.PressedTint, pedal.CurrentTint);
        Pointer(host, 120, 120, false);
        Assert.Equal("clicks 1, downs 1, ups 1", log.ToString());
        Assert.False(pedal.IsPressed);
    }

    [Fact]
    public void A_tap_between_two_frames_still_clicks()
    {
        Button? button = null;
        using var host = Host(_ => button = Button(Canvas(), "B", 100, 100));
        var log = Watch(button!);
        // Both changes come before the next frame, when the pointer is already up again. A button
        // that looked only at the current state would miss the tap.
        UiInput.SetPointer(new(120, 120), true);
        UiInput.SetPointer(new(120, 120), false);
        host.RunFrames(1);
        Assert.Equal("clicks 1, downs 1, ups 1", log.ToString());
    }

    [Fact]
    public void A_button_that_is_not_interactable_ignores_the_pointer_but_still_covers_what_is_below()
    {
        var below = 0;
        Button? button = null;
        using var host = Host(_ =>
        {
            var canvas = Canvas();
            // Created first at the same place, so the second button lies over it. Its counter
            // staying at zero shows that the disabled button still blocks the pointer.
            Button(canvas, "Below", 100, 100).OnClick.Add(() => below++);
            button = Button(canvas, "B", 100, 100);
        });
        button!.Interactable = false;
        var log = Watch(button);
        Click(host, 120, 120);
        Assert.Equal("clicks 0, downs 0, ups 0", log.ToString());
        Assert.Equal(0, below);
        Assert.Equal(button.DisabledTint, button.CurrentTint);
    }

    [Fact]
    public void A_held_button_that_is_hidden_lets_go_once_without_a_click()
    {
        Button? pedal = null;
        using var host = Host(_ => pedal = Button(Canvas(), "Pedal", 100, 100));
        var log = Watch(pedal!);
        Pointer(host, 120, 120, true, frames: 3);
        // Hiding the button sends the up at once, without another frame, so a held pedal cannot
        // stay stuck down.
        pedal!.GameObject.SetActive(false);
        Assert.Equal("clicks 0, downs 1, ups 1", log.ToString());
        Pointer(host, 120, 120, false);
        pedal.GameObject.SetActive(true);
        // Shown again with the pointer already up, the button must not send a second up or a late
        // click.
        Pointer(host, 120, 120, false, frames: 2);
        Assert.Equal("clicks 0, downs 1, ups 1", log.ToString());
    }

    [Fact]
    public void A_held_shortcut_key_works_the_same_handlers_as_the_pointer()
    {
        // The shortcut reads this variable through its closure, so the test presses and releases
        // the key by assigning it.
        var key = false;
        Button? pedal = null;
        using var host = Host(_ => pedal = Button(Canvas(), "Pedal", 100, 100));
        pedal!.AddShortcut(() => key);
        var log = Watch(pedal);
        key = true;
        host.RunFrames(5);
        Assert.Equal("clicks 0, downs 1, ups 0", log.ToString());
        Assert.True(pedal.IsPressed);
        key = false;
        host.RunFrames(1);
        Assert.Equal("clicks 1, downs 1, ups 1", log.ToString());
    }

    [Fact]
    public void Pointer_and_key_together_hold_the_button_once()
    {
        var key = false;
        Button? pedal = null;
        using var host = Host(_ => pedal = Button(Canvas(), "Pedal", 100, 100));
        pedal!.AddShortcut(() => key);
        var log = Watch(pedal);
        Pointer(host, 120, 120, true);
        key = true;
        host.RunFrames(2);
        // Releasing the pointer counts as a click, but the key still holds the button, so no up is
        // sent yet. Releasing the key then gives the second click and the only up.
        Pointer(host, 120, 120, false);
        Assert.Equal("clicks 1, downs 1, ups 0", log.ToString());
        key = false;
        host.RunFrames(1);
        Assert.Equal("clicks 2, downs 1, ups 1", log.ToString());
    }

    [Fact]
    public void A_one_frame_key_press_clicks_once()
    {
        var frame = -1;
        Button? button = null;
        using var host = Host(_ => button = Button(Canvas(), "B", 100, 100));
        button!.AddShortcut(() => Time.FrameCount == frame);
        var log = Watch(button);
        // The shortcut is true only in the next frame. Of the four frames run, the first presses
        // and a later one releases, which must add up to one click.
        frame = Time.FrameCount + 1;
        host.RunFrames(4);
        Assert.Equal("clicks 1, downs 1, ups 1", log.ToString());
    }

    [Fact]
    public void Shortcuts_of_hidden_or_disabled_buttons_do_nothing()
    {
        Button? hidden = null, disabled = null;
        using var host = Host(_ =>
        {
            var canvas = Canvas();
            hidden = Button(canvas, "Hidden", 0, 0);
            disabled = Button(canvas, "Disabled", 200, 0);
        });
        // A key that is down all the time, so only the hidden or disabled state can keep the
        // button quiet.
        hidden!.AddShortcut(() => true);
        hidden.GameObject.SetActive(false);
        disabled!.AddShortcut(() => true);
        disabled.Interactable = false;
        var logs = new[] { Watch(hidden), Watch(disabled) };
        host.RunFrames(3);
        // Becoming visible is enough for the held key to count as a press, while the disabled
        // button must still report nothing.
        hidden.GameObject.SetActive(true);
        host.RunFrames(1);
        Assert.Equal("clicks 0, downs 0, ups 0", logs[1].ToString());
        Assert.Equal("clicks 0, downs 1, ups 0", logs[0].ToString()); // shown again with its key still down
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_others_and_later_clicks_still_run()
    {
        Button? button = null;
        var after = 0;
        using var host = Host(_ => button = Button(Canvas(), "B", 100, 100));
        // The throwing handler is added first, so the second one runs only if the failure is
        // caught per handler. Clicking twice shows that the handlers remain attached.
        button!.OnClick.Add(() => throw new InvalidOperationException("broken handler"));
        button.OnClick.Add(() => after++);
        Click(host, 120, 120);
        Click(host, 120, 120);
        Assert.Equal(2, after);
        Assert.True(Log.Contains("broken handler"));
    }

    [Fact]
    public void A_failing_shortcut_is_logged_once_and_dropped_and_the_others_still_work()
    {
        var key = false;
        Button? button = null;
        using var host = Host(_ => button = Button(Canvas(), "B", 100, 100));
        button!.AddShortcut(() => throw new InvalidOperationException("broken key"));
        button.AddShortcut(() => key);
        var log = Watch(button);
        // Cleared just before the frames run, so that the single match below counts only what they
        // log.
        Log.Clear();
        // The broken shortcut would throw in each of these three frames if it were kept; one log
        // line shows that it was dropped after the first.
        host.RunFrames(3);
        key = true;
        host.RunFrames(1);
        key = false;
        host.RunFrames(1);
        Assert.Single(Log.Tail(), l => l.Contains("broken key"));
        Assert.Equal(1, log.Clicks);
    }

    [Fact]
    public void Buttons_keep_working_after_a_scene_change()
    {
        var clicks = 0;
        // The first scene has only a canvas. The button exists only once "Next" is loaded, so the
        // click shows that input reaches what the new scene built.
        using var host = Engine.TestHost.Create(_ => Canvas(), extraScenes: new SceneDefinition("Next", _ =>
            Button(Canvas(), "B", 100, 100).OnClick.Add(() => clicks++)));
        host.RunFrames(1);
        host.World.Scenes.LoadNow("Next");
        host.RunFrames(1);
        Click(host, 120, 120);
        Assert.Equal(1, clicks);
    }
}
