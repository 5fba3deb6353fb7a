using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Garage;

/// <summary>
/// Stores the chosen mode flag (the level reads it when it starts), then loads the level in the
/// background and shows how far the load has come.
/// </summary>
public sealed class SceneLauncher : Component
{
    public string SceneName = "";
    /// <summary>The mode flag to leave as the only one of its family, e.g. "Race_Gameplay".</summary>
    public string? ModeKey;
    public Text? ProgressText;

    private AsyncOperation? _load;
    private int _shownPercent = -1;

    public void Launch()
    {
        if (_load != null) return;
        if (ModeKey != null) Keys.GameMode.Choose(ModeKey);
        _load = SceneLoader.LoadSceneAsync(SceneName);
    }

    protected override void Update()
    {
        if (_load == null || ProgressText == null) return;
        var percent = (int)(_load.Progress * 100f);
        if (percent == _shownPercent) return;
        _shownPercent = percent;
        ProgressText.Value = $"LOADING {percent}%";
    }
}
