using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Input;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Road;

/// <summary>
/// Shows or hides the on-screen driving buttons as the player chose: always, never, or only while
/// the mouse or a finger was the last thing pressed (keys and pads drive without them cluttering
/// the road). Hidden buttons stay active, so keys still hold them and a press on one works.
/// </summary>
public sealed class DrivingButtonsShown : Component
{
    private UIRect? _rect;
    private DrivingButtons _mode;

    public bool Shown => _rect is { Hidden: false };

    protected override void Start()
    {
        _rect = GetComponent<UIRect>();
        _mode = DesktopPreferences.DrivingButtons;
        Follow();
    }

    protected override void Update() => Follow();

    private void Follow()
    {
        if (_rect == null) return;
        _rect.Hidden = _mode switch
        {
            DrivingButtons.Always => false,
            DrivingButtons.Never => true,
            _ => Input.LastDevice != InputDevice.Pointer,
        };
    }
}
