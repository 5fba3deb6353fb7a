using VoxelDash.Game.Garage;
using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Services.Review;

/// <summary>
/// Asks for a rating at most three times in an install, when the player comes back to the garage
/// after five minutes of play: the first time, then after the second and the fifth launch.
/// </summary>
public sealed class RateDialogController : Component
{
    /// <summary>Minutes of play before any prompt.</summary>
    public int rate_count;

    protected override void Start()
    {
        rate_count = 5;
        if (StoredPlayTime.Minutes() < rate_count || !splash_screen.normalSplashDone) return;
        if (SettingsStore.Has(Keys.AlreadyRated) || SettingsStore.Has(Keys.PreventUpdateRating) || garage.Instance is not { } menu) return;
        if (!SettingsStore.Has(Keys.RateWasOpened))
        {
            menu.Prompt();
            SettingsStore.WriteString(Keys.RateWasOpened, Keys.RateWasOpenedMarker);
            return;
        }
        var launches = SettingsStore.ReadInt(Keys.TimesLaunched);
        if (!SettingsStore.Has(Keys.RateWasOpened2) && launches > 2)
        {
            menu.Prompt();
            SettingsStore.WriteString(Keys.RateWasOpened2, Keys.RateWasOpened2Marker);
        }
        if (SettingsStore.Has(Keys.RateWasOpened2) && !SettingsStore.Has(Keys.RateWasOpened3) && launches > 5)
        {
            menu.Prompt();
            SettingsStore.WriteString(Keys.RateWasOpened3, Keys.RateWasOpened3Marker);
        }
    }
}
