/*
 * Launch starts the load and keeps its operation; Update polls that each frame and rewrites the
 * label when the whole percentage changes.
 */
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Scenes;

/// <summary>Loads a scene in the background and shows how far the load has come.</summary>
public sealed class SceneLauncher : Component
{
    public string SceneName = "";
    public Text? ProgressText;

    private AsyncOperation? _load;
    /// <summary>
    /// Starts at -1, which no real percentage equals, so 0% is shown too.
    /// </summary>
    private int _shownPercent = -1;

    public void Launch()
    {
        // Later clicks or key presses do nothing: one load per launcher.
        if (_load != null) return;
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
