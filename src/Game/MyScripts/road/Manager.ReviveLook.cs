using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Storage;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Road;

public sealed partial class Manager
{
    /// <summary>The continue button's yellow picture, put on when remote configuration asks for it.</summary>
    public Sprite? yellow_img_revive;

    /// <summary>The continue button's picture and its pulsing "get" text, as remote configuration chooses.</summary>
    private void ApplyReviveLook()
    {
        if (SettingsStore.Has(Keys.RconfReviveYellowImg) && yellow_img_revive != null && revive_button?.GetComponent<Image>() is { } image)
        {
            image.Sprite = yellow_img_revive;
            // The picture carries its own colours.
            image.Color = Color.White;
        }
        if (revive_text_get?.GetComponent<TextPulse>() is { } pulse) pulse.Enabled = SettingsStore.Has(Keys.RconfReviveGetPulse);
    }
}
