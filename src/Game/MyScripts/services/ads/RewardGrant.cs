namespace VoxelDash.Game.Services.Ads;

/// <summary>What a completed rewarded video can grant, by the scene and panel that are open.</summary>
public enum RewardGrant
{
    /// <summary>Road end screen, remove-banners offer open.</summary>
    RemoveBannersRoad,
    /// <summary>Demolition second-chance offer open.</summary>
    SecondChance,
    /// <summary>Road run otherwise: the race goes on.</summary>
    ContinueRace,
    /// <summary>Any reward in the city removes the banners.</summary>
    RemoveBannersCity,
    /// <summary>Garage, skins panel.</summary>
    PolicemanSkin,
    /// <summary>Garage, city-unlock panel.</summary>
    CityUnlock,
    /// <summary>Garage, trial-car offer open.</summary>
    TrialCar,
    /// <summary>Garage, skins offer open.</summary>
    SkinsOffer,
}
