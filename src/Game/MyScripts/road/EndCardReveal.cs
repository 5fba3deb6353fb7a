using VoxelDash.Game.Services.Gif;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Road;

/// <summary>
/// The race's end card comes up only after the crash has been seen: for the second the recorder
/// keeps filming the wreck it is not drawn (the run is over and counting all the same). Once the
/// GIF's picture stands at the right of the screen, the card steps left so the two never overlap.
/// </summary>
public sealed class EndCardReveal : Component
{
    /// <summary>Space kept between the card and the GIF's frame.</summary>
    public const float GapToPicture = 24f;

    public UIRect? card;
    /// <summary>Seconds the card stays undrawn after it opens.</summary>
    public float delay = Manager.GifTailSeconds;

    private float _homeX;
    private float _openFor;

    protected override void Awake() => _homeX = card?.AnchoredPosition.X ?? 0f;

    protected override void OnEnable()
    {
        _openFor = 0f;
        if (card != null) card.Hidden = delay > 0f;
    }

    protected override void Update()
    {
        if (card == null) return;
        if (card.Hidden)
        {
            _openFor += Time.DeltaTime;
            if (_openFor >= delay) card.Hidden = false;
        }
        var x = _homeX - ShiftBeside(GifCapture.PictureWidth, card.Size.X);
        if (card.AnchoredPosition.X != x) card.AnchoredPosition = card.AnchoredPosition with { X = x };
    }

    /// <summary>How far left of the middle a card this wide goes so its right edge stays clear of a picture that wide at the right.</summary>
    public static float ShiftBeside(float pictureWidth, float cardWidth)
    {
        if (pictureWidth <= 0f) return 0f;
        var pictureLeft = Letterbox.CanvasWidth / 2f - GifCanvas.RightMargin - pictureWidth;
        return MathF.Max(0f, cardWidth / 2f + GapToPicture - pictureLeft);
    }
}
