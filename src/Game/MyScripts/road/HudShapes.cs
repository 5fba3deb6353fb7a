using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Road;

/// <summary>The race interface's panels, buttons, labels and the icons drawn from blocks.</summary>
public static class HudShapes
{
    public static readonly Color Panel = new(0.07f, 0.08f, 0.11f, 0.72f);
    public static readonly Color Rim = new(1f, 1f, 1f, 0.22f);
    public static readonly Color Ink = new(0.98f, 0.98f, 0.96f);
    public static readonly Color Outline = new(0f, 0f, 0f, 0.55f);

    /// <summary>A plain interface object placed in its parent.</summary>
    public static GameObject Node(string name, Transform parent, UiAnchor anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.AddComponent<UIRect>(r => r.Place(anchor, position, size));
        return go;
    }

    /// <summary>A rounded panel with a faint rim and a soft shadow.</summary>
    public static Image Plate(string name, Transform parent, UiAnchor anchor, Vector2 position, Vector2 size, Color fill, float radius)
    {
        var go = Node(name, parent, anchor, position, size);
        return go.AddComponent<Image>(i =>
        {
            i.Color = fill;
            i.CornerRadius = radius;
            i.BorderWidth = 3f;
            i.BorderColor = Rim;
            i.ShadowOffset = new Vector2(0f, 5f);
        });
    }

    /// <summary>A button on a rounded plate; it darkens and shrinks a little while held.</summary>
    public static Button Button(string name, Transform parent, UiAnchor anchor, Vector2 position, Vector2 size, Color fill, float radius)
    {
        var plate = Plate(name, parent, anchor, position, size, fill, radius);
        return plate.GameObject.AddComponent<Button>(b => b.PressedScale = 0.93f);
    }

    /// <summary>A flat block of an icon: no border, no shadow, and clicks go through to the button.</summary>
    public static Image Block(Transform parent, Vector2 position, Vector2 size, Color color, float radius = 2f)
    {
        var go = Node("icon", parent, UiAnchor.Center, position, size);
        return go.AddComponent<Image>(i =>
        {
            i.Color = color;
            i.CornerRadius = radius;
            i.RaycastTarget = false;
        });
    }

    public static Text Label(string name, Transform parent, UiAnchor anchor, Vector2 position, Vector2 size, string value, float fontSize,
        TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var go = Node(name, parent, anchor, position, size);
        return go.AddComponent<Text>(t =>
        {
            t.Value = value;
            t.FontSize = fontSize;
            t.Alignment = alignment;
            t.Color = Ink;
            t.OutlineWidth = 2f;
            t.OutlineColor = Outline;
        });
    }

    /// <summary>A solid triangle pointing left (−1) or right (1), from columns of blocks.</summary>
    public static void Arrow(Transform parent, float direction, Color color)
    {
        const int columns = 6;
        const float step = 9f;
        for (var i = 0; i < columns; i++)
        {
            // The tallest column is the arrow's back, the shortest its tip.
            var x = -direction * (i - (columns - 1) / 2f) * step;
            Block(parent, new Vector2(x, 0f), new Vector2(step + 1f, 12f + i * 11f), color, 3f);
        }
    }

    /// <summary>Two upright bars.</summary>
    public static void PauseIcon(Transform parent, Color color)
    {
        Block(parent, new Vector2(-9f, 0f), new Vector2(10f, 30f), color, 3f);
        Block(parent, new Vector2(9f, 0f), new Vector2(10f, 30f), color, 3f);
    }

    /// <summary>A camera body with its lens and viewfinder.</summary>
    public static void CameraIcon(Transform parent, Color color, Color lens)
    {
        Block(parent, new Vector2(-6f, -14f), new Vector2(14f, 7f), color, 2f);
        Block(parent, new Vector2(0f, 2f), new Vector2(42f, 27f), color, 6f);
        Block(parent, new Vector2(0f, 2f), new Vector2(17f, 17f), lens, 8.5f);
        Block(parent, new Vector2(0f, 2f), new Vector2(8f, 8f), color, 4f);
    }

    /// <summary>A loudspeaker cone with two sound waves.</summary>
    public static void HornIcon(Transform parent, Color color)
    {
        Block(parent, new Vector2(-16f, 0f), new Vector2(9f, 14f), color, 2f);
        for (var i = 0; i < 3; i++) Block(parent, new Vector2(-9f + i * 5f, 0f), new Vector2(6f, 18f + i * 8f), color, 2f);
        Block(parent, new Vector2(11f, 0f), new Vector2(4f, 14f), color, 2f);
        Block(parent, new Vector2(18f, 0f), new Vector2(4f, 26f), color, 2f);
    }

    /// <summary>Horizontal ribs, as on a pedal's rubber.</summary>
    /// <summary>A crescent: a disc with a disc of the button's own colour bitten out of it.</summary>
    public static void MoonIcon(Transform parent, Color color, Color background)
    {
        Block(parent, Vector2.Zero, new Vector2(40f, 40f), color, 20f);
        Block(parent, new Vector2(11f, -8f), new Vector2(34f, 34f), background, 17f);
    }

    public static void Ribs(Transform parent, float width, float top, int count, Color color)
    {
        for (var i = 0; i < count; i++) Block(parent, new Vector2(0f, top + i * 16f), new Vector2(width, 6f), color, 3f);
    }
}
