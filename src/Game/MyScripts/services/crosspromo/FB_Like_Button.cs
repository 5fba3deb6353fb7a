using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Services.Links;

#pragma warning disable CS8981 // the component keeps the game's own lower-case name
namespace VoxelDash.Game.Services.CrossPromo;

/// <summary>The like button: opens the maker's page on the social network.</summary>
public sealed class FB_Like_Button : Component
{
    public void Like_Button() => LinkServices.Current.Open(CrossPromoTargets.SocialPage);
}
