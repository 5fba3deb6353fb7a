using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.Ads;

#pragma warning disable CS8981 // the component keeps the game's own lower-case name
namespace VoxelDash.Game.Services.Ads;

/// <summary>A diagnostic helper for a test build: writes the advert set-up to the log and logs every load from then on.</summary>
public sealed class ironsource_integration_helper : Component
{
    protected override void Start()
    {
        var ads = AdServices.Current;
        ads.ValidateIntegration();
        ads.SetAdaptersDebug(true);
    }
}
