/*
 * Supplies the helpers the interface tests import statically: a host that has already run a frame,
 * small canvas objects, and pointer input. Host runs the scene callback in which a test creates
 * its objects. Pointer and Click then set the pointer state and run frames, and Watch collects a
 * button's events in a ButtonLog for the test to read.
 */
using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Tests.Engine;
using VoxelDash.Platform.UI;

namespace VoxelDash.Platform.Tests.UI;

/// <summary>Builds interface objects in a headless host and works the pointer over them.</summary>
internal static class UiFixture
{
    public static GameHost Host(Action<Scene> build)
    {
        var host = TestHost.Create(build);
        host.RunFrames(1);
        return host;
    }

    public static Canvas Canvas(string name = "Canvas", int sortOrder = 0) =>
        new GameObject(name).AddComponent<Canvas>(c => c.SortOrder = sortOrder);

    public static UIRect Rect(Component parent, string name, UiAnchor anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        // The parent is set before the UIRect is added, so Place runs on an object already in its
        // final spot in the hierarchy.
        go.Transform.SetParent(parent.Transform, false);
        return go.AddComponent<UIRect>(r => r.Place(anchor, position, size));
    }

    /// <summary>A button on a panel image, placed by its top left corner on the canvas.</summary>
    public static Button Button(Component parent, string name, float x, float y, float w = 100, float h = 50)
    {
        var rect = Rect(parent, name, UiAnchor.TopLeft, new Vector2(x, y), new Vector2(w, h));
        rect.GameObject.AddComponent<Image>();
        return rect.GameObject.AddComponent<Button>();
    }

    public static Image Panel(Component parent, string name, float x, float y, float w, float h)
    {
        var rect = Rect(parent, name, UiAnchor.TopLeft, new Vector2(x, y), new Vector2(w, h));
        return rect.GameObject.AddComponent<Image>();
    }

    /// <summary>Counts a button's events.</summary>
    public static ButtonLog Watch(Button button)
    {
        var log = new ButtonLog();
        button.OnClick.Add(() => log.Clicks++);
        button.OnPointerDown.Add(() => log.Downs++);
        button.OnPointerUp.Add(() => log.Ups++);
        return log;
    }

    public static void Pointer(GameHost host, float x, float y, bool down, int frames = 1)
    {
        // The state must be set before the frames run, since it is during them that the interface
        // reacts to it.
        UiInput.SetPointer(new Vector2(x, y), down);
        host.RunFrames(frames);
    }

    /// <summary>
    /// Press and release get a frame each; set together before one frame, only the release would be
    /// left to see.
    /// </summary>
    public static void Click(GameHost host, float x, float y)
    {
        Pointer(host, x, y, true);
        Pointer(host, x, y, false);
    }
}

/// <summary>
/// Being a class matters: the handlers added by Watch and the test share one instance, so later
/// events show in the log the test holds.
/// </summary>
internal sealed class ButtonLog
{
    public int Clicks, Downs, Ups;

    public override string ToString() => $"clicks {Clicks}, downs {Downs}, ups {Ups}";
}
