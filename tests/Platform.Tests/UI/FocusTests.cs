/*
 * Feeds scripted keys, gamepad input and pointer moves into a GameHost frame by frame and checks
 * which element the static UiFocus holds, whether its ring shows and what the buttons logged. Most
 * tests take the six-button grid from GridHost, attach a Watch log to the buttons of interest and
 * send keys with Tap. The opening tap of a test usually only shows the ring on the first button,
 * so the moves being tested start with the second tap. Input reaches the UI only while frames run,
 * so each change of key state is followed by RunFrames or RunSeconds before anything is asserted.
 */
using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Input;
using VoxelDash.Platform.UI;
using static VoxelDash.Platform.Tests.UI.UiFixture;

namespace VoxelDash.Platform.Tests.UI;

public class FocusTests
{
    /// <summary>A 3x2 grid: A B C on the top row, D E F below, each 100x50, 200 apart.</summary>
    private static readonly string[] GridNames = ["A", "B", "C", "D", "E", "F"];

    /// <summary>
    /// The scene callback fills a local dictionary because a lambda cannot capture an out
    /// parameter. Callers index the result at once, so they rely on the scene having been built by
    /// the time Host returns.
    /// </summary>
    private static GameHost GridHost(out ScriptedInput input, out Dictionary<string, Button> buttons)
    {
        var made = new Dictionary<string, Button>();
        var host = Host(_ =>
        {
            var canvas = Canvas();
            // The remainder picks the column and the quotient the row: E has index 4, so it lands
            // at 100 + 1 * 200, 100 + 1 * 200, which is (300, 300).
            for (var i = 0; i < GridNames.Length; i++)
                made[GridNames[i]] = Button(canvas, GridNames[i], 100 + i % 3 * 200, 100 + i / 3 * 200);
        });
        input = new ScriptedInput();
        host.Input = input;
        buttons = made;
        return host;
    }

    /// <summary>Taps a key: one frame down, one frame up.</summary>
    private static void Tap(GameHost host, ScriptedInput input, Key key, params Key[] modifiers)
    {
        // Modifiers go down before the frame that sees the key and stay down through it, so both
        // are read together. The second frame, with all of them up, lets a later tap of the same
        // key count as a new press.
        foreach (var m in modifiers) input.Press(m);
        input.Press(key);
        host.RunFrames(1);
        input.Release(key);
        foreach (var m in modifiers) input.Release(m);
        host.RunFrames(1);
    }

    private static string FocusedName => UiFocus.Focused?.GameObject.Name ?? "none";

    /// <summary>
    /// Arrows stop at the edge of the grid while Tab wraps. "Right Down Left Left" goes A, B, E, D
    /// and stays on D, whereas six Tabs come back to A and one ShiftTab from A goes to F.
    /// </summary>
    public static TheoryData<string, string> Moves => new()
    {
        // keys after the first (which only shows the ring on A) -> focused
        { "", "A" },
        { "Right", "B" },
        { "Right Right Right", "C" },
        { "Down", "D" },
        { "Down Right Up", "B" },
        { "Right Down Left Left", "D" },
        { "Tab Tab", "C" },
        { "Tab Tab Tab", "D" },
        { "Tab Tab Tab Tab Tab Tab", "A" },
        { "ShiftTab", "F" },
        { "Down ShiftTab", "C" },
    };

    [Theory, MemberData(nameof(Moves))]
    public void Arrows_move_focus_on_screen_and_tab_goes_round_in_reading_order(string keys, string expected)
    {
        using var host = GridHost(out var input, out _);
        // This Down is spent on showing the ring, which is why focus is on A and not on D below
        // it.
        Tap(host, input, Key.Down);
        Assert.Equal("A", FocusedName);
        // Dropping empty entries makes the "" row send no further keys; otherwise Split would
        // yield one empty string and Enum.Parse would throw on it.
        foreach (var key in keys.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // ShiftTab is a chord and not one key, so it is tapped as Tab with a modifier instead
            // of being parsed.
            if (key == "ShiftTab") Tap(host, input, Key.Tab, Key.LeftShift);
            else Tap(host, input, Enum.Parse<Key>(key));
        }
        Assert.Equal(expected, FocusedName);
        Assert.True(UiFocus.RingVisible);
    }

    /// <summary>
    /// Each row carries a setter that takes the up or down state, so one test body can hold and
    /// release keyboard keys and a gamepad button alike.
    /// </summary>
    public static TheoryData<string, Action<ScriptedInput, bool>> SubmitKeys => new()
    {
        { "Enter", (input, down) => input.SetKey(Key.Enter, down) },
        { "Space", (input, down) => input.SetKey(Key.Space, down) },
        { "keypad Enter", (input, down) => input.SetKey(Key.KeypadEnter, down) },
        { "pad A", (input, down) => input.SetGamepadButton(GamepadButton.A, down) },
    };

    [Theory, MemberData(nameof(SubmitKeys))]
    public void The_submit_key_holds_the_focused_button_and_clicks_it_when_let_go(string name, Action<ScriptedInput, bool> submit)
    {
        using var host = GridHost(out var input, out var buttons);
        var log = Watch(buttons["B"]);
        var other = Watch(buttons["A"]);
        // The first Right shows the ring on A and the second moves it to B, so B is the button the
        // submit key must reach.
        Tap(host, input, Key.Right);
        Tap(host, input, Key.Right);
        submit(input, true);
        // Three frames with the key held must still log a single down and no click, because the
        // click belongs to the release.
        host.RunFrames(3);
        Assert.True(buttons["B"].IsPressed, name);
        Assert.Equal("clicks 0, downs 1, ups 0", log.ToString());
        submit(input, false);
        host.RunFrames(1);
        Assert.Equal("clicks 1, downs 1, ups 1", log.ToString());
        Assert.Equal("clicks 0, downs 0, ups 0", other.ToString());
    }

    [Fact]
    public void Alt_and_enter_are_the_windows_and_click_no_focused_button()
    {
        using var host = GridHost(out var input, out var buttons);
        var log = Watch(buttons["B"]);
        Tap(host, input, Key.Right);
        Tap(host, input, Key.Right);
        // B has focus here, so only the held Alt can explain the empty log. The plain Enter
        // afterwards proves that B was ready to be clicked all along.
        Tap(host, input, Key.Enter, Key.LeftAlt);
        Assert.Equal("clicks 0, downs 0, ups 0", log.ToString());
        Tap(host, input, Key.Enter);
        Assert.Equal(1, log.Clicks);
    }

    [Fact]
    public void The_first_key_only_shows_the_ring_unless_a_default_button_takes_enter_at_once()
    {
        using var host = GridHost(out var input, out var buttons);
        var first = Watch(buttons["A"]);
        // With no default button, Enter finds no visible ring, so the whole tap goes into placing
        // focus on A and presses nothing.
        Tap(host, input, Key.Enter);
        Assert.Equal("clicks 0, downs 0, ups 0", first.ToString());
        Assert.Equal("A", FocusedName);

        // The input and buttons variables are reassigned here, so the lines below work on the
        // second host, while the first one stays undisposed until the test ends.
        using var second = GridHost(out input, out buttons);
        // A default button changes the outcome of the same first tap: focus goes straight to E and
        // the press counts as a full click.
        buttons["E"].IsDefault = true;
        var main = Watch(buttons["E"]);
        Tap(second, input, Key.Enter);
        Assert.Equal("clicks 1, downs 1, ups 1", main.ToString());
        Assert.Equal("E", FocusedName);
    }

    /// <summary>
    /// The rows with 50 and 70 frames lie on either side of the time allowed for a late default
    /// button. The Tab row has plenty of time left, yet keeps B, because a move made with the keys
    /// cancels the takeover.
    /// </summary>
    public static TheoryData<string, int, string> LateDefaults => new()
    {
        // keys after the first, frames before the default button comes in reach -> focused
        { "", 2, "Main" },
        { "", 50, "Main" },
        { "Tab", 2, "B" },
        { "", 70, "A" },
    };

    [Theory, MemberData(nameof(LateDefaults))]
    public void A_default_button_that_comes_in_reach_just_after_the_first_key_takes_focus_unless_the_keys_moved_it(
        string keys, int frames, string expected)
    {
        Button? main = null;
        using var host = Host(_ =>
        {
            var canvas = Canvas();
            Button(canvas, "A", 100, 100);
            Button(canvas, "B", 300, 100);
            main = Button(canvas, "Main", 600, 500);
            main.IsDefault = true;
            // While inactive, the default button is out of reach, so the first tap has to settle
            // for A.
            main.GameObject.SetActive(false);
        });
        var input = new ScriptedInput();
        host.Input = input;
        Tap(host, input, Key.Down);
        Assert.Equal("A", FocusedName);
        foreach (var key in keys.Split(' ', StringSplitOptions.RemoveEmptyEntries)) Tap(host, input, Enum.Parse<Key>(key));
        host.RunFrames(frames);
        main!.GameObject.SetActive(true);
        host.RunFrames(2);
        Assert.Equal(expected, FocusedName);
        Assert.True(UiFocus.RingVisible);
    }

    [Fact]
    public void Focus_stays_in_the_panel_on_top_and_comes_back_down_when_it_closes()
    {
        Image? panel = null;
        Button? inside = null, beneath = null;
        using var host = Host(_ =>
        {
            beneath = Button(Canvas(), "Beneath", 100, 100);
            // The backdrop spans the full 1280x720 canvas and so covers Beneath, which must then
            // be neither reachable by Tab nor focusable.
            panel = Panel(Canvas("Top", 5), "Backdrop", 0, 0, 1280, 720);
            inside = Button(panel, "Inside", 600, 600);
            Button(panel, "Inside2", 900, 600);
        });
        var input = new ScriptedInput();
        host.Input = input;
        Tap(host, input, Key.Tab);
        Assert.Equal("Inside", FocusedName);
        // Four Tabs across two buttons go round the panel twice, so a leak to the canvas below
        // would show at the wrap as well as between the buttons.
        for (var i = 0; i < 4; i++)
        {
            Tap(host, input, Key.Tab);
            Assert.NotEqual("Beneath", FocusedName);
        }
        Assert.False(UiFocus.IsFocusable(beneath!));
        panel!.GameObject.SetActive(false);
        // No key is sent after the panel closes: one plain frame must bring focus back down with
        // the ring still showing.
        host.RunFrames(1);
        Assert.Equal("Beneath", FocusedName);
        Assert.True(UiFocus.RingVisible);
        Assert.True(UiFocus.IsFocusable(beneath!));
        Assert.NotNull(inside);
    }

    [Fact]
    public void A_key_that_works_a_button_by_its_shortcut_moves_no_focus()
    {
        using var host = GridHost(out var input, out var buttons);
        var pedal = Watch(buttons["F"]);
        // The full name is needed because, within this namespace, Input alone resolves to the
        // VoxelDash.Platform.Input namespace and not to the class in it.
        buttons["F"].AddShortcut(() => VoxelDash.Platform.Input.Input.GetKey(Key.Right));
        Tap(host, input, Key.Down);
        // Without the shortcut this Right would move focus from A to B; here it works F instead
        // and focus stays put.
        Tap(host, input, Key.Right);
        Assert.Equal("A", FocusedName);
        Assert.Equal("clicks 1, downs 1, ups 1", pedal.ToString());
    }

    [Fact]
    public void A_direction_held_for_a_shortcut_moves_no_focus_after_its_button_goes_until_it_is_pressed_again()
    {
        using var host = GridHost(out var input, out var buttons);
        buttons["F"].AddShortcut(() => VoxelDash.Platform.Input.Input.GetKey(Key.Right));
        Tap(host, input, Key.Down);
        input.Press(Key.Right);
        host.RunFrames(5);
        buttons["F"].GameObject.SetActive(false);
        // Right is still down when its button goes away. For 60 frames the held key must be taken
        // neither as a new press nor as a repeat.
        host.RunFrames(60);
        Assert.Equal("A", FocusedName);

        // A frame with the key up is what ends the hold, so the tap after it counts as fresh and
        // moves focus.
        input.Release(Key.Right);
        host.RunFrames(1);
        Tap(host, input, Key.Right);
        Assert.Equal("B", FocusedName);
    }

    [Fact]
    public void Keys_claimed_by_an_active_object_move_no_focus_and_press_nothing_until_it_goes()
    {
        using var host = GridHost(out var input, out var buttons);
        var claimer = new GameObject("Steering");
        // The claim covers Right and Enter but not Down, so the next tap can still show the ring
        // on A.
        claimer.AddComponent<KeyClaim>(c => c.Held = () => VoxelDash.Platform.Input.Input.GetKey(Key.Right) || VoxelDash.Platform.Input.Input.GetKey(Key.Enter));
        Tap(host, input, Key.Down);
        var pressed = Watch(buttons["A"]);
        input.Press(Key.Right);
        // A full second of holding also checks that a claimed direction does not start repeating.
        host.RunSeconds(1f);
        input.Release(Key.Right);
        Tap(host, input, Key.Enter);
        Assert.Equal(("A", "clicks 0, downs 0, ups 0"), (FocusedName, pressed.ToString()));

        // Deactivating the object is enough to end its claim; it need not be destroyed.
        claimer.SetActive(false);
        Tap(host, input, Key.Right);
        Assert.Equal("B", FocusedName);
    }

    [Fact]
    public void The_pointer_hides_the_ring_and_takes_focus_with_hover_and_pressed_looks()
    {
        using var host = GridHost(out var input, out var buttons);
        Tap(host, input, Key.Down);
        Assert.True(buttons["A"].IsFocused);
        // F covers 500 to 600 across and 300 to 350 down, so the pointer at (520, 320) is on it.
        Pointer(host, 520, 320, false);
        Assert.True(buttons["F"].IsHovered);
        Assert.Equal(buttons["F"].HighlightedTint, buttons["F"].CurrentTint);
        Pointer(host, 520, 320, true);
        Assert.Equal(buttons["F"].PressedTint, buttons["F"].CurrentTint);
        Assert.False(UiFocus.RingVisible);
        Pointer(host, 520, 320, false);
        // The pointer hid the ring, so the first Left only shows it again, now on F, and the
        // second Left moves to E.
        Tap(host, input, Key.Left);
        Assert.Equal("F", FocusedName);
        Tap(host, input, Key.Left);
        Assert.Equal("E", FocusedName);
    }

    [Fact]
    public void A_modal_overlay_takes_the_keys_from_the_canvases()
    {
        using var host = GridHost(out var input, out var buttons);
        var log = Watch(buttons["A"]);
        Tap(host, input, Key.Down);
        var modal = new ModalCard();
        Overlays.Add(modal);
        input.Press(Key.Enter);
        host.RunFrames(1);
        // The overlay goes away between press and release. A release whose press was taken by the
        // overlay must not click A.
        modal.Visible = false;
        input.Release(Key.Enter);
        host.RunFrames(1);
        Tap(host, input, Key.Right);
        Assert.Equal("clicks 0, downs 0, ups 0", log.ToString());
        Assert.Equal("B", FocusedName);
    }

    [Fact]
    public void A_focused_slider_takes_left_and_right_and_passes_up_and_down_on()
    {
        Slider? slider = null;
        Button? below = null;
        using var host = Host(_ =>
        {
            var canvas = Canvas();
            slider = Rect(canvas, "Volume", UiAnchor.TopLeft, new Vector2(100, 100), new Vector2(300, 40)).GameObject.AddComponent<Slider>();
            below = Button(canvas, "Below", 100, 300);
        });
        var input = new ScriptedInput();
        host.Input = input;
        Tap(host, input, Key.Tab);
        Assert.Equal("Volume", FocusedName);
        Tap(host, input, Key.Right);
        Tap(host, input, Key.Right);
        Tap(host, input, Key.Left);
        // Two steps up and one down leave one net step, 0.1. The comparison rounds to three
        // decimals because float steps may not add up exactly.
        Assert.Equal(0.1f, slider!.Value, 3);
        Tap(host, input, Key.Down);
        Assert.Equal("Below", FocusedName);
        Assert.NotNull(below);
    }

    [Fact]
    public void A_held_direction_or_stick_repeats_after_a_pause()
    {
        using var host = GridHost(out var input, out _);
        Tap(host, input, Key.Tab);
        input.Press(Key.Right);
        // Halfway through the delay only the press itself has moved focus, from A to B.
        host.RunSeconds(UiNavigationReader.RepeatDelay * 0.5f);
        Assert.Equal("B", FocusedName);
        // This completes the delay and adds one and a half intervals, so repeating has reached C,
        // the end of the row, where a further Right has nowhere to go.
        host.RunSeconds(UiNavigationReader.RepeatDelay * 0.5f + UiNavigationReader.RepeatInterval * 1.5f);
        Assert.Equal("C", FocusedName);
        input.Release(Key.Right);
        host.RunFrames(1);
        // Negative Y on the stick means down, which takes focus from C to F.
        input.SetGamepadAxes(new Vector2(0, -0.9f), Vector2.Zero);
        host.RunFrames(2);
        Assert.Equal("F", FocusedName);
    }

    [Fact]
    public void The_ring_is_drawn_round_the_focused_button_only_while_visible()
    {
        using var host = GridHost(out var input, out var buttons);
        var painter = new RecordingPainter();
        // The ring lies outside the button, so its corner is A's (100, 100) less the gap and the
        // thickness. Only the start of the recorded call is compared, leaving its size unchecked.
        var ringAt = $"stroke {100 - FocusRing.Gap - FocusRing.Thickness},{100 - FocusRing.Gap - FocusRing.Thickness}";
        CanvasRenderer.Draw(painter);
        Assert.DoesNotContain(painter.Calls, c => c.StartsWith(ringAt));
        Tap(host, input, Key.Tab);
        painter.Clear();
        CanvasRenderer.Draw(painter);
        Assert.Contains(painter.Calls, c => c.StartsWith(ringAt));
        // The point (120, 320) is on D, so the click both hides the ring and takes focus from A.
        Click(host, 120, 320);
        painter.Clear();
        CanvasRenderer.Draw(painter);
        Assert.DoesNotContain(painter.Calls, c => c.StartsWith("stroke"));
        Assert.False(buttons["A"].IsFocused);
    }

    private sealed class ModalCard : IOverlay
    {
        public bool Visible { get; set; } = true;
        public bool IsModal => true;
        public int Order => 0;
        public void Draw(IUiPainter painter) { }
        public bool HandlePointer(in UiPointer pointer) => true;
    }
}
