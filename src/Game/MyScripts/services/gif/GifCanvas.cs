using System.Numerics;
using VoxelDash.Game.Kit;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.Gif;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Services.Gif;

/// <summary>
/// The GIF's canvas on the end screen: a framed preview at the right, a loading line until the
/// preview plays, and the share button once the file is written.
/// </summary>
public sealed class GifCanvas : Component
{
    public const string ObjectName = "GifCanvas";
    public const int SortOrder = 20;
    /// <summary>The preview is drawn at 1.5 times the GIF's size.</summary>
    public const float PreviewWidth = GifRecorder.Width * 1.5f;
    private const float Border = 10f;
    public const string LoadingLine = "GIF…";
    public const string NoPreviewLine = "NO GIF THIS RUN";

    public Canvas? canvas;
    public UIRect? frame;
    public GifPreview? preview;
    public Text? loadingText;
    public Button? shareButton;

    /// <summary>Builds the canvas under <paramref name="parent"/>; <paramref name="share"/> runs when the share button is pressed.</summary>
    public static GifCanvas Build(Transform parent, Action share)
    {
        var root = new GameObject(ObjectName);
        root.Transform.SetParent(parent, false);
        var rootCanvas = root.AddComponent<Canvas>(c => c.SortOrder = SortOrder);
        var frameRect = SceneKit.Panel(root.Transform, "GifFrame", UiAnchor.Right, new Vector2(-40, -40), FrameSize(16f / 9f),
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
        var loading = SceneKit.Label(frameRect.Transform, "GifLoading", LoadingLine, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, 30, Color.White);
        var shareRect = SceneKit.Button(root.Transform, "GifShare", "SHARE", UiAnchor.Right, new Vector2(-40, 150), new Vector2(220, 64),
            new Color(0.2f, 0.55f, 0.95f), share);
        shareRect.GameObject.SetActive(false);
        return root.AddComponent<GifCanvas>(g =>
        {
            g.canvas = rootCanvas;
            g.frame = frameRect;
            g.preview = gifPreview;
            g.loadingText = loading;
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

    /// <summary>Fits the frame to the recorder's picture and starts the looping preview.</summary>
    public void Play(GifRecorder recorder)
    {
        if (frame != null) frame.Size = FrameSize((float)GifRecorder.Width / recorder.Height);
        loadingText?.GameObject.SetActive(false);
        preview?.Play(recorder);
    }

    /// <summary>The save was refused: there is nothing to load, and the frame says so.</summary>
    public void ShowNoPreview()
    {
        if (loadingText != null) loadingText.Value = NoPreviewLine;
    }

    public void ShowShare() => shareButton?.GameObject.SetActive(true);

    public bool IsShareShown => shareButton is { GameObject.ActiveSelf: true };

    private static Vector2 FrameSize(float aspect) => new(PreviewWidth + 2 * Border, PreviewWidth / aspect + 2 * Border);
}
