using VoxelDash.Platform.Rendering;
using VoxelDash.Platform.Services.Ads;

namespace VoxelDash.Platform.Services.InGameAds;

/// <summary>
/// The house's own in-game adverts: posters of the maker's other games, handed out in turn. Each
/// poster is painted once and shared by every surface that shows it.
/// </summary>
public sealed class LocalInGameAds : IInGameAdService
{
    private readonly Material[] _posters;
    private int _next;

    public LocalInGameAds()
    {
        _posters = new Material[SiblingGames.All.Count];
        for (var i = 0; i < _posters.Length; i++)
            _posters[i] = new Material($"in-game advert {SiblingGames.All[i].Id}") { Texture = InGameAdPoster.Paint(SiblingGames.All[i]), Unlit = true };
    }

    public bool Enabled { get; set; } = true;

    public bool TryFill(out Material creative, out string tag)
    {
        if (!Enabled)
        {
            creative = null!;
            tag = "";
            return false;
        }
        var index = _next++ % _posters.Length;
        creative = _posters[index];
        tag = "filled_" + SiblingGames.All[index].Id;
        return true;
    }
}
