using System.Collections;
using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;
using VoxelDash.Platform.Services.Device;
using VoxelDash.Platform.Services.Gif;

namespace VoxelDash.Game.Services.Gif;

/// <summary>
/// The road scene's GIF recorder: records the last 3 s of play, and at the end of a run saves them
/// as "GifCaptureTarnel.gif" in the data folder while its canvas loops the frames. The game reaches
/// it only through the static operations, which act on the single recorder of the scene and do
/// nothing while GIF capture is switched off.
/// </summary>
public sealed class GifCapture : SceneSingleton<GifCapture>
{
    public const string ObjectName = "GifRecorder";
    public const float DoneCheckDelay = 0.01f;
    public const float DoneCheckInterval = 0.1f;

    /// <summary>Operating-system markers of the devices that keep the native share.</summary>
    private static readonly string[] NativeShareMarkers = ["API-24", "API-25", "API-26", "API-27", "API-28", "API-29", "API-30"];

    public GifCanvas? canvas;

    private GifRecorder? _recorder;
    private Coroutine? _doneCheck;
    private bool _lastSaveFailed;

    /// <summary>
    /// Adds the recorder, its canvas and the canvas switch under <paramref name="parent"/> (the scene
    /// root when null); the road scene calls this once while it builds its objects.
    /// </summary>
    public static GifCapture AddTo(Transform? parent)
    {
        var root = new GameObject(ObjectName);
        if (parent != null) root.Transform.SetParent(parent, false);
        var gifCanvas = GifCanvas.Build(root.Transform, ShareGif);
        root.AddComponent<offCanvasGif>(o =>
        {
            o.canvasGif = gifCanvas.GameObject;
            o._canvasRenderer = gifCanvas.canvas;
        });
        return root.AddComponent<GifCapture>(g => g.canvas = gifCanvas);
    }

    /// <summary>Where each save goes, overwriting the last run's.</summary>
    public static string GifPath => Path.Combine(GameHost.Current!.DataFolder, GifRecorder.FileName);

    /// <summary>The run's recorder, taken on first use so that the main camera's shape is known.</summary>
    public GifRecorder Recorder => _recorder ??= TakeRecorder();

    /// <summary>Paused → recording, recording → paused (refused while pre-processing).</summary>
    public static void ToggleRecording() => Live?.Recorder.ToggleRecording();

    /// <summary>Saves the buffered frames and plays them on the canvas; refused, with a warning, without frames.</summary>
    public static void Save() => Live?.SaveAndPreview();

    /// <summary>Shows the GIF canvas.</summary>
    public static void ShowPreview() => Live?.canvas?.Show();

    /// <summary>The width the preview takes on the right of the screen, 0 while it shows no picture.</summary>
    public static float PictureWidth => Live?.canvas is { HasPicture: true } shown ? shown.FrameWidth : 0f;

    private static GifCapture? Live => Instance is { Enabled: true, IsDestroyed: false } live ? live : null;

    protected override void Awake()
    {
        if (Instance is { IsDestroyed: false } other && other != this && other.GameObject.World == GameObject.World)
        {
            if (canvas != null) GameObject.Destroy(canvas.GameObject);
            GameObject.Destroy(GameObject);
            return;
        }
        base.Awake();
        canvas?.Hide();
        if (Preferences.GifOn) return;
        Enabled = false;
        if (canvas?.preview != null) canvas.preview.Enabled = false;
    }

    protected override void Start() => RecordShareKeysOnFirstStart();

    protected override void Update() => _recorder?.Tick(Time.Elapsed);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The recorder outlives the scene.
        if (_recorder != null) _recorder.SaveFinished -= OnSaveFinished;
    }

    private static void RecordShareKeysOnFirstStart()
    {
        if (PresenceFlag.IsSet(Keys.ShareAboveApi24) || PresenceFlag.IsSet(Keys.ShareBelowApi24)) return;
        PresenceFlag.Set(Keys.ShareAboveApi24, Keys.ShareAboveApi24Marker);
        var system = DeviceServices.Facts.OperatingSystem;
        foreach (var marker in NativeShareMarkers)
            if (system.Contains(marker, StringComparison.Ordinal)) return;
        PresenceFlag.Set(Keys.ShareBelowApi24, Keys.ShareBelowApi24Marker);
    }

    private GifRecorder TakeRecorder()
    {
        var recorder = GifServices.RestartedRecorder(CameraAspect());
        if (recorder.Source is null) Log.Info("GIF recorder: nothing is drawn in this run, so no frame is captured");
        recorder.SaveFinished += OnSaveFinished;
        return recorder;
    }

    private void OnSaveFinished(GifSaveResult result) => _lastSaveFailed = !result.Succeeded;

    private static float CameraAspect()
    {
        if (Camera.Main is { } main) return main.Aspect;
        var options = GameHost.Current!.Options;
        return (float)options.WindowWidth / options.WindowHeight;
    }

    private void SaveAndPreview()
    {
        var recorder = Recorder;
        if (!GameHost.Current!.DataFolderWritable)
        {
            Log.Warn("GIF recorder: save refused, the data folder cannot be written");
            canvas?.ShowNoPreview();
            return;
        }
        if (!recorder.Save(GifPath))
        {
            canvas?.ShowNoPreview();
            return;
        }
        _lastSaveFailed = false;
        canvas?.Show();
        canvas?.Play(recorder);
        StopCoroutine(_doneCheck);
        _doneCheck = StartCoroutine(OfferShareWhenDone(recorder));
    }

    // Real time: the end screen may stop game time while the file is written.
    private IEnumerator OfferShareWhenDone(GifRecorder recorder)
    {
        yield return new WaitForSecondsRealtime(DoneCheckDelay);
        while (!recorder.IsFileDone)
        {
            if (_lastSaveFailed) yield break;
            yield return new WaitForSecondsRealtime(DoneCheckInterval);
        }
        if (!PresenceFlag.IsSet(Keys.ShareAboveApi24)) canvas?.ShowShare();
    }

    private static void ShareGif() => GifServices.Share.OpenFolderOf(GifPath);
}
