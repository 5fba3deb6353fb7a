/*
 * Runs short scripts through ScriptRunner against a headless host with two empty scenes. The
 * constructor loads Menu first, because the buttons and the key counter are game objects that need
 * a scene to live in. Run then parses a script, starts the runner and steps frames until the
 * runner finishes, the host is asked to quit or the time is up. Results are read from the host's
 * exit code, the log and _clicks, where the buttons' handlers leave their marks.
 */
using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Input;
using VoxelDash.Platform.Scripting;
using VoxelDash.Platform.UI;

namespace VoxelDash.Platform.Tests.Scripting;

/// <summary>The runner in a small scene: a button shown late, one covered by another canvas, keys, scenes.</summary>
public sealed class ScriptRunnerTests : IDisposable
{
    private readonly GameHost _host = new(new HostOptions { Headless = true, NoStore = true },
        [new SceneDefinition("Menu", _ => { }), new SceneDefinition("Level", _ => { })]);
    private readonly List<string> _clicks = [];

    public ScriptRunnerTests() => _host.LoadFirstScene("Menu");

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A named method, because the script finds this button by its handler's name. It records
    /// "door" in lower case, which tells it apart from the object name "Door".
    /// </summary>
    private void OpenDoor() => _clicks.Add("door");

    /// <summary>
    /// The button gets a canvas of its own, so sortOrder decides which of two overlapping buttons
    /// lies on top. Without onClick, a click records the object's name.
    /// </summary>
    private Button AddButton(string name, Vector2 at, int sortOrder = 0, Action? onClick = null)
    {
        var canvas = new GameObject("Canvas " + name).AddComponent<Canvas>(c => c.SortOrder = sortOrder);
        var go = new GameObject(name);
        go.Transform.SetParent(canvas.Transform, false);
        go.AddComponent<UIRect>(r => r.Place(UiAnchor.TopLeft, at, new Vector2(100, 60)));
        go.AddComponent<Image>();
        var button = go.AddComponent<Button>();
        button.OnClick.Add(onClick ?? (() => _clicks.Add(name)));
        return button;
    }

    /// <summary>
    /// Time is the engine's clock, which moves as frames run. Reaching the limit throws nothing and
    /// returns the exit code as it stands; only a script that can't be parsed throws.
    /// </summary>
    private int Run(string script, float seconds = 20f)
    {
        var runner = ScriptRunner.Start(InputScript.Parse(script, out var error) ?? throw new ArgumentException(error));
        var end = Time.RealtimeSinceStartup + seconds;
        while (!runner.Finished && !_host.QuitRequested && Time.RealtimeSinceStartup < end) _host.RunFrame();
        return _host.ExitCode;
    }

    [Fact]
    public void Clicks_find_buttons_by_object_name_or_handler_name_and_wait_for_one_shown_late()
    {
        var left = AddButton("Left", new Vector2(10, 10));
        AddButton("Door", new Vector2(300, 10), onClick: OpenDoor);
        var late = AddButton("Late", new Vector2(600, 10));
        late.GameObject.SetActive(false);
        // The coroutine belongs to Left, which is active, and not to the hidden object it will
        // show. The third click has to wait about two seconds, and the fourth must stay behind it,
        // as the order in _clicks shows.
        _host.World.Coroutines.Start(left, ShowAfter(late.GameObject, 2f));
        Assert.Equal(0, Run("click Left\nclick OpenDoor\nclick Late\nclick Left"));
        Assert.Equal(["Left", "door", "Late", "Left"], _clicks);
    }

    private static System.Collections.IEnumerator ShowAfter(GameObject go, float seconds)
    {
        yield return new WaitForSecondsRealtime(seconds);
        go.SetActive(true);
    }

    [Theory]
    [InlineData("click Nowhere", "line 1 \"click Nowhere\"")]
    [InlineData("wait 0.5\nclick Covered", "line 2 \"click Covered\"")]
    [InlineData("until-scene Level 1", "line 1 \"until-scene Level 1\"")]
    public void A_command_that_cannot_be_carried_out_in_time_ends_the_run_with_code_3_naming_its_line(string script, string named)
    {
        // Both buttons take up the same rectangle, and Cover's canvas sorts above. The runner must
        // neither click through it nor click Cover instead, so _clicks stays empty.
        AddButton("Covered", new Vector2(10, 10));
        AddButton("Cover", new Vector2(10, 10), sortOrder: 5);
        Log.Clear();
        Assert.Equal(ScriptRunner.FailedExitCode, Run(script));
        Assert.Contains(Log.Tail(), line => line.Contains(named, StringComparison.Ordinal));
        Assert.Empty(_clicks);
    }

    [Fact]
    public void Keys_are_held_as_a_player_holds_them_and_until_scene_waits_for_a_load()
    {
        var downs = 0;
        var held = 0;
        var counter = new GameObject("Counter").AddComponent<KeyCounter>(k => k.Seen = (down, isHeld) =>
        {
            if (down) downs++;
            if (isHeld) held++;
        });
        Assert.NotNull(counter);
        Assert.Equal(0, Run("key Escape\nhold Space 0.5\nwait 0.1"));
        // One press for Escape and one for Space, although Space stays down for many frames. Half
        // a second at 60 frames a second is 30 held frames, and the range leaves four to spare.
        Assert.Equal(2, downs);
        Assert.InRange(held, 30, 34);
        SceneLoader.LoadSceneAsync("Level");
        Assert.Equal(0, Run("until-scene Level 2"));
        Assert.Equal("Level", SceneLoader.ActiveSceneName);
    }

    [Fact]
    public void Behind_a_card_that_suspends_the_game_keys_still_play_and_a_click_still_times_out()
    {
        AddButton("Left", new Vector2(10, 10));
        _host.Suspend();
        var runner = ScriptRunner.Start(InputScript.Parse("hold Escape 0.3\nclick Left", out _)!);
        var escapeSeen = false;
        // The loop gives up after 480 frames, eight seconds at 60 a second, which must cover the
        // 0.3 second hold and the click's own time limit. The key is read straight from Input
        // after a frame, so the check doesn't depend on a component being updated.
        for (var i = 0; i < 60 * 8 && !_host.QuitRequested; i++)
        {
            _host.RunFrame();
            escapeSeen |= VoxelDash.Platform.Input.Input.GetKey(Key.Escape);
        }
        Assert.True(escapeSeen);
        Assert.Equal(ScriptRunner.FailedExitCode, _host.ExitCode);
        Assert.False(runner.Finished && _clicks.Count > 0);
    }

    /// <summary>
    /// Passes on presses of Escape or Space, but the held state of Space alone, so holding Escape
    /// doesn't raise the held count.
    /// </summary>
    private sealed class KeyCounter : Component
    {
        public Action<bool, bool> Seen = (_, _) => { };

        protected internal override void Update() =>
            Seen(VoxelDash.Platform.Input.Input.GetKeyDown(Key.Escape) || VoxelDash.Platform.Input.Input.GetKeyDown(Key.Space),
                VoxelDash.Platform.Input.Input.GetKey(Key.Space));
    }
}
