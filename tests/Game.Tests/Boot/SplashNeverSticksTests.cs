/*
 * Runs the garage through combinations of a consent outcome and a change to the stored keys, and
 * checks that the splash goes away. Orders supplies the pairs, Launch turns the first word into a
 * scripted consent, and Level applies the second word to the store between leaving the desert and
 * loading the garage. One BootGame carries a case through three garage visits, so state left by an
 * earlier visit is part of what is tested.
 */
using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.Consent;
using VoxelDash.Platform.Storage;
using VoxelDash.Platform.UI;
using static VoxelDash.Game.Tests.Boot.BootGame;

namespace VoxelDash.Game.Tests.Boot;

/// <summary>
/// Whatever happened to consent on the first garage visit, and whatever a level did to the stored
/// keys, the splash ends by the fallback's time on the first visit and is gone at once on every
/// later visit of the run, leaving the garage's buttons reachable.
/// </summary>
public sealed class SplashNeverSticksTests : IDisposable
{
    private readonly BootGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Five consent outcomes times three level actions give 15 cases. The words are matched again
    /// in Launch and Level, so a new one needs handling there.
    /// </summary>
    public static TheoryData<string, string> Orders()
    {
        var data = new TheoryData<string, string>();
        foreach (var consent in new[] { "given", "dismissed", "offline", "silent", "stored" })
        foreach (var level in new[] { "nothing", "reset everything", "reset keeping consent" })
            data.Add(consent, level);
        return data;
    }

    [Theory, MemberData(nameof(Orders))]
    public void The_splash_ends_on_the_first_visit_and_never_shows_on_a_later_one(string consent, string level)
    {
        Launch(consent);
        // Three frames past the fallback time leave room for the check that falls on the limit to
        // run and take effect.
        _game.RunUntil(splash_screen.FallbackSeconds + 3 * Frame);
        Assert.False(_game.SplashUp, $"consent {consent}: the splash is still up on the first visit");
        AssertGarageReachable("first visit");

        // Two returns are made because the store is changed again before the third visit, on top
        // of what the second one left.
        for (var visit = 2; visit <= 3; visit++)
        {
            _game.Load(SceneContract.Desert);
            Level(level);
            _game.Load(SceneContract.Garage);
            Assert.False(_game.SplashUp, $"consent {consent}, level {level}: the splash is up on visit {visit}");
            AssertGarageReachable($"visit {visit}");
            var settled = _game.Now;
            // Outlasts the fallback time, the delay of its checks and one more second, counted
            // from this visit, so a splash raised late by a leftover timer would be caught.
            _game.RunUntil(settled + splash_screen.FallbackSeconds + splash_screen.FallbackChecksDelay + 1f);
            Assert.False(_game.SplashUp, $"consent {consent}, level {level}: the splash came back on visit {visit}");
        }
    }

    private void Launch(string consent)
    {
        switch (consent)
        {
            case "given":
                _game.Launch(new ScriptedConsent { StatusAfterUpdate = ConsentStatus.Required, Form = ScriptedConsentForm.Obtain });
                break;
            case "dismissed":
                _game.Launch(new ScriptedConsent { StatusAfterUpdate = ConsentStatus.Required, Form = ScriptedConsentForm.Dismiss });
                break;
            case "offline":
                _game.Launch(new ScriptedConsent { Update = ScriptedConsentUpdate.Fail });
                break;
            case "silent":
                _game.Launch(new ScriptedConsent { Update = ScriptedConsentUpdate.Silent });
                break;
            // Takes "stored" and also any unknown word: the acceptance marker is already in the
            // store when the game starts, as on a later launch.
            default:
                _game.Launch(new ScriptedConsent(), beforeStart: () => SettingsStore.WriteString(Keys.GdprAccept, Keys.GdprAcceptMarker));
                break;
        }
    }

    /// <summary>What the level did to the store before the player went back to the garage.</summary>
    private static void Level(string level)
    {
        if (level == "nothing") return;
        // Must be read before RemoveAll, which deletes the key. Consent is put back only if it had
        // been there, so the "dismissed" or "offline" cases do not gain an acceptance they never
        // had.
        var accepted = SettingsStore.Has(Keys.GdprAccept);
        SettingsStore.RemoveAll();
        if (level == "reset keeping consent" && accepted) SettingsStore.WriteString(Keys.GdprAccept, Keys.GdprAcceptMarker);
    }

    /// <summary>
    /// A hidden splash is not enough if the buttons behind it cannot be used, so this asks the
    /// focus rules for at least one reachable button. An empty list fails as well.
    /// </summary>
    private void AssertGarageReachable(string when)
    {
        var buttons = new List<Button>();
        foreach (var go in _game.Host.World.Objects) go.GetComponents(buttons);
        Assert.True(buttons.Exists(UiFocus.IsFocusable), $"{when}: no garage button can be reached");
    }
}
