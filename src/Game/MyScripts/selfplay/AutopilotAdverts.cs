using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.Ads;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.SelfPlay;

/// <summary>
/// The autopilot's hand on the advert cards, and its tag in the corner of the screen. It is an
/// overlay because a card suspends the game: only overlays still hear every frame. A rewarded card
/// is watched to the end and then closed; an interstitial is closed as soon as its button wakes.
/// </summary>
public sealed class AutopilotAdverts : IOverlay
{
    public const int OverlayOrder = 5000;
    public const string Tag = "AUTOPILOT";

    /// <summary>Real seconds the hand waits after a card's button could take it, as a person would.</summary>
    private const double ReactionSeconds = 0.4;
    private static readonly CanvasRect Plate = new(1280 - 180, 720 - 46, 164, 30);
    private static readonly Color PlateColor = new(0f, 0f, 0f, 0.45f);
    private static readonly Color Ink = new(1f, 0.89f, 0f, 1f);

    private double _readySince = -1;

    public int CardsClosed { get; private set; }
    public int RewardsEarned { get; private set; }

    public bool Visible => true;
    public bool IsModal => false;
    public int Order => OverlayOrder;

    public void Draw(IUiPainter painter)
    {
        var window = painter.WindowArea;
        var plate = Plate with { X = window.Right - Plate.Width - 16 };
        painter.FillRoundedRect(plate, Plate.Height / 2f, PlateColor);
        var width = painter.MeasureText(Tag, 18f);
        painter.DrawText(Tag, new Vector2(plate.X + (plate.Width - width) / 2f, plate.Y + 6f), 18f, Ink);
    }

    /// <summary>Called every frame, suspended or not; never takes the pointer from the player.</summary>
    public bool HandlePointer(in UiPointer pointer)
    {
        if (AdServices.Current is LocalHouseAds { CardOpen: true } ads) Watch(ads);
        else _readySince = -1;
        return false;
    }

    private void Watch(LocalHouseAds ads)
    {
        var ready = ads.CardRewardEarned || (!ads.CardIsRewarded && ads.CardCloseEnabled);
        if (!ready) return;
        var now = Time.RealtimeSinceStartup;
        if (_readySince < 0) _readySince = now;
        if (now - _readySince < ReactionSeconds) return;
        if (ads.CardRewardEarned) RewardsEarned++;
        if (ads.CloseCard()) CardsClosed++;
        _readySince = -1;
    }
}
