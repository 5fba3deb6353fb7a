namespace VoxelDash.Game.Services.RemoteConfig;

/// <summary>What a row of the apply step does at once, besides writing its stored key.</summary>
public enum RemoteRowFollowUp
{
    None,
    /// <summary>Hides the garage's rate button when the switch is on, shows it when off.</summary>
    RateButton,
    /// <summary>Asks the consent holder to start the advert service when the switch is on.</summary>
    AdvertService,
}
