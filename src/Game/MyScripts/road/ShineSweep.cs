using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Road;

/// <summary>
/// A pale band that sweeps once across its parent each time the object is shown; switching it
/// off and on restarts the sweep.
/// </summary>
public sealed class ShineSweep : Component
{
    public const float SweepSeconds = 0.45f;

    public Image? band;
    /// <summary>How far either side of the middle the band travels, canvas units.</summary>
    public float reach = 200f;
    public float peakAlpha = 0.55f;

    private UIRect? _bandRect;
    private float _t;

    protected override void OnEnable()
    {
        _t = 0f;
        _bandRect = band?.GetComponent<UIRect>();
        Place(0f);
    }

    protected override void Update()
    {
        if (_t >= SweepSeconds) return;
        _t = MathF.Min(_t + Time.DeltaTime, SweepSeconds);
        Place(_t / SweepSeconds);
    }

    private void Place(float u)
    {
        if (band == null || _bandRect == null) return;
        _bandRect.AnchoredPosition = new Vector2(-reach + 2f * reach * u, _bandRect.AnchoredPosition.Y);
        // Brightest in the middle, so the band never pops in or out at the edges.
        band.Color = band.Color.WithAlpha(peakAlpha * MathF.Sin(MathF.PI * u));
    }
}
