using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Garage;

/// <summary>Rolls the credits up the screen from its middle, and round again from below once they have gone off the top.</summary>
public sealed class CreditsRoll : Component
{
    public float PointsPerSecond = 60f;

    private UIRect? _rect;
    private float _y;

    protected override void OnEnable()
    {
        _rect ??= GetComponent<UIRect>();
        _y = Letterbox.CanvasHeight * 0.45f;
        Place();
    }

    protected override void Update()
    {
        if (_rect == null) return;
        _y -= PointsPerSecond * Time.UnscaledDeltaTime;
        if (_y < -_rect.Size.Y) _y = Letterbox.CanvasHeight;
        Place();
    }

    private void Place()
    {
        if (_rect != null) _rect.AnchoredPosition = new Vector2(0, _y);
    }
}
