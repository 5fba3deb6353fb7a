using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.UI;

/// <summary>
/// For a moment after its object is shown, the pointer cannot press the widgets under it: buttons
/// that come up under the pointer take no click meant for what stood there a moment before (a quick
/// second click on the button that brought them up). Keys and pads are not held off.
/// </summary>
public sealed class PressGuard : Component
{
    public const float DefaultSeconds = 0.4f;

    private readonly List<Selectable> _widgets = new();

    public float Seconds { get; set; } = DefaultSeconds;

    protected internal override void OnEnable()
    {
        GameObject.GetComponentsInChildren(_widgets, includeInactive: true);
        var from = Time.UnscaledElapsed + Seconds;
        foreach (var widget in _widgets) widget.PressesFrom = from;
    }
}
