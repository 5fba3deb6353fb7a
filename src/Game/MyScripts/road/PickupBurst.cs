using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Road;

/// <summary>
/// Sparks that fly out from the object's middle and fade each time it is shown; when they are
/// gone the object hides itself, so the next pickup shows it afresh.
/// </summary>
public sealed class PickupBurst : Component
{
    public const float BurstSeconds = 0.6f;

    public Image[] sparks = [];
    /// <summary>How far the sparks fly, canvas units.</summary>
    public float reach = 70f;

    private UIRect?[] _rects = [];
    private float _t;

    protected override void OnEnable()
    {
        if (_rects.Length != sparks.Length)
        {
            _rects = new UIRect?[sparks.Length];
            for (var i = 0; i < sparks.Length; i++) _rects[i] = sparks[i].GetComponent<UIRect>();
        }
        _t = 0f;
        Place(0f);
    }

    protected override void Update()
    {
        _t += Time.DeltaTime;
        if (_t >= BurstSeconds)
        {
            GameObject.SetActive(false);
            return;
        }
        Place(_t / BurstSeconds);
    }

    private void Place(float u)
    {
        // Fast at first, easing out.
        var out1 = 1f - (1f - u) * (1f - u);
        for (var i = 0; i < sparks.Length; i++)
        {
            if (_rects[i] is not { } rect) continue;
            var angle = 2f * MathF.PI * i / sparks.Length;
            rect.AnchoredPosition = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (reach * out1);
            sparks[i].Color = sparks[i].Color.WithAlpha(1f - u);
        }
    }
}
