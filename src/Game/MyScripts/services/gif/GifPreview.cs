using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.Gif;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Services.Gif;

/// <summary>
/// Plays the frames of the last save in a loop, one every 1/15 s of real time (the end screen may
/// stop game time), through one sprite that is overwritten in place. Frames still being
/// pre-processed join the loop as they arrive.
/// </summary>
public sealed class GifPreview : Component
{
    public const float FrameInterval = 1f / GifRecorder.FramesPerSecond;

    /// <summary>The image that shows the frames; hidden until the first one is there.</summary>
    public Image? image;

    private GifRecorder? _recorder;
    private Sprite? _sprite;
    private float _sinceShown;

    /// <summary>The frame on screen, counted from the oldest; -1 before the first.</summary>
    public int ShownFrame { get; private set; } = -1;

    public Sprite? Sprite => _sprite;

    public void Play(GifRecorder recorder)
    {
        _recorder = recorder;
        if (_sprite is null || _sprite.Height != recorder.Height)
        {
            _sprite?.Dispose();
            _sprite = new Sprite(GifRecorder.Width, recorder.Height);
        }
        ShownFrame = -1;
        _sinceShown = 0f;
        if (image != null) image.Enabled = false;
    }

    protected override void Update()
    {
        if (_recorder is null || _sprite is null || image is null) return;
        var count = _recorder.PreviewFrameCount;
        if (count == 0) return;
        _sinceShown += Time.UnscaledDeltaTime;
        if (ShownFrame >= 0 && _sinceShown < FrameInterval) return;
        // A long stall shows the next frame rather than racing through the missed ones.
        _sinceShown = ShownFrame < 0 || _sinceShown >= 2 * FrameInterval ? 0f : _sinceShown - FrameInterval;
        ShownFrame = (ShownFrame + 1) % count;
        CopyToSprite(_recorder.PreviewFrame(ShownFrame), _sprite.Pixels);
        _sprite.MarkChanged();
        image.Sprite = _sprite;
        image.Enabled = true;
    }

    private static void CopyToSprite(ReadOnlySpan<byte> rgb, Color32[] pixels)
    {
        for (int i = 0, j = 0; i < pixels.Length; i++, j += 3) pixels[i] = new Color32(rgb[j], rgb[j + 1], rgb[j + 2]);
    }

    protected override void OnDestroy() => _sprite?.Dispose();
}
