namespace VoxelDash.Platform.Services.Ads;

/// <summary>How a scripted rewarded video ends.</summary>
public enum ScriptedRewardedOutcome
{
    /// <summary>Opened, watched to the end (rewarded), closed.</summary>
    Completed,
    /// <summary>Opened and closed before the end: no reward.</summary>
    ClosedEarly,
    /// <summary>Could not be shown.</summary>
    ShowFailed,
}
