using System.Collections;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.City;

/// <summary>The barrels' announcement across the screen: shown in its colour for a while, then hidden. A new one restarts the wait.</summary>
public sealed class BarrelBanner : Component
{
    public Text? line;

    private Coroutine? _hiding;

    public void Show(string text, Color color, float seconds)
    {
        if (line == null) return;
        line.Value = text;
        line.Color = color;
        line.GameObject.SetActive(true);
        StopCoroutine(_hiding);
        _hiding = StartCoroutine(HideAfter(seconds));
    }

    private IEnumerator HideAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        line?.GameObject.SetActive(false);
        _hiding = null;
    }
}
