using VoxelDash.Platform.Engine;

#pragma warning disable CS8981 // the component keeps the game's own lower-case name
namespace VoxelDash.Game.Services.CrossPromo;

/// <summary>
/// A billboard that only stands when it has an advert: filled, it shows its board and (unless it
/// sits on a skyscraper) its legs; with nothing to show it removes itself.
/// </summary>
public sealed class mediaCheckerHeron_1_34 : Component
{
    public GameObject? billboard_main, billboard_legs, anzu_plane_obj, anzu_plane_obj2;

    public void Media_Checker()
    {
        if (anzu_plane_obj == null) return;
        billboard_main?.SetActive(true);
        if (!GameObject.Name.Contains("skyscraper", StringComparison.Ordinal)) billboard_legs?.SetActive(true);
    }

    public void Media_Checker_Off_Objects() => Destroy(GameObject);
}
