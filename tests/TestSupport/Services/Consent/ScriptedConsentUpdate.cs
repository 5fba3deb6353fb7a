namespace VoxelDash.Platform.Services.Consent;

/// <summary>How a scripted consent service answers an information update.</summary>
public enum ScriptedConsentUpdate
{
    /// <summary>Answers without error; the status becomes the scripted one.</summary>
    Answer,

    /// <summary>Answers with an error (the consent server cannot be reached); the status stays Unknown.</summary>
    Fail,

    /// <summary>Never answers.</summary>
    Silent,
}
