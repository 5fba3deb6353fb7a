using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Services.Ads;

/// <summary>Gives the house adverts their clock: one run-long object that answers due loads each frame.</summary>
internal sealed class HouseAdsDriver : Component
{
    public const string ObjectName = "HouseAds";

    public LocalHouseAds? Service { get; set; }

    public static HouseAdsDriver Create(World world, LocalHouseAds service)
    {
        var go = new GameObject(ObjectName, world);
        DontDestroyOnLoad(go);
        return go.AddComponent<HouseAdsDriver>(d => d.Service = service);
    }

    protected internal override void Update() => Service?.Tick(Time.RealtimeSinceStartup);
}
