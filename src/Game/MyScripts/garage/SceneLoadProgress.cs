using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Garage;

/// <summary>The loading screen's progress: a bar and its percentage, following a background load.</summary>
public sealed class SceneLoadProgress : Component
{
    public Text? ProgressText;
    /// <summary>The bar's fill, stretched from the left by the progress.</summary>
    public UIRect? Fill;
    public float FullWidth;

    private AsyncOperation? _load;
    private int _shownPercent = -1;

    public void Follow(AsyncOperation load)
    {
        _load = load;
        _shownPercent = -1;
        Show();
    }

    protected override void Update()
    {
        if (_load != null) Show();
    }

    private void Show()
    {
        var percent = (int)(Math.Clamp(_load!.Progress, 0f, 1f) * 100f);
        if (percent == _shownPercent) return;
        _shownPercent = percent;
        if (ProgressText != null) ProgressText.Value = $"LOADING {percent}%";
        if (Fill != null) Fill.Size = new Vector2(FullWidth * percent / 100f, Fill.Size.Y);
    }
}
