/*
 * Drives the skins panel inside a running game and checks what the screen, the settings store and
 * the driver's look say afterwards. OpenPanel starts a DressupGame, with an optional callback that
 * seeds the store first, opens the panel and runs one frame; PageTo then clicks the arrows to a
 * given skin. Two stored facts must be kept apart: the browse position in Keys.SelectedSkin counts
 * from 0, while the chosen skin is a key such as 7_choosed that counts from 1. The helpers read
 * static instances, so a game has to be started before they are used.
 */
using VoxelDash.Game.Garage;
using VoxelDash.Game.Models;
using VoxelDash.Game.Services.Ads;
using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;
using VoxelDash.Platform.Storage;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Tests.Garage;

/// <summary>The skins panel: paging, lock states, choosing, and the chosen skin in the garage and the levels.</summary>
public sealed class SkinsTests
{
    /// <summary>
    /// Read afresh at each use, so after a second game starts it gives that game's controller;
    /// before any start the null-forgiving mark would only defer the failure.
    /// </summary>
    private static skinsController Skins => skinsController.Instance!;

    private static DriverSkin Worn(DressupGame game) => game.Object("MenuDriverStand").GetComponent<DriverLook>()!.Worn!;

    private static string TextOf(DressupGame game, string name) => game.Object(name).GetComponent<Text>()!.Value;

    private static bool Shown(DressupGame game, string name) => game.Object(name).ActiveInHierarchy;

    /// <summary>
    /// Whatever beforeStart writes is in place when the game starts, so the panel opens on it. The
    /// caller owns the returned game and must dispose it.
    /// </summary>
    private static DressupGame OpenPanel(Action? beforeStart = null)
    {
        var game = new DressupGame(beforeStart);
        DressupGame.Menu.Open_Skins_Panel();
        game.RunFrames(1);
        return game;
    }

    /// <summary>Pages with the next arrow, as the player clicks it, to the skin of this index.</summary>
    private static void PageTo(DressupGame game, int index)
    {
        while (Skins.selectedSkin < index) game.Click("downButton");
        while (Skins.selectedSkin > index) game.Click("upButton");
    }

    [Fact]
    public void A_fresh_panel_reads_1_of_34_and_the_driver_wears_the_rocker_under_its_own_camera()
    {
        using var game = OpenPanel();
        Assert.Equal("1/34", TextOf(game, "skinNumber"));
        Assert.Equal("ROCKER", TextOf(game, "skinName"));
        Assert.Same(DriverSkins.Default, Worn(game));
        Assert.False(Shown(game, "upButton"));
        Assert.True(Shown(game, "downButton"));
        Assert.True(game.Object("cameraSkins").ActiveSelf);
        Assert.False(game.Object("Main Camera").ActiveSelf);
        Assert.True(returnButton.Instance!.inSkins);
        Assert.Contains("panel_skins", game.Game.Events);
    }

    /// <summary>
    /// Indices count from 0, so row 1 is the skin the panel numbers 2/34. No row shows both the
    /// select and the watch button, and a row with race text shows neither. The lock has no column
    /// because the test expects it to be the opposite of select.
    /// </summary>
    public static TheoryData<int, bool, bool, string?> LockStates => new()
    {
        // index, select shown, watch shown, race text
        { 1, false, true, null },
        { 6, false, false, "OR\n\nRIDE 10 KM IN RACE MODE" },
        { 9, false, false, "OR\n\nRIDE 15 KM IN RACE MODE" },
        { 14, false, false, "OR\n\nRIDE 50 KM IN RACE MODE" },
        { 15, false, false, "OR\n\nRIDE 5 KM IN RACE MODE" },
        { 30, false, false, "OR\n\nRIDE 20 KM IN RACE MODE" },
        { 2, true, false, null },
        { 33, true, false, null },
    };

    /// <summary>
    /// Each row starts a fresh game at the first skin and pages there by clicks, so it also covers
    /// the arrows along the way. For index 6 the panel must read 7/34, with the name in upper case
    /// as it stands in DriverSkins.
    /// </summary>
    [Theory, MemberData(nameof(LockStates))]
    public void Paging_previews_each_skin_and_a_locked_one_offers_no_select_button(int index, bool select, bool watch, string? raceText)
    {
        using var game = OpenPanel();
        PageTo(game, index);
        Assert.Equal(index, SettingsStore.ReadInt(Keys.SelectedSkin));
        Assert.Equal($"{index + 1}/34", TextOf(game, "skinNumber"));
        Assert.Equal(DriverSkins.All[index].Name.ToUpperInvariant(), TextOf(game, "skinName"));
        Assert.Same(DriverSkins.All[index], Worn(game));
        Assert.Equal(select, Shown(game, "select_button"));
        Assert.Equal(!select, Shown(game, "skinLock"));
        Assert.Equal(watch, Shown(game, "watchVideo_button"));
        Assert.Equal(raceText != null, Shown(game, "race_unlock_text"));
        if (raceText != null) Assert.Equal(raceText, TextOf(game, "race_unlock_text"));
        // Index 33 is the last of the 34, so only there is the next arrow hidden. The other arrow
        // is expected in every row because no row uses index 0.
        Assert.Equal(index != 33, Shown(game, "downButton"));
        Assert.True(Shown(game, "upButton"));

        // Only browsed: leaving the panel puts the chosen skin back.
        game.Click("SkinsBackButton");
        Assert.Same(DriverSkins.Default, Worn(game));
        Assert.False(game.Object("skinsPanel").ActiveSelf);
        Assert.True(game.Object("Main Camera").ActiveSelf);
        Assert.True(returnButton.Instance!.inMainMenu);
        // The browse position outlives the panel even though the worn skin went back to the chosen
        // one.
        Assert.Equal(index, SettingsStore.ReadInt(Keys.SelectedSkin));
    }

    /// <summary>
    /// The robber's unlock key is seeded because index 6 offers no select button without it. Two
    /// chosen keys are seeded as well, to prove that selecting clears every earlier choice and not
    /// just the one being worn.
    /// </summary>
    [Fact]
    public void Selecting_skin_7_leaves_only_its_key_and_the_road_driver_wears_it()
    {
        using var game = OpenPanel(() =>
        {
            SettingsStore.WriteString(Keys.SkinRobberUnlocked, Keys.SkinRobberUnlockedMarker);
            SettingsStore.WriteString(Keys.ChosenSkinKey(3), Keys.ChosenSkinMarker(3));
            SettingsStore.WriteString(Keys.ChosenSkinKey(12), Keys.ChosenSkinMarker(12));
        });
        // With keys for both 3 and 12 in the store, the driver wears the lower number.
        Assert.Equal(3, Worn(game).Number);
        PageTo(game, 6);
        game.Click("select_button");
        // Looks up all 34 possible keys, so a leftover 3_choosed or 12_choosed would show up in
        // the list beside the new one.
        var chosen = Enumerable.Range(1, 34).Select(Keys.ChosenSkinKey).Where(SettingsStore.Has).ToList();
        Assert.Equal(["7_choosed"], chosen);
        Assert.Equal("7ch", SettingsStore.ReadString("7_choosed"));
        Assert.False(game.Object("skinsPanel").ActiveSelf);
        Assert.True(returnButton.Instance!.inMotoChoose);
        Assert.Equal(7, Worn(game).Number);

        // Both levels load in the same game after the choice. Assert.Same compares references, so
        // DriverSkinModels.For has to hand out the same model object each time it is asked for a
        // skin.
        foreach (var level in (string[])[SceneContract.Desert, SceneContract.MainMap])
        {
            game.Load(level);
            var torso = game.Object(nameof(DriverPart.Torso)).GetComponent<MeshRenderer>()!.Model!;
            Assert.Same(DriverSkinModels.For(DriverSkins.ByNumber(7)!)[(int)DriverPart.Torso].Model, torso);
        }
    }

    /// <summary>
    /// No arrow is clicked after the reward, so the open panel has to swap its lock and watch
    /// button for the select button by itself within one frame.
    /// </summary>
    [Fact]
    public void The_policeman_video_reward_unlocks_him_for_good_while_the_panel_is_open()
    {
        using var game = OpenPanel();
        PageTo(game, 1);
        Assert.False(Shown(game, "select_button"));
        RewardDispatch.GrantAll();
        game.RunFrames(1);
        Assert.Equal(Keys.SkinPolicemanUnlockedMarker, SettingsStore.ReadString(Keys.SkinPolicemanUnlocked));
        Assert.True(Shown(game, "select_button"));
        Assert.False(Shown(game, "skinLock"));
        Assert.False(Shown(game, "watchVideo_button"));
    }

    /// <summary>
    /// The offer flag is static and could outlast a game. The first game sits in its own using
    /// block, so it is disposed before the second one starts and shows the flag cleared.
    /// </summary>
    [Fact]
    public void While_the_skins_offer_lasts_every_skin_can_be_selected_and_a_new_run_locks_them_again()
    {
        using (var game = OpenPanel())
        {
            skinsController.skins_unlocked_by_offer = true;
            // Takes one skin locked behind a video (1) and two behind race distance (6 and 30), so
            // the offer is seen to lift both kinds of lock.
            foreach (var index in (int[])[1, 6, 30])
            {
                PageTo(game, index);
                Assert.True(Shown(game, "select_button"));
                Assert.False(Shown(game, "skinLock"));
            }
        }
        using var restarted = OpenPanel();
        Assert.False(skinsController.skins_unlocked_by_offer);
        PageTo(restarted, 1);
        Assert.False(Shown(restarted, "select_button"));
    }

    /// <summary>
    /// Valid positions are 0 to 33: 34 is the first one past the end, 40 lies further out and -3
    /// lies below the start.
    /// </summary>
    [Theory]
    [InlineData(40)]
    [InlineData(-3)]
    [InlineData(34)]
    public void An_unknown_browse_position_is_repaired_to_the_first_skin_by_the_next_arrow(int stored)
    {
        using var game = OpenPanel(() => SettingsStore.WriteInt(Keys.SelectedSkin, stored));
        Assert.Equal("", TextOf(game, "skinName"));
        // On an unknown position both calls must leave things alone: nothing is thrown, the rocker
        // stays on and no chosen key is written.
        Skins.Skin_Checker();
        Skins.Select_Skin_Button();
        Assert.Same(DriverSkins.Default, Worn(game));
        Assert.DoesNotContain(Enumerable.Range(1, 34).Select(Keys.ChosenSkinKey), SettingsStore.Has);

        (stored > 0 ? Skins.Down_Arrow : (Action)Skins.Up_Arrow)();
        // Down from 34 or 40 and up from -3 would step further out of range, yet the position
        // lands on 0 both in the store and in the controller's field.
        Assert.Equal(0, SettingsStore.ReadInt(Keys.SelectedSkin));
        Assert.Equal(0, Skins.selectedSkin);
        Assert.Equal("ROCKER", TextOf(game, "skinName"));
    }

    /// <summary>
    /// The keys lie one below and one above the range 1 to 34, and the last has no digits at all.
    /// Their value is skin 7's real marker, so it is the key that must be rejected.
    /// </summary>
    [Theory]
    [InlineData("0_choosed")]
    [InlineData("35_choosed")]
    [InlineData("seven_choosed")]
    public void A_chosen_key_outside_the_34_is_ignored_and_the_driver_wears_the_rocker(string key)
    {
        using var game = new DressupGame(() => SettingsStore.WriteString(key, "7ch"));
        Assert.Same(DriverSkins.Default, Worn(game));
        game.Load(SceneContract.Desert);
        var torso = game.Object(nameof(DriverPart.Torso)).GetComponent<MeshRenderer>()!.Model!;
        Assert.Equal(DriverSkinModels.For(DriverSkins.Default)[(int)DriverPart.Torso].Model.Palette, torso.Palette);
    }

    [Fact]
    public void The_ends_of_the_row_do_not_wrap()
    {
        using var game = OpenPanel(() => SettingsStore.WriteInt(Keys.SelectedSkin, 33));
        Assert.False(Shown(game, "downButton"));
        // The arrow is hidden at this end, so the handler is called directly; it must hold 33
        // instead of going round to 0.
        Skins.Down_Arrow();
        Assert.Equal(33, SettingsStore.ReadInt(Keys.SelectedSkin));
        game.Click("upButton");
        Assert.Equal(32, SettingsStore.ReadInt(Keys.SelectedSkin));
    }
}
