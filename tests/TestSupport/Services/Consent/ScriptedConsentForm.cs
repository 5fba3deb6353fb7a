namespace VoxelDash.Platform.Services.Consent;

/// <summary>What the player (or the service) does with a scripted consent or privacy-options form.</summary>
public enum ScriptedConsentForm
{
    /// <summary>The player decides: the status becomes Obtained.</summary>
    Obtain,

    /// <summary>The form is closed without a decision: the status stays as it was.</summary>
    Dismiss,

    /// <summary>The form cannot be loaded: the callback carries an error.</summary>
    Fail,

    /// <summary>The form stays up and never calls back.</summary>
    Silent,
}
