namespace VoxelDash.Platform.Services.Consent;

/// <summary>Where the player's consent stands, spelt as the consent service reports it.</summary>
public enum ConsentStatus
{
    /// <summary>No consent information has been fetched in this run yet.</summary>
    Unknown,

    /// <summary>This player need not be asked.</summary>
    NotRequired,

    /// <summary>The player must be asked before adverts may be requested.</summary>
    Required,

    /// <summary>The player has made a choice.</summary>
    Obtained,
}
