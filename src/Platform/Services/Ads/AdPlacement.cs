namespace VoxelDash.Platform.Services.Ads;

/// <summary>The placement a rewarded video was shown for, with what it grants; its text form is the placement name.</summary>
public sealed record AdPlacement(string Name, string RewardName, int RewardAmount)
{
    public const string DefaultRewardName = "Reward";

    /// <summary>A placement with the service's default reward: one "Reward".</summary>
    public static AdPlacement Named(string name) => new(name, DefaultRewardName, 1);

    public override string ToString() => Name;
}
