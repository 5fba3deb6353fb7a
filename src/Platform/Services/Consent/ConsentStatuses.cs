namespace VoxelDash.Platform.Services.Consent;

/// <summary>Rules that follow from a consent status alone.</summary>
public static class ConsentStatuses
{
    /// <summary>Adverts may be requested once the player has chosen, or when nobody needs to ask.</summary>
    public static bool AllowsAdRequests(this ConsentStatus status) =>
        status is ConsentStatus.Obtained or ConsentStatus.NotRequired;
}
