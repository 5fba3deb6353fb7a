/*
 * Opens the garage in a real window with skin 12 chosen and the browse position at index 5, then
 * pages forward, taking a screenshot at each stop. The panel is driven through the controller's
 * own methods, and the window runs for 0.6 seconds before a shot so that it shows the new skin.
 */
using VoxelDash.Game.Garage;
using VoxelDash.Game.State;
using VoxelDash.Game.Tests.Window;
using VoxelDash.Platform.Storage;
using Xunit.Abstractions;

namespace VoxelDash.Game.Tests.Garage;

/// <summary>The skins panel in a real window, on a locked skin and on the chosen one.</summary>
public sealed class SkinsWindowTests(ITestOutputHelper output)
{
    [WindowFact]
    public void The_skins_panel_shows_the_lock_on_a_locked_skin_and_the_select_button_on_the_chosen_one()
    {
        using var window = new DressupWindow(output, () =>
        {
            SettingsStore.WriteString(Keys.ChosenSkinKey(12), Keys.ChosenSkinMarker(12));
            SettingsStore.WriteInt(Keys.SelectedSkin, 5);
        });
        window.Shot("garage-driver-beside-car.png");
        garage.Instance!.Open_Skins_Panel();
        var skins = skinsController.Instance!;
        // One step from the stored 5 reaches index 6, a locked skin.
        skins.Down_Arrow();
        window.Run(0.6f);
        window.Shot("skins-locked-robber.png");
        Assert.True(skins.skinLock!.ActiveInHierarchy);
        Assert.False(skins.select_button!.ActiveInHierarchy);

        // Five more steps go from index 6 to 11, which is skin number 12, the chosen one.
        for (var i = 0; i < 5; i++) skins.Down_Arrow();
        window.Run(0.6f);
        window.Shot("skins-chosen-businessman.png");
        Assert.True(skins.select_button.ActiveInHierarchy);
        Assert.Equal(12, skins.player_Renderer!.Worn!.Number);
    }
}
