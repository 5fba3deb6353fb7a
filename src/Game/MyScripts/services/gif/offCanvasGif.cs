using VoxelDash.Platform.Engine;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Services.Gif;

/// <summary>Takes the GIF preview off the end screen and puts it back (panels opened over it, restart, leaving).</summary>
public sealed class offCanvasGif : SceneSingleton<offCanvasGif>
{
    /// <summary>The object holding the GIF preview.</summary>
    public GameObject? canvasGif;

    /// <summary>The preview's canvas.</summary>
    public Canvas? _canvasRenderer;

    public void Switch_off_canvas()
    {
        canvasGif?.SetActive(false);
        if (_canvasRenderer != null) _canvasRenderer.Enabled = false;
    }

    public void Switch_on_canvas()
    {
        canvasGif?.SetActive(true);
        if (_canvasRenderer != null) _canvasRenderer.Enabled = true;
    }
}
