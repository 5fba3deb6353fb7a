/*
 * Builds the common pieces of a scene in code: camera, light, blocks, models, music and interface
 * elements. Each builder creates a GameObject, places it where placement applies, and sets its
 * component up in the callback given to AddComponent. It returns the object or the component the
 * caller is likely to go on with. The interface builders stack: a button is a panel with a button
 * component and a stretched label on top. The only state kept between calls is the cache of cube
 * meshes, one for each block colour.
 */
using System.Numerics;
using VoxelDash.Game.Audio;
using VoxelDash.Game.State;
using VoxelDash.Platform.Audio;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Kit;

/// <summary>Small builders the scene code uses to put objects and interface together.</summary>
public static class SceneKit
{
    /// <summary>
    /// Keyed by colour alone, because size lives in each block's scale. Entries stay for the life
    /// of the process, so every new colour adds a mesh for good.
    /// </summary>
    private static readonly Dictionary<Color32, MeshData> UnitCubes = new();

    public static Camera MainCamera(Vector3 position, Vector3 lookAt, float fieldOfView = 60f, float farPlane = 600f)
    {
        var go = new GameObject("Main Camera") { Tag = "MainCamera" };
        go.Transform.Position = position;
        // Turned only after the position is set, since the direction to the target depends on
        // where the camera stands.
        go.Transform.LookAt(lookAt);
        return go.AddComponent<Camera>(c =>
        {
            c.FieldOfView = fieldOfView;
            c.FarClipPlane = farPlane;
        });
    }

    public static Light Sun(string name, Vector3 eulerDegrees, Color color, float intensity = 1f)
    {
        var go = new GameObject(name);
        go.Transform.EulerAngles = eulerDegrees;
        return go.AddComponent<Light>(l =>
        {
            l.Color = color;
            l.Intensity = intensity;
        });
    }

    /// <summary>A coloured block; all blocks of one colour share one unit cube mesh, scaled.</summary>
    public static GameObject Block(string name, Vector3 center, Vector3 size, Color32 color, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent != null) go.Transform.SetParent(parent, false);
        // Set after parenting and as a local value, so the centre is measured from the parent, or
        // from the world's origin when there is none.
        go.Transform.LocalPosition = center;
        // The mesh is one unit along each edge, so the scale is the size: (2, 1, 4) gives a block
        // 2 wide, 1 high and 4 deep. Anything parented to the block is scaled with it.
        go.Transform.LocalScale = size;
        go.AddComponent<MeshRenderer>(r => r.Mesh = UnitCube(color));
        return go;
    }

    /// <summary>
    /// Unlike a block, a model keeps its own scale; only its position is set.
    /// </summary>
    public static GameObject Model(string name, VoxelModel model, Vector3 position, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent != null) go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = position;
        go.AddComponent<MeshRenderer>(r => r.Model = model);
        return go;
    }

    private static MeshData UnitCube(Color32 color)
    {
        // Held across both lookup and build, so two threads asking for a new colour at once still
        // end up with one mesh.
        lock (UnitCubes)
        {
            if (!UnitCubes.TryGetValue(color, out var mesh))
                UnitCubes[color] = mesh = MeshBuilder.Box(Vector3.Zero, Vector3.One, color);
            // The same instance goes to every block of this colour, so changing its contents would
            // change them all.
            return mesh;
        }
    }

    // Interface.

    /// <summary>
    /// The scene's music, "MusicObj": a looping source that starts with the scene. Controllers
    /// find it by that name to silence it ("MusicOff") or change its track.
    /// </summary>
    public static AudioSource Music(SynthClip track)
    {
        var music = new GameObject(SceneContract.MusicObject);
        return music.AddComponent<AudioSource>(a =>
        {
            a.Clip = ClipSynth.Get(track);
            // The source repeats whatever it is given, so pass one of the seamless music loops; a
            // one-shot clip would start over at each end.
            a.Loop = true;
            a.Volume = MusicVolume;
            a.IsMusic = true;
            a.PlayOnAwake = true;
        });
    }

    /// <summary>Music sits under the engine and the call-outs.</summary>
    public const float MusicVolume = 0.45f;

    public static Canvas Canvas(string name, int sortOrder = 0)
    {
        var go = new GameObject(name);
        return go.AddComponent<Canvas>(c => c.SortOrder = sortOrder);
    }

    /// <summary>
    /// Returns the rectangle, which callers use as the parent for further elements; the image sits
    /// on the same GameObject.
    /// </summary>
    public static UIRect Panel(Transform parent, string name, UiAnchor anchor, Vector2 position, Vector2 size, Color color, float cornerRadius = 0f)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        var rect = go.AddComponent<UIRect>(r => r.Place(anchor, position, size));
        go.AddComponent<Image>(i =>
        {
            i.Color = color;
            i.CornerRadius = cornerRadius;
        });
        return rect;
    }

    public static Text Label(Transform parent, string name, string value, UiAnchor anchor, Vector2 position, Vector2 size,
        float fontSize, Color color, TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.AddComponent<UIRect>(r => r.Place(anchor, position, size));
        return go.AddComponent<Text>(t =>
        {
            t.Value = value;
            t.FontSize = fontSize;
            t.Color = color;
            t.Alignment = alignment;
            t.ShadowOffset = new Vector2(2, 2);
            t.ShadowColor = new Color(0, 0, 0, 0.55f);
        });
    }

    /// <summary>A text button in the game's one button style.</summary>
    public static Button Button(Transform parent, string name, string label, UiAnchor anchor, Vector2 position, Vector2 size,
        Color color, Action onClick)
    {
        var rect = Panel(parent, name, anchor, position, size, color);
        var button = rect.GameObject.AddComponent<Button>();
        // The image is there because Panel has just added it; the null-forgiving mark relies on
        // that.
        ButtonStyle.Apply(button, rect.GameObject.GetComponent<Image>()!, size.Y);
        button.OnClick.Add(onClick);
        // Stretched over the panel with no offset, and sized from the button's height: a button 80
        // high gets text of size 36.
        Label(rect.Transform, name + " label", label, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, size.Y * 0.45f, Color.White);
        return button;
    }
}
