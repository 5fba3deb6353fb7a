using System.Numerics;
using VoxelDash.Game.Kit;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.Gif;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Services.Gif;

/// <summary>
/// The GIF's canvas on the end screen: a framed preview at the right, drawn only once it has a
/// picture to play (an empty frame or a waiting line beside the end card tells the player nothing),
/// and the share button once the file is written.
/// </summary>
public sealed class GifCanvas : Component
{
    public const string ObjectName = "GifCanvas";
    public const int SortOrder = 20;
    /// <summary>The preview is drawn at 1.5 times the GIF's size.</summary>
    public const float PreviewWidth = GifRecorder.Width * 1.5f;
    private const float Border = 10f;
    /// <summary>The frame's distance from the right edge of the canvas.</summary>
    public const float RightMargin = 40f;

    public Canvas? canvas;
    public UIRect? frame;
    public GifPreview? preview;
    public Button? shareButton;

    /// <summary>Builds the canvas under <paramref name="parent"/>; <paramref name="share"/> runs when the share button is pressed.</summary>
    public static GifCanvas Build(Transform parent, Action share)
    {
        var root = new GameObject(ObjectName);
        root.Transform.SetParent(parent, false);
        var rootCanvas = root.AddComponent<Canvas>(c => c.SortOrder = SortOrder);
        var frameRect = SceneKit.Panel(root.Transform, "GifFrame", UiAnchor.Right, new Vector2(-RightMargin, -40), FrameSize(16f / 9f),
            new Color(0.06f, 0.07f, 0.1f, 0.85f), 12f);
        var imageObject = new GameObject("GifImage");
        imageObject.Transform.SetParent(frameRect.Transform, false);
        imageObject.AddComponent<UIRect>(r => r.Place(UiAnchor.Stretch, Vector2.Zero, new Vector2(-2 * Border, -2 * Border)));
        var image = imageObject.AddComponent<Image>(i =>
        {
            i.RaycastTarget = false;
            i.Enabled = false;
        });
        var gifPreview = imageObject.AddComponent<GifPreview>(p => p.image = image);
        frameRect.Hidden = true;
        var shareRect = SceneKit.Button(root.Transform, "GifShare", "SHARE", UiAnchor.Right, new Vector2(-40, 150), new Vector2(220, 64),
            new Color(0.2f, 0.55f, 0.95f), share);
        shareRect.GameObject.SetActive(false);
        return root.AddComponent<GifCanvas>(g =>
        {
            g.canvas = rootCanvas;
            g.frame = frameRect;
            g.preview = gifPreview;
            g.shareButton = shareRect;
        });
    }

    public bool IsShown => GameObject.ActiveSelf && canvas is { Enabled: true };

    public void Show()
    {
        GameObject.SetActive(true);
        if (canvas != null) canvas.Enabled = true;
    }

    public void Hide() => GameObject.SetActive(false);

    /// <summary>Fits the frame to the recorder's picture, shows it and starts the looping preview.</summary>
    public void Play(GifRecorder recorder)
    {
        if (frame != null)
        {
            frame.Size = FrameSize((float)GifRecorder.Width / recorder.Height);
            frame.Hidden = false;
        }
        preview?.Play(recorder);
    }

    /// <summary>The preview's frame is on screen with a picture in it.</summary>
    public bool HasPicture => IsShown && frame is { Hidden: false };

    /// <summary>The frame's width on the canvas, border included.</summary>
    public float FrameWidth => frame?.Size.X ?? 0f;

    /// <summary>The save was refused: there is no picture, so the frame stays away.</summary>
    public void ShowNoPreview()
    {
        if (frame != null) frame.Hidden = true;
    }

    public void ShowShare() => shareButton?.GameObject.SetActive(true);

    public bool IsShareShown => shareButton is { GameObject.ActiveSelf: true };

    private static Vector2 FrameSize(float aspect) => new(PreviewWidth + 2 * Border, PreviewWidth / aspect + 2 * Border);
}
