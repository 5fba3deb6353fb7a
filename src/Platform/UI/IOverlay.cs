namespace VoxelDash.Platform.UI;

/// <summary>
/// A full-screen layer above every canvas (an advert, the consent form). Overlays draw with the
/// painter in canvas units and see the pointer before the canvases do.
/// </summary>
public interface IOverlay
{
    bool Visible { get; }

    /// <summary>While a modal overlay is visible the canvases get no pointer and no shortcuts.</summary>
    bool IsModal { get; }

    /// <summary>Higher orders draw later and take the pointer first; read when the overlay is added.</summary>
    int Order { get; }

    void Draw(IUiPainter painter);

    /// <summary>Called once per frame while visible, topmost first; true when the overlay used the pointer.</summary>
    bool HandlePointer(in UiPointer pointer);
}
